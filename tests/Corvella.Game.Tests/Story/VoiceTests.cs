/*
 * Checks how a spoken line and its voice clip end together. A generated clip is laid over the
 * content as "line", a NarrationBarFixture says a line with it, and the fixture's event list shows
 * when the voice starts and stops. The three ways out are a key press during the voice, the clip
 * running to its end, and a clip that does not exist.
 */
using Corvella.Engine.Input;
using Corvella.Game.Services;

namespace Corvella.Game.Tests.Story;

public class VoiceTests
{
    /// <summary>
    /// Length of the generated clip; the waits below are chosen around it.
    /// </summary>
    const double VoiceSeconds = 1.0;

    static ContentOverlay Voice() => new(("Audio/Voice/line.wav", Sounds.Wav(0.2f, VoiceSeconds)));

    [Fact]
    public void A_click_during_the_voice_stops_it_and_ends_the_line_at_once()
    {
        using var content = Voice();
        using var f = new NarrationBarFixture(contentRoot: content.Root);
        var audio = AudioManager.Instance!;
        f.Bar.BeepKey = "bp1";
        var line = f.Say("好。", voice: "line");
        f.Host.RunFor(0.3);
        Assert.True(audio.IsPlayingVoice());
        // A voiced line does not beep.
        Assert.Null(audio.SESources[AudioManager.SE_CHANNEL_DIALOGUE].Clip);
        Assert.Equal(["start"], f.Events);

        // At 0.3 s the clip is still playing, and this one press both stops it and finishes the
        // line.
        f.Host.Key(Key.Space);
        Assert.False(audio.IsPlayingVoice());
        Assert.Equal(["start", "stop"], f.Events);
        Assert.False(line.IsRunning);
    }

    [Fact]
    public void A_voice_that_ends_by_itself_raises_the_stop_then_the_line_waits_for_one_click()
    {
        using var content = Voice();
        using var f = new NarrationBarFixture(contentRoot: content.Root);
        var line = f.Say("好。", voice: "line");
        f.Host.RunFor(VoiceSeconds - 0.2);
        Assert.Equal(["start"], f.Events);
        // The checks stand at 0.8 s and 1.2 s, on either side of the clip's end. Its end alone
        // does not finish the line.
        f.Host.RunFor(0.4);
        Assert.Equal(["start", "stop"], f.Events);
        Assert.True(line.IsRunning);
        f.Host.Key(Key.Space);
        Assert.False(line.IsRunning);
    }

    [Fact]
    public void A_missing_voice_clip_makes_a_silent_line_that_does_not_wait_for_a_voice()
    {
        using var f = new NarrationBarFixture();
        f.Bar.BeepKey = "bp1";
        // With no click to wait for, the line ends by itself. Both events still come, as a pair,
        // and the beep key set above stays unused although no voice is heard.
        var line = f.Say("好。", voice: "no_such_voice", wait: false);
        f.Host.RunFor(0.3);
        Assert.False(line.IsRunning);
        Assert.Equal(["start", "stop"], f.Events);
        Assert.Null(AudioManager.Instance!.SESources[AudioManager.SE_CHANNEL_DIALOGUE].Clip);
    }
}
