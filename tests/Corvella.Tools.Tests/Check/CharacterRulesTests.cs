/*
 * Tests CharacterRules against small content folders built on disk. A test writes its pictures,
 * rigs and skeletons with Write, then calls Faults, which adds the shared art, starts a headless
 * game on that folder and returns the messages of the check. xUnit creates an instance per test,
 * so each test gets a root folder of its own, and Dispose removes it.
 */
using Corvella.Engine.Platform.Headless;
using Corvella.Game;
using Corvella.Tools.Check.Rules;

namespace Corvella.Tools.Tests.Check;

public sealed class CharacterRulesTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("corvella-chara-").FullName;

    const string Art = """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect id="p" width="10" height="10"/></svg>""";

    void Write(string path, string text)
    {
        var full = Path.Combine(root, "content", path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    static string Picture(string name) => $"""<Node name="{name}" size="10,10">{"\n"}  <RawImage/>{"\n"}  <AnimationCharacter/>{"\n"}</Node>""";

    static string Rig(string name, string skeleton) =>
        $"""<Node name="RT{name}" size="10,10">{"\n"}  <RenderTexture/>{"\n"}  <Node name="M">{"\n"}    <SkeletonGraphic skeleton="{skeleton}"/>{"\n"}  </Node>{"\n"}</Node>""";

    /// <summary>
    /// Each attachment draws Art#p, the rectangle with the id p in the Art.svg that Faults writes.
    /// </summary>
    static string Skeleton(params string[] attachments) =>
        "<Skeleton width=\"10\" height=\"10\"><Bone name=\"root\"/><Slot name=\"eyes\" bone=\"root\"/>"
        + string.Concat(attachments.Select(a => $"<Attachment name=\"{a}\" sprite=\"Art#p\"/>")) + "</Skeleton>";

    static readonly string[] Full = ["ok.b", "ok.e0", "ok.e1", "ok.e2", "ok.m0", "ok.m1", "ok.m2"];

    List<string> Faults()
    {
        Write("Art.svg", Art);
        using var host = HeadlessHost.Start(GameEntry.Prepare, new HeadlessOptions { ContentRoot = Path.Combine(root, "content") });
        return CharacterRules.Check(Path.Combine(root, "content")).Select(e => e.Message).ToList();
    }

    [Fact]
    public void A_picture_needs_its_rig_no_close_up_mark_in_its_name_and_whole_faces()
    {
        Write("Prefabs/Characters/Cat.xml", Picture("Cat"));
        Write("Prefabs/Characters/Rabbu.xml", Picture("Rabbu"));
        Write("Prefabs/Characters/RTRabbu.xml", Rig("Rabbu", "Faces"));
        Write("Prefabs/Characters/Owl.xml", Picture("Owl"));
        Write("Prefabs/Characters/RTOwl.xml", "<Node name=\"RTOwl\">\n  <Node name=\"M\"/>\n</Node>");
        Write("Prefabs/Characters/Fox.xml", Picture("Fox"));
        Write("Prefabs/Characters/RTFox.xml", Rig("Fox", "Faces"));
        Write("Faces.skel.xml", Skeleton([.. Full, "sly.b", "sly.e0", "sly.m0", "sly.m1", "sly.m2"]));

        // The comparison fixes the order of the faults too. Fox and Rabbu share the skeleton
        // Faces, so the gap in sly (no e1, no e2) is reported once for each rig, while the whole
        // face ok gives no fault. Owl's rig lacks two things and gets two faults on its root.
        Assert.Equal(
        [
            "Prefabs/Characters/Cat.xml:1: picture 'Cat' has no rig Prefabs/Characters/RTCat.xml",
            "Prefabs/Characters/RTFox.xml:4: face 'sly' of 'Faces' lacks sly.e1, sly.e2",
            "Prefabs/Characters/RTOwl.xml:1: rig 'RTOwl' has no RenderTexture on its root",
            "Prefabs/Characters/RTOwl.xml:1: rig 'RTOwl' has no SkeletonGraphic with a skeleton",
            "Prefabs/Characters/Rabbu.xml:1: picture 'Rabbu' has the letter u, which the stage reads as the close-up mark",
            "Prefabs/Characters/RTRabbu.xml:4: face 'sly' of 'Faces' lacks sly.e1, sly.e2",
        ], Faults());
    }

    [Fact]
    public void Whole_pictures_with_their_rigs_pass()
    {
        Write("Prefabs/Characters/Fox.xml", Picture("Fox"));
        Write("Prefabs/Characters/RTFox.xml", Rig("Fox", "Faces"));
        Write("Faces.skel.xml", Skeleton(Full));
        Assert.Empty(Faults());
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
