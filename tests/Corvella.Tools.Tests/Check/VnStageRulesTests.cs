/*
 * Checks VnStageRules on a visual-novel stage template written into an otherwise empty content
 * folder. Faults stores the given text as VNStage.xml, starts the game headless on that folder and
 * returns the messages. One test uses the sound template, one a copy spoilt in four places, and
 * one no template at all.
 */
using Corvella.Engine.Platform.Headless;
using Corvella.Game;
using Corvella.Tools.Check.Rules;

namespace Corvella.Tools.Tests.Check;

public sealed class VnStageRulesTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("corvella-vnstage-").FullName;

    /// <summary>
    /// The line layout matters: the spoilt copy is made by exact text replacement, and its faults
    /// are expected by line number.
    /// </summary>
    const string Good = """
        <Node name="VNStage" rect="stretch">
          <StageBehavior/>
          <Node name="Positions" rect="stretch">
            <Node name="+L"/>
            <Node name="L"/>
            <Node name="L+"/>
            <Node name="C"/>
            <Node name="+R"/>
          </Node>
          <Node name="Characters" rect="stretch"/>
          <Node name="Forgrounds" rect="stretch">
            <CanvasGroup blocksRaycasts="false"/>
          </Node>
          <Node name="ColorFadeLayer" rect="stretch" active="false">
            <Image color="#000000" raycastTarget="false"/>
          </Node>
        </Node>
        """;

    List<string> Faults(string? stage)
    {
        var content = Path.Combine(root, "content");
        var folder = Path.Combine(content, "Prefabs", "Title");
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "VNStage.xml");
        // Null means no stage. Deleting a file that is not there does nothing, but its folder must
        // exist, which is why it is made first.
        if (stage == null) File.Delete(file);
        else File.WriteAllText(file, stage);
        using var host = HeadlessHost.Start(GameEntry.Prepare, new HeadlessOptions { ContentRoot = content });
        return VnStageRules.Check().Select(e => e.Message).ToList();
    }

    [Fact]
    public void A_stage_with_every_anchor_and_no_tap_catchers_passes() => Assert.Empty(Faults(Good));

    [Fact]
    public void Missing_anchors_and_layers_that_catch_taps_are_named_with_their_lines()
    {
        var faulty = Good
            .Replace("    <Node name=\"L+\"/>\n", "")
            .Replace("    <Node name=\"+R\"/>\n", "    <Node name=\"R\"/>\n")
            .Replace("<CanvasGroup blocksRaycasts=\"false\"/>", "<CanvasGroup/>")
            .Replace("<Image color=\"#000000\" raycastTarget=\"false\"/>", "<Image color=\"#000000\"/>");
        Assert.Equal(
        [
            "Prefabs/Title/VNStage.xml:3: the stage has no anchor \"L+\"",
            "Prefabs/Title/VNStage.xml:3: the stage has no anchor \"+R\"",
            "Prefabs/Title/VNStage.xml:10: cut-ins would catch taps: give the foreground a CanvasGroup with blocksRaycasts=\"false\"",
            "Prefabs/Title/VNStage.xml:13: the colour layer would catch taps: set raycastTarget=\"false\"",
        ], Faults(faulty));
    }

    [Fact]
    public void A_title_without_a_stage_is_a_fault() =>
        Assert.Equal(["Prefabs/Title/VNStage.xml:0: the title has no visual-novel stage"], Faults(null));

    public void Dispose() => Directory.Delete(root, recursive: true);
}
