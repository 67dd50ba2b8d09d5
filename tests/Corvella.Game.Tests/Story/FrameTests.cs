/*
 * Checks the say box made from its prefab: when its click marker shows, and whether long lines
 * fit. Frame adds a bare PlainBox to the prefab's node, and the tests run Say as a routine on that
 * box while the host moves time on. The fit test also sends text through the narration bar and
 * reads whichever label that path writes to.
 */
using Corvella.Engine.Controls;
using Corvella.Engine.Input;
using Corvella.Engine.Text;
using Corvella.Game.Core;
using Corvella.Game.Story;

namespace Corvella.Game.Tests.Story;

public class FrameTests
{
    /// <summary>The least a box can be: the base with nothing of its own.</summary>
    sealed class PlainBox : SayDialogBaseBehavior;

    const string LongEnglish = "What on earth went into the soup? Let's take one more careful look at everything in the kitchen.";

    /// <summary>
    /// The game must be at its title first, since the prefab is hung under the global UI root.
    /// </summary>
    static (PlainBox Box, Image Arrow) Frame()
    {
        var node = Utils.LoadPrefabAndCopy("Prefabs/UI/SayDialog", GlobalBehavior.Instance!.UIRoot)!;
        var box = (PlainBox)node.AddComponent(new PlainBox { clickArea = node.Find("ClickArea")!.GetComponent<Button>() });
        box.Init();
        // Its owner shows the box before its first line, as the title does.
        box.Show();
        return (box, node.Find("BG/SayPanelRoot/NextArrow/Arrow")!.GetComponent<Image>()!);
    }

    [Fact]
    public void The_marker_shows_only_while_a_line_waits_for_its_click()
    {
        using var host = Game.Boot();
        host.FailOnError = true;
        host.ReachTitle();
        var (box, arrow) = Frame();

        var line = box.StartRoutine(box.Say("欢迎光临，鸦羽姑娘营业中！", null, true));
        // After 0.2 s the line is still typing; 1.5 s more lets it type out and wait.
        host.RunFor(0.2);
        Assert.False(arrow.Enabled);
        host.RunFor(1.5);
        Assert.True(arrow.Enabled);
        host.Key(Key.Space);
        Assert.False(line.IsRunning);
        Assert.False(arrow.Enabled);

        // With the last argument false no click is awaited, so the marker stays off even once the
        // typing is over.
        box.StartRoutine(box.Say("不用点击的一句。", null, false));
        host.RunFor(1.5);
        Assert.False(arrow.Enabled);
    }

    [Theory]
    [InlineData("zh-CN", "frame", "欢迎光临，鸦羽姑娘营业中！今晚也请多多关照，有什么想问的尽管开口吧。")]
    [InlineData("en-US", "frame", LongEnglish + " " + LongEnglish)]
    [InlineData("zh-CN", "manga", "汤里到底多了什么？再仔细看看厨房里的东西吧。")]
    [InlineData("en-US", "manga", LongEnglish)]
    [InlineData("en-US", "truth", LongEnglish)]
    public void Long_lines_fit_their_box(string languageTag, string where, string text)
    {
        using var f = new NarrationBarFixture(languageTag);
        Label label;
        if (where == "frame")
        {
            // The fixture has already booted the game in the wanted language, so the box is built
            // beside its bar.
            var (box, _) = Frame();
            box.StartRoutine(box.Say(text, null, false));
            label = box.GetWritter().Player.Label;
        }
        else
        {
            if (where == "truth") f.Bar.SayNarrationTruth("思考", text, null);
            else f.Bar.SayNarrationManga("思考", text, null);
            label = f.Label;
        }
        f.Host.RunFor(0.1);
        Assert.True(label.Fits, $"'{text}' overflows at {label.RenderedFontSize}");
        // Shrinking the text could make almost anything fit, so the size has a floor of 18.
        Assert.True(label.RenderedFontSize >= 18, $"'{text}' is shrunk to {label.RenderedFontSize}");
    }
}
