/*
 * Runs the script commands of GlobalAPI against a booted stage, box, audio and screen snapshot.
 * Some commands return a routine the script waits on, such as bg or hide_chara; others, such as
 * move_chara or bg_camera, start an animation and return at once. Tests run the first kind to its
 * end or time it with Measure, and step the host after the second kind. Upper bounds sit slightly
 * above the nominal durations because a routine ends on a whole step.
 */
using System.Collections;
using System.Numerics;
using Corvella.Engine.Routines;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using Corvella.Game.Services;
using Corvella.Game.Story.Transitions;
using Corvella.Game.Story.Vn;
using static Corvella.Game.Tests.Story.Vn.StageContent;

namespace Corvella.Game.Tests.Story.Vn;

public class ScenarioCommandTests
{
    const string Other = "影子";

    /// <summary>
    /// The snapshot's image being enabled means a picture of the old scene is covering the screen.
    /// </summary>
    static RenderTextureBehavior Snapshot => RenderTextureBehavior.Instance!;

    /// <summary>Two speakers on the stage and the box showing, as a scene looks before its background changes.</summary>
    static void Populate(VnFixture f)
    {
        GlobalAPI.show_chara(Who, Plain, "", "L", "C", 0, 0);
        GlobalAPI.show_chara(Other, Loose, "", "R", "C", 0, 0);
        // A duration of 0 puts the box in at once, so later timings measure only the command under
        // test.
        f.RunToEnd(GlobalAPI.show_dia(0));
    }

    /// <summary>
    /// Reads the stage's list for that name directly and takes its first entry. It needs the name
    /// to have been shown before, as a name that was never shown throws.
    /// </summary>
    static float Alpha(string who) => StageBehavior.Group(StageBehavior.Instance!.characterOnStage[who][0]).Alpha;

    /// <summary>Runs a command's routine as a runner would and tells how long it took, to the step.</summary>
    static double Measure(VnFixture f, IEnumerator command, double timeout = 5)
    {
        var started = Corvella.Engine.Time.Now;
        f.RunToEnd(command, timeout);
        return Corvella.Engine.Time.Now - started;
    }

    [Fact]
    public void Bg_without_speed_fades_the_characters_then_the_box_and_switches_at_once_without_a_snapshot()
    {
        using var f = new VnFixture();
        Populate(f);
        var run = f.Run(GlobalAPI.bg("/Street", "crossfade", "", "", 0));
        // The steps run strictly in turn. At 0.4 seconds the characters are half faded, at 1.0
        // they are gone and the box is fading, and only after that does the background change.
        f.Host.RunFor(0.4);
        Assert.InRange(Alpha(Who), 0.1f, 0.9f);
        Assert.InRange(Alpha(Other), 0.1f, 0.9f);
        Assert.Null(f.Stage.Background!.GetBG());

        f.Host.RunFor(0.6);
        Assert.Null(f.Stage.GetActiveCharacterFromName(Who));
        Assert.Null(f.Stage.GetActiveCharacterFromName(Other));
        Assert.InRange(f.Box.canvasgroup.Alpha, 0.1f, 0.9f);
        Assert.Null(f.Stage.Background.GetBG());

        f.Host.RunUntil(() => !run.IsRunning, 0.5);
        Assert.False(f.Box.Node.ActiveSelf);
        Assert.Equal("Street", f.Stage.Background.GetBG()!.Name);
        // With a speed of 0 there is no dissolve, so no picture of the old scene may be left on
        // screen.
        Assert.False(Snapshot.rttRawImage.Enabled);
    }

    [Fact]
    public void Bg_with_speed_switches_behind_a_picture_of_the_old_scene_that_dissolves_over_that_time()
    {
        using var f = new VnFixture();
        var run = f.Run(GlobalAPI.bg("/Street", "crossfade", "", "", 1));
        // Nobody on stage and the box away: nothing to wait for before the change.
        f.Host.Step();
        // The new background is in place after one step, hidden by the snapshot; what takes the
        // remaining second is the snapshot dissolving.
        Assert.Equal("Street", f.Stage.Background!.GetBG()!.Name);
        Assert.True(Snapshot.rttRawImage.Enabled);
        f.Host.RunFor(0.8);
        Assert.True(run.IsRunning);
        f.Host.RunUntil(() => !run.IsRunning, 0.4);
        Assert.False(Snapshot.rttRawImage.Enabled);
    }

