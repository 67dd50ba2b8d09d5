using NVorbis;

namespace Corvella.Engine.Audio;

/// <summary>Decodes a whole Ogg Vorbis file into memory.</summary>
public static class OggDecoder
{
    public static AudioClip Decode(string name, Stream stream)
    {
        using var reader = new VorbisReader(stream, closeOnDispose: false);
        var channels = reader.Channels;
        if (channels is not (1 or 2))
            throw new InvalidDataException($"{name}: {channels} channels cannot be played");
        var total = reader.TotalSamples;
        if (total is < 0 or > int.MaxValue / 2) throw new InvalidDataException($"{name}: length unknown or too long");
        var data = new float[total * channels];
        var filled = 0;
        while (filled < data.Length)
        {
            var read = reader.ReadSamples(data.AsSpan(filled));
            if (read <= 0) break;
            filled += read;
        }
        // The header's length can overstate a truncated file; keep what decoded.
        if (filled < data.Length) Array.Resize(ref data, filled / channels * channels);
        return new AudioClip(name, reader.SampleRate, channels, data);
    }
}
