/*
 * Checks the life of a single tween: when it reads its start value, delays, loops, pause, kill,
 * completion callbacks and the end of its target. Most tests tween the field value with linear
 * easing, advance the runtime with Play or Step and compare the value with the fraction of time
 * played. The first step after creation plays nothing, so Play adds one step before the time it is
 * given. Finished, killed or orphaned tweens are expected to stop being active, and several tests
 * also check that they leave Runtime.Tweens.
 */
using System.Numerics;
using Corvella.Engine.Scene;
using Corvella.Engine.Tests.SceneTests;
using Corvella.Engine.Tweening;

namespace Corvella.Engine.Tests.TweeningTests;

public sealed class TweenTests : RuntimeTest
{
    /// <summary>Steps of a sixteenth of a second add up exactly, so the step a tween ends in is certain.</summary>
    const double Sixteenth = 0.0625;

    /// <summary>
    /// The getter and setter handed to each tween share this field, so a test can change it between
    /// creation and the first step.
    /// </summary>
    float value;

    ValueTween<float> Linear(float to, float seconds)
    {
        var t = Tweens.To(() => value, v => value = v, to, seconds);
        t.SetEase(Ease.Linear);
        return t;
    }

    /// <summary>The first step of a tween plays nothing, then <paramref name="seconds"/> of play follow.</summary>
    static void Play(double seconds)
    {
        Step();
        Step((int)Math.Round(seconds / Sixteenth), Sixteenth);
    }