    [Fact]
    public void Bg_notrans_takes_everyone_and_the_box_away_at_once_then_switches()
    {
        using var f = new VnFixture();
        Populate(f);
        Assert.InRange(Measure(f, GlobalAPI.bg_notrans("/Street")), 0, 0.05);
        Assert.Null(f.Stage.GetActiveCharacterFromName(Who));
        Assert.Null(f.Stage.GetActiveCharacterFromName(Other));
        Assert.False(f.Box.Node.ActiveSelf);
        Assert.Equal("Street", f.Stage.Background!.GetBG()!.Name);
    }

    [Fact]
    public void Hiding_waits_for_the_fade_only_when_someone_was_there_to_fade()
    {
        using var f = new VnFixture();
        // A fade of one second is asked for, but with an empty stage the command returns almost at
        // once. The same call below takes its full second with one character present.
        Assert.InRange(Measure(f, GlobalAPI.hide_chara_all(1)), 0, 0.05);
        GlobalAPI.show_chara(Who, Plain, "", "C", "C", 0, 0);
        Assert.InRange(Measure(f, GlobalAPI.hide_chara_all(1)), 1, 1.05);
        // The fade ends with the wait, give or take a step or two.
        f.Host.RunFor(0.05);
        Assert.Null(f.Stage.GetActiveCharacterFromName(Who));

        GlobalAPI.show_chara(Who, Plain, "", "C", "C", 0, 0);
        // The starting position is read before hiding, since the slide to the right moves the node
        // by HideDistance.
        var x = f.Stage.GetActiveCharacterFromName(Who)!.Node.AnchoredPosition.X;
        Assert.InRange(Measure(f, GlobalAPI.hide_chara(Who, "R", 0.5f)), 0.5, 0.55);
        f.Host.RunFor(0.05);
        // A hidden character stays in the stage's list with its node switched off, so it is
        // reached here through characterOnStage and not through the active lookup.
        var gone = f.Stage.characterOnStage[Who][0];
        Assert.False(gone.Node.ActiveSelf);
        Assert.Equal(x + StageBehavior.HideDistance, gone.Node.AnchoredPosition.X, 1);
    }

    /// <summary>
    /// Zero and negative times are treated alike: the routine ends after a single step. Two seconds
    /// must still be running 0.1 seconds before its end.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(2, 2)]
    public void Wait_ends_after_one_step_without_a_time_and_after_its_time_with_one(float time, double seconds)
    {
        using var f = new VnFixture();
        var run = f.Run(GlobalAPI.wait(time));
        f.Host.Step();
        Assert.Equal(seconds > 0, run.IsRunning);
        if (seconds == 0) return;
        f.Host.RunFor(seconds - 0.1);
        Assert.True(run.IsRunning);
        f.Host.RunUntil(() => !run.IsRunning, 0.15);
    }

    /// <summary>
    /// Names match by exact case, so "SinIn" and "sinin" fall back to linear, as do an empty name
    /// and null.
    /// </summary>
    [Theory]
    [InlineData("sinIn", Ease.InSine)]
    [InlineData("sinOut", Ease.OutSine)]
    [InlineData("sinInOut", Ease.InOutSine)]
    [InlineData("SinIn", Ease.Linear)]
    [InlineData("sinin", Ease.Linear)]
    [InlineData("", Ease.Linear)]
    [InlineData(null, Ease.Linear)]
    public void Zoom_eases_are_known_by_their_exact_script_names(string? name, Ease ease) =>
        Assert.Equal(ease, GlobalAPI.ZoomEase(name));

