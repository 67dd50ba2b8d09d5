/*
 * Boots the game headlessly, jumps from the title straight into the credits, and checks both how
 * the roll ends and which texts its labels carry in four languages. ReachCast is the shared way in
 * and needs a freshly booted host, because it first waits for the title and only then asks for the
 * switch. Texts reads the live scene graph, so it is called only after the credits scene is up.
 */
using Corvella.Engine;
using Corvella.Engine.Animation;
using Corvella.Engine.Text;
using Corvella.Game.Cast;
using Corvella.Game.Core;

namespace Corvella.Game.Tests.Cast;

public class CastSceneTests
{
    /// <summary>
    /// The wait tests the scene name and the switching flag together, so callers look up nodes only
    /// once the switch is over.
    /// </summary>
    static void ReachCast(Engine.Platform.Headless.HeadlessHost host)
    {
        host.ReachTitle();
        Game.Global.LoadSceneAndRunSenario("Cast", null, null);
        host.RunUntil(() => Runtime.Scenes.Current == "Cast" && !Game.Global.IsSwitching, 10);
    }

    /// <summary>
    /// Nodes without a label yield null here, and OfType drops those nulls.
    /// </summary>
    static IEnumerable<string> Texts() => Runtime.SceneGraph.Find("UICanvas")!.Descendants()
        .Select(n => n.GetComponent<Label>()?.Text).OfType<string>();

    [Fact]
    public void The_credits_roll_to_their_end_and_return_to_the_press_start_screen_once()
    {
        using var host = Game.Boot();
        ReachCast(host);
        var director = Runtime.SceneGraph.Find("SceneController")!.GetComponent<CastSceneController>()!.director!;
        var roll = Runtime.SceneGraph.Find("UICanvas/Credits/Roll")!;
        Assert.Equal(TimelineState.Playing, director.State);
        var startY = roll.AnchoredPosition.Y;

        host.RunFor(10);
        Assert.True(roll.AnchoredPosition.Y > startY + 1000);
        Assert.Equal("Cast", Runtime.Scenes.Current);

        // Ten seconds have already run, so a limit of the full duration leaves about ten to spare.
        host.RunUntil(() => Game.Global.IsSwitching, director.Duration);
        // A time within 0.05 s of the duration shows that the switch came at the timeline's end,
        // not part-way through.
        Assert.InRange(director.Time, director.Duration - 0.05, director.Duration);
        host.ReachTitle();
        Assert.Equal("PressStart", TmpData.Instance!.CurrentSenarioKey);
        Assert.Null(TmpData.Instance.CurrentLoadArg);
        // Two more seconds give a repeated load the chance to reach the log, where the single
        // match below would catch it.
        host.RunFor(2);
        var lines = host.LogLines.ToList();
        // Booting logs the same title line, so everything before the credits load is skipped.
        var afterCast = lines.Skip(lines.FindIndex(l => l.StartsWith("LoadScene:Cast", StringComparison.Ordinal)));
        Assert.Single(afterCast, l => l == "LoadScene:Title Senario:PressStart LoadArg:");
    }

    [Theory]
    [InlineData("zh-CN", "感谢游玩", "Corvella 制作组")]
    [InlineData("zh-TW", "感謝遊玩", "Corvella 製作組")]
    [InlineData("en-GB", "Thank you for playing", "The Corvella team")]
    [InlineData("ja-JP", "遊んでくれてありがとう", "Corvella 制作チーム")]
    public void The_credits_name_the_team_the_libraries_and_the_fonts_in_each_language(string language, string thanks, string team)
    {
        using var host = Game.Boot(language);
        ReachCast(host);
        host.Step();
        var texts = Texts().ToList();

        Assert.Contains(thanks, texts);
        Assert.Equal(4, texts.Count(t => t == team));
        foreach (var library in new[] { "SDL3", "SkiaSharp", "Svg.Skia", "NVorbis", "Sep", "FftSharp", ".NET", "Noto Sans CJK" })
            Assert.Contains(library, texts);
        // Headings left in simplified Chinese would betray a missing translation; the match is on
        // a label's whole text.
        if (language != "zh-CN") Assert.DoesNotContain(texts, t => t is "制作人员" or "字体" or "使用的开源软件");
    }
}
