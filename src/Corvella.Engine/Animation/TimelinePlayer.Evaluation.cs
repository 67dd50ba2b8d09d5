namespace Corvella.Engine.Animation;

public sealed partial class TimelinePlayer
{
    // Bumped by every change of the play from outside (pause, stop, a new time), so that an evaluation interrupted
    // by a signal or a clip that made such a change goes no further.
    int version;
    int nextMarker;

    /// <summary>Reached the end in <see cref="TimelineWrapMode.Hold"/>: nothing changes until something is done to it.</summary>
    internal bool IsHoldingEnd => State == TimelineState.Playing && WrapMode == TimelineWrapMode.Hold && time >= Duration
        && nextMarker >= (asset?.Markers.Length ?? 0);

    /// <summary>One step of <paramref name="seconds"/> of game time.</summary>
    internal void Advance(float seconds)
    {
        if (State != TimelineState.Playing || asset == null) return;
        var target = time + seconds * speed;
        while (true)
        {
            var duration = Duration;
            if (target < duration)
            {
                RunTo(target);
                return;
            }
            if (!RunTo(duration)) return;
            switch (WrapMode)
            {
                case TimelineWrapMode.None:
                    Stop();
                    return;
                case TimelineWrapMode.Loop when duration > 0:
                    target -= duration;
                    time = 0;
                    nextMarker = 0;
                    break;
                default:
                    return;
            }
        }
    }

    /// <summary>
    /// Plays from the current time to <paramref name="to"/>, stopping at every clip boundary and marker on the way,
    /// in time order, so that a long step does what many short ones would. False when interrupted.
    /// </summary>
    bool RunTo(float to)
    {
        var started = version;
        var markers = asset!.Markers;
        var boundaries = asset.Boundaries;
        var b = 0;
        while (b < boundaries.Length && boundaries[b] <= time) b++;
        var appliedAtEnd = false;
        while (true)
        {
            var markerAt = nextMarker < markers.Length ? markers[nextMarker].Marker.Time : float.PositiveInfinity;
            var boundaryAt = b < boundaries.Length ? boundaries[b] : float.PositiveInfinity;
            var next = Math.Min(markerAt, boundaryAt);
            if (next > to || (next == to && markerAt > to)) break;
            time = next;
            appliedAtEnd = next == to;
            while (b < boundaries.Length && boundaries[b] <= time) b++;
            if (!ApplyAll(time, playing: true)) return false;
            while (nextMarker < markers.Length && markers[nextMarker].Marker.Time <= time)
            {
                var (track, marker) = markers[nextMarker++];
                var run = runs![track];
                if (!run.Muted) marker.Fire(this, run.Binding);
                if (version != started) return false;
            }
        }
        time = to;
        return appliedAtEnd || ApplyAll(to, playing: true);
    }

    bool ApplyAll(float at, bool playing)
    {
        if (runs == null) return true;
        var started = version;
        foreach (var run in runs)
        {
            if (run.Muted) continue;
            run.Apply(at, playing);
            if (version != started) return false;
        }
        return true;
    }

    void Halt()
    {
        if (runs == null) return;
        foreach (var run in runs) run.Halt();
    }

    /// <summary>The index of the first marker at or after (or only after) <paramref name="at"/>.</summary>
    int FirstMarkerAfter(float at, bool inclusive)
    {
        var markers = asset!.Markers;
        var i = 0;
        while (i < markers.Length && (inclusive ? markers[i].Marker.Time < at : markers[i].Marker.Time <= at)) i++;
        return i;
    }
}
