using Corvella.Engine.Platform;

namespace Corvella.Engine.Audio;

/// <summary>
/// The mixer behind <see cref="Runtime.Audio"/>: sources made here are summed through their groups and a limiter
/// on the device's audio thread. The main thread and the audio thread share state under one short lock, and the
/// audio thread allocates nothing.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>The rate assumed until a device is attached.</summary>
    public const int DefaultSampleRate = 48000;

    /// <summary>Frames mixed at a time; volume changes are smoothed over one chunk.</summary>
    const int ChunkFrames = 512;

    readonly object gate = new();
    readonly List<AudioSource> sources = new();
    readonly float[] scratch = new float[ChunkFrames * 2];
    readonly Limiter limiter = new(DefaultSampleRate);
    readonly AudioClipCache clips;
    IAudioDevice? device;
    long framesMixed;
    int sampleRate = DefaultSampleRate;
    bool paused;
    bool detached;
    bool faultLogged;

    public AudioSystem() : this(() => Runtime.Platform.ContentRoot) { }

    /// <summary>A mixer whose clips are read from <paramref name="contentRoot"/>.</summary>
    public AudioSystem(Func<string> contentRoot)
    {
        clips = new AudioClipCache(contentRoot);
        Mixer = new AudioMixer(gate);
    }

    public AudioMixer Mixer { get; }

    public int SampleRate
    {
        get { lock (gate) return sampleRate; }
    }

    public bool IsAttached => device != null;

    /// <summary>The audio clock: seconds of sound mixed so far. It runs on while paused and without a sound card.</summary>
    public double DspTime => (double)Interlocked.Read(ref framesMixed) / SampleRate;

    /// <summary>True while every source is held by <see cref="SetPaused"/>.</summary>
    public bool IsPaused
    {
        get { lock (gate) return paused; }
    }

    /// <summary>Starts pulling sound into the device, when the platform is set; attaching the same device again does nothing.</summary>
    public void Attach(IAudioDevice output)
    {
        lock (gate)
        {
            if (ReferenceEquals(device, output)) return;
            if (device != null) throw new InvalidOperationException("the mixer already has a device");
            if (output.SampleRate <= 0) throw new ArgumentException($"device rate {output.SampleRate} Hz", nameof(output));
            device = output;
            sampleRate = output.SampleRate;
            limiter.SetSampleRate(sampleRate);
        }
        output.Start(Fill);
    }

    public AudioSource CreateSource(AudioMixerGroup group)
    {
        var source = new AudioSource(this, group, gate);
        lock (gate) sources.Add(source);
        return source;
    }

    /// <summary>
    /// True (the default) lets a long ogg file play while its end still decodes, which keeps loading quick. A host
    /// that mixes faster than real time turns it off, so that playback never waits for the decoder and every run
    /// sounds the same.
    /// </summary>
    public bool DecodeInBackground
    {
        get => clips.DecodeInBackground;
        set => clips.DecodeInBackground = value;
    }

    /// <summary>A clip by content path without extension (.ogg, then .wav), or none when there is no such file.</summary>
    public AudioClip? LoadClip(string path) => clips.Load(path);

    /// <summary>Marks the start of a scene for the clip cache: what is asked for from now on counts as used by it.</summary>
    public void BeginScene(int generation) => clips.Generation = generation;

    /// <summary>Drops long clips that the scene begun at <paramref name="generation"/> has not asked for.</summary>
    public void ReleaseUnusedClips(int generation) => clips.ReleaseUnused(generation);

    /// <summary>
    /// Holds every source where it is (the host calls this when the window loses focus). The clock keeps running,
    /// and scheduled starts wait the same length, so pieces queued one after another stay joined.
    /// </summary>
    public void SetPaused(bool value)
    {
        lock (gate) paused = value;
    }

    internal long FramesMixedLocked => framesMixed;

    internal void Remove(AudioSource source)
    {
        lock (gate) sources.Remove(source);
    }

    /// <summary>After a reset the device may still call the old mixer; it then only gives silence.</summary>
    internal void Detach()
    {
        lock (gate) detached = true;
    }

    /// <summary>The device's callback, on the audio thread.</summary>
    void Fill(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            if (detached) return;
            try { Mix(output); }
            catch (Exception e)
            {
                output.Clear();
                if (!faultLogged) Log.Exception(e, "audio mixing");
                faultLogged = true;
            }
        }
    }

    void Mix(Span<float> output)
    {
        var total = output.Length / 2;
        for (var done = 0; done < total;)
        {
            var frames = Math.Min(ChunkFrames, total - done);
            var chunk = output.Slice(done * 2, frames * 2);
            var work = scratch.AsSpan(0, frames * 2);
            foreach (var s in sources)
                s.MixInto(chunk, work, framesMixed, frames, sampleRate, paused);
            limiter.Process(chunk);
            Interlocked.Add(ref framesMixed, frames);
            done += frames;
        }
    }
}
