namespace Corvella.Engine.Audio;

/// <summary>
/// A named piece of sound held in memory as interleaved float frames, mono or stereo, at its own sample rate;
/// the mixer converts the rate while it plays. A long piece may still be decoding in the background: it can be
/// played at once, as decoding runs far ahead of playback.
/// </summary>
public sealed class AudioClip
{
    readonly TaskCompletionSource? loading;
    int samples;
    int ready;

    public AudioClip(string name, int sampleRate, int channels, float[] data) : this(name, sampleRate, channels, data, -1) { }

    /// <summary>A clip whose first <paramref name="readyFrames"/> frames are decoded, or all when negative.</summary>
    internal AudioClip(string name, int sampleRate, int channels, float[] data, int readyFrames)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "must be positive");
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "only mono and stereo are played");
        if (data.Length % channels != 0) throw new ArgumentException("the data does not hold whole frames", nameof(data));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Data = data;
        samples = data.Length / channels;
        ready = readyFrames < 0 ? samples : Math.Min(readyFrames, samples);
        if (ready < samples) loading = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Interleaved samples, <see cref="Channels"/> per frame; only the first <see cref="Samples"/> frames count.</summary>
    public float[] Data { get; }

    /// <summary>Frames, that is samples per channel. Known before decoding ends; a file found short lowers it then.</summary>
    public int Samples => Volatile.Read(ref samples);

    /// <summary>Duration in seconds at normal pitch.</summary>
    public double Length => (double)Samples / SampleRate;

    /// <summary>Completes when every frame is decoded.</summary>
    public Task Loaded => loading?.Task ?? Task.CompletedTask;

    /// <summary>Frames decoded so far; the mixer plays no further.</summary>
    internal int ReadyFrames => Volatile.Read(ref ready);

    /// <summary>The decoder has filled this many frames; the array writes before it are visible to the mixer after.</summary>
    internal void Publish(int frames) => Volatile.Write(ref ready, frames);

    /// <summary>Decoding is over, with this many frames in all.</summary>
    internal void Finish(int frames)
    {
        Volatile.Write(ref samples, Math.Min(frames, samples));
        Volatile.Write(ref ready, frames);
        loading?.TrySetResult();
    }

    public override string ToString() => Name;
}
