using System.Numerics;
using FftSharp;

namespace Corvella.Engine.Audio;

/// <summary>
/// The latest stereo frames a source produced, kept in a ring, and the magnitude spectrum of one channel of them.
/// Buffers are kept between calls, so a steady caller allocates nothing.
/// </summary>
sealed class SourceSpectrum
{
    /// <summary>Frames remembered; the longest transform is this long.</summary>
    public const int Capacity = 2048;
    public const int MinBins = 32;
    public const int MaxBins = Capacity / 2;

    readonly float[] ring = new float[Capacity * 2];
    int written;
    Complex[] buffer = [];
    double[] window = [];

    /// <summary>Appends frames of interleaved stereo scaled by <paramref name="gain"/>; called under the mixer's lock.</summary>
    public void Record(ReadOnlySpan<float> stereo, float gain)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            ring[2 * written] = stereo[i] * gain;
            ring[2 * written + 1] = stereo[i + 1] * gain;
            written = (written + 1) % Capacity;
        }
    }

    public void RecordSilence(int frames)
    {
        for (var f = 0; f < frames; f++)
        {
            ring[2 * written] = ring[2 * written + 1] = 0;
            written = (written + 1) % Capacity;
        }
    }

    /// <summary>Copies the newest 2 × bins samples of a channel, windowed, into the transform buffer; under the lock.</summary>
    public void Capture(int bins, int channel)
    {
        var n = bins * 2;
        if (buffer.Length != n)
        {
            buffer = new Complex[n];
            window = BlackmanHarris(n);
        }
        var start = (written - n + Capacity) % Capacity;
        for (var i = 0; i < n; i++)
            buffer[i] = new Complex(ring[2 * ((start + i) % Capacity) + channel] * window[i], 0);
    }

    /// <summary>
    /// The four-term Blackman-Harris window (side lobes near -92 dB, which the transform library lacks), periodic,
    /// scaled to sum to one so that a sine centred on a bin reads half its amplitude there before doubling.
    /// </summary>
    static double[] BlackmanHarris(int n)
    {
        const double a0 = 0.35875, a1 = 0.48829, a2 = 0.14128, a3 = 0.01168;
        var w = new double[n];
        for (var i = 0; i < n; i++)
        {
            var x = 2 * Math.PI * i / n;
            w[i] = a0 - a1 * Math.Cos(x) + a2 * Math.Cos(2 * x) - a3 * Math.Cos(3 * x);
        }
        var sum = w.Sum();
        for (var i = 0; i < n; i++) w[i] /= sum;
        return w;
    }

    /// <summary>Transforms the captured samples into magnitudes, one per bin from 0 Hz up to half the rate.</summary>
    public void Transform(float[] into)
    {
        FFT.Forward(buffer.AsSpan());
        for (var k = 0; k < into.Length; k++)
            into[k] = (float)(2 * buffer[k].Magnitude);
    }
}
