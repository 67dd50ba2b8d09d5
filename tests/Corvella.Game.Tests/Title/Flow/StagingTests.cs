/*
 * Runs lines, portrait moves, hides and colour fades on the live title scene, then checks the
 * nodes, the character and the backlog queue they leave behind. Each test first opens its own host
 * with MenuDriver.AtMenu, since T and NameLabel look up the current scene on each use. A started
 * routine moves on only while the host is stepped, so tests run the host for a time, or until a
 * condition, before they assert. The backlog and fast-forward switches sit in the static
 * TmpData.Instance and are set once the menu is open.
 */
using Corvella.Engine.Routines;
using Corvella.Engine.Text;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Title;

namespace Corvella.Game.Tests.Title.Flow;

/// <summary>The title's speech and staging operations, driven on the real scene at its menu.</summary>
public class StagingTests
{
    static TitleSceneController T => TitleDriver.Title;

    static Label NameLabel => TitleDriver.Find("MainSayDialog/BG/SayPanelRoot/NamePanel/Name").GetComponent<Label>()!;

    /// <summary>
    /// Hands back the routine without waiting for the line to end; the caller has to tap the line
    /// away and watch IsRunning.
    /// </summary>
    static Routine Say(string who, string what, string? voice = null) => T.StartRoutine(T.say(who, what, voice));

    [Theory]
    [InlineData("阿羽|？？", true, "？？")]
    [InlineData("阿羽", true, "阿羽")]
    [InlineData("旁白", false, null)]
    public void A_line_shows_the_name_after_the_bar_and_none_for_the_narrator(string who, bool named, string? name)
    {
        using var d = MenuDriver.AtMenu();
        var line = Say(who, "嗯。");
        // The line has not been tapped yet, so its name panel is still up when it is read.
        d.Host.RunFor(0.6);
        Assert.Equal(named, NameLabel.Node.Parent!.ActiveSelf);
        if (named) Assert.Equal(name, NameLabel.Text);
        d.ReadLinesUntil(() => !line.IsRunning, seconds: 5);
    }

    [Fact]
    public void Her_beeping_line_moves_her_mouth_only_while_it_types()
    {
        using var d = MenuDriver.AtMenu();
        var ayu = T.UIStage!.GetActiveCharacterFromName("阿羽")!;
        var line = Say("阿羽", "这是一句很长很长的没有配音的台词，会一直哔哔地响下去。");
        // Half a second must fall inside the typing, which is why the line is long; a short one
        // could be done by now.
        d.Host.RunFor(0.5);
        Assert.True(ayu.IsMouthMoving);
        d.ReadLinesUntil(() => !line.IsRunning, seconds: 10);
        Assert.False(ayu.IsMouthMoving);

        // The narrator has no character, so no mouth moves.
        var narration = Say("旁白", "夜深了，风有点凉。");
        d.Host.RunFor(0.5);
        Assert.False(ayu.IsMouthMoving);
        d.ReadLinesUntil(() => !narration.IsRunning, seconds: 10);
    }

    [Fact]
    public void The_history_keeps_lines_only_during_a_talk_and_holds_at_most_thirty_one()
    {
        using var d = MenuDriver.AtMenu();
        var queue = TmpData.Instance!.BacklogQueue;
        // Starts from an empty queue so that Assert.Empty speaks for the next line alone.
        queue.Clear();
        var outside = Say("阿羽", "不记。");
        d.ReadLinesUntil(() => !outside.IsRunning, seconds: 5);
        Assert.Empty(queue);

        TmpData.Instance.BacklogOn = true;
        // Adds 第0 to 第30, which fills the queue to 31 with nothing dropped. The add after it
        // pushes out 第0, so 第1 is then at the front.
        for (var i = 0; i < GlobalDB.BacklogMax + 1; i++) T.addBacklog(new BacklogInfo { Story = "第" + i });
        Assert.Equal(31, queue.Count);
        T.addBacklog(new BacklogInfo { Story = "最后" });
        Assert.Equal(31, queue.Count);
        Assert.Equal("第1", queue.Peek().Story);

        var line = Say("阿羽|？？", "记下了。", "v17");
        d.ReadLinesUntil(() => !line.IsRunning, seconds: 10);
        var last = queue.Last();
        // The history holds the shown name, the part after the bar, and not the key 阿羽.
        Assert.Equal(("？？", "记下了。", "v17"), (last.Name, last.Story, last.Voice));
    }

    [Fact]
    public void Jumping_keeps_her_height_and_remembers_the_anchor()
    {
        using var d = MenuDriver.AtMenu();
        var ayu = T.UIStage!.GetActiveCharacterFromName("阿羽")!;
        var rect = ayu.RectT ?? ayu.Node;
        // Read before the jump as the height to compare with; the anchor supplies only the X.
        var y = rect.AnchoredPosition.Y;
        var jump = T.jumpToCenter()!;
        d.Host.RunUntil(() => !jump.IsActive, 2);
        Assert.Equal(T.UIStage.GetPosition("C")!.AnchoredPosition.X, rect.AnchoredPosition.X, 0.01f);
        Assert.Equal(y, rect.AnchoredPosition.Y, 0.01f);
        Assert.Equal("C", ayu.cinfo.Position);

        // A later picture with no target keeps her where she jumped to.
        T.showp("阿羽", "高兴", "阿羽-普通", null, "C", 0.5f);
        // Outlasts the 0.5 s change, so the position is read after it has finished.
        d.Host.RunFor(0.6);
        Assert.Equal("C", ayu.cinfo.Position);
    }

    [Fact]
    public void Hiding_and_waiting_does_not_wait_in_fast_forward()
    {
        using var d = MenuDriver.AtMenu();
        TmpData.Instance!.FastForward = true;
        var hide = T.StartRoutine(T.hidep_s("阿羽", "C", 0.5f));
        // One step is far less than the 0.5 s passed above, so the routine can be over only if it
        // skipped the wait.
        d.Host.Step();
        Assert.False(hide.IsRunning);
        TmpData.Instance.FastForward = false;
    }

    [Fact]
    public void A_colour_fade_leaves_its_layer_on_and_a_flash_switches_it_off()
    {
        using var d = MenuDriver.AtMenu();
        var layer = T.colorFadeLayer!;
        var fade = T.StartRoutine(T.ColorFade(SkiaSharp.SKColors.Black, new SkiaSharp.SKColor(0, 0, 0, 0), 0.5f));
        d.Host.RunUntil(() => !fade.IsRunning, 2);
        Assert.True(layer.Node.ActiveSelf);
        // The layer is fully transparent here yet still active, so an active node does not mean
        // that a colour is visible.
        Assert.Equal(0, layer.Color.Alpha);

        // Begins with the layer still active from the fade, so finding it inactive afterwards is
        // the flash's own doing.
        var flash = T.StartRoutine(T.ColorFlash(new SkiaSharp.SKColor(255, 255, 255, 0), SkiaSharp.SKColors.White, 0.2f, 0.3f));
        d.Host.RunUntil(() => !flash.IsRunning, 2);
        Assert.False(layer.Node.ActiveSelf);
    }
}
