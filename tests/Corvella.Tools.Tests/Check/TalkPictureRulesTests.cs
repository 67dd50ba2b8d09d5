/*
 * Runs TalkPictureRules over a small content tree written to disk and compares the messages it
 * returns. The constructor lays down skeletons, picture templates and cut-ins; Half and Flat break
 * a rule only when a script plays them. Each test then adds a script through Faults, or first a
 * bad cut-in of its own. xUnit builds a new instance for each case, so no case sees another's
 * files, and Dispose removes the tree.
 */
using Corvella.Tools.Check.Rules;

namespace Corvella.Tools.Tests.Check;

public sealed class TalkPictureRulesTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("corvella-talk-pictures-").FullName;

    public TalkPictureRulesTests()
    {
        Write("Art/CG/key.skel.xml", "<Skeleton width=\"10\" height=\"10\"><Animation name=\"120loop\"/><Animation name=\"180loop\"/></Skeleton>");
        Write("Art/CG/half.skel.xml", "<Skeleton width=\"10\" height=\"10\"><Animation name=\"120loop\"/></Skeleton>");
        Write("Prefabs/CG/Throw.xml", "<Node name=\"Throw\"><Image/><Node name=\"Key\"><SkeletonGraphic skeleton=\"Art/CG/key\"/></Node></Node>");
        Write("Prefabs/CG/Half.xml", "<Node name=\"Half\"><SkeletonGraphic skeleton=\"Art/CG/half\"/></Node>");
        Write("Prefabs/CG/Flat.xml", "<Node name=\"Flat\"><Image/></Node>");
        // Both ways to let taps through: here the Image itself opts out, while the next cut-in has
        // a CanvasGroup that opts out for the Image below it. Tests compare whole fault lists, so
        // both must stay free of faults.
        Write("Prefabs/Cutins/钥匙.xml", "<Node name=\"钥匙\"><CanvasGroup/><Image raycastTarget=\"false\"/></Node>");
        Write("Prefabs/Cutins/派.xml", "<Node name=\"派\"><CanvasGroup blocksRaycasts=\"false\"/><Node name=\"Art\"><Image/></Node></Node>");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    void Write(string path, string text)
    {
        var full = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    List<string> Faults(string script)
    {
        Write("Talk/event_朱色双瞳.talk", script);
        return [.. TalkPictureRules.Check(new TalkFiles(root)).Select(f => f.Message)];
    }

    [Fact]
    public void A_played_picture_with_both_loops_and_cut_ins_that_let_taps_through_have_no_fault() =>
        Assert.Empty(Faults("@picture_play Prefabs/CG/Throw\n@picture Prefabs/CG/Flat"));

    [Theory]
    [InlineData("@picture_play Prefabs/CG/Half", "Talk/event_朱色双瞳.talk:1: picture \"Prefabs/CG/Half\": skeleton \"Art/CG/half\" has no animation \"180loop\"")]
    [InlineData("@picture_play Prefabs/CG/Flat", "Talk/event_朱色双瞳.talk:1: picture \"Prefabs/CG/Flat\" is played but has no skeleton for its loops 120loop and 180loop")]
    public void A_played_picture_needs_a_skeleton_with_both_loops(string script, string fault) =>
        Assert.Equal([fault], Faults(script));

    [Fact]
    public void A_cut_in_whose_picture_catches_taps_is_reported_at_its_line()
    {
        // The Image stands on the third line of this text, hence ":3:". The script is empty, so
        // the cut-in is reported without any script showing it.
        Write("Prefabs/Cutins/挡.xml", "<Node name=\"挡\">\n  <CanvasGroup/>\n  <Image/>\n</Node>");
        Assert.Equal(["Prefabs/Cutins/挡.xml:3: a cut-in catches taps: its Image needs raycastTarget=\"false\""], Faults(""));
    }
}
