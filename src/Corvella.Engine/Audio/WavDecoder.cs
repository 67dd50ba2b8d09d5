/*
 * Turns the bytes of a RIFF wave file into an AudioClip of interleaved float samples. Decode
 * checks the 12-byte header, then walks the chunks: ReadFormat takes channels and rate from the
 * format chunk, and the first data chunk goes through ReadSamples and ends the walk. The format
 * must therefore come before the data, while chunks with other ids are skipped. Input it rejects
 * raises InvalidDataException with the clip's name in the message.
 */
using System.Buffers.Binary;

namespace Corvella.Engine.Audio;

/// <summary>Reads a RIFF wave file of 16-bit PCM, mono or stereo.</summary>
public static class WavDecoder
{
    const int PcmFormat = 1;
    const int ExtensibleFormat = 0xFFFE;
    /// <summary>
    /// Maps -32768 to exactly -1 and 32767 to just under 1.
    /// </summary>
    const float ShortScale = 1f / 32768;

    public static AudioClip Decode(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{name}: not a wave file");
        // Zero channels means no format has been read yet, since ReadFormat returns only 1 or 2.
        int channels = 0, rate = 0;
        var pos = 12;
        while (pos + 8 <= file.Length)
        {
            var id = file.Slice(pos, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(pos + 4, 4));
            // A size running past the end is cut to the bytes left, so a truncated data chunk
            // still yields its samples.
            var body = file.Slice(pos + 8, Math.Min(Math.Max(size, 0), file.Length - pos - 8));
            if (id.SequenceEqual("fmt "u8))
                (channels, rate) = ReadFormat(name, body);
            else if (id.SequenceEqual("data"u8))
            {
                if (channels == 0) throw new InvalidDataException($"{name}: sound data comes before its format");
                return new AudioClip(name, rate, channels, ReadSamples(body, channels));
            }
            // Chunks are padded to an even length.
            pos += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{name}: no sound data");
    }

    static (int Channels, int Rate) ReadFormat(string name, ReadOnlySpan<byte> fmt)
    {
        if (fmt.Length < 16) throw new InvalidDataException($"{name}: format chunk too short");
        var format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        if (format is not (PcmFormat or ExtensibleFormat) || bits != 16)
            throw new InvalidDataException($"{name}: only 16-bit PCM is read (format {format}, {bits} bits)");
        if (channels is not (1 or 2) || rate <= 0)
            throw new InvalidDataException($"{name}: {channels} channels at {rate} Hz cannot be played");
        return (channels, rate);
    }

    static float[] ReadSamples(ReadOnlySpan<byte> data, int channels)
    {
        // Rounds down to whole frames: 7 bytes of stereo give 7 / 2 / 2 * 2 = 2 samples, and the
        // odd bytes are dropped.
        var count = data.Length / 2 / channels * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(i * 2, 2)) * ShortScale;
        return samples;
    }
}
