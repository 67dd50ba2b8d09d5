/*
 * Checks the spectrum an audio source reports against tones whose answer can be worked out. The
 * helper Playing loops a one-second stereo clip built from two functions and pulls frames from the
 * device, since analysis only sees sound that has been pulled. The tests then read 128 bins from
 * one channel and compare peak, level or silence. Whatever changes after that, such as volume or a
 * stop, needs another pull before the spectrum shows it.
 */
using Corvella.Engine.Audio;
using static Corvella.Engine.Tests.Audio.AudioFixture;

namespace Corvella.Engine.Tests.Audio;

public class SpectrumTests
{
    const int Bins = 128;
    /// <summary>
    /// The bins split the range from zero to half the sample rate evenly, so bin k is centred on k
    /// * Rate / 256.
    /// </summary>
    const double BinHz = (double)Rate / (2 * Bins);

    /// <summary>A source looping a stereo clip (left and right as given) after enough frames to fill the analysis.</summary>
    static (AudioFixture, AudioSource) Playing(Func<int, float> left, Func<int, float> right)
    {
        var f = new AudioFixture();
        var data = new float[2 * Rate];
        for (var i = 0; i < Rate; i++)
        {
            data[2 * i] = left(i);
            data[2 * i + 1] = right(i);
        }
        var s = f.Source(new AudioClip("stereo", Rate, 2, data));
        s.Loop = true;
        s.Play();
        f.Device.Pull(1000);
        return (f, s);
    }

    static float Sine(double hz, float amplitude, int i) => amplitude * (float)Math.Sin(2 * Math.PI * hz * i / Rate);

    /// <summary>
    /// On equal maxima the lowest bin wins, so an all-zero spectrum gives 0.
    /// </summary>
    static int PeakBin(float[] spectrum) => Array.IndexOf(spectrum, spectrum.Max());

    [Fact]
    public void A_1_kHz_sine_peaks_at_its_bin_on_its_own_channel_with_little_leakage()
    {
        var (_, s) = Playing(i => Sine(1000, 0.5f, i), _ => 0);
        var left = new float[Bins];
        var right = new float[Bins];
        s.GetSpectrumData(left, 0);
        s.GetSpectrumData(right, 1);
        // 1 kHz need not fall on a bin centre, so the nearest bin is expected.
        var bin = (int)Math.Round(1000 / BinHz);
        Assert.Equal(bin, PeakBin(left));
        // The window's side lobes sit near -92 dB; a plainer window leaks well above this.
        for (var k = bin + 6; k < Bins; k++)
            Assert.True(left[k] < 1e-4f * left[bin], $"bin {k} holds {left[k] / left[bin]:E2} of the peak");
        Assert.All(right, x => Assert.Equal(0, x));
    }

    [Fact]
    public void A_sine_on_a_bin_reads_its_amplitude_times_the_source_volume_whatever_the_groups()
    {
        // 8 * BinHz makes one cycle last exactly 32 samples. A tone between two bins would share
        // its level among them and read below 0.5.
        var (f, s) = Playing(i => Sine(8 * BinHz, 0.5f, i), i => Sine(8 * BinHz, 0.5f, i));
        var spectrum = new float[Bins];
        s.GetSpectrumData(spectrum, 0);
        Assert.Equal(0.5f, spectrum[8], 3);
        s.Volume = 0.5f;
        f.Audio.Mixer.SetDecibels(f.Audio.Mixer.Master, float.NegativeInfinity);
        // Replaces the analysed samples with ones at the new volume. The master is silent by now,
        // yet 0.5 * 0.5 = 0.25 is expected, so the reading follows the source's volume and not the
        // mixer's.
        f.Device.Pull(1000);
        s.GetSpectrumData(spectrum, 1);
        Assert.Equal(0.25f, spectrum[8], 3);
    }

    [Fact]
    public void A_silent_source_gives_zero_and_a_stopped_one_does_once_its_sound_has_passed()
    {
        var (f, s) = Playing(i => Sine(1000, 0.5f, i), i => Sine(1000, 0.5f, i));
        var idle = f.Source(Dc(0.5f, 100));
        var spectrum = new float[Bins];
        idle.GetSpectrumData(spectrum, 0);
        Assert.All(spectrum, x => Assert.Equal(0, x));
        s.Stop();
        // 256 frames of silence push the last of the tone out of the analysis.
        f.Device.Pull(2 * Bins);
        s.GetSpectrumData(spectrum, 0);
        Assert.All(spectrum, x => Assert.Equal(0, x));
    }

    [Fact]
    public void Repeated_calls_allocate_nothing()
    {
        var (_, s) = Playing(i => Sine(1000, 0.5f, i), _ => 0);
        var spectrum = new float[Bins];
        // Warm both channels first; the runtime's own recompilation of a hot method may allocate once, so the
        // quietest of a few rounds is what counts.
        for (var i = 0; i < 4; i++) s.GetSpectrumData(spectrum, i % 2);
        var least = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++) s.GetSpectrumData(spectrum, i % 2);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }

    [Theory]
    [InlineData(100, 0)]
    [InlineData(16, 0)]
    [InlineData(2048, 0)]
    [InlineData(128, 2)]
    public void Sizes_that_are_not_powers_of_two_in_range_and_unknown_channels_are_refused(int bins, int channel)
    {
        var s = new AudioFixture().Source();
        // 100 is no power of two, 16 and 2048 lie outside the range, and 128 is a good size, so
        // there only channel 2 can be refused. ThrowsAny also accepts exceptions derived from
        // ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => s.GetSpectrumData(new float[bins], channel));
    }
}
