/*
 * Lets tests run the mixer without sound hardware. The fixture attaches a fake device to an
 * AudioSystem, which hands over its fill callback, and a test then pulls frames to move the audio
 * clock by an exact amount. Output is interleaved stereo, which Left and Right split apart, and
 * the clip helpers build samples whose mixed result can be worked out by hand.
 */
using Corvella.Engine.Audio;
using Corvella.Engine.Platform;

namespace Corvella.Engine.Tests.Audio;

/// <summary>A sound card the test drives: each pull runs the mixer's callback for a number of frames.</summary>
sealed class FakeAudioDevice(int sampleRate) : IAudioDevice
{
    /// <summary>
    /// Stays null until Start has run, so nothing may be pulled before the device is attached.
    /// </summary>
    AudioFill? fill;

    public bool IsOpen => true;

    public int SampleRate => sampleRate;

    public bool Paused { get; private set; }

    public void Start(AudioFill callback) => fill = callback;

    public void Pause(bool paused) => Paused = paused;

    /// <summary>Pulls <paramref name="frames"/> frames, <paramref name="chunk"/> at a time, as interleaved stereo.</summary>
    public float[] Pull(int frames, int chunk = 256)
    {
        var output = new float[frames * 2];
        // The last chunk is cut to what is left: 1000 frames at 256 go as three full chunks and
        // one of 232.
        for (var done = 0; done < frames; done += chunk)
            fill!(output.AsSpan(done * 2, Math.Min(chunk, frames - done) * 2));
        return output;
    }

    /// <summary>
    /// Makes a single callback into the caller's buffer and allocates nothing itself, which the
    /// allocation test depends on.
    /// </summary>
    public void PullInto(Span<float> stereo) => fill!(stereo);
}

/// <summary>A mixer on a fake device, and clips made from formulas.</summary>
sealed class AudioFixture
{
    public const int Rate = 48000;

    public AudioFixture(int rate = Rate, string contentRoot = "")
    {
        Device = new FakeAudioDevice(rate);
        Audio = new AudioSystem(() => contentRoot);
        Audio.Attach(Device);
    }

    public FakeAudioDevice Device { get; }

    public AudioSystem Audio { get; }

    public AudioSource Source(AudioClip? clip = null, AudioMixerGroup? group = null)
    {
        var s = Audio.CreateSource(group ?? Audio.Mixer.Effects);
        s.Clip = clip;
        return s;
    }

    public static AudioClip Mono(int frames, Func<int, float> sample, int rate = Rate, string name = "mono")
    {
        var data = new float[frames];
        for (var i = 0; i < frames; i++) data[i] = sample(i);
        return new AudioClip(name, rate, 1, data);
    }

    public static AudioClip Dc(float level, int frames, int rate = Rate) => Mono(frames, _ => level, rate, "dc");

    public static AudioClip Sine(double hz, float amplitude, int frames, int rate = Rate) =>
        Mono(frames, i => amplitude * (float)Math.Sin(2 * Math.PI * hz * i / rate), rate, "sine");

    public static float[] Left(float[] stereo) => Enumerable.Range(0, stereo.Length / 2).Select(i => stereo[2 * i]).ToArray();

    public static float[] Right(float[] stereo) => Enumerable.Range(0, stereo.Length / 2).Select(i => stereo[2 * i + 1]).ToArray();

    /// <summary>
    /// Max throws on an empty sequence, so no samples count as silence.
    /// </summary>
    public static float Peak(float[] samples) => samples.Length == 0 ? 0 : samples.Max(MathF.Abs);
}
