/*
 * Checks the mixer's arithmetic and its behaviour under load. Steady clips make levels easy to
 * read: the output is the clip level times the source volume times the gain of each group on the
 * way to the master. Further tests cover limiting of loud sums, smoothing of volume changes,
 * allocation while mixing, and commands sent while another thread pulls audio.
 */
using Corvella.Engine.Audio;
using static Corvella.Engine.Tests.Audio.AudioFixture;

namespace Corvella.Engine.Tests.Audio;

public class MixerTests
{
    /// <summary>Level of a steady 0.5 source on the music bus after the given settings.</summary>
    static float MusicLevel(Action<AudioMixer> set, float volume = 1)
    {
        // The settings go in before the source plays, so no volume change happens during the
        // measurement. The clip is longer than the 1000 frames pulled and cannot end early.
        var f = new AudioFixture();
        set(f.Audio.Mixer);
        var s = f.Source(Dc(0.5f, 10_000), f.Audio.Mixer.Music);
        s.Volume = volume;
        s.Play();
        return Left(f.Device.Pull(1000)).Max();
    }

    [Theory]
    [InlineData("Master", float.NegativeInfinity)]
    [InlineData("Master", -80f)]
    [InlineData("BGM", float.NegativeInfinity)]
    [InlineData("BGM", -120f)]
    public void A_group_at_or_below_minus_80_dB_silences_what_plays_through_it(string group, float db)
    {
        // By the formula −80 dB is a factor of 0.0001 and would leave 0.00005 of the 0.5 source.
        // Expecting exactly 0 shows that this level counts as off.
        Assert.Equal(0, MusicLevel(m => m.SetDecibels(m.FindGroup(group)!, db)));
    }

    /// <summary>
    /// A change of 6.0206 dB is a factor of two, since 10^(6.0206 / 20) = 2. Lowering both groups
    /// gives 0.5 × 0.5 × 0.5 = 0.125, and a doubled master cancels a halved source volume.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0.5f)]
    [InlineData(-6.0206f, 0f, 1f, 0.25f)]
    [InlineData(0f, -6.0206f, 1f, 0.25f)]
    [InlineData(-6.0206f, -6.0206f, 1f, 0.125f)]
    [InlineData(0f, 0f, 0.5f, 0.25f)]
    [InlineData(6.0206f, 0f, 0.5f, 0.5f)]
    public void Levels_in_dB_and_the_source_volume_multiply(float masterDb, float musicDb, float volume, float level)
    {
        var measured = MusicLevel(m =>
        {
            m.SetDecibels(m.Master, masterDb);
            m.SetFloat(AudioMixer.MusicVolume, musicDb);
        }, volume);
        Assert.Equal(level, measured, 4);
    }

    [Fact]
    public void Exposed_parameters_reach_their_own_group_only()
    {
        var f = new AudioFixture();
        var m = f.Audio.Mixer;
        m.SetFloat("SEVolume", -12);
        m.SetFloat("VoiceVolume", -3);
        Assert.Equal(-12, m.Effects.Decibels);
        Assert.Equal(-3, m.GetFloat("VoiceVolume"));
        Assert.Equal(0, m.GetFloat("BGMVolume"));
        Assert.Equal(["Master", "BGM", "SE", "Voice"], m.Groups.Select(g => g.Name));
        Assert.All(m.Groups.Skip(1), g => Assert.Same(m.Master, g.Parent));
        var e = Assert.Throws<ArgumentException>(() => m.SetFloat("MusicVolume", 0));
        // The exception for an unknown parameter has to mention a valid one, so a wrong name can
        // be corrected from the message.
        Assert.Contains("BGMVolume", e.Message);
    }