    [Fact]
    public void The_first_step_plays_nothing_and_takes_the_start_value_then()
    {
        var tween = Linear(10, 1);
        // This is set after the tween is built but before it first steps, so the start must be 2
        // and not 0.
        value = 2;
        Step(1, Sixteenth);
        Assert.Equal(2, value);
        Assert.Equal(0, tween.Elapsed);

        // Eight sixteenths are half of the second, giving 2 + (10 - 2) / 2 = 6.
        Step(8, Sixteenth);
        Assert.Equal(6, value, 4);
        Step(8, Sixteenth);
        Assert.Equal(10, value);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Runtime.Tweens.Count);
    }

    [Fact]
    public void A_tween_without_an_ease_uses_the_default_one()
    {
        Tweens.To(() => value, v => value = v, 1, 1);
        Play(0.5);
        // The expected value is computed from DefaultEase, so changing the default does not break
        // this test.
        Assert.Equal(Easing.Evaluate(Tweens.DefaultEase, 0.5f), value, 4);
    }

    [Fact]
    public void A_delay_holds_the_tween_and_the_rest_of_that_step_is_played()
    {
        Linear(1, 0.5f).SetDelay(0.25f);
        // The delay uses up all four sixteenths played here, so the value has not moved; two more
        // steps play 0.125 of 0.5 seconds, a quarter of the way.
        Play(0.25);
        Assert.Equal(0, value);
        Step(2, Sixteenth);
        Assert.Equal(0.25f, value, 4);
        Step(6, Sixteenth);
        Assert.Equal(1, value);
    }

    /// <summary>
    /// Yoyo turns every second loop round, so an even count ends at 0 and an odd one at 1. At 0.875
    /// the endless yoyo is 0.375 into its way back, which gives 1 - 0.75 = 0.25. A loop count of 0
    /// plays once, just like 1.
    /// </summary>
    public static TheoryData<int, LoopType, double, float, bool> Loops => new()
    {
        // Loops, kind, seconds played of a 0..1 tween of half a second, value, still playing.
        { 2, LoopType.Restart, 0.25, 0.5f, true },
        { 2, LoopType.Restart, 0.75, 0.5f, true },
        { 2, LoopType.Restart, 1.0, 1f, false },
        { 2, LoopType.Yoyo, 0.625, 0.75f, true },
        { 2, LoopType.Yoyo, 1.0, 0f, false },
        { 3, LoopType.Yoyo, 1.5, 1f, false },
        { -1, LoopType.Restart, 5.25, 0.5f, true },
        { -1, LoopType.Yoyo, 0.875, 0.25f, true },
        { 0, LoopType.Restart, 0.5, 1f, false },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_restart_or_come_back_and_endless_ones_keep_playing(int loops, LoopType type, double seconds, float expected, bool playing)
    {
        var tween = Linear(1, 0.5f);
        tween.SetLoops(loops, type);
        Play(seconds);
        Assert.Equal(expected, value, 4);
        Assert.Equal(playing, tween.IsActive);
    }

    [Fact]
    public void Kill_stops_where_it_is_without_completing()
    {
        var log = new List<string>();
        var tween = Linear(1, 1);
        tween.OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        Play(0.25);
        tween.Kill();
        // The second call must do nothing, which is why the log holds a single "kill".
        tween.Kill();
        Step(20, Sixteenth);
        Assert.Equal(0.25f, value, 4);
        Assert.Equal(["kill"], log);
        Assert.False(tween.IsComplete);
    }

    /// <summary>
    /// A finite tween jumps to the end of its last loop, so two yoyo loops finish at 0. An endless
    /// one has no last loop and goes to the end of the current one: 1 on the way out, 0 on the way
    /// back at 1.25.
    /// </summary>
    [Theory]
    // Loops, kind, seconds played of a 0..1 tween of one second, where it ends.
    [InlineData(1, LoopType.Restart, 0.25, 1f)]
    [InlineData(2, LoopType.Restart, 0.25, 1f)]
    [InlineData(2, LoopType.Yoyo, 0.25, 0f)]
    [InlineData(-1, LoopType.Restart, 0.25, 1f)]
    [InlineData(-1, LoopType.Restart, 1.25, 1f)]
    [InlineData(-1, LoopType.Yoyo, 0.25, 1f)]
    [InlineData(-1, LoopType.Yoyo, 1.25, 0f)]
    public void Kill_with_complete_jumps_to_the_end_and_completes_once(int loops, LoopType type, double played, float end)
    {
        var log = new List<string>();
        var tween = Linear(1, 1).SetLoops(loops, type).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        Play(played);
        tween.Kill(complete: true);
        // Forty steps are 2.5 seconds, enough to reveal a killed tween that kept playing or
        // completed again.
        Step(40, Sixteenth);
        Assert.Equal(end, value, 4);
        // Completion is reported before the kill.
        Assert.Equal(["complete", "kill"], log);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void On_complete_runs_once_even_when_the_last_step_overshoots()
    {
        var completed = 0;
        Linear(1, 0.1f).OnComplete(() => completed++);
        Step(1);
        // Ten steps of 0.1 run far beyond the tween's 0.1 seconds; the value must stop at exactly
        // 1.
        Step(10, 0.1);
        Assert.Equal(1, completed);
        Assert.Equal(1, value);
    }

    [Fact]
    public void A_failing_callback_is_reported_and_the_tween_still_ends()
    {
        var tween = Linear(1, 0.25f).OnComplete(() => throw new InvalidOperationException("callback broke"));
        Play(0.25);
        Assert.False(tween.IsActive);
        // The exception does not escape the step: it lands in the inherited Reported list while
        // the tween still ends.
        Assert.Equal("callback broke", Assert.Single(Reported).Error.Message);
        // The expected error is taken off the list once it has been checked.
        Reported.Clear();
    }

    [Fact]
    public void An_unscaled_tween_plays_while_game_time_is_stopped()
    {
        var scaledValue = 0f;
        // This tween keeps the default clock and serves as the control: with the scale at 0 it
        // must neither move nor end.
        var scaled = Tweens.To(() => scaledValue, v => scaledValue = v, 1, 0.5f);
        var unscaled = Linear(1, 0.5f).SetUnscaled();
        Time.TimeScale = 0;
        Play(0.5);
        Assert.Equal(1, value);
        Assert.False(unscaled.IsActive);
        Assert.Equal(0, scaledValue);
        Assert.True(scaled.IsActive);
    }

    [Fact]
    public void Pause_holds_a_tween_and_play_goes_on_from_there()
    {
        var tween = Linear(1, 0.5f);
        Play(0.125);
        tween.Pause();
        // Half a second passes while paused, as long as the whole tween, so any leak of paused
        // time would show in the value.
        Step(8, Sixteenth);
        Assert.Equal(0.25f, value, 4);
        tween.Play();
        Step(2, Sixteenth);
        Assert.Equal(0.5f, value, 4);
    }

    [Fact]
    public void Tweens_of_a_destroyed_node_die_without_completing()
    {
        var node = LiveRoot();
        var completed = false;
        // No SetTarget is called here: TweenAnchoredX ties the tween to its node by itself.
        var tween = node.TweenAnchoredX(100, 1).OnComplete(() => completed = true);
        Play(0.25);
        // The position is recorded before the node is destroyed, to prove that nothing moves it
        // afterwards.
        var x = node.AnchoredPosition.X;
        Node.Destroy(node);
        Step(20, Sixteenth);
        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.Equal(x, node.AnchoredPosition.X);
        Assert.Equal(0, Runtime.Tweens.Count);
    }

    [Fact]
    public void A_tween_targeting_a_component_dies_when_the_component_is_removed()
    {
        var group = LiveRoot().AddComponent<CanvasGroup>();
        // Tweens.To receives only delegates, so SetTarget is what ties this tween to the
        // component's life.
        var tween = Tweens.To(() => group.Alpha, v => group.Alpha = v, 0, 1).SetTarget(group);
        Play(0.25);
        group.Destroy();
        var alpha = group.Alpha;
        Step(20, Sixteenth);
        Assert.False(tween.IsActive);
        Assert.Equal(alpha, group.Alpha);
    }

    [Fact]
    public void Killing_a_nodes_tweens_can_finish_them_first()
    {
        var node = LiveRoot();
        node.TweenAnchoredPosition(new Vector2(50, 60), 1);
        node.TweenScale(2, 1);
        Play(0.25);

        // KillTweens returns how many tweens it ended, so the second call below finds none left.
        Assert.Equal(2, node.KillTweens(complete: true));
        Assert.Equal(new Vector2(50, 60), node.AnchoredPosition);
        // TweenScale takes one number and applies it to both axes.
        Assert.Equal(new Vector2(2, 2), node.Scale);
        Assert.False(Runtime.Tweens.IsTweening(node));
        Assert.Equal(0, node.KillTweens());
    }

    [Fact]
    public void A_relative_tween_adds_to_the_start_value_and_from_starts_elsewhere()
    {
        value = 5;
        // For a relative tween the 2 is an offset from the start value, so it ends at 5 + 2 = 7.
        Linear(2, 0.25f).SetRelative();
        Play(0.25);
        Assert.Equal(7, value);

        Linear(10, 0.25f).From(0);
        // From writes its start value at once, before any step, replacing the 7 left by the tween
        // above.
        Assert.Equal(0, value);
        // Half of the 0.25 seconds has played, so the value is midway between 0 and 10.
        Play(0.125);
        Assert.Equal(5, value, 4);
    }
}
