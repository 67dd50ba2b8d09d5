using System.Text;
using Corvella.Engine;

namespace Corvella.Game.Data;

/// <summary>Writing a save: into the file not holding the last good record, through a temporary file, stamped later than the other.</summary>
sealed partial class SaveFiles
{
    /// <summary>Writes <paramref name="text"/> whole into the file not holding the last good record; false when it failed.</summary>
    public bool Write(string text, out string? problem)
    {
        problem = null;
        string? target = null;
        try
        {
            if (!storage.DirectoryExists(paths.Folder)) storage.CreateDirectory(paths.Folder);
            target = SaveRules.Target(paths, lastGood, Older(), MayWrite);
            if (target == null)
            {
                problem = "neither save file may be written: the other holds the last good record and this one could not be read";
                return false;
            }
            var temp = target + TempEnding;
            storage.Write(temp, Encoding.UTF8.GetBytes(text));
            storage.Move(temp, target);
            lastGood = target;
        }
        catch (Exception e) when (IsStorageFault(e))
        {
            problem = $"{target ?? paths.Folder}: {e.Message}";
            if (target != null) TryDelete(target + TempEnding);
            return false;
        }
        StampLater(target);
        return true;
    }

    bool MayWrite(string path) => !guarded.Contains(path) || Secure(path);

    /// <summary>A guarded file may be written once it reads and a copy of it is kept.</summary>
    bool Secure(string path)
    {
        try
        {
            var bytes = storage.Read(path);
            if (bytes is { Length: > 0 }) storage.Write(AsideName(path), bytes);
            guarded.Remove(path);
            return true;
        }
        catch (Exception e) when (IsStorageFault(e))
        {
            return false;
        }
    }

    /// <summary>Leaves the file just written strictly later than the other, which decides the next load's order.</summary>
    void StampLater(string target)
    {
        try
        {
            var other = paths.Other(target);
            DateTime? otherTime = storage.FileExists(other) ? storage.GetLastWriteTimeUtc(other) : null;
            storage.SetLastWriteTimeUtc(target, SaveRules.WriteTime(clock.UtcNow, otherTime));
        }
        catch (Exception e) when (IsStorageFault(e))
        {
            // The record is whole; only the order of the next load may be off, and both files are tried anyway.
            Log.Warning($"Cannot set the write time of {target}: {e.Message}");
        }
    }

    void TryDelete(string path)
    {
        try
        {
            if (storage.FileExists(path)) storage.Delete(path);
        }
        catch (Exception e) when (IsStorageFault(e))
        {
            // A leftover temporary file is written over by the next save.
        }
    }
}
