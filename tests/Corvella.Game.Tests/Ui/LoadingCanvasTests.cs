/*
 * Checks the loading screen's tips, its preparation text and its swinging hands. Each test boots
 * its own host and stops as soon as the loading canvas is shown, without going on to the title,
 * since the screen has to be up while it is tapped and timed.
 */
using Corvella.Engine;
using Corvella.Game.Core;

namespace Corvella.Game.Tests.Ui;

public class LoadingCanvasTests
{
    [Fact]
    public void A_tap_on_the_tip_shows_the_next_one_and_wraps_after_the_sixth()
    {
        using var host = Game.Boot();
        host.RunUntil(() => GlobalBehavior.Instance?.LoadingCanvas?.con.ActiveInHierarchy == true, 5);
        var canvas = Game.Canvas;
        // The first tip's index is read, not assumed. With six tips and a start of 4, seven taps
        // give 5, 0, 1, 2, 3, 4, 5.
        var start = canvas.rndIndex;
        var seen = new List<int>();
        for (var i = 0; i < 7; i++)
        {
            host.Click(canvas.btn.Node);
            seen.Add(canvas.rndIndex);
            Assert.Equal(canvas.hintStr[canvas.rndIndex], canvas.CurrentTip);
        }
        Assert.Equal(Enumerable.Range(1, 7).Select(k => (start + k) % Corvella.Game.Ui.LoadingCanvasBehavior.TipCount), seen);
    }

    [Fact]
    public void The_preparation_text_gains_a_dot_every_half_second()
    {
        using var host = Game.Boot();
        host.RunUntil(() => GlobalBehavior.Instance?.LoadingCanvas?.con.ActiveInHierarchy == true, 5);
        var texts = new List<string>();
        // Samples at 0, 0.5, 1 and 1.5 seconds; the fourth shows the dots going from three back to
        // one.
        for (var i = 0; i < 4; i++)
        {
            texts.Add(Game.Canvas.info.Text);
            host.RunFor(0.5);
        }
        Assert.Equal(["出演准备中.", "出演准备中..", "出演准备中...", "出演准备中."], texts);
    }

    [Fact]
    public void The_hands_swing_out_and_back_and_go_home_when_hidden()
    {
        using var host = Game.Boot();
        host.RunUntil(() => GlobalBehavior.Instance?.LoadingCanvas?.con.ActiveInHierarchy == true, 5);
        var anim = Game.Canvas.con.GetComponentInChildren<Corvella.Game.Ui.LoadingAnim>()!;
        var home = anim.left.AnchoredPosition.X;
        var rightHome = anim.right.AnchoredPosition.X;

        host.RunFor(anim.handDuration + 0.02);
        Assert.Equal(home - anim.handDist, anim.left.AnchoredPosition.X, 0);
        Assert.Equal(rightHome + anim.handDist, anim.right.AnchoredPosition.X, 0);
        // Passes the pause and half of the next swing, so that hiding catches the hands away from
        // home.
        host.RunFor(anim.handInternal + anim.handDuration / 2);
        Game.Canvas.HideLoadingAnimation();
        host.Step();
        // Compared exactly, because hiding puts the hand back at its stored place and does not let
        // the swing finish.
        Assert.Equal(home, anim.left.AnchoredPosition.X);
    }
}
