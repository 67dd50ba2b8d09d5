/*
 * Checks the screen effects reached through Utils: the shake, the loading of faders by number and
 * the moving shutters. Each test first brings the game to its title, because the effects work on
 * the global UI root and its event system. Loaded faders are told apart by type and by their place
 * among the root's children, and the shutter runs its own fades as routines.
 */
using System.Numerics;
using Corvella.Game.Core;
using Corvella.Game.Story.Transitions;

namespace Corvella.Game.Tests.Story.Transitions;

public class ScreenEffectTests
{
    [Fact]
    public void A_shake_swings_the_interface_about_half_a_world_unit_and_puts_it_back()
    {
        using var host = Game.Boot();
        host.FailOnError = true;
        host.ReachTitle();
        var root = GlobalBehavior.Instance!.UIRoot!;
        var home = root.AnchoredPosition;
        var farthest = 0f;
        Utils.ShakeScreen(0.6f);
        // Thirty steps of 1/60 s make 0.5 s, inside the 0.6 s shake. The greatest distance is
        // kept, since at a single step the root may be near home.
        for (var i = 0; i < 30; i++)
        {
            host.Step();
            farthest = MathF.Max(farthest, Vector2.Distance(root.AnchoredPosition, home));
        }
        // Half a unit of the title's camera is about fifty canvas units.
        Assert.InRange(farthest, 20, 51);
        // This brings the total to 0.7 s, past the end of the shake.
        host.RunFor(0.2);
        Assert.Equal(home, root.AnchoredPosition);
    }

    [Fact]
    public void The_faders_come_in_front_of_the_interface_by_number_and_an_unknown_number_gives_none()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        // The unknown numbers below are reported in the log, which must not fail this test.
        host.FailOnError = false;
        var root = GlobalBehavior.Instance!.UIRoot!;
        var solid = Utils.LoadFadeObj(0);
        Assert.IsType<SolidScreenTransitionBehavior>(solid);
        // The last child is drawn over its siblings, so the newest fader has to be the last.
        Assert.Same(root.GetChild(root.ChildCount - 1), solid!.Node);
        var shutter = Utils.LoadFadeObj(1);
        Assert.IsType<ShutterScreenTransitionBehavior>(shutter);
        Assert.Same(root.GetChild(root.ChildCount - 1), shutter!.Node);
        // Taken before the unknown numbers are tried, to show that they add no node.
        var count = root.ChildCount;
        Assert.Null(Utils.LoadFadeObj(2));
        Assert.Null(Utils.LoadFadeObj(-1));
        Assert.Equal(count, root.ChildCount);
        Assert.Contains(host.LogLines, l => l.Contains("there is no screen fader 2"));
    }

    [Fact]
    public void The_shutters_close_with_input_off_and_open_again()
    {
        using var host = Game.Boot();
        host.FailOnError = true;
        host.ReachTitle();
        var shutter = (ShutterScreenTransitionBehavior)Utils.LoadFadeObj(1)!;
        var input = GlobalBehavior.Instance!.UIEventSystem!.Node;
        Assert.Equal(720, shutter.Opening);
        Assert.True(shutter.IsTransitioning(), "nothing has finished before the first move");

        var closed = 0;
        var close = shutter.StartRoutine(shutter.FadeIn(0.4f, () => closed++));
        host.RunFor(0.2);
        Assert.False(input.ActiveSelf);
        // Half of the 0.4 s has gone, so the opening is on its way from 720 to 0; the wide range
        // leaves the exact curve open.
        Assert.InRange(shutter.Opening, 100, 620);
        // The lower shutter mirrors the opening below zero: at 300 it stands at -300.
        Assert.Equal(-shutter.Opening, shutter.Bottom!.AnchoredPosition.Y);
        host.RunUntil(() => !close.IsRunning, 1);
        Assert.Equal(0, shutter.Opening);
        Assert.True(input.ActiveSelf);
        Assert.False(shutter.IsTransitioning());
        Assert.Equal(1, closed);

        // A duration of 0 must open fully almost at once, and a null callback is allowed.
        var open = shutter.StartRoutine(shutter.FadeOut(0, null));
        host.RunUntil(() => !open.IsRunning, 0.1);
        Assert.Equal(720, shutter.Opening);
        Assert.Equal(-720, shutter.Bottom.AnchoredPosition.Y);
    }
}
