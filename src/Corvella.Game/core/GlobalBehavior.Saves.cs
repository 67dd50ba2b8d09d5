using Corvella.Engine;
using Corvella.Game.Data;

namespace Corvella.Game.Core;

/// <summary>The controller's doors to the two save files; the record's own loading and writing does the work.</summary>
public sealed partial class GlobalBehavior
{
    /// <summary>The save folder and the two files that take turns, as the controller set them up.</summary>
    public SavePaths SavePaths => new(SaveDirPath, SaveGlobalPath, SaveGlobalPathEx);

    /// <summary>Loads the record from the newer good save file, else the other, else creates and saves a new one.</summary>
    public void GameGlobalLoad() => GlobalData.GameGlobalLoad(SavePaths);

    /// <summary>Writes the loaded record; nothing before one is loaded.</summary>
    public static void GameGlobalSave() => GlobalData.Instance?.Save();

    /// <summary>The file written later; the second one when their times are equal.</summary>
    public static string GetNewerFile(string path1, string path2) => WriteTime(path1) > WriteTime(path2) ? path1 : path2;

    /// <summary>The file written earlier; the second one when their times are equal.</summary>
    public static string GetOlderFile(string path1, string path2) => WriteTime(path1) < WriteTime(path2) ? path1 : path2;

    // A missing or unreadable file counts as never written.
    static DateTime WriteTime(string path)
    {
        var storage = Runtime.Platform.Storage;
        try
        {
            return storage.FileExists(path) ? storage.GetLastWriteTimeUtc(path) : DateTime.MinValue;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DateTime.MinValue;
        }
    }
}
