using Corvella.Engine.Platform.Headless;

namespace Corvella.Game.Tests.Story;

/// <summary>Short clips of one level each, so that where and which one played can be read off the recording.</summary>
static class Sounds
{
    const int Rate = RecordingAudioDevice.Rate;

    /// <summary>A stereo 16-bit file holding <paramref name="level"/> for <paramref name="seconds"/>.</summary>
    public static byte[] Wav(float level, double seconds)
    {
        var frames = (int)(seconds * Rate);
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        w.Write(36 + frames * 4);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)2);
        w.Write(Rate);
        w.Write(Rate * 4);
        w.Write((short)4);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(frames * 4);
        var sample = (short)(level * short.MaxValue);
        for (var i = 0; i < frames * 2; i++) w.Write(sample);
        return ms.ToArray();
    }

    public static float[] Left(HeadlessHost host) => host.RecordedSamples.Where((_, i) => i % 2 == 0).ToArray();

    /// <summary>Where each sound starts: the samples that rise above silence, with the level just after.</summary>
    public static List<(int At, float Level)> Onsets(float[] left)
    {
        const float Silence = 0.01f;
        const int Settle = 8;
        var found = new List<(int, float)>();
        for (var i = 0; i < left.Length; i++)
            if (left[i] > Silence && (i == 0 || left[i - 1] <= Silence))
                found.Add((i, left[Math.Min(i + Settle, left.Length - 1)]));
        return found;
    }
}
