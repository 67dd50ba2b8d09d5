namespace Corvella.Game.Data;

/// <summary>The choices of the two-file save, as pure functions of what is known about the files.</summary>
static class SaveRules
{
    /// <summary>
    /// Later than any file system's timestamp step (FAT keeps two seconds), so that the file written last is
    /// always seen as the newer one, even when the clock was set back.
    /// </summary>
    public static readonly TimeSpan WriteTimeStep = TimeSpan.FromSeconds(2);

    /// <summary>The file to try first: the later written one, the extra file when the times are equal.</summary>
    public static string Newer(SavePaths paths, DateTime mainTime, DateTime extraTime) =>
        mainTime > extraTime ? paths.Main : paths.Extra;

    /// <summary>The file to try first's opposite, which a new record's first save goes into.</summary>
    public static string Older(SavePaths paths, DateTime mainTime, DateTime extraTime) =>
        mainTime < extraTime ? paths.Main : paths.Extra;

    /// <summary>
    /// The file a save goes into: never the one holding the last good record. With no good record yet, the older
    /// file, unless only the other one may be written.
    /// </summary>
    public static string? Target(SavePaths paths, string? lastGood, string older, Func<string, bool> mayWrite)
    {
        if (lastGood != null)
        {
            var other = paths.Other(lastGood);
            return mayWrite(other) ? other : null;
        }
        if (mayWrite(older)) return older;
        var newer = paths.Other(older);
        return mayWrite(newer) ? newer : null;
    }

    /// <summary>The write time to give a file just written: now, or just after the other file's when that is not earlier.</summary>
    public static DateTime WriteTime(DateTime nowUtc, DateTime? otherUtc) =>
        otherUtc is { } other && nowUtc <= other + WriteTimeStep ? other + WriteTimeStep : nowUtc;
}
