using NVorbis;

namespace Corvella.Engine.Audio;

/// <summary>
/// Decodes Ogg Vorbis into memory. A minute of music takes about a fifth of a second, too long to hold up the
/// game, so <see cref="Open"/> returns after the first second and decodes the rest on a worker thread.
/// </summary>
public static class OggDecoder
{
    const double LeadSeconds = 1;
    const int BlockFrames = 8192;

    /// <summary>Decodes the whole file before returning.</summary>
    public static AudioClip Decode(string name, Stream stream) => Open(name, stream, int.MaxValue, ownsStream: false);

    /// <summary>Returns once the first second is decoded; <see cref="AudioClip.Loaded"/> completes with the rest.</summary>
    public static AudioClip Open(string name, byte[] file) =>
        Open(name, new MemoryStream(file, writable: false), leadFrames: -1, ownsStream: true);

    /// <summary>Decodes <paramref name="leadFrames"/> frames (one second when negative) now and the rest in the background.</summary>
    internal static AudioClip Open(string name, Stream stream, int leadFrames, bool ownsStream)
    {
        var reader = new VorbisReader(stream, closeOnDispose: ownsStream);
        try
        {
            var channels = reader.Channels;
            if (channels is not (1 or 2))
                throw new InvalidDataException($"{name}: {channels} channels cannot be played");
            var total = reader.TotalSamples;
            if (total is < 0 or > int.MaxValue / 2) throw new InvalidDataException($"{name}: length unknown or too long");
            var clip = new AudioClip(name, reader.SampleRate, channels, new float[total * channels], readyFrames: 0);
            var lead = leadFrames < 0 ? (int)(LeadSeconds * reader.SampleRate) : leadFrames;
            if (!DecodeUpTo(reader, clip, lead))
            {
                reader.Dispose();
                return clip;
            }
            Task.Run(() => DecodeRest(reader, clip));
            return clip;
        }
        catch
        {
            reader.Dispose();
            throw;
        }
    }

    static void DecodeRest(VorbisReader reader, AudioClip clip)
    {
        try { DecodeUpTo(reader, clip, int.MaxValue); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"{clip.Name}: decoding stopped after {clip.ReadyFrames} frames ({e.Message})");
            clip.Finish(clip.ReadyFrames);
        }
        finally { reader.Dispose(); }
    }

    /// <summary>Decodes until <paramref name="frames"/> frames are ready; true while more remain.</summary>
    static bool DecodeUpTo(VorbisReader reader, AudioClip clip, int frames)
    {
        var channels = clip.Channels;
        var data = clip.Data;
        var filled = clip.ReadyFrames * channels;
        var limit = (int)Math.Min(data.Length, (long)frames * channels);
        while (filled < limit)
        {
            var read = reader.ReadSamples(data.AsSpan(filled, Math.Min(BlockFrames * channels, limit - filled)));
            if (read <= 0) break;
            filled += read;
            clip.Publish(filled / channels);
        }
        // The header's length can overstate a damaged file; what decoded is the clip.
        if (filled < limit || filled == data.Length)
        {
            clip.Finish(filled / channels);
            return false;
        }
        return true;
    }
}