    [Fact]
    public void Bg_camera_starts_an_eased_zoom_and_returns_and_its_waiting_form_returns_when_the_zoom_ends()
    {
        using var f = new VnFixture();
        f.Stage.SetBG("/Street", Vector2.Zero);
        var holder = f.Stage.Background!.Node;
        // Scale goes from 1 to 1.5 in 2 seconds. At 0.5 seconds the eased share is (1 - cos 45°) /
        // 2, about 0.146, which gives 1 + 0.5 × 0.146, about 1.073. A linear zoom would already be
        // at 1.125.
        GlobalAPI.bg_camera(0, 0, 1.5f, 2, "sinInOut");
        f.Host.RunFor(0.5);
        // In-out sine has covered about a seventh of the way at a quarter of the time.
        Assert.InRange(holder.Scale.X, 1.06f, 1.08f);
        f.Host.RunFor(1.6);
        Assert.Equal(1.5f, holder.Scale.X);

        // "SinIn" is not a known name and so runs linearly, which changes the path but not the two
        // seconds waited.
        Assert.InRange(Measure(f, GlobalAPI.bg_camera_wait(0, 0, 1, 2, "SinIn")), 2, 2.05);
        f.Host.Step();
        Assert.Equal(1, holder.Scale.X, 3);
        // A duration of 0 places the background at its target without a wait.
        Assert.InRange(Measure(f, GlobalAPI.bg_camera_wait(10, 20, 2, 0, "sinIn")), 0, 0.05);
        Assert.Equal(new Vector2(10, 20), holder.AnchoredPosition);
    }

    [Fact]
    public void Bg_zoom_zooms_under_a_cross_fading_picture_of_the_scene_before_and_ends_with_it()
    {
        using var f = new VnFixture();
        f.Stage.SetBG("/Street", Vector2.Zero);
        var holder = f.Stage.Background!.Node;
        // From scale 1 to 2 linearly in one second, so half way through it should be near 1.5,
        // give or take the step by which the zoom starts late.
        var run = f.Run(GlobalAPI.bg_zoom(0, 100, 2, 1, "linear"));
        f.Host.Step();
        Assert.True(Snapshot.rttRawImage.Enabled);
        f.Host.RunFor(0.5);
        Assert.InRange(holder.Scale.X, 1.45f, 1.55f);
        f.Host.RunUntil(() => !run.IsRunning, 0.6);
        // The zoom began a step after the wait did.
        f.Host.Step();
        Assert.Equal(2, holder.Scale.X, 3);
        Assert.Equal(100, holder.AnchoredPosition.Y, 2);
        f.Host.RunFor(0.1);
        Assert.False(Snapshot.rttRawImage.Enabled);
    }

    [Fact]
    public void Move_chara_returns_at_once_while_the_character_walks_to_the_anchor_in_half_a_second()
    {
        using var f = new VnFixture();
        GlobalAPI.show_chara(Who, Plain, "", "C", "C", 0, 0);
        var c = f.Stage.GetActiveCharacterFromName(Who)!;
        // Both ends are read first, so the check at 0.25 seconds can demand a point strictly
        // between them. A jump to the anchor or a character that has not moved would fail it.
        var from = c.Node.AnchoredPosition.X;
        var to = f.Stage.GetPosition("L")!.AnchoredPosition.X;
        GlobalAPI.move_chara(Who, "L", true);
        f.Host.RunFor(0.25);
        Assert.InRange(c.Node.AnchoredPosition.X, to + 1, from - 1);
        f.Host.RunFor(0.3);
        Assert.Equal(to, c.Node.AnchoredPosition.X, 1);
        // The stored position name follows the move too, not only the node.
        Assert.Equal("L", c.cinfo.Position);
    }

    [Fact]
    public void A_portrait_brings_the_box_in_first_and_goes_again_with_the_box_showing()
    {
        using var f = new VnFixture();
        var run = f.Run(GlobalAPI.show_portrait(Who, Plain, "高兴"));
        f.Host.RunFor(0.2);
        Assert.True(f.Box.Node.ActiveSelf);
        // At 0.2 seconds the box is active but still fading, and the portrait is not created until
        // that fade is over.
        Assert.Empty(f.Box.cachedPortrait);
        f.Host.RunUntil(() => !run.IsRunning, 0.5);
        Assert.Equal(1, f.Box.canvasgroup.Alpha);
        Assert.Equal(Who, f.Box.data.ActivePortraitName);
        Assert.True(f.Box.cachedPortrait.Single().Node.ActiveSelf);

        GlobalAPI.hide_portrait();
        // The portrait is switched off and stays cached; Single would throw if it had been
        // removed.
        Assert.False(f.Box.cachedPortrait.Single().Node.ActiveSelf);
        Assert.True(f.Box.Node.ActiveSelf);
        f.RunToEnd(GlobalAPI.hide_dia(0));
        Assert.False(f.Box.Node.ActiveSelf);
    }

