/*
 * Drives scene switches and curtain fades on the running game and checks what may not overlap: a
 * second switch, input during a switch, a foreign fade and the old scene's Ready routine. A switch
 * or fade is started through Game.Global, then the host is stepped for a set time or until a
 * condition holds, and the canvas, TmpData and Runtime are read. RecordingController takes the
 * place of the title's controller where the order of Prepare and Ready matters.
 */
using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using SkiaSharp;

namespace Corvella.Game.Tests.Core;

public class SceneSwitchTests
{
    /// <summary>A scene controller that records what the switch asks of it.</summary>
    sealed class RecordingController : Component, ISceneController
    {
        /// <summary>
        /// Static, so the test can read it without holding the instance. It outlives a test, which
        /// is why the test using it clears it first.
        /// </summary>
        public static readonly List<string> Calls = new();
        public static int ReadySteps;

        /// <summary>
        /// Notes the scenario key as it stands at the call, which shows that TmpData is filled in
        /// before Prepare runs.
        /// </summary>
        public void Prepare() => Calls.Add("Prepare:" + TmpData.Instance!.CurrentSenarioKey);

        public IEnumerator Ready()
        {
            Calls.Add("Ready");
            // Has no end of its own, so the counter can only stand still once something outside
            // stops the routine.
            while (true)
            {
                ReadySteps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_second_switch_during_a_switch_is_ignored_and_keeps_the_first_values()
    {
        using var host = Game.Boot();
        // Booting itself starts the switch to the title, so waiting for IsSwitching catches the
        // game in the middle of it.
        host.RunUntil(() => Game.Global.IsSwitching, 2);

        Game.Global.LoadSceneAndRunSenario("Init", "Other", "x");

        Assert.Equal("Title", TmpData.Instance!.CurrentSceneName);
        Assert.Equal("PressStart", TmpData.Instance.CurrentSenarioKey);
        host.ReachTitle();
        // Leaves time for a wrongly queued second switch to run. The title must still be current
        // and the log must hold exactly one LoadScene line.
        host.RunFor(4);
        Assert.Equal("Title", Runtime.Scenes.Current);
        Assert.Single(host.LogLines, l => l.Contains("LoadScene:", StringComparison.Ordinal));
    }

    [Fact]
    public void Input_is_blocked_from_the_start_of_a_switch_until_prepare()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        Assert.True(Runtime.Input.DispatchEnabled);

        Game.Global.LoadSceneAndRunSenario("Title", "PressStart", null);
        // Checked without a step in between: the block has to begin within the call, or a click in
        // the same frame could still get through.
        Assert.False(Runtime.Input.DispatchEnabled);
        host.RunUntil(() => !Game.Global.IsSwitching, 10);
        Assert.True(Runtime.Input.DispatchEnabled);
    }

    [Fact]
    public void Another_flows_fade_in_cannot_lift_the_curtain_in_mid_switch()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        Game.Global.LoadSceneAndRunSenario("Title", "PressStart", null);
        // Far enough in for the curtain to be fully closed while the switch still runs, as the
        // alpha of 1 confirms.
        host.RunFor(1.6);
        Assert.Equal(1, Game.Canvas.solid.Alpha, 2);

        Game.Global.StartRoutine(Game.Global.FadeIn(0.2f));
        // Longer than the 0.2 fade, so a fade-in that was let through would have opened the
        // curtain by now.
        host.RunFor(0.5);

        Assert.True(Game.Canvas.Node.ActiveSelf);
        Assert.Equal(1, Game.Canvas.solid.Alpha, 2);
    }

    [Fact]
    public void Only_the_newest_fade_switches_the_canvas_off()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        var canvas = Game.Canvas;
        Game.Global.StartRoutine(Game.Global.FadeOut(0.2f, false));
        host.RunFor(0.3);
        // Lasts 1 and is interrupted after 0.5, so it is still running when the next fade begins.
        var fadeIn = Game.Global.StartRoutine(Game.Global.FadeIn(1f));
        host.RunFor(0.5);

        // A newer fade-out completes the running fade-in; that one must then leave the canvas on.
        var fadeOut = Game.Global.StartRoutine(Game.Global.FadeOut(0.5f, false));
        host.RunUntil(() => !fadeOut.IsRunning, 2);

        Assert.False(fadeIn.IsRunning);
        Assert.True(canvas.Node.ActiveSelf);
        Assert.Equal(1, canvas.solid.Alpha, 2);
    }

    [Fact]
    public void Fades_keep_the_colour_and_take_the_alpha_as_given()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        var halfRed = new SKColor(0xd8, 0x43, 0x4e, 128);

        var fadeOut = Game.Global.StartRoutine(Game.Global.FadeOut(0.3f, false, halfRed));
        host.RunUntil(() => !fadeOut.IsRunning, 2);
        // The colour's own alpha of 128 is not the end point: a fade-out keeps red, green and blue
        // and closes to 255.
        Assert.Equal(halfRed.WithAlpha(255), Game.Canvas.solid.Color);

        Game.Global.StartRoutine(Game.Global.FadeIn(0.3f, halfRed));
        // Read before any step: a fade-in starts from the alpha it was given, here 128, and not
        // from the 255 the curtain had.
        Assert.Equal(128, Game.Canvas.solid.Color.Alpha);
        host.RunUntil(() => Game.CurtainOpen, 2);

        // Without a colour the curtain closes to black, never through another colour.
        var plain = Game.Global.StartRoutine(Game.Global.FadeOut(0.3f, false));
        Assert.Equal(new SKColor(0, 0, 0, 0), Game.Canvas.solid.Color);
        host.RunUntil(() => !plain.IsRunning, 2);
        Assert.Equal(SKColors.Black, Game.Canvas.solid.Color);
    }

    [Fact]
    public void A_switch_stops_the_previous_scenes_ready_and_resets_time_and_backlog()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        RecordingController.Calls.Clear();
        // The title's own controller steps aside for the recording one.
        Node.Destroy(Runtime.SceneGraph.Find("SceneController")!);
        // The name matters, since the scene's controller is looked up under it.
        var controllerScene = new Node("SceneController");
        controllerScene.AddComponent(new RecordingController());
        Runtime.SceneGraph.AddRoot(controllerScene);

        // Re-entering prepares the recording controller and runs its Ready on the persistent controller.
        Game.Global.StartRoutine(Game.Global.QuickBootCurrentScene());
        host.RunUntil(() => RecordingController.Calls.Contains("Ready"), 2);
        Assert.Equal(["Prepare:PressStart", "Ready"], RecordingController.Calls);

        TmpData.Instance!.BacklogOn = true;
        Time.TimeScale = 0.25f;
        Game.Global.LoadSceneAndRunSenario("Title", "PressStart", null);
        // Taken right after the switch starts. The same count after another 0.5 shows that the old
        // Ready was stopped at once and not only when the new scene arrived.
        var steps = RecordingController.ReadySteps;
        host.RunFor(0.5);

        Assert.Equal(steps, RecordingController.ReadySteps);
        Assert.False(TmpData.Instance.BacklogOn);
        Assert.Equal(1, Time.TimeScale);
    }
}
