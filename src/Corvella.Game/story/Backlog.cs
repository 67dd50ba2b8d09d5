using Corvella.Game.Core;
using Corvella.Game.Data;

namespace Corvella.Game.Story;

/// <summary>The dialogue history of the run, oldest line first.</summary>
public static class Backlog
{
    /// <summary>
    /// Appends a line. The oldest is dropped only when more than <see cref="GlobalDB.BacklogMax"/> are held
    /// already, so the history keeps one line more than that bound.
    /// </summary>
    public static void Add(BacklogInfo info)
    {
        var queue = TmpData.Instance?.BacklogQueue;
        if (queue == null) return;
        if (queue.Count > GlobalDB.BacklogMax) queue.Dequeue();
        queue.Enqueue(info);
    }
}
