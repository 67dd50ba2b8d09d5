/*
 * Tests how AudioSystem finds, decodes, caches and drops clips. Every test gets a temporary
 * content folder and a log sink that collects messages; Put and PutFixture fill the folder, and
 * LoadClip is then called with a path that has no extension. WAV files are built byte by byte
 * here, while Ogg files come from the fixtures beside the test binaries. Decoded sound is judged
 * by pitch and RMS where the coding is lossy, and sample by sample where it is not.
 */
using System.Buffers.Binary;
using Corvella.Engine.Audio;

namespace Corvella.Engine.Tests.Audio;

public sealed class ClipLoadingTests : IDisposable
{
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("corvella-audio-");
    readonly List<string> logged = new();
    /// <summary>
    /// Kept in a field so that Dispose can remove the very delegate that was added; otherwise later
    /// tests would go on writing into this list.
    /// </summary>
    readonly Log.Sink sink;
    readonly AudioSystem audio;

    public ClipLoadingTests()
    {
        sink = (_, message) => logged.Add(message);
        Log.AddSink(sink);
        audio = new AudioSystem(() => root.FullName);
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        root.Delete(recursive: true);
    }

    void Put(string path, byte[] bytes)
    {
        var file = Path.Combine(root.FullName, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    void PutFixture(string path, string fixture) =>
        Put(path, File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", fixture)));

    /// <summary>Frequency of one channel from its rising zero crossings.</summary>
    static double Frequency(AudioClip clip, int channel)
    {
        // Counts steps from below zero to zero or above. N crossings enclose N − 1 whole periods,
        // so the partial periods at both ends do not distort the result. The channel needs at
        // least two crossings, or the division has a zero divisor.
        int crossings = 0, first = -1, last = -1;
        for (var i = 1; i < clip.Samples; i++)
        {
            if (clip.Data[(i - 1) * clip.Channels + channel] >= 0 || clip.Data[i * clip.Channels + channel] < 0) continue;
            if (first < 0) first = i;
            last = i;
            crossings++;
        }
        return (crossings - 1) * (double)clip.SampleRate / (last - first);
    }

    /// <summary>Root mean square of one channel; lossy coding moves single peaks, not this.</summary>
    static double Rms(AudioClip clip, int channel) =>
        Math.Sqrt(Enumerable.Range(0, clip.Samples).Average(i => Math.Pow(clip.Data[i * clip.Channels + channel], 2)));

    [Fact]
    public void An_ogg_file_decodes_to_its_rate_length_channels_and_pitch()
    {
        PutFixture("Audio/SE/tone.ogg", "sine1k.ogg");
        PutFixture("Audio/BGM/duet.ogg", "stereo1k500.ogg");

        var mono = audio.LoadClip("Audio/SE/tone")!;
        Assert.Equal((1, 22050), (mono.Channels, mono.SampleRate));
        Assert.Equal(0.5, mono.Length, 2);
        // Precision 0 compares after rounding to whole hertz.
        Assert.Equal(1000, Frequency(mono, 0), 0);
        // A sine of amplitude 0.5 has an RMS of 0.354.
        Assert.InRange(Rms(mono, 0), 0.33, 0.37);

        var stereo = audio.LoadClip("Audio/BGM/duet")!;
        Assert.Equal((2, 44100), (stereo.Channels, stereo.SampleRate));
        Assert.Equal(0.25, stereo.Length, 2);
        // The two sides carry different pitches, so swapped or mixed channels would show.
        Assert.Equal(1000, Frequency(stereo, 0), 0);
        Assert.Equal(500, Frequency(stereo, 1), 0);
        Assert.InRange(Rms(stereo, 1), 0.33, 0.37);
        Assert.Empty(logged);
    }

    [Fact]
    public async Task A_clip_decoding_in_the_background_ends_the_same_as_one_decoded_at_once()
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "stereo1k500.ogg"));
        var whole = OggDecoder.Decode("whole", new MemoryStream(bytes));
        // Each decoder gets its own stream, since reading moves the position. Open returns once at
        // least 1000 frames are ready, while the rest is still being decoded.
        var clip = OggDecoder.Open("part", new MemoryStream(bytes), leadFrames: 1000, ownsStream: true);
        // Background decoding may already have moved on, so only a range can be checked here. The
        // full length, however, is known from the start.
        Assert.InRange(clip.ReadyFrames, 1000, whole.Samples);
        Assert.Equal(whole.Samples, clip.Samples);
        // The timeout turns a decoder that never finishes into a failure instead of a hanging run.
        await clip.Loaded.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(whole.Samples, clip.ReadyFrames);
        Assert.Equal(whole.Data, clip.Data);
    }

