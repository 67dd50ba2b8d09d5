/*
 * Tries two screen effects of Utils on the title's interface: the shake, which moves UIRoot and
 * must bring it back, and LoadFadeObj, which adds a full-screen fader under UIRoot. Both work on
 * the live scene, so the title has to be reached first.
 */
using System.Numerics;
using Corvella.Game.Core;
using Corvella.Game.Story.Transitions;

namespace Corvella.Game.Tests.Core;

/// <summary>The screen doors of the utilities that no flow of the game opens: the shake and the full-screen faders.</summary>
public class ScreenDoorTests
{
    [Fact]
    public void A_shake_moves_the_interface_and_leaves_it_where_it_was_also_when_shaken_again_midway()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        var root = Game.Global.UIRoot!;
        var rest = root.AnchoredPosition;

        Utils.ShakeScreen(0.5f);
        var farthest = 0f;
        // Samples the distance at each step, as a single look could catch the shake near its
        // resting place.
        for (var i = 0; i < 15; i++)
        {
            host.Step();
            farthest = MathF.Max(farthest, Vector2.Distance(rest, root.AnchoredPosition));
        }
        // Begins while the root is still displaced. If the second shake took that place for its
        // rest, the interface would stay shifted afterwards.
        Utils.ShakeScreen(0.5f);
        // Outlasts the second shake of 0.5, after which the position must match exactly, not just
        // nearly.
        host.RunFor(0.6);

        Assert.True(farthest > 10, $"moved at most {farthest}");
        Assert.Equal(rest, root.AnchoredPosition);
    }

    [Fact]
    public void The_black_fader_comes_in_front_of_the_interface_and_an_unknown_id_gives_none()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        var fader = Utils.LoadFadeObj(0);

        Assert.IsType<SolidScreenTransitionBehavior>(fader);
        Assert.Equal(Game.Global.UIRoot, fader.Node.Parent);
        // The last child is the one in front, so the fader covers the rest of the interface.
        Assert.Equal(fader.Node, Game.Global.UIRoot!.Children[^1]);
        Assert.Null(Utils.LoadFadeObj(2));
        Assert.Null(Utils.LoadFadeObj(-1));
    }
}
