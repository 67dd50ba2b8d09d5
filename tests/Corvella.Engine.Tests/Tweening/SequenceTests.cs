/*
 * Checks how a Sequence lays tweens, pauses and callbacks on one time line and plays them through
 * looping, killing, target destruction and unscaled time. Each test builds a sequence from the
 * helpers A and B, which drive the fields a and b, then advances the runtime with Play and More
 * and compares the fields or the callback log. Play comes first because it includes the starting
 * step that plays nothing; More continues a sequence already under way.
 */
using Corvella.Engine.Scene;
using Corvella.Engine.Tests.SceneTests;
using Corvella.Engine.Tweening;

namespace Corvella.Engine.Tests.TweeningTests;

public sealed class SequenceTests : RuntimeTest
{
    /// <summary>Steps of a sixteenth of a second add up exactly, so the step a part starts in is certain.</summary>
    const double Sixteenth = 0.0625;

    /// <summary>
    /// xUnit creates a new instance for each test, so both values start at 0 and the log starts
    /// empty.
    /// </summary>
    float a, b;
    readonly List<string> log = new();

    /// <summary>
    /// With linear easing the value equals the fraction of the tween played, which lets the tests
    /// compare exact numbers.
    /// </summary>
    Tween A(float to, float seconds) => Tweens.To(() => a, v => a = v, to, seconds).SetEase(Ease.Linear);

    Tween B(float to, float seconds) => Tweens.To(() => b, v => b = v, to, seconds).SetEase(Ease.Linear);

    /// <summary>The first step of a sequence plays nothing, then <paramref name="seconds"/> of play follow.</summary>
    static void Play(double seconds)
    {
        Step();
        // The time is turned into whole sixteenths, so Play(0.375) takes six steps after the
        // starting one.
        Step((int)Math.Round(seconds / Sixteenth), Sixteenth);
    }

    /// <summary>
    /// Adds no starting step, so it suits only a sequence that has already begun.
    /// </summary>
    static void More(double seconds) => Step((int)Math.Round(seconds / Sixteenth), Sixteenth);

    [Fact]
    public void Appended_tweens_play_one_after_the_other()
    {
        var s = Tweens.Sequence().Append(A(1, 0.25f)).Append(B(1, 0.25f));
        Assert.Equal(0.5f, s.Duration);
        Play(0.125);
        Assert.Equal((0.5f, 0f), (a, b));
        // At 0.375 seconds the first tween has ended at 0.25 and the second is half done.
        More(0.25);
        Assert.Equal((1f, 0.5f), (a, b));
        More(0.125);
        Assert.Equal((1f, 1f), (a, b));
        Assert.True(s.IsComplete);
        // A finished sequence must also leave the runner, not just report that it is complete.
        Assert.Equal(0, Runtime.Tweens.Count);
    }

