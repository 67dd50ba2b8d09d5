using Corvella.Engine.Platform.Headless;
using Corvella.Game.Services;

namespace Corvella.Game.Tests.Story;

public class BeepTests
{
    const int Rate = RecordingAudioDevice.Rate;
    const double Tick = 0.01;

    // Three short ticks of different levels; a beep of one never runs into the next.
    static ContentOverlay Ticks() => new(
        ("Audio/SE/tick1.wav", Sounds.Wav(0.1f, Tick)),
        ("Audio/SE/tick2.wav", Sounds.Wav(0.2f, Tick)),
        ("Audio/SE/tick3.wav", Sounds.Wav(0.3f, Tick)));

    [Fact]
    public void A_narration_line_beeps_with_the_real_clip_on_the_dialogue_channel_only()
    {
        using var f = new NarrationBarFixture();
        var audio = AudioManager.Instance!;
        f.Host.RecordingAudio.Clear();
        f.Bar.SayNarrationManga("思考", "汤里到底多了什么？", "bp1");
        f.Host.RunFor(0.3);

        Assert.Equal("Audio/SE/bp1", audio.SESources[AudioManager.SE_CHANNEL_DIALOGUE].Clip?.Name);
        // The title's jingle may still sit on the interface channel; a beep must never land there.
        Assert.NotEqual("Audio/SE/bp1", audio.SESources[AudioManager.SE_CHANNEL_UI].Clip?.Name);
        var loudest = Sounds.Left(f.Host).Max(MathF.Abs);
        Assert.True(loudest > 0.05f, $"the beeps are silent: peak {loudest}");
    }

    [Theory]
    [InlineData("我", "Audio/SE/bp6")]
    [InlineData("终焉小姐", "Audio/SE/bp2")]
    [InlineData("bp3", "Audio/SE/bp3")]
    [InlineData("没有这个声音", null)]
    public void A_speaker_beeps_with_their_own_clip_and_any_other_key_is_a_clip_itself(string beepKey, string? clip)
    {
        using var f = new NarrationBarFixture();
        f.Bar.BeepKey = beepKey;
        f.Say("嗯嗯，是这样。", wait: false);
        f.Host.RunFor(0.5);
        Assert.Equal(clip, AudioManager.Instance!.SESources[AudioManager.SE_CHANNEL_DIALOGUE].Clip?.Name);
        Assert.DoesNotContain(f.Host.LogLines, l => l.Contains("没有这个声音"));
    }

    [Fact]
    public void Fast_letters_beep_at_most_every_seventy_milliseconds_and_the_first_letter_always_beeps()
    {
        using var content = Ticks();
        using var f = new NarrationBarFixture(contentRoot: content.Root);
        f.Writter.Player.waitForNormalChars = 0.02f;
        f.Host.RecordingAudio.Clear();
        // Started inside a step, as the stage does, so that every beep is mixed at the same point of its step.
        f.Bar.CallLater(0, () => f.Bar.SayNarrationManga("", new string('啊', 30), "tick1"));
        f.Host.RunFor(0.8);

        var onsets = Sounds.Onsets(Sounds.Left(f.Host));
        Assert.InRange(onsets[0].At, 0, 2 * Rate / 60);
        var gaps = onsets.Zip(onsets.Skip(1), (a, b) => (b.At - a.At) / (double)Rate).ToList();
        Assert.All(gaps, g => Assert.True(g > 0.07, $"beeps {g:0.000} s apart"));
        // 30 letters over 0.58 s: a beep for each letter would be 30; one per five steps is 7.
        Assert.InRange(onsets.Count, 6, 8);
    }

    [Fact]
    public void Beeps_in_sequence_cycle_through_the_clips_and_a_new_sequence_starts_at_the_first()
    {
        using var content = Ticks();
        using var f = new NarrationBarFixture(contentRoot: content.Root);
        var w = f.Writter;
        f.Writter.Player.waitForNormalChars = 0.1f;
        f.Say("一二三四五", wait: false);
        w.EnableWritterBeep(true);
        w.SetWritterBeeps(["tick1", "tick2", "tick3"], random: false);
        f.Host.RecordingAudio.Clear();
        // Beeps were switched on after the first letter: the next four beep.
        f.Host.RunFor(0.5);
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.1f], Levels(f));

        w.SetWritterBeeps(["tick1", "tick2", "tick3"], random: false);
        f.Host.RecordingAudio.Clear();
        f.Start(w.Write("六七", false));
        f.Host.RunFor(0.3);
        Assert.Equal([0.1f, 0.2f], Levels(f));
    }

    static float[] Levels(NarrationBarFixture f) =>
        Sounds.Onsets(Sounds.Left(f.Host)).Select(o => MathF.Round(o.Level, 2)).ToArray();
}
