using Corvella.Engine.Animation;

namespace Corvella.Game.Story.Sequencing;

/// <summary>
/// A timeline clip that moves the skeleton on its track's node when it starts: a face (its bow, eyes and mouth),
/// an animation on the first track, and the animation that loops after it.
/// </summary>
sealed class PoseClip(TimelineClipData data) : TimelineClipBehaviour
{
    public const string Element = "Pose";

    readonly string face = data.Text("face", "");
    readonly string animation = data.Text("animation", "");
    readonly bool loop = data.Flag("loop", false);
    readonly string then = data.Text("then", "");

    static readonly (string Slot, string Part)[] FaceParts = [("bow", "b"), ("eyes", "e0"), ("mouth", "m0")];

    protected override void OnClipStart()
    {
        if (Binding?.GetComponent<SkeletonGraphic>() is not { } skeleton) return;
        if (face.Length > 0)
            foreach (var (slot, part) in FaceParts) skeleton.SetAttachment(slot, $"{face}.{part}");
        if (animation.Length == 0) return;
        skeleton.SetAnimation(0, animation, loop);
        if (then.Length > 0) skeleton.AddAnimation(0, then, loop: true);
    }
}
