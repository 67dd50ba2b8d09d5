namespace Corvella.Engine.Platform;

/// <summary>
/// The game's own folder of persistent data. Paths are relative to it, with '/' between names;
/// a path that leaves the folder is refused.
/// </summary>
public interface IStorage
{
    /// <summary>The folder on disk, for messages and logs.</summary>
    string Root { get; }

    bool FileExists(string path);

    bool DirectoryExists(string path);

    void CreateDirectory(string path);

    /// <summary>The whole file, or none when it does not exist.</summary>
    byte[]? Read(string path);

    /// <summary>Writes the whole file and flushes it to disk.</summary>
    void Write(string path, ReadOnlySpan<byte> data);

    /// <summary>Moves a file over another in one step (the target is replaced).</summary>
    void Move(string from, string to);

    void Delete(string path);

    long Length(string path);

    DateTime GetLastWriteTimeUtc(string path);

    void SetLastWriteTimeUtc(string path, DateTime time);
}

/// <summary>The sound card: pulls mixed stereo samples from the mixer on the audio thread.</summary>
public interface IAudioDevice
{
    /// <summary>False when no device could be opened; the game then runs silently.</summary>
    bool IsOpen { get; }

    int SampleRate { get; }

    /// <summary>Starts pulling: the callback fills interleaved stereo floats.</summary>
    void Start(AudioFill fill);

    void Pause(bool paused);
}

public delegate void AudioFill(Span<float> interleavedStereo);
