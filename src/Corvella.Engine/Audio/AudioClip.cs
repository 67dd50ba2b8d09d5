namespace Corvella.Engine.Audio;

/// <summary>
/// A named piece of sound held in memory as interleaved float frames, mono or stereo, at its own sample rate;
/// the mixer converts the rate while it plays.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, int channels, float[] data)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "must be positive");
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "only mono and stereo are played");
        if (data.Length % channels != 0) throw new ArgumentException("the data does not hold whole frames", nameof(data));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Data = data;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Interleaved samples, <see cref="Channels"/> per frame.</summary>
    public float[] Data { get; }

    /// <summary>Frames, that is samples per channel.</summary>
    public int Samples => Data.Length / Channels;

    /// <summary>Duration in seconds at normal pitch.</summary>
    public double Length => (double)Samples / SampleRate;

    public override string ToString() => Name;
}