    /// <summary>
    /// The data is static, so each builder receives the test instance whose a and b it should
    /// drive. Join starts at the beginning of the last appended tween, not at zero: after a 0.25
    /// pause both tweens run from 0.25 to 0.5. Insert uses an absolute time, so at 0.375 the
    /// inserted b is half done while a is at 0.75.
    /// </summary>
    public static TheoryData<string, Func<SequenceTests, Sequence>, float, double, float, float> Placements => new()
    {
        // How B is placed after A, the sequence's length, when it is looked at and a and b then.
        { "joined", t => Tweens.Sequence().Append(t.A(1, 0.25f)).Join(t.B(1, 0.5f)), 0.5f, 0.125, 0.5f, 0.25f },
        { "inserted", t => Tweens.Sequence().Append(t.A(1, 0.5f)).Insert(0.25f, t.B(1, 0.25f)), 0.5f, 0.375, 0.75f, 0.5f },
        { "after a pause", t => Tweens.Sequence().Append(t.A(1, 0.25f)).AppendInterval(0.25f).Append(t.B(1, 0.25f)), 0.75f, 0.625, 1f, 0.5f },
        { "before the pause ends", t => Tweens.Sequence().Append(t.A(1, 0.25f)).AppendInterval(0.25f).Append(t.B(1, 0.25f)), 0.75f, 0.375, 1f, 0f },
        { "joined after a pause", t => Tweens.Sequence().AppendInterval(0.25f).Append(t.A(1, 0.25f)).Join(t.B(1, 0.25f)), 0.5f, 0.375, 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Join_insert_and_intervals_place_tweens_on_the_time_line(
        string how, Func<SequenceTests, Sequence> build, float duration, double seconds, float expectedA, float expectedB)
    {
        var s = build(this);
        Assert.Equal(duration, s.Duration);
        Play(seconds);
        // Exact comparison works because these times are exact binary fractions; the message adds
        // which placement failed.
        Assert.True((expectedA, expectedB) == (a, b), $"{how}: expected {(expectedA, expectedB)}, got {(a, b)}");
    }

    [Fact]
    public void A_later_tween_of_the_same_value_starts_from_where_the_earlier_one_left_it()
    {
        var node = LiveRoot();
        Tweens.Sequence()
            .Append(node.TweenScale(2, 0.25f).SetEase(Ease.Linear))
            .Append(node.TweenScale(1, 0.25f).SetEase(Ease.Linear))
            .SetTarget(node);
        // This is halfway through the second tween; 1.5 lies between 2 and 1, so that tween starts
        // from the value the first one reached.
        Play(0.375);
        Assert.Equal(1.5f, node.Scale.X, 4);
        More(0.125);
        Assert.Equal(1, node.Scale.X);
    }

    [Fact]
    public void Callbacks_run_once_each_in_the_step_their_time_is_reached()
    {
        Tweens.Sequence()
            .AppendCallback(() => log.Add($"start@{Time.FrameCount}"))
            .Append(A(1, 0.25f))
            .AppendCallback(() => log.Add($"middle@{Time.FrameCount}"))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add($"end@{Time.FrameCount}"));
        // The sequence lasts only 0.5 seconds, so the remaining steps would expose a callback that
        // ran twice.
        Play(1);
        // Step 1 plays nothing yet reaches time 0; four sixteenths later the middle, four more the end.
        Assert.Equal(["start@1", "middle@5", "end@9"], log);
    }

    [Fact]
    public void An_endless_sequence_puts_its_tweens_back_and_runs_its_callbacks_every_loop()
    {
        // The loading hand's swing: out, hold, back, hold, for ever.
        var s = Tweens.Sequence()
            .Append(A(1, 0.25f))
            .AppendInterval(0.125f)
            .Append(A(0, 0.25f))
            .AppendCallback(() => log.Add("loop"))
            .AppendInterval(0.125f);
        s.SetLoops(-1);
        // One loop lasts 0.75 seconds with its callback at 0.625. After two loops and 0.125 more,
        // a is halfway to 1 again and the third callback is not yet due.
        Play(0.75 * 2 + 0.125);
        Assert.Equal(["loop", "loop"], log);
        Assert.Equal(0.5f, a, 4);
        Assert.True(s.IsActive);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_tweens_backwards_and_puts_each_back_once_passed()
    {
        var s = Tweens.Sequence().Append(A(1, 0.25f)).Append(B(1, 0.25f));
        s.SetLoops(2, LoopType.Yoyo);
        // The way forward takes 0.5 seconds, so this is 0.125 into the way back: b is half undone
        // and a has not been touched yet.
        Play(0.625);
        Assert.Equal((1f, 0.5f), (a, b));
        // At 0.875 b is back at its start and a is half undone.
        More(0.25);
        Assert.Equal((0.5f, 0f), (a, b));
        More(0.125);
        Assert.Equal((0f, 0f), (a, b));
        Assert.True(s.IsComplete);
    }

    [Fact]
    public void A_sequence_cannot_hold_an_endless_tween()
    {
        // An endless loop count is valid on a lone tween, so it is adding one to a sequence that
        // is refused.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(A(1, 1).SetLoops(-1)));
    }

    [Fact]
    public void Killing_a_sequence_stops_its_tweens_and_completing_it_runs_what_was_left()
    {
        var s = Tweens.Sequence().Append(A(1, 0.25f)).Append(B(1, 0.25f)).AppendCallback(() => log.Add("end"));
        Play(0.125);
        // A plain kill freezes a at 0.5, never starts b and drops the pending callback.
        s.Kill();
        More(1);
        Assert.Equal((0.5f, 0f), (a, b));
        Assert.Empty(log);

        // This sequence picks up from the leftover a = 0.5. Completing it takes both values to
        // their targets, including the b tween that had not started, and runs the callback, so the
        // log holds a single entry.
        var t = Tweens.Sequence().Append(A(0, 0.25f)).Append(B(2, 0.25f)).AppendCallback(() => log.Add("end"));
        Play(0.125);
        t.Kill(complete: true);
        Assert.Equal((0f, 2f), (a, b));
        Assert.Equal(["end"], log);
    }

    [Fact]
    public void A_sequence_dies_with_its_target_and_its_callbacks_never_run()
    {
        var node = LiveRoot();
        var s = Tweens.Sequence().Append(A(1, 0.25f)).AppendCallback(() => log.Add("end"));
        s.SetTarget(node);
        Play(0.125);
        Node.Destroy(node);
        // A full second passes after the node is gone, well beyond the sequence's length, so a and
        // the log would show any further play.
        More(1);
        Assert.False(s.IsActive);
        Assert.Equal(0.5f, a);
        Assert.Empty(log);
    }

    [Fact]
    public void An_unscaled_sequence_plays_its_tweens_while_game_time_is_stopped()
    {
        // Only the sequence is marked unscaled; its child tweens have to follow its clock, or b
        // would stay at 0.
        Tweens.Sequence().Append(A(1, 0.25f)).Append(B(1, 0.25f)).SetUnscaled();
        Time.TimeScale = 0;
        Play(0.375);
        Assert.Equal((1f, 0.5f), (a, b));
    }
}
