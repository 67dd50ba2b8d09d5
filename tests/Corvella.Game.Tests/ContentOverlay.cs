namespace Corvella.Game.Tests;

/// <summary>
/// The game's real content with some files replaced: a temporary folder that links every entry of the content
/// folder except those given, which are written afresh.
/// </summary>
sealed class ContentOverlay : IDisposable
{
    /// <summary>Each file's data is its text, its bytes, or null to leave the file out.</summary>
    public ContentOverlay(params (string Path, object? Data)[] files)
    {
        Root = Directory.CreateTempSubdirectory("corvella-content-").FullName;
        var source = RepoContent();
        var replaced = files.ToDictionary(f => f.Path.Replace('\\', '/'), f => f.Data);
        Mirror(source, Root, "", replaced);
        foreach (var (path, data) in replaced)
        {
            if (data == null) continue;
            var full = System.IO.Path.Combine(Root, path);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
            if (data is byte[] bytes) File.WriteAllBytes(full, bytes);
            else File.WriteAllText(full, (string)data);
        }
    }

    public string Root { get; }

    // Folders holding a replaced file are copied level by level; everything else is a link to the real content.
    static void Mirror(string from, string to, string prefix, Dictionary<string, object?> replaced)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(from))
        {
            var name = System.IO.Path.GetFileName(entry);
            var relative = prefix + name;
            if (replaced.ContainsKey(relative)) continue;
            var target = System.IO.Path.Combine(to, name);
            if (Directory.Exists(entry) && replaced.Keys.Any(k => k.StartsWith(relative + "/", StringComparison.Ordinal)))
            {
                Directory.CreateDirectory(target);
                Mirror(entry, target, relative + "/", replaced);
            }
            else if (Directory.Exists(entry)) Directory.CreateSymbolicLink(target, entry);
            else File.CreateSymbolicLink(target, entry);
        }
    }

    /// <summary>The game's content folder in the repository, found upwards from the test program.</summary>
    public static string RepoContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "content");
            if (File.Exists(System.IO.Path.Combine(candidate, "settings.json"))) return candidate;
        }
        throw new DirectoryNotFoundException("no content folder above the test program");
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
