/*
 * Boots the game to its title, loads a character prefab under the UI root and creates its rig, so
 * that the character tests can set faces and watch the slots. The constructor lays test files over
 * the content before booting, because the prefab is loaded from that content. Eyes, Mouth and Bow
 * read the rig's current attachments, and Watch turns their changes into a timed list.
 */
using Corvella.Engine.Platform.Headless;
using Corvella.Game.Core;
using Corvella.Game.Story.Chara;

namespace Corvella.Game.Tests.Story.Chara;

/// <summary>The real game at its title with a character made from its template and given its rig, as the stage does.</summary>
sealed class CharacterFixture : IDisposable
{
    /// <summary>A skeleton with two faces: "full" with every frame, "bare" with open eyes and a shut mouth only.</summary>
    const string BareSkeleton = """
        <Skeleton width="600" height="1000">
          <Bone name="root" x="300" y="1000"/>
          <Slot name="bow" bone="root"/>
          <Slot name="eyes" bone="root"/>
          <Slot name="mouth" bone="root"/>
          <Attachment name="full.b" sprite="Characters/ayu/stand#normal.b"/>
          <Attachment name="full.e0" sprite="Characters/ayu/stand#normal.e0"/>
          <Attachment name="full.e1" sprite="Characters/ayu/stand#normal.e1"/>
          <Attachment name="full.e2" sprite="Characters/ayu/stand#normal.e2"/>
          <Attachment name="full.m0" sprite="Characters/ayu/stand#normal.m0"/>
          <Attachment name="full.m1" sprite="Characters/ayu/stand#normal.m1"/>
          <Attachment name="full.m2" sprite="Characters/ayu/stand#normal.m2"/>
          <Attachment name="bare.e0" sprite="Characters/ayu/stand#sad.e0"/>
          <Attachment name="bare.m0" sprite="Characters/ayu/stand#sad.m0"/>
        </Skeleton>
        """;

    /// <summary>
    /// Laid over the content for each fixture, whichever template is asked for. Passing "Bare" as
    /// the template picks the small skeleton above.
    /// </summary>
    static readonly (string, object?)[] Files =
    [
        ("Characters/test/bare.skel.xml", BareSkeleton),
        ("Prefabs/Characters/Bare.xml", """<Node name="Bare" size="300,500"><RawImage/><AnimationCharacter/></Node>"""),
        ("Prefabs/Characters/RTBare.xml", """<Node name="RTBare" size="300,500"><RenderTexture/><Node name="M" rect="stretch"><SkeletonGraphic skeleton="Characters/test/bare"/></Node></Node>"""),
    ];

    /// <summary>
    /// Kept so that Dispose can remove it after the host.
    /// </summary>
    readonly ContentOverlay content;

    public CharacterFixture(string template = "阿羽-普通", params (string Path, object? Data)[] extra)
    {
        content = new ContentOverlay([.. Files, .. extra]);
        Host = Game.Boot(contentRoot: content.Root);
        // Set before the title is reached, so that it already covers the way there.
        Host.FailOnError = true;
        Host.ReachTitle();
        Character = Utils.LoadPrefabAndGetComp<AnimationCharacter>("Prefabs/Characters/" + template, GlobalBehavior.Instance!.UIRoot)!;
        Character.CreateRtObj();
    }

    public HeadlessHost Host { get; }

    public AnimationCharacter Character { get; }

    public string? Eyes => Character.skAnim!.GetAttachment(AnimationCharacter.EyesSlot);

    public string? Mouth => Character.skAnim!.GetAttachment(AnimationCharacter.MouthSlot);

    public string? Bow => Character.skAnim!.GetAttachment(AnimationCharacter.BowSlot);

    /// <summary>Steps frame by frame for <paramref name="seconds"/>, noting each change of a slot with its time.</summary>
    public List<(double Time, string? Attachment)> Watch(Func<string?> slot, double seconds)
    {
        var seen = new List<(double, string?)>();
        // The starting attachment is the baseline and is not listed; the first entry is the first
        // change away from it.
        var last = slot();
        var start = Corvella.Engine.Time.Now;
        for (var t = 0.0; t < seconds; t += HeadlessHost.DefaultStep)
        {
            Host.Step();
            // Read once after each step, so times are exact to one step, and a change that is
            // undone within a step goes unseen.
            var now = slot();
            if (now == last) continue;
            seen.Add((Corvella.Engine.Time.Now - start, now));
            last = now;
        }
        return seen;
    }

    public void Dispose()
    {
        // The host goes first, because it was booted on the overlay's folder.
        Host.Dispose();
        content.Dispose();
    }
}
