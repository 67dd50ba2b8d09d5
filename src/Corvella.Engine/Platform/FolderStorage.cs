/*
 * Maps relative paths onto files under one folder. Construction fixes the absolute Root and
 * creates it; after that each operation passes its paths through Resolve, which returns a full
 * path or throws, and hands the result to System.IO. Writing and moving create missing parent
 * folders first.
 */
namespace Corvella.Engine.Platform;

/// <summary>Storage in one folder on disk; every path is checked to stay inside it.</summary>
public sealed class FolderStorage : IStorage
{
    readonly string rootWithSeparator;

    public FolderStorage(string root)
    {
        // Made absolute once, so a later change of working directory does not move the storage.
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        rootWithSeparator = Root + Path.DirectorySeparatorChar;
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>The full path of a relative one, or an exception when it is absolute or leads out of the folder.</summary>
    public string Resolve(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length == 0 || Path.IsPathRooted(path) || path.Contains('\0'))
            throw new ArgumentException($"'{path}' is not a relative path inside the data folder", nameof(path));
        var full = Path.GetFullPath(Path.Combine(Root, path));
        // Comparing with the separator keeps siblings out: with Root /data, "../data2/x" becomes
        // /data2/x, which starts with /data but not with /data/. Root itself, as from ".", is
        // refused too.
        if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
            throw new ArgumentException($"'{path}' leads out of the data folder", nameof(path));
        return full;
    }

    public bool FileExists(string path) => File.Exists(Resolve(path));

    public bool DirectoryExists(string path) => Directory.Exists(Resolve(path));

    public void CreateDirectory(string path) => Directory.CreateDirectory(Resolve(path));

    /// <summary>
    /// A missing file gives null, an empty one an empty array.
    /// </summary>
    public byte[]? Read(string path)
    {
        var full = Resolve(path);
        return File.Exists(full) ? File.ReadAllBytes(full) : null;
    }

    public void Write(string path, ReadOnlySpan<byte> data)
    {
        var full = Resolve(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Create empties an existing file before the new bytes go in.
        using var file = new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.None);
        file.Write(data);
        // A save must survive a power cut right after it returns.
        file.Flush(flushToDisk: true);
    }

    public void Move(string from, string to)
    {
        var target = Resolve(to);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Move(Resolve(from), target, overwrite: true);
    }

    public void Delete(string path)
    {
        var full = Resolve(path);
        // A folder goes with all its contents; a file missing from an existing folder is no error.
        if (Directory.Exists(full)) Directory.Delete(full, recursive: true);
        else File.Delete(full);
    }

    public long Length(string path) => new FileInfo(Resolve(path)).Length;

    public DateTime GetLastWriteTimeUtc(string path) => File.GetLastWriteTimeUtc(Resolve(path));

    public void SetLastWriteTimeUtc(string path, DateTime time) => File.SetLastWriteTimeUtc(Resolve(path), time);
}
