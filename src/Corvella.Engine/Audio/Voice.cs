namespace Corvella.Engine.Audio;

/// <summary>
/// One clip being played by a source: a position in the clip's own frames, read with linear interpolation so
/// that any clip rate and pitch land on the device rate. Touched only under the mixer's lock.
/// </summary>
sealed class Voice
{
    public AudioClip? Clip;
    public double Position;
    public float Scale = 1;
    public bool Loop;
    public bool Active;

    /// <summary>The device frame it begins on; earlier frames of a chunk stay silent.</summary>
    public long StartFrame;

    /// <summary>When it began, so the oldest one-shot can give way to a new one.</summary>
    public long Order;

    public void Begin(AudioClip clip, float scale, bool loop, long startFrame, long order)
    {
        Clip = clip;
        Scale = scale;
        Loop = loop;
        StartFrame = startFrame;
        Order = order;
        Position = 0;
        Active = true;
    }

    public void Halt() => Active = false;

    public bool IsWaiting(long now) => Active && StartFrame > now;

    /// <summary>While paused, a voice that has not started yet waits longer by the same amount.</summary>
    public void Hold(long chunkStart, int frames)
    {
        if (StartFrame > chunkStart) StartFrame += frames;
    }

    /// <summary>Adds <paramref name="frames"/> frames into interleaved stereo, advancing by <paramref name="step"/> clip frames each.</summary>
    public void Render(Span<float> stereo, int frames, long chunkStart, double step)
    {
        var clip = Clip!;
        var data = clip.Data;
        var length = clip.Samples;
        var ready = clip.ReadyFrames;
        if (length == 0) { Active = false; return; }
        var stereoClip = clip.Channels == 2;
        var first = 0;
        if (StartFrame > chunkStart)
        {
            var wait = StartFrame - chunkStart;
            if (wait >= frames) return;
            first = (int)wait;
        }
        for (var i = first; i < frames; i++)
        {
            if (Position >= length)
            {
                if (!Loop) { Active = false; return; }
                Position %= length;
            }
            var i0 = (int)Position;
            var frac = (float)(Position - i0);
            var i1 = i0 + 1;
            // Past the last frame a loop leads back into its first; a one-shot holds its last.
            if (i1 >= length) i1 = Loop ? 0 : i0;
            // Playback caught up with a clip still decoding: wait on this frame rather than read unfilled memory.
            if (Math.Max(i0, i1) >= ready) return;
            float left, right;
            if (stereoClip)
            {
                left = Lerp(data[2 * i0], data[2 * i1], frac);
                right = Lerp(data[2 * i0 + 1], data[2 * i1 + 1], frac);
            }
            else
                left = right = Lerp(data[i0], data[i1], frac);
            stereo[2 * i] += left * Scale;
            stereo[2 * i + 1] += right * Scale;
            Position += step;
        }
        // Ending on the last frame frees the voice now rather than a chunk later.
        if (!Loop && Position >= length) Active = false;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
