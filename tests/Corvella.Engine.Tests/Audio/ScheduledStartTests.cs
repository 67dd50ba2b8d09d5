/*
 * Checks that scheduled clips start on the exact output frame. Queue places an intro and a loop
 * back to back on the audio clock, and Expected gives the value each output frame must then have.
 * The tests compare the two across pull sizes and across a pause, and follow the IsScheduled and
 * IsPlaying states as the clock passes each start.
 */
using Corvella.Engine.Audio;
using static Corvella.Engine.Tests.Audio.AudioFixture;

namespace Corvella.Engine.Tests.Audio;

public class ScheduledStartTests
{
    const int Lead = 300;
    const int IntroFrames = 1000;
    const int LoopFrames = 700;

    // Every frame of both clips has its own value, so a lost, doubled or shifted frame shows.
    static readonly AudioClip intro = Mono(IntroFrames, i => (i + 1) / 4096f, name: "intro");
    /// <summary>
    /// Negative values keep the loop apart from the intro. Dividing by 4096, a power of two, is
    /// exact in a float, so the tests can compare with ==.
    /// </summary>
    static readonly AudioClip loop = Mono(LoopFrames, i => -(i + 1) / 4096f, name: "loop");

    /// <summary>
    /// Frame 299 is silent, 300 is the intro's first value, 1300 the loop's first, and 2000 the
    /// loop's first again after 700 frames.
    /// </summary>
    static float Expected(int frame) => frame switch
    {
        < Lead => 0,
        < Lead + IntroFrames => intro.Data[frame - Lead],
        _ => loop.Data[(frame - Lead - IntroFrames) % LoopFrames],
    };

    /// <summary>Queues the intro at <see cref="Lead"/> frames and the loop right after it, on two sources.</summary>
    static (AudioSource Intro, AudioSource Loop) Queue(AudioFixture f)
    {
        var a = f.Source(intro);
        var b = f.Source(loop);
        b.Loop = true;
        var start = f.Audio.DspTime + (double)Lead / Rate;
        a.PlayScheduled(start);
        // Length is in seconds, like the clock, so the loop starts on the frame after the intro's
        // last.
        b.PlayScheduled(start + intro.Length);
        return (a, b);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(256)]
    [InlineData(441)]
    [InlineData(4096)]
    public void Intro_then_loop_join_on_the_exact_frame_for_any_pull_size(int pull)
    {
        var f = new AudioFixture();
        Queue(f);
        // Three full passes of the loop and 17 frames more, so the third wrap is checked as well.
        const int total = Lead + IntroFrames + 3 * LoopFrames + 17;
        var output = f.Device.Pull(total, pull);
        for (var frame = 0; frame < total; frame++)
        {
            Assert.True(Expected(frame) == output[2 * frame], $"frame {frame}: {output[2 * frame]} instead of {Expected(frame)}");
            Assert.Equal(output[2 * frame], output[2 * frame + 1]);
        }
    }

    [Fact]
    public void A_start_later_in_the_clock_waits_and_is_reported_as_scheduled()
    {
        var f = new AudioFixture();
        // Moves the clock off zero, so a start taken as an absolute frame instead of a clock time
        // would show.
        f.Device.Pull(1000);
        Assert.Equal(1000.0 / Rate, f.Audio.DspTime, 12);
        var (a, b) = Queue(f);
        Assert.True(a.IsScheduled);
        Assert.True(a.IsPlaying);
        // One frame beyond the lead, so the intro has just begun. The next pull likewise ends one
        // frame into the loop.
        f.Device.Pull(Lead + 1);
        Assert.False(a.IsScheduled);
        Assert.True(b.IsScheduled);
        f.Device.Pull(IntroFrames);
        Assert.False(a.IsPlaying);
        Assert.False(b.IsScheduled);
        Assert.True(b.IsPlaying);
    }

    [Fact]
    public void Pausing_everything_keeps_the_clock_running_and_the_pieces_joined()
    {
        var f = new AudioFixture();
        Queue(f);
        // Stops 600 frames into the intro, with 400 left before the loop is due.
        var before = f.Device.Pull(Lead + 600);
        f.Audio.SetPaused(true);
        var clockBefore = f.Audio.DspTime;
        var held = f.Device.Pull(5000);
        Assert.Equal(0, Peak(held));
        // The clock passes the loop's original start during the pause, so that start has to move
        // back by the same 5000 frames for the join to hold.
        Assert.Equal(clockBefore + 5000.0 / Rate, f.Audio.DspTime, 12);
        f.Audio.SetPaused(false);
        var after = f.Device.Pull(IntroFrames + LoopFrames);
        var joined = Left(before).Concat(Left(after)).ToArray();
        for (var frame = 0; frame < joined.Length; frame++)
            Assert.True(Expected(frame) == joined[frame], $"frame {frame}: {joined[frame]} instead of {Expected(frame)}");
    }

    [Fact]
    public void A_paused_source_waits_longer_for_its_scheduled_start()
    {
        var f = new AudioFixture();
        var s = f.Source(Dc(0.25f, 100));
        s.PlayScheduled(f.Audio.DspTime + 200.0 / Rate);
        f.Device.Pull(100);
        s.Pause();
        f.Device.Pull(1000);
        s.UnPause();
        // Half of the 200-frame wait had passed before the pause, so 100 silent frames remain,
        // then the 100-frame clip, then silence.
        var output = Left(f.Device.Pull(300));
        Assert.All(output[..100], x => Assert.Equal(0, x));
        Assert.All(output[100..200], x => Assert.Equal(0.25f, x));
        Assert.All(output[200..], x => Assert.Equal(0, x));
    }
}
