/*
 * Runs the solid fader in to full black and out to clear, and watches the alpha of its block, the
 * input node and IsTransitioning. The fade out relies on the full alpha that the fade in leaves
 * behind.
 */
using Corvella.Engine.Controls;
using Corvella.Game.Core;
using Corvella.Game.Story.Transitions;

namespace Corvella.Game.Tests.Story.Transitions;

public class SolidFadeTests
{
    [Fact]
    public void The_solid_fader_blacks_out_with_input_off_and_clears_again()
    {
        using var host = Game.Boot();
        host.FailOnError = true;
        host.ReachTitle();
        var fader = Utils.LoadPrefabAndGetComp<SolidScreenTransitionBehavior>(SolidScreenTransitionBehavior.TemplatePath, null)!;
        var input = GlobalBehavior.Instance!.UIEventSystem!.Node;
        Assert.True(fader.IsTransitioning(), "nothing has finished before the first fade");

        var done = 0;
        var fadeIn = fader.StartRoutine(fader.FadeIn(0.4f, () => done++));
        host.RunFor(0.2);
        Assert.False(input.ActiveSelf);
        // Half of the 0.4 s has gone, so alpha should be somewhere near 0.5.
        Assert.InRange(fader.Block!.Alpha, 0.3f, 0.8f);
        host.RunUntil(() => !fadeIn.IsRunning, 1);
        Assert.Equal(1, fader.Block.Alpha);
        Assert.True(input.ActiveSelf);
        Assert.False(fader.IsTransitioning());
        Assert.Equal(1, done);

        var fadeOut = fader.StartRoutine(fader.FadeOut(0.4f, null));
        // The fade's first part runs inside StartRoutine, so the flag is true again without a host
        // step.
        Assert.True(fader.IsTransitioning());
        host.RunUntil(() => !fadeOut.IsRunning, 1);
        Assert.Equal(0, fader.Block.Alpha);
        Assert.False(fader.IsTransitioning());
    }
}