    [Fact]
    public void Many_loud_sources_are_limited_below_full_scale_and_quiet_sound_recovers_after()
    {
        var f = new AudioFixture();
        for (var i = 0; i < 24; i++)
        {
            var s = f.Source(Sine(110 + 37 * i, 0.9f, Rate / 2));
            s.Play();
            // Twelve clips at 0.8 and twelve at −0.7 already add up to 1.2, over full scale before
            // any sine is counted.
            f.Source(Dc(i % 2 == 0 ? 0.8f : -0.7f, Rate / 2)).Play();
        }
        // The pull is exactly as long as the loud clips, so they have all ended when the quiet one
        // starts.
        var loud = f.Device.Pull(Rate / 2);
        Assert.All(loud, x => Assert.InRange(x, -1f, 1f));
        Assert.True(Peak(loud) > 0.9f, "the limiter turns the sum down to the ceiling, not far below it");
        var quiet = f.Source(Dc(0.25f, Rate));
        quiet.Play();
        var after = Left(f.Device.Pull(Rate));
        // Only the last frame is checked, which gives the limiter a second to return to full gain.
        Assert.Equal(0.25f, after[^1], 4);
    }

    [Fact]
    public void A_volume_change_is_smoothed_over_one_chunk_instead_of_a_step()
    {
        var f = new AudioFixture();
        var s = f.Source(Dc(0.5f, Rate));
        s.Play();
        // Plays some frames at the old volume first, so that the change hits a source already
        // sounding.
        f.Device.Pull(100);
        s.Volume = 0;
        var fade = Left(f.Device.Pull(1024));
        // The level may only fall, by less than 0.01 a frame, so the drop from 0.5 needs more than
        // 50 frames.
        for (var i = 1; i < fade.Length; i++)
            Assert.True(fade[i] <= fade[i - 1] && fade[i - 1] - fade[i] < 0.01f, $"step of {fade[i - 1] - fade[i]} at frame {i}");
        Assert.True(fade[0] > 0.49f);
        Assert.Equal(0, fade[^1]);
    }

    [Fact]
    public void Mixing_allocates_nothing_on_the_audio_thread()
    {
        var f = new AudioFixture();
        var music = f.Source(Sine(440, 0.3f, Rate, 44100), f.Audio.Mixer.Music);
        music.Loop = true;
        music.Play();
        var shots = f.Source();
        shots.PlayOneShot(Dc(0.1f, 500));
        shots.PlayOneShot(Dc(0.1f, 800));
        f.Source(Dc(0.2f, 1000)).PlayScheduled(f.Audio.DspTime + 0.01);
        var buffer = new float[2 * 1500];
        // This warm-up pull of 1500 frames outlasts the one-shots and the scheduled clip, which
        // starts at frame 480 and ends by 1480. The rounds below measure the looping, resampled
        // music and the paused state.
        f.Device.PullInto(buffer);
        // The runtime may recompile a hot mixing method once and allocate for it; the quietest round counts.
        var least = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            f.Audio.SetPaused(true);
            // The counter covers only the current thread, and it works here because the fake
            // device runs the mixer on the thread that pulls.
            var before = GC.GetAllocatedBytesForCurrentThread();
            f.Device.PullInto(buffer);
            f.Audio.SetPaused(false);
            for (var i = 0; i < 20; i++) f.Device.PullInto(buffer);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }

    [Fact]
    public async Task Commands_from_the_main_thread_while_the_audio_thread_mixes_stay_consistent()
    {
        var f = new AudioFixture();
        var sources = Enumerable.Range(0, 4).Select(_ => f.Source(Dc(0.2f, 2000))).ToArray();
        using var stop = new CancellationTokenSource();
        // Written by the mixing task alone and read after that task has been awaited, so it needs
        // no lock.
        var peak = 0f;
        var mixer = Task.Run(() =>
        {
            var buffer = new float[512];
            while (!stop.IsCancellationRequested)
            {
                f.Device.PullInto(buffer);
                foreach (var x in buffer) peak = Math.Max(peak, Math.Abs(x));
            }
        });
        var clip = Dc(0.3f, 300);
        for (var i = 0; i < 20_000; i++)
        {
            // Four sources and five commands share no factor, so over 20 rounds every source meets
            // every case.
            var s = sources[i % sources.Length];
            switch (i % 5)
            {
                case 0: s.Play(); break;
                case 1: s.PlayOneShot(clip); break;
                case 2: s.Volume = i % 7 / 7f; break;
                case 3: _ = s.IsPlaying && s.Time >= 0; break;
                default: if (i % 3 == 0) s.Stop(); else f.Source(clip).Dispose(); break;
            }
        }
        stop.Cancel();
        // Awaiting the task also rethrows any exception from the mixing loop.
        await mixer;
        Assert.InRange(peak, 0.01f, 1f);
    }
}
