using Corvella.Engine.Platform;

namespace Corvella.Game.Tests.Data;

/// <summary>A data folder in memory that can be made to fail the way disks do: cut short, full, read-only, unreadable.</summary>
sealed class MemoryStorage(Func<DateTime> utcNow) : IStorage
{
    readonly Dictionary<string, (byte[] Data, DateTime Time)> files = new();
    readonly HashSet<string> folders = new();

    /// <summary>The next write stores only this many bytes and then fails, as when the power goes.</summary>
    public int? CutWriteAfter { get; set; }

    public bool FailMove { get; set; }

    public bool Full { get; set; }

    public bool ReadOnly { get; set; }

    /// <summary>Reading these paths fails.</summary>
    public HashSet<string> Unreadable { get; } = new();

    public string Root => "memory";

    public IReadOnlyCollection<string> Paths => files.Keys;

    public byte[] Bytes(string path) => files[path].Data;

    public string TextOf(string path) => System.Text.Encoding.UTF8.GetString(files[path].Data);

    /// <summary>Puts a file in place without any fault, as a previous run would have left it.</summary>
    public void Put(string path, string text, DateTime timeUtc) => files[path] = (System.Text.Encoding.UTF8.GetBytes(text), timeUtc);

    public bool FileExists(string path) => files.ContainsKey(path);

    public bool DirectoryExists(string path) => folders.Contains(path);

    public void CreateDirectory(string path)
    {
        RefuseWhenReadOnly();
        folders.Add(path);
    }

    public byte[]? Read(string path)
    {
        if (Unreadable.Contains(path)) throw new IOException($"{path}: input/output error");
        return files.TryGetValue(path, out var f) ? f.Data.ToArray() : null;
    }

    public void Write(string path, ReadOnlySpan<byte> data)
    {
        RefuseWhenReadOnly();
        if (Full) throw new IOException("No space left on device");
        if (CutWriteAfter is { } n && n < data.Length)
        {
            CutWriteAfter = null;
            files[path] = (data[..n].ToArray(), utcNow());
            throw new IOException("No space left on device");
        }
        files[path] = (data.ToArray(), utcNow());
    }

    public void Move(string from, string to)
    {
        RefuseWhenReadOnly();
        if (FailMove) throw new IOException("rename failed");
        files[to] = files[from];
        files.Remove(from);
    }

    public void Delete(string path)
    {
        RefuseWhenReadOnly();
        files.Remove(path);
    }

    public long Length(string path) => files[path].Data.Length;

    public DateTime GetLastWriteTimeUtc(string path) => files[path].Time;

    public void SetLastWriteTimeUtc(string path, DateTime time)
    {
        RefuseWhenReadOnly();
        files[path] = (files[path].Data, time);
    }

    void RefuseWhenReadOnly()
    {
        if (ReadOnly) throw new UnauthorizedAccessException("Read-only file system");
    }
}
