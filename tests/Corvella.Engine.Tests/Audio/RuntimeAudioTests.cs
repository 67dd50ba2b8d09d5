/*
 * Tests audio as the static Runtime wires it up, from the platform's device to tweened volume.
 * Each test resets the runtime, starts it on a platform that offers only a fake sound card, and
 * resets it again afterwards. Runtime.Step advances tweens and device pulls advance audio, so the
 * two clocks move independently.
 */
using Corvella.Engine.Platform;
using static Corvella.Engine.Tests.Audio.AudioFixture;

namespace Corvella.Engine.Tests.Audio;

[Collection("Runtime")]
public sealed class RuntimeAudioTests : IDisposable
{
    /// <summary>A platform offering only a sound card.</summary>
    sealed class SoundOnlyPlatform(IAudioDevice audio) : IPlatform
    {
        /// <summary>
        /// Services these tests do not need throw, so any use of them by the runtime shows up as a
        /// failure.
        /// </summary>
        public IClock Clock => throw new NotSupportedException();
        public IStorage Storage => throw new NotSupportedException();
        public IAudioDevice Audio => audio;
        public HttpClient Http => throw new NotSupportedException();
        public IBrowser Browser => throw new NotSupportedException();
        public INotifications Notifications => throw new NotSupportedException();
        public string LanguageTag => "en";
        public string ContentRoot => "";
        public void Quit() { }
    }

    readonly FakeAudioDevice device = new(44100);

    public RuntimeAudioTests()
    {
        Runtime.Reset();
        Runtime.Start(new SoundOnlyPlatform(device));
    }

    public void Dispose() => Runtime.Reset();

    [Fact]
    public void Starting_attaches_the_platform_device_and_a_reset_silences_the_old_mixer()
    {
        Assert.True(Runtime.Audio.IsAttached);
        Assert.Equal(44100, Runtime.Audio.SampleRate);
        var s = Runtime.Audio.CreateSource(Runtime.Audio.Mixer.Voice);
        s.Clip = Dc(0.5f, 10_000, 44100);
        s.Play();
        Assert.Equal(0.5f, Peak(device.Pull(100)));
        Assert.Equal(100 / 44100.0, Runtime.Audio.DspTime, 12);
        Runtime.Reset();
        Assert.False(Runtime.Audio.IsAttached);
        // The device still holds the old callback and can go on pulling after the reset; it must
        // then get silence.
        Assert.Equal(0, Peak(device.Pull(100)));
    }

    [Fact]
    public void A_volume_fade_is_a_tween_stepped_by_the_runtime_and_targeted_at_the_source()
    {
        var s = Runtime.Audio.CreateSource(Runtime.Audio.Mixer.Music);
        s.Clip = Dc(0.5f, 100_000, 44100);
        s.Play();
        s.FadeVolume(0, 0.5f).SetEase(Tweening.Ease.Linear);
        // This first step only starts the tween. The next five cover 0.25 of its 0.5 s, leaving
        // the volume halfway.
        Runtime.Step(0.05);
        for (var i = 0; i < 5; i++) Runtime.Step(0.05);
        Assert.Equal(0.5f, s.Volume, 3);
        Assert.True(Runtime.Tweens.IsTweening(s));
        // Five steps would reach the end; the sixth leaves room for rounding.
        for (var i = 0; i < 6; i++) Runtime.Step(0.05);
        Assert.Equal(0, s.Volume);
        // Lets the mixer finish smoothing the last volume change before silence is checked.
        device.Pull(1024);
        Assert.Equal(0, Peak(device.Pull(100)));
    }
}
