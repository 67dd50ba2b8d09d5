namespace Corvella.Engine.Audio;

/// <summary>Clips read from the content folder by path without extension, each decoded once.</summary>
sealed class AudioClipCache(Func<string> contentRoot)
{
    static readonly string[] extensions = [".ogg", ".wav"];

    readonly Dictionary<string, AudioClip> loaded = new();

    /// <summary>The clip, or none when no file of that name exists; a file that cannot be read is logged.</summary>
    /// <summary>Long ogg files decode their rest on a worker thread (see <see cref="AudioSystem.DecodeInBackground"/>).</summary>
    public bool DecodeInBackground { get; set; } = true;

    public AudioClip? Load(string path)
    {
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
