using Corvella.Engine;

namespace Corvella.Game.Core;

public static partial class Utils
{
    /// <summary>Creates the folder, a path inside the game's data folder, when it does not exist.</summary>
    public static void MakeDir(string dir)
    {
        var storage = Runtime.Platform.Storage;
        if (!storage.DirectoryExists(dir)) storage.CreateDirectory(dir);
    }

    /// <summary>Creates an empty file at that path inside the game's data folder when none exists.</summary>
    public static void MakeFile(string path)
    {
        var storage = Runtime.Platform.Storage;
        if (!storage.FileExists(path)) storage.Write(path, ReadOnlySpan<byte>.Empty);
    }

    /// <summary>
    /// Deletes the folder when present. The data folder's storage always deletes a folder with what it holds, so
    /// <paramref name="recursive"/> changes nothing.
    /// </summary>
    public static void DeleteDir(string dir, bool recursive)
    {
        var storage = Runtime.Platform.Storage;
        if (storage.DirectoryExists(dir)) storage.Delete(dir);
    }

    public static void DeleteFile(string path)
    {
        var storage = Runtime.Platform.Storage;
        if (storage.FileExists(path)) storage.Delete(path);
    }
}