    [Fact]
    public void Bgm_crossfades_to_the_piece_over_a_second_and_a_half_and_loops_it()
    {
        using var f = new VnFixture();
        var audio = AudioManager.Instance!;
        GlobalAPI.bgm("Teatime");
        Assert.Equal("Teatime", audio.playingBgmName);
        // The playing source sits one place after activeBgmIndex in the list. It is looked up
        // after bgm has been called, so the index belongs to the new piece.
        var main = audio.BGMSource[audio.activeBgmIndex + 1];
        Assert.True(main.Loop);
        f.Host.RunFor(0.75);
        // Half of the 1.5 second crossfade has passed, so the volume is on its way up; 0.8 seconds
        // more takes it past the end.
        Assert.InRange(main.Volume, 0.2f, 0.8f);
        f.Host.RunFor(0.8);
        Assert.Equal(1, main.Volume);
    }

    [Fact]
    public void A_snapshot_and_a_transition_dissolve_the_old_scene_over_the_duration()
    {
        using var f = new VnFixture();
        // The snapshot has to be taken before the background changes, because runtrans dissolves
        // that picture to uncover whatever is beneath it by then.
        GlobalAPI.pretrans();
        Assert.True(Snapshot.rttRawImage.Enabled);
        f.Stage.SetBG("black", Vector2.Zero);
        Assert.InRange(Measure(f, GlobalAPI.runtrans("universal", 0.5f, "wipe", "black")), 0.5, 0.55);
        Assert.False(Snapshot.rttRawImage.Enabled);
        Assert.Same(f.Stage, GlobalAPI.stage());
        GlobalAPI.add_menu_item("一", "label", "file");
    }

    [Fact]
    public void Without_the_stage_box_or_snapshot_the_commands_say_what_is_missing_and_change_nothing()
    {
        // The game is booted without VnFixture, since this test needs a scene that has no stage,
        // box or snapshot.
        using var host = Game.Boot();
        host.ReachTitle();
        // The commands log what is missing, and the host must not fail on those messages.
        host.FailOnError = false;
        GlobalBehavior.Instance!.LoadSceneAndRunSenario("Dev/Widgets", "", "");
        // The scene name alone is not enough: the switch must also have finished before commands
        // are called.
        host.RunUntil(() => Corvella.Engine.Runtime.Scenes.Current == "Dev/Widgets" && !GlobalBehavior.Instance.IsSwitching, 20);
        Assert.Null(GlobalAPI.stage());
        GlobalAPI.show_chara(Who, Plain, "", "C", "C", 0, 0);
        GlobalAPI.bg_camera(0, 0, 2, 1, "");
        GlobalAPI.pretrans();
        var run = Corvella.Engine.Runtime.StartRoutine(Steps());
        host.RunUntil(() => !run.IsRunning, 1);
        Assert.Contains(host.LogLines, l => l.Contains("show_chara: no visual-novel stage is loaded"));
        Assert.Contains(host.LogLines, l => l.Contains("pretrans: no screen snapshot is loaded"));
        // Steps never calls show_dia itself; the message shows that one of its commands goes
        // through it.
        Assert.Contains(host.LogLines, l => l.Contains("show_dia: no dialogue box is loaded"));

        // Waiting on these commands must not hang the script: both have to finish within the one
        // second allowed above, though neither finds what it works on.
        static IEnumerator Steps()
        {
            yield return GlobalAPI.bg("/Street", "crossfade", "", "", 1);
            yield return GlobalAPI.show_portrait(Who, Plain, "");
        }
    }
}
