/*
 * Checks background music by what reaches the audio device and by the state of AudioManager's
 * sources. Each test overlays the content with generated constant-level clips, boots the game to
 * the title and plays through AudioManager.Instance. Where sound matters, the recording is cleared
 * just before the stretch of interest, so sample positions count from there. Sources work in
 * pairs: activeBgmIndex points at the first of the playing pair, and the one after it carries the
 * looping part.
 */
using Corvella.Engine;
using Corvella.Engine.Platform.Headless;
using Corvella.Game.Services;
using Corvella.Game.Tests.Story;

namespace Corvella.Game.Tests.Services;

public class AudioManagerTests
{
    const int Rate = RecordingAudioDevice.Rate;
    /// <summary>
    /// Equal in size and opposite in sign, so the sign of a recorded sample tells which clip it
    /// came from, whatever the volume.
    /// </summary>
    const float IntroLevel = 0.25f;
    const float LoopLevel = -0.25f;

    // The intro-and-loop key of the music table, with files whose levels tell them apart.
    static ContentOverlay Music() => new(
        ("Audio/BGM/CVIntro.ogg", null), ("Audio/BGM/CVLoop.ogg", null),
        ("Audio/BGM/CVIntro.wav", Sounds.Wav(IntroLevel, 0.5)), ("Audio/BGM/CVLoop.wav", Sounds.Wav(LoopLevel, 1.0)),
        ("Audio/BGM/Plain.wav", Sounds.Wav(IntroLevel, 1.0)));

    [Fact]
    public void The_loop_follows_its_intro_on_the_next_sample()
    {
        using var content = Music();
        using var host = Game.Boot(contentRoot: content.Root);
        host.ReachTitle();
        host.RecordingAudio.Clear();

        AudioManager.Instance!.PlayBGM("CVLoop", 0f);
        host.RunFor(1.2);

        var left = Sounds.Left(host);
        // Finds the first sample clearly above silence. If none is found the index is -1, which
        // the range check below turns into a failure.
        var introStart = Array.FindIndex(left, s => s > 0.01f);
        var loopStart = Array.FindIndex(left, s => s < -0.01f);
        Assert.InRange(introStart, 0.1 * Rate - 2, 0.1 * Rate + 2);
        // The intro lasts 0.5 s, which is Rate / 2 samples, and the loop must start on exactly the
        // next one.
        Assert.Equal(introStart + Rate / 2, loopStart);
        // Full level right up to the join and right after it: no gap, no overlap.
        var intro = left[loopStart - 1];
        Assert.True(intro > 0.1f, $"last intro sample {intro}");
        // The two levels differ only in sign, so at an unchanged volume the ratio is -1; a fade or
        // an overlap at the join would move it.
        Assert.InRange(left[loopStart] / intro, -1.01, -0.99);
    }

    [Fact]
    public void Music_at_volume_zero_is_silent_and_comes_back_with_the_volume()
    {
        using var content = Music();
        using var host = Game.Boot(contentRoot: content.Root);
        host.ReachTitle();
        var audio = AudioManager.Instance!;
        audio.PlayBGM("Plain", 0f);
        audio.SetVolumeBGM(0);
        // Lets the volume change settle before the recording is cleared, so that sound from before
        // it does not count.
        host.RunFor(0.1);
        host.RecordingAudio.Clear();

        host.RunFor(0.3);
        Assert.All(host.RecordedSamples, s => Assert.Equal(0, s));
        Assert.Equal(0, Corvella.Game.Data.GlobalData.Instance!.BgmVolum);

        audio.SetVolumeBGM(0.5f);
        host.RunFor(0.1);
        host.RecordingAudio.Clear();
        host.RunFor(0.1);
        // Half volume on a level of 0.25 gives 0.125, within 0.01.
        Assert.All(Sounds.Left(host), s => Assert.Equal(IntroLevel * 0.5f, s, 0.01f));
    }

    [Fact]
    public void Playing_the_key_that_plays_changes_nothing_even_when_paused()
    {
        using var content = Music();
        using var host = Game.Boot(contentRoot: content.Root);
        host.ReachTitle();
        var audio = AudioManager.Instance!;
        audio.PlayBGM("Plain", 0f);
        var pair = audio.activeBgmIndex;
        host.RunFor(0.3);

        // The fade and loop: false are both ignored because the key is already playing: the pair
        // stays and its source still loops.
        audio.PlayBGM("Plain", 3f, loop: false);
        Assert.Equal(pair, audio.activeBgmIndex);
        Assert.True(audio.BGMSource[pair + 1].Loop);

        audio.PauseBGM(0);
        audio.PlayBGM("Plain", 0f);
        host.RunFor(0.2);
        Assert.False(audio.BGMSource[pair + 1].IsPlaying);

        // Once stopped, the same key counts as new and starts on another pair.
        audio.StopBGM(0);
        audio.PlayBGM("Plain", 0f);
        Assert.Equal("Plain", audio.playingBgmName);
        Assert.NotEqual(pair, audio.activeBgmIndex);
    }

    [Fact]
    public void Stopping_before_the_loop_starts_keeps_it_from_starting_later()
    {
        using var content = Music();
        using var host = Game.Boot(contentRoot: content.Root);
        host.ReachTitle();
        var audio = AudioManager.Instance!;
        audio.PlayBGM("CVLoop", 0f);
        // Stops while the intro is still running, with the loop still to come. The silent second
        // recorded below covers the time at which it would have started.
        host.RunFor(0.3);

        audio.StopBGM(0);
        host.RunFor(0.1);
        host.RecordingAudio.Clear();
        host.RunFor(1.0);

        Assert.All(host.RecordedSamples, s => Assert.Equal(0, s));
        Assert.Null(audio.playingBgmName);
    }

    [Fact]
    public void Resuming_cancels_a_pause_that_is_still_fading()
    {
        using var content = Music();
        using var host = Game.Boot(contentRoot: content.Root);
        host.ReachTitle();
        var audio = AudioManager.Instance!;
        audio.PlayBGM("Plain", 0f);
        host.RunFor(0.2);
        var main = audio.BGMSource[audio.activeBgmIndex + 1];

        audio.PauseBGM(1f);
        host.RunFor(0.3);
        audio.UnpauseBGM(0);
        // Runs well past the one second the pause fade would have taken, so a fade left alive
        // would have stopped the source or lowered its volume.
        host.RunFor(1.5);

        Assert.True(main.IsPlaying);
        Assert.Equal(1, main.Volume);
    }

    [Fact]
    public void Missing_clips_change_nothing()
    {
        using var content = Music();
        using var host = Game.Boot(contentRoot: content.Root);
        host.ReachTitle();
        var audio = AudioManager.Instance!;
        audio.PlayBGM("Plain", 0f);

        audio.PlayBGM("NoSuchPiece", 0f);
        audio.PlaySE("NoSuchSound");
        audio.PlayVoice("NoSuchVoice");

        Assert.Equal("Plain", audio.playingBgmName);
        Assert.Equal(0, audio.GetBusAnalyserPeak());
        // With no voice playing the length is -1, so the failed PlayVoice left nothing behind.
        Assert.Equal(-1, audio.GetPlayingVoiceLength());
    }
}
