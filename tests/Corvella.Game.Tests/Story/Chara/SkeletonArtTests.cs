/*
 * Checks rules that the animation data must keep for motions to join without a jump. Load gives
 * the skeleton, Keyed lists what an animation moves, and AssertLoops compares the ends of its bone
 * curves. The figure test also applies the pop-up to a pose and reads the bones.
 */
using Corvella.Engine.Animation;

namespace Corvella.Game.Tests.Story.Chara;

/// <summary>The characters' and figures' motions, read from their real skeletons.</summary>
public class SkeletonArtTests
{
    public static TheoryData<string> Figures => new() { "F7", "F1", "F2", "F4", "F5", "F3" };

    public static TheoryData<string> Pictures => new() { "Characters/ayu/stand", "Characters/ayu/loose" };

    static SkeletonData Load(string path)
    {
        // The game runs just for the load and is disposed on return; the tests work on the data
        // alone.
        using var host = Game.Boot();
        return SkeletonLibrary.Load(path);
    }

    /// <summary>
    /// The prefixes keep a bone and a slot of the same name apart, while colour and attachment keys
    /// of one slot count as the same target.
    /// </summary>
    static HashSet<string> Keyed(SkeletonData data, SkeletonAnimation a) =>
        a.BoneTimelines.Select(t => "bone " + data.Bones[t.Bone].Name)
            .Concat(a.ColorTimelines.Select(t => "slot " + data.Slots[t.Slot].Name))
            .Concat(a.AttachmentTimelines.Select(t => "slot " + data.Slots[t.Slot].Name)).ToHashSet();

    // A loop that ends where it starts shows no jump when it wraps.
    static void AssertLoops(SkeletonData data, SkeletonAnimation a)
    {
        foreach (var (bone, channel, curve) in a.BoneTimelines)
        {
            // Equal end values mean little unless the keys sit at 0 and at the full duration, so
            // the times are checked first.
            var (first, last) = (curve.Keys[0], curve.Keys[^1]);
            Assert.True(first.Time == 0 && last.Time == a.Duration, $"{data.Path} {a.Name}: {data.Bones[bone].Name} {channel} keys span the loop");
            Assert.Equal((first.A, first.B), (last.A, last.B));
        }
    }

    [Theory]
    [MemberData(nameof(Figures))]
    public void A_figure_pops_up_from_nothing_settles_in_its_setup_pose_and_idles_without_fighting_the_pop(string id)
    {
        var data = Load("Characters/figures/" + id);
        var appear = data.Animations["Appear"];
        var idle = data.Animations["idle"];

        // With no shared bone or slot, the two animations can overlap without overwriting each
        // other.
        Assert.Empty(Keyed(data, appear).Intersect(Keyed(data, idle)));
        AssertLoops(data, idle);

        var pose = new SkeletonPose(data);
        appear.Apply(pose, 0);
        var pop = pose.Bones[data.BoneIndex("pop")];
        Assert.Equal((0f, 0f), (pop.ScaleX, pop.ScaleY));

        // Applied to the same pose, the last moment must bring the bones back to their setup
        // values, so that idle takes over without a jump.
        appear.Apply(pose, appear.Duration);
        foreach (var b in pose.Bones)
            Assert.Equal((b.Data.X, b.Data.Y, b.Data.Rotation, b.Data.ScaleX, b.Data.ScaleY), (b.X, b.Y, b.Rotation, b.ScaleX, b.ScaleY));
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Her_face_rides_on_her_head_and_her_idle_loops(string path)
    {
        var data = Load(path);
        // Single also fails if the slot is missing or doubled. Sharing the head's bone makes the
        // face follow its movements.
        var head = data.Slots.Single(s => s.Name == "head").Bone;
        foreach (var slot in new[] { "bow", "eyes", "mouth" })
            Assert.Equal(head, data.Slots.Single(s => s.Name == slot).Bone);
        AssertLoops(data, data.Animations["idle"]);
        Assert.Contains("jump", data.Animations.Keys);
        Assert.Contains("nod", data.Animations.Keys);
    }
}
