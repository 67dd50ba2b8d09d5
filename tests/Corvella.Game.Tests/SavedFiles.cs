using System.Text;
using Corvella.Engine.Platform;
using Corvella.Game.Data;

namespace Corvella.Game.Tests;

/// <summary>The two save files read straight from storage, as a test checks what the game wrote.</summary>
static class SavedFiles
{
    static readonly string[] Both = [SavePaths.Default.Main, SavePaths.Default.Extra];

    /// <summary>The text of both files, one after the other; a missing file reads as empty.</summary>
    public static string Text(IStorage storage) =>
        string.Join("\n", Both.Select(p => Encoding.UTF8.GetString(storage.Read(p) ?? [])));

    /// <summary>The bytes of both files; a missing file reads as empty.</summary>
    public static byte[][] Bytes(IStorage storage) => [.. Both.Select(p => storage.Read(p) ?? [])];

    /// <summary>The records in the files that hold one, as a new start would read them.</summary>
    public static IEnumerable<GlobalData> Records(IStorage storage) =>
        Both.Select(storage.Read)
            .Select(b => b == null ? null : GlobalDataJson.Parse(Encoding.UTF8.GetString(b), out _))
            .OfType<GlobalData>();

    /// <summary>The record in the file written last, an empty file passed over; none before the first save.</summary>
    public static GlobalData? Newest(IStorage storage)
    {
        var newest = Both.Where(storage.FileExists).Where(p => storage.Length(p) > 0)
            .OrderBy(storage.GetLastWriteTimeUtc).LastOrDefault();
        return newest == null ? null : GlobalDataJson.Parse(Encoding.UTF8.GetString(storage.Read(newest)!), out _);
    }
}
