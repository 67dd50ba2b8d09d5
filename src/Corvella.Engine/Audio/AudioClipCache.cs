namespace Corvella.Engine.Audio;

/// <summary>Clips read from the content folder by path without extension, each decoded once.</summary>
sealed class AudioClipCache(Func<string> contentRoot)
{
    static readonly string[] extensions = [".ogg", ".wav"];

    readonly Dictionary<string, AudioClip> loaded = new();
    readonly Dictionary<string, int> lastUsed = new();

    /// <summary>
    /// Clips at least this long (music, mostly) are dropped when a scene no longer asks for them: decoded, a minute of
    /// stereo is 20 MB. Shorter ones stay, so that a button's sound never decodes again in a frame of play.
    /// </summary>
    const double ReleasableSeconds = 10;

    /// <summary>The scene generation that asks now; set by the resource cache at each scene start.</summary>
    public int Generation { get; set; }

    /// <summary>Drops long clips not asked for since <paramref name="generation"/>; a source still playing one keeps it.</summary>
    public void ReleaseUnused(int generation)
    {
        foreach (var (path, clip) in loaded.ToArray())
        {
            if (lastUsed.GetValueOrDefault(path) >= generation) continue;
            if ((double)clip.Data.Length / (clip.Channels * clip.SampleRate) < ReleasableSeconds) continue;
            loaded.Remove(path);
            lastUsed.Remove(path);
        }
    }

    /// <summary>The clip, or none when no file of that name exists; a file that cannot be read is logged.</summary>
    /// <summary>Long ogg files decode their rest on a worker thread (see <see cref="AudioSystem.DecodeInBackground"/>).</summary>
    public bool DecodeInBackground { get; set; } = true;

    public AudioClip? Load(string path)
    {
        lastUsed[path] = Generation;
        if (loaded.TryGetValue(path, out var clip)) return clip;
        if (Path.IsPathRooted(path) || path.Split('/', '\\').Contains(".."))
            throw new ArgumentException($"'{path}' is not a path inside the content folder", nameof(path));
        var root = contentRoot();
        foreach (var ext in extensions)
        {
            var file = Path.Combine(root, path + ext);
            if (!File.Exists(file)) continue;
            clip = Decode(path, path + ext, file);
            if (clip != null) loaded[path] = clip;
            return clip;
        }
        return null;
    }

    AudioClip? Decode(string name, string shown, string file)
    {
        try
        {
            var bytes = File.ReadAllBytes(file);
            if (file.EndsWith(".wav", StringComparison.Ordinal)) return WavDecoder.Decode(name, bytes);
            return DecodeInBackground ? OggDecoder.Open(name, bytes) : OggDecoder.Decode(name, new MemoryStream(bytes, writable: false));
        }
        // The decoder reports damage with several exception types; any of them means this one file is unusable.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"{shown}: cannot be decoded ({e.Message})");
            return null;
        }
    }
}