    [Fact]
    public void A_scene_switch_drops_the_long_clips_it_no_longer_asks_for_and_keeps_the_short_ones()
    {
        const int Rate = 8000;
        // Twelve seconds of silence make a long clip; the click below lasts a tenth of a second
        // and falls on the short side.
        Put("Audio/BGM/old.wav", Wav(1, Rate, new short[12 * Rate]));
        Put("Audio/BGM/kept.wav", Wav(1, Rate, new short[12 * Rate]));
        Put("Audio/SE/click.wav", Wav(1, Rate, new short[Rate / 10]));
        audio.BeginScene(1);
        var music = audio.LoadClip("Audio/BGM/old")!;
        var kept = audio.LoadClip("Audio/BGM/kept")!;
        var click = audio.LoadClip("Audio/SE/click")!;

        audio.BeginScene(2);
        // Asking for the clip again between BeginScene and ReleaseUnusedClips is what marks it as
        // used in scene 2. The old music is not asked for in that span, and neither is the click,
        // which survives by being short.
        Assert.Same(kept, audio.LoadClip("Audio/BGM/kept"));
        audio.ReleaseUnusedClips(2);

        // A different instance means that the old clip left the cache and was decoded afresh.
        Assert.NotSame(music, audio.LoadClip("Audio/BGM/old"));
        Assert.Same(kept, audio.LoadClip("Audio/BGM/kept"));
        Assert.Same(click, audio.LoadClip("Audio/SE/click"));
    }

    /// <summary>
    /// Builds a PCM WAV file in memory. The samples are always written as 16 bits; the bits
    /// argument changes only the header, which is enough to produce a file claiming another depth.
    /// </summary>
    static byte[] Wav(int channels, int rate, short[] samples, int bits = 16, bool oddChunkFirst = false, bool withData = true)
    {
        var chunks = new List<byte[]>();
        var fmt = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, 1);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(4), rate);
        // Bytes per second, then bytes per frame: 32000 Hz stereo at 16 bits gives 128000 and 4.
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(8), rate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), (ushort)bits);
        chunks.Add(Chunk("fmt ", fmt));
        if (oddChunkFirst) chunks.Add(Chunk("LIST", [1, 2, 3]));
        if (withData)
        {
            var data = new byte[samples.Length * 2];
            for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(2 * i), samples[i]);
            chunks.Add(Chunk("data", data));
        }
        var body = chunks.SelectMany(c => c).ToArray();
        // The RIFF size counts the "WAVE" tag and the chunks, but not the eight bytes of tag and
        // size before them.
        return [.. "RIFF"u8, .. BitConverter.GetBytes(4 + body.Length), .. "WAVE"u8, .. body];
    }

    /// <summary>
    /// Chunks start on even offsets. An odd body gets a zero byte that its size field leaves out:
    /// three bytes of content take 4 + 4 + 3 + 1 = 12, and a reader that skips only 11 misses the
    /// next tag.
    /// </summary>
    static byte[] Chunk(string id, byte[] body) =>
        [.. System.Text.Encoding.ASCII.GetBytes(id), .. BitConverter.GetBytes(body.Length), .. body, .. body.Length % 2 == 1 ? new byte[1] : []];

    [Fact]
    public void A_16_bit_wav_reads_sample_for_sample_past_padded_chunks()
    {
        Put("Audio/Voice/hi.wav", Wav(2, 32000, [short.MinValue, 16384, -8192, short.MaxValue], oddChunkFirst: true));
        var clip = audio.LoadClip("Audio/Voice/hi")!;
        Assert.Equal((2, 32000, 2), (clip.Channels, clip.SampleRate, clip.Samples));
        // Samples are divided by 32768, so the lowest value becomes exactly −1 and the highest
        // stays just under 1.
        Assert.Equal([-1f, 0.5f, -0.25f, 32767 / 32768f], clip.Data);
        Assert.Same(clip, audio.LoadClip("Audio/Voice/hi"));
    }

    [Fact]
    public void A_missing_clip_is_none_and_nothing_is_logged()
    {
        // A file that does not exist gives null silently, unlike one that exists but cannot be
        // decoded.
        Assert.Null(audio.LoadClip("Audio/SE/di1"));
        Assert.Empty(logged);
    }

    /// <summary>
    /// The rows fail at different points: a wrong leading tag, an 8-bit header, no data chunk, six
    /// channels, and an Ogg signature with no Vorbis behind it.
    /// </summary>
    public static TheoryData<string, byte[]> Broken => new()
    {
        { "not.wav", "RIFX...."u8.ToArray() },
        { "eight.wav", Wav(1, 8000, [1, 2], bits: 8) },
        { "nodata.wav", Wav(1, 8000, [], withData: false) },
        { "six.wav", Wav(6, 8000, [1, 2, 3, 4, 5, 6]) },
        { "junk.ogg", "OggS this is not really vorbis at all"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_file_that_cannot_be_decoded_is_none_and_logged_with_its_name(string file, byte[] bytes)
    {
        Put("Audio/" + file, bytes);
        // The path goes in without its extension, yet the single log line must name the full file.
        Assert.Null(audio.LoadClip("Audio/" + Path.GetFileNameWithoutExtension(file)));
        var line = Assert.Single(logged);
        Assert.Contains(file, line);
    }

    /// <summary>
    /// Covers climbing out directly, climbing out after entering a subfolder, and an absolute path.
    /// These throw, whereas a missing file gives null.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("Audio/../../outside")]
    [InlineData("/etc/passwd")]
    public void A_path_leaving_the_content_folder_is_refused(string path)
    {
        Assert.Throws<ArgumentException>(() => audio.LoadClip(path));
    }
}
