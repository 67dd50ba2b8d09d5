using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Corvella.Engine;
using Corvella.Engine.Platform;
using SDL;

namespace Corvella.Desktop;

/// <summary>
/// The sound card through an SDL audio stream that asks for samples as it needs them. Without a device the mixer
/// is still pulled at the real-time rate, so that the audio clock, and what waits on it, keeps going.
/// </summary>
sealed unsafe class SdlAudioDevice : IAudioDevice, IDisposable
{
    const int Rate = 48000;
    const int Channels = 2;
    const int BytesPerFrame = Channels * sizeof(float);
    /// <summary>How often the silent clock wakes to pull what real time has played.</summary>
    const int SilentTickMilliseconds = 10;
    const int SilentMaxFramesPerPull = 4096;

    readonly SDL_AudioStream* stream;
    GCHandle self;
    volatile AudioFill? fill;
    volatile bool gamePaused;
    volatile bool hostPaused;
    volatile bool disposed;
    Thread? silentClock;
    bool fillFailed;
    float[] buffer = new float[SilentMaxFramesPerPull * Channels];

    SdlAudioDevice()
    {
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Warning($"No sound device; running silently. ({SDL3.SDL_GetError()})");
            return;
        }
        self = GCHandle.Alloc(this);
        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = Rate };
        // Opening the stream, not initialising audio, is what fails on a machine without a sound card.
        stream = SDL3.SDL_OpenAudioDeviceStream(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &OnStreamNeedsData,
            GCHandle.ToIntPtr(self));
        if (stream == null)
        {
            Log.Warning($"No sound device; running silently. ({SDL3.SDL_GetError()})");
            self.Free();
            return;
        }
        Log.Info($"Sound: {Rate} Hz stereo");
    }

    public static SdlAudioDevice Open() => new();

    public bool IsOpen => stream != null;

    public int SampleRate => Rate;

    public void Start(AudioFill fill)
    {
        this.fill = fill;
        if (IsOpen) ApplyPause();
        else if (silentClock == null)
        {
            silentClock = new Thread(RunSilentClock) { IsBackground = true, Name = "Silent audio clock" };
            silentClock.Start();
        }
    }

    /// <summary>The game's own pause (a menu, a cut scene).</summary>
    public void Pause(bool paused)
    {
        gamePaused = paused;
        ApplyPause();
    }

    /// <summary>The host's pause, while the window is in the background.</summary>
    public void SetHostPaused(bool paused)
    {
        hostPaused = paused;
        ApplyPause();
    }

    bool Running => fill != null && !gamePaused && !hostPaused && !disposed;

    void ApplyPause()
    {
        if (!IsOpen) return;
        if (Running) SDL3.SDL_ResumeAudioStreamDevice(stream);
        else SDL3.SDL_PauseAudioStreamDevice(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnStreamNeedsData(IntPtr userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (additionalBytes <= 0) return;
        var device = (SdlAudioDevice)GCHandle.FromIntPtr(userdata).Target!;
        var samples = device.Pull(additionalBytes / BytesPerFrame);
        fixed (float* data = samples)
            SDL3.SDL_PutAudioStreamData(stream, (IntPtr)data, samples.Length * sizeof(float));
    }

    /// <summary>Asks the mixer for frames; silence when it has none or fails (an exception must not reach SDL's thread).</summary>
    Span<float> Pull(int frames)
    {
        if (buffer.Length < frames * Channels) buffer = new float[frames * Channels];
        var span = buffer.AsSpan(0, frames * Channels);
        span.Clear();
        var current = fill;
        if (current == null || fillFailed) return span;
        try
        {
            current(span);
        }
        catch (Exception e)
        {
            fillFailed = true;
            span.Clear();
            Runtime.ReportException(e, "the sound mixer");
        }
        return span;
    }

    void RunSilentClock()
    {
        var clock = Stopwatch.StartNew();
        long framesPulled = 0;
        var wasRunning = false;
        while (!disposed)
        {
            Thread.Sleep(SilentTickMilliseconds);
            if (!Running)
            {
                wasRunning = false;
                continue;
            }
            if (!wasRunning)
            {
                // Time spent paused is not owed to the mixer.
                clock.Restart();
                framesPulled = 0;
                wasRunning = true;
            }
            var due = (long)(clock.Elapsed.TotalSeconds * Rate) - framesPulled;
            while (due > 0)
            {
                var frames = (int)Math.Min(due, SilentMaxFramesPerPull);
                Pull(frames);
                framesPulled += frames;
                due -= frames;
            }
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (IsOpen)
        {
            SDL3.SDL_DestroyAudioStream(stream);
            self.Free();
        }
        silentClock?.Join();
    }
}
