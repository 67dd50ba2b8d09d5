namespace Corvella.Engine.Platform.Headless;

/// <summary>An always-open sound card that pulls the mixer's samples on each step and keeps them.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public const int Rate = 48000;
    const int Channels = 2;

    readonly List<float> recorded = new();
    AudioFill? fill;
    bool paused;
    double framesOwed;

    public bool IsOpen => true;

    public int SampleRate => Rate;

    public bool IsPaused => paused;

    /// <summary>Every interleaved stereo sample pulled so far.</summary>
    public IReadOnlyList<float> Samples => recorded;

    public void Start(AudioFill fill) => this.fill = fill;

    public void Pause(bool paused) => this.paused = paused;

    public void Clear() => recorded.Clear();

    /// <summary>Pulls as many frames as <paramref name="seconds"/> of real time would play, carrying the fraction.</summary>
    internal void Pull(double seconds)
    {
        if (fill == null || paused) return;
        framesOwed += seconds * Rate;
        var frames = (int)framesOwed;
        if (frames == 0) return;
        framesOwed -= frames;
        var buffer = new float[frames * Channels];
        fill(buffer);
        recorded.AddRange(buffer);
    }
}
