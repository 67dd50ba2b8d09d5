using Corvella.Engine.Tweening;

namespace Corvella.Engine.Audio;

/// <summary>
/// Plays one clip at a time into a mixer group, plus any number of overlapping one-shots. Made by
/// <see cref="AudioSystem.CreateSource"/>; every member is called from the main thread.
/// </summary>
public sealed partial class AudioSource : IDisposable
{
    /// <summary>One-shots that may sound at once; a further one replaces the oldest.</summary>
    public const int MaxOneShots = 16;

    readonly AudioSystem system;
    readonly object gate;
    readonly Voice main = new();
    readonly Voice[] oneShots = new Voice[MaxOneShots];
    readonly SourceSpectrum spectrum = new();
    long voicesStarted;
    AudioClip? clip;
    bool loop;
    float volume = 1;
    float pitch = 1;
    bool paused;
    float appliedGain;
    bool wasSounding;

    internal AudioSource(AudioSystem system, AudioMixerGroup group, object gate)
    {
        this.system = system;
        this.gate = gate;
        Group = group;
        for (var i = 0; i < oneShots.Length; i++) oneShots[i] = new Voice();
    }

    public AudioMixerGroup Group { get; }

    /// <summary>The clip <see cref="Play"/> starts; changing it leaves the current sound playing.</summary>
    public AudioClip? Clip
    {
        get { lock (gate) return clip; }
        set { lock (gate) clip = value; }
    }

    /// <summary>Whether the main clip repeats; takes effect on the one already playing too.</summary>
    public bool Loop
    {
        get { lock (gate) return loop; }
        set
        {
            lock (gate)
            {
                loop = value;
                main.Loop = value;
            }
        }
    }

    /// <summary>Level from 0 to 1; changes are smoothed over one mixing chunk so a fade has no steps.</summary>
    public float Volume
    {
        get { lock (gate) return volume; }
        set { lock (gate) volume = Math.Clamp(value, 0, 1); }
    }

    /// <summary>Playback rate: 2 plays twice as fast and an octave higher.</summary>
    public float Pitch
    {
        get { lock (gate) return pitch; }
        set { lock (gate) pitch = Math.Max(0, value); }
    }

    /// <summary>True while any of its sounds plays or waits for its scheduled start, unless paused.</summary>
    public bool IsPlaying
    {
        get
        {
            lock (gate)
            {
                if (paused) return false;
                if (main.Active) return true;
                foreach (var v in oneShots)
                    if (v.Active) return true;
                return false;
            }
        }
    }

    /// <summary>The main clip waits for a start set by <see cref="PlayScheduled"/>.</summary>
    public bool IsScheduled
    {
        get { lock (gate) return main.IsWaiting(system.FramesMixedLocked); }
    }

    /// <summary>Position of the main clip in seconds of the clip; setting it seeks.</summary>
    public double Time
    {
        get
        {
            lock (gate) return main.Active ? main.Position / main.Clip!.SampleRate : 0;
        }
        set
        {
            lock (gate)
            {
                if (!main.Active) return;
                main.Position = Math.Clamp(value * main.Clip!.SampleRate, 0, main.Clip.Samples);
            }
        }
    }

    /// <summary>Starts <see cref="Clip"/> from its beginning, replacing the main clip if it plays.</summary>
    public void Play() => Start(0);

    /// <summary>
    /// Starts <see cref="Clip"/> on the device frame of <paramref name="dspTime"/> (see <see cref="AudioSystem.DspTime"/>),
    /// so that one piece can follow another without gap or overlap. The main clip stops now.
    /// </summary>
    public void PlayScheduled(double dspTime) => Start((long)Math.Round(dspTime * system.SampleRate));

    void Start(long startFrame)
    {
        lock (gate)
        {
            paused = false;
            main.Halt();
            if (clip == null) return;
            main.Begin(clip, 1, loop, startFrame, voicesStarted++);
        }
    }

    /// <summary>Plays a clip over whatever this source plays; <see cref="Stop"/> ends it, <see cref="Play"/> does not.</summary>
    public void PlayOneShot(AudioClip shot, float volumeScale = 1)
    {
        lock (gate)
        {
            var slot = oneShots[0];
            foreach (var v in oneShots)
            {
                if (!v.Active) { slot = v; break; }
                if (v.Order < slot.Order) slot = v;
            }
            slot.Begin(shot, Math.Max(0, volumeScale), false, 0, voicesStarted++);
        }
    }

    public void Stop()
    {
        lock (gate)
        {
            paused = false;
            main.Halt();
            foreach (var v in oneShots) v.Halt();
        }
    }

    /// <summary>Holds every sound of this source where it is, including the wait of a scheduled start.</summary>
    public void Pause()
    {
        lock (gate) paused = true;
    }

    public void UnPause()
    {
        lock (gate) paused = false;
    }

    /// <summary>A tween of <see cref="Volume"/> with this source as its target.</summary>
    public ValueTween<float> FadeVolume(float to, float seconds)
    {
        var tween = Tweens.To(() => Volume, v => Volume = v, to, seconds);
        tween.SetTarget(this);
        return tween;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the magnitude spectrum (Blackman-Harris window) of the latest
    /// 2 × into.Length samples of one channel (0 left, 1 right), as set by its volume but before the mixer groups.
    /// Bin k covers k × rate / (2 × into.Length) Hz; a full-scale sine centred on a bin reads about 1 there.
    /// </summary>
    public void GetSpectrumData(float[] into, int channel)
    {
        var bins = into.Length;
        if (bins < SourceSpectrum.MinBins || bins > SourceSpectrum.MaxBins || (bins & (bins - 1)) != 0)
            throw new ArgumentException($"bins must be a power of two from {SourceSpectrum.MinBins} to {SourceSpectrum.MaxBins}, not {bins}", nameof(into));
        if (channel is not (0 or 1)) throw new ArgumentOutOfRangeException(nameof(channel), channel, "0 is left, 1 right");
        lock (gate) spectrum.Capture(bins, channel);
        spectrum.Transform(into);
    }

    /// <summary>Stops it and takes it out of the mix.</summary>
    public void Dispose()
    {
        Stop();
        system.Remove(this);
    }
}
