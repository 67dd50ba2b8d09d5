using System.Text;
using Corvella.Engine;
using Corvella.Engine.Platform;

namespace Corvella.Game.Data;

/// <summary>
/// The two save files: reads the record from whichever holds a good one and writes each save into the other,
/// through a temporary file, so that a write cut short leaves the last good record untouched.
/// </summary>
sealed partial class SaveFiles(IStorage storage, SavePaths paths, IClock clock)
{
    /// <summary>A file of this many characters or fewer cannot hold a record.</summary>
    public const int MinRecordLength = 10;

    const string TempEnding = ".tmp";
    const string BrokenEnding = ".broken-";

    /// <summary>The file that holds the last record read or written whole; none before the first.</summary>
    string? lastGood;

    /// <summary>Files whose content is unknown or not yet copied aside; writing over them could lose a record.</summary>
    readonly HashSet<string> guarded = new();

    public SavePaths Paths => paths;

    public IClock Clock => clock;

    /// <summary>The record of the newer good file, else of the other; none when neither holds one.</summary>
    public GlobalData? Load()
    {
        var first = Newer();
        foreach (var path in new[] { first, paths.Other(first) })
        {
            var record = TryLoad(path);
            if (record == null) continue;
            lastGood = path;
            return record;
        }
        return null;
    }

    GlobalData? TryLoad(string path)
    {
        byte[]? bytes;
        try
        {
            bytes = storage.Read(path);
        }
        catch (Exception e) when (IsStorageFault(e))
        {
            Log.Error($"LoadFromFile:cannot read {path}: {e.Message}");
            guarded.Add(path);
            return null;
        }
        var text = Decode(bytes);
        if (text.Length <= MinRecordLength)
        {
            Log.Info("LoadFromFile:File too short");
            SetAside(path, bytes);
            return null;
        }
        var record = GlobalDataJson.Parse(text, out var problem);
        if (record == null)
        {
            Log.Info("LoadFromFile:DeserializeObject failed");
            Log.Warning($"{path}: {problem}");
            SetAside(path, bytes);
            return null;
        }
        Log.Info("LoadFromFile:DeserializeObject success");
        return record;
    }

    static string Decode(byte[]? bytes)
    {
        if (bytes == null || bytes.Length == 0) return "";
        var text = Encoding.UTF8.GetString(bytes);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    /// <summary>Keeps a copy of a file that did not load, before a save may write over it.</summary>
    void SetAside(string path, byte[]? bytes)
    {
        if (bytes == null || bytes.Length == 0) return;
        try
        {
            var copy = AsideName(path);
            storage.Write(copy, bytes);
            Log.Warning($"Kept the unreadable save {path} as {copy}");
        }
        catch (Exception e) when (IsStorageFault(e))
        {
            Log.Error($"Cannot keep a copy of the unreadable save {path}: {e.Message}");
            guarded.Add(path);
        }
    }

    string AsideName(string path)
    {
        var stamp = path + BrokenEnding + clock.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var name = stamp;
        for (var n = 2; storage.FileExists(name); n++) name = $"{stamp}-{n}";
        return name;
    }

    string Newer() => SaveRules.Newer(paths, TimeOf(paths.Main), TimeOf(paths.Extra));

    string Older() => SaveRules.Older(paths, TimeOf(paths.Main), TimeOf(paths.Extra));

    DateTime TimeOf(string path)
    {
        try
        {
            return storage.FileExists(path) ? storage.GetLastWriteTimeUtc(path) : DateTime.MinValue;
        }
        catch (Exception e) when (IsStorageFault(e))
        {
            return DateTime.MinValue;
        }
    }

    static bool IsStorageFault(Exception e) => e is IOException or UnauthorizedAccessException;
}
