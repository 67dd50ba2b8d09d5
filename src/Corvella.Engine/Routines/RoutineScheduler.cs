using System.Collections;
using Corvella.Engine.Scene;

namespace Corvella.Engine.Routines;

/// <summary>Keeps the running routines and advances them once per step, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    readonly List<Routine> running = new();

    public int Count => running.Count;

    /// <summary>Starts a routine and runs it at once up to its first wait.</summary>
    public Routine Start(Component? owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (owner != null && !owner.IsActiveAndEnabled)
        {
            Log.Warning($"Routine not started: {owner} is inactive");
            r.Stop();
            return r;
        }
        running.Add(r);
        // A routine started in a step has already run its first part, so it resumes in the next step only.
        r.Advance(endOfFrame: false);
        r.StartedAt = Time.FrameCount;
        return r;
    }

    internal void Tick(bool endOfFrame)
    {
        var count = running.Count;
        for (var i = 0; i < count && i < running.Count; i++)
        {
            var r = running[i];
            if (!endOfFrame && r.StartedAt == Time.FrameCount) continue;
            r.Advance(endOfFrame);
        }
        running.RemoveAll(r => !r.IsRunning);
    }

    internal void StopOwner(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.Stop();
    }

    internal void StopAll()
    {
        foreach (var r in running) r.Stop();
        running.Clear();
    }
}
