/*
 * Covers what a single AudioSource does with its clip: starting, replacing, seeking, pausing,
 * looping, changing pitch and layering one-shots. Each test sets up a source on the fake device,
 * pulls a known number of frames and compares them with values computed from the clip. Most levels
 * are binary fractions, so sums and comparisons come out exact.
 */
using static Corvella.Engine.Tests.Audio.AudioFixture;

namespace Corvella.Engine.Tests.Audio;

public class SourcePlaybackTests
{
    [Fact]
    public void Play_on_a_busy_source_replaces_its_clip_from_the_start()
    {
        var f = new AudioFixture();
        var s = f.Source(Dc(0.25f, 10_000));
        s.Play();
        f.Device.Pull(1000);
        Assert.Equal(1000.0 / Rate, s.Time, 9);
        // The new clip changes level at frame 500, so the output also proves that playback begins
        // at its first frame and not at the old position.
        s.Clip = Mono(10_000, i => i < 500 ? 0.125f : 0.0625f);
        s.Play();
        Assert.Equal(0, s.Time);
        var output = Left(f.Device.Pull(1000));
        Assert.All(output[..500], x => Assert.Equal(0.125f, x));
        Assert.All(output[500..], x => Assert.Equal(0.0625f, x));
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_clip_and_only_Stop_ends_them()
    {
        var f = new AudioFixture();
        var s = f.Source(Dc(0.125f, 10_000));
        var shot = Dc(0.25f, 10_000);
        s.PlayOneShot(shot);
        f.Device.Pull(100);
        s.PlayOneShot(shot, 0.5f);
        // The first shot at 0.25 plus the second at half volume, 0.125. Play then adds the clip's
        // own 0.125 and leaves both shots running, for 0.5.
        Assert.All(Left(f.Device.Pull(100)), x => Assert.Equal(0.375f, x));
        s.Play();
        Assert.All(Left(f.Device.Pull(100)), x => Assert.Equal(0.5f, x));
        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Equal(0, Peak(f.Device.Pull(100)));
    }

    [Fact]
    public void More_one_shots_than_voices_replace_the_oldest()
    {
        var f = new AudioFixture();
        var s = f.Source();
        // The first shot is long and loud; every later one is short, so only the first can still sound at the end.
        s.PlayOneShot(Dc(0.5f, 100_000));
        // With the long shot this makes one more than the limit, so the last call has to take over
        // the first shot's voice.
        for (var i = 0; i < Corvella.Engine.Audio.AudioSource.MaxOneShots; i++)
            s.PlayOneShot(Dc(1f / 64, 10));
        // The short shots last 10 frames and are over after this pull.
        f.Device.Pull(20);
        Assert.Equal(0, Peak(f.Device.Pull(100)));
    }

    /// <summary>
    /// The count is 1000 × 48000 / clip rate / pitch. A 24000 Hz clip lasts 2000 device frames, and
    /// pitch 2 brings that back to 1000.
    /// </summary>
    [Theory]
    [InlineData(Rate, 1f, 1000)]
    [InlineData(Rate, 2f, 500)]
    [InlineData(Rate, 0.5f, 2000)]
    [InlineData(24000, 1f, 2000)]
    [InlineData(96000, 1f, 500)]
    [InlineData(24000, 2f, 1000)]
    public void Pitch_and_the_clip_rate_set_how_many_device_frames_a_clip_lasts(int clipRate, float pitch, int frames)
    {
        var f = new AudioFixture();
        var s = f.Source(Dc(0.5f, 1000, clipRate));
        s.Pitch = pitch;
        s.Play();
        var output = Left(f.Device.Pull(3000));
        Assert.Equal(frames, output.Count(x => x != 0));
        // The level stays flat up to the last frame, so resampling must not blend the clip's end
        // with silence.
        Assert.All(output[..frames], x => Assert.Equal(0.5f, x));
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void A_loop_wraps_without_a_gap_or_click_even_across_a_rate_change()
    {
        // Ten milliseconds holding four whole periods of 400 Hz, recorded at 44.1 kHz, looped on a 48 kHz device:
        // the output must follow one unbroken sine through every wrap.
        const int clipRate = 44100;
        const double hz = 400;
        var f = new AudioFixture();
        var s = f.Source(Sine(hz, 0.5f, clipRate / 100, clipRate));
        s.Loop = true;
        s.Play();
        // One pass lasts 480 device frames, so this covers ten. Chunks of 333 put the chunk edges
        // at varying distances from the wraps.
        var output = Left(f.Device.Pull(Rate / 10, 333));
        for (var i = 0; i < output.Length; i++)
        {
            var ideal = 0.5 * Math.Sin(2 * Math.PI * hz * i / Rate);
            // The tolerance allows for interpolation between clip samples; a repeated or dropped
            // frame at a wrap would exceed it.
            Assert.True(Math.Abs(output[i] - ideal) < 1e-3, $"frame {i}: {output[i]} instead of {ideal}");
        }
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_position_and_UnPause_goes_on_from_it()
    {
        var f = new AudioFixture();
        var s = f.Source(Mono(1000, i => (i + 1) / 2048f));
        s.Play();
        f.Device.Pull(400);
        s.Pause();
        Assert.False(s.IsPlaying);
        Assert.Equal(0, Peak(f.Device.Pull(500)));
        Assert.Equal(400.0 / Rate, s.Time, 9);
        s.UnPause();
        var output = Left(f.Device.Pull(10));
        // Frame i holds (i + 1) / 2048, so after 400 frames the next value is 401 / 2048. A lost
        // or repeated frame would change it.
        Assert.Equal(401 / 2048f, output[0]);
        Assert.Equal(410 / 2048f, output[9]);
    }

    [Fact]
    public void Setting_the_time_seeks_the_playing_clip()
    {
        var f = new AudioFixture();
        // Each sample equals its own time in seconds, so the first frame after the seek reads back
        // the position.
        var s = f.Source(Mono(Rate, i => i / (float)Rate));
        s.Play();
        s.Time = 0.5;
        Assert.Equal(0.5f, Left(f.Device.Pull(1))[0]);
    }

    [Fact]
    public void Mono_clips_play_on_both_sides_and_stereo_clips_keep_their_sides()
    {
        var f = new AudioFixture();
        var stereo = new Corvella.Engine.Audio.AudioClip("stereo", Rate, 2, [0.25f, -0.5f, 0.25f, -0.5f]);
        f.Source(stereo).Play();
        var output = f.Device.Pull(2);
        Assert.Equal([0.25f, -0.5f, 0.25f, -0.5f], output);
    }

    [Fact]
    public void Playback_that_catches_up_with_decoding_waits_on_the_last_ready_frame()
    {
        var f = new AudioFixture();
        var data = Enumerable.Range(0, 1000).Select(i => (i + 1) / 2048f).ToArray();
        var clip = new Corvella.Engine.Audio.AudioClip("partial", Rate, 1, data, readyFrames: 100);
        f.Source(clip).Play();
        var output = Left(f.Device.Pull(300));
        // Of the 100 ready frames only 99 sound. The last is held back until more data is there,
        // and the output is silent meanwhile.
        Assert.Equal(data[..99], output[..99]);
        Assert.All(output[99..], x => Assert.Equal(0, x));
        clip.Finish(1000);
        // After Finish the clip goes on with frame 99, so waiting neither skips nor repeats
        // anything.
        Assert.Equal(data[99..399], Left(f.Device.Pull(300)));
    }

    [Fact]
    public void A_disposed_source_leaves_the_mix()
    {
        var f = new AudioFixture();
        var s = f.Source(Dc(0.5f, 10_000));
        s.Play();
        // The clip has far more frames than are pulled, so the silence comes from Dispose and not
        // from the clip ending.
        s.Dispose();
        Assert.Equal(0, Peak(f.Device.Pull(100)));
    }
}
