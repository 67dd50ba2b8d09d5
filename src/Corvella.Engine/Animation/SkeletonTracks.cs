namespace Corvella.Engine.Animation;

/// <summary>
/// The animations playing on a skeleton, one per track, each with a queue. Every update poses the skeleton from
/// its setup pose, applying the tracks from the lowest, so a higher track wins where both key the same thing.
/// </summary>
public sealed class SkeletonTracks
{
    readonly SortedDictionary<int, Queue> tracks = new();

    // The queues in track order beside the dictionary, a buffer to walk them in, and the callbacks made once: so
    // that a skeleton animating on screen makes no garbage in its steps.
    readonly List<Queue> ordered = new();
    readonly List<Queue> walking = new();
    readonly Action<SkeletonTrack, SkeletonEvent> raiseEvent;
    readonly Action<SkeletonTrack> raiseComplete;
    int updateDepth;

    public SkeletonTracks(SkeletonPose pose)
    {
        Pose = pose;
        raiseEvent = RaiseEvent;
        raiseComplete = RaiseComplete;
    }

    public SkeletonPose Pose { get; }

    /// <summary>Any animation's event, with the entry that passed it.</summary>
    public event Action<SkeletonTrack, SkeletonEvent>? Event;

    /// <summary>Any entry's completed play.</summary>
    public event Action<SkeletonTrack>? Complete;

    /// <summary>Whether some entry still moves, so the picture changes as time passes.</summary>
    public bool IsAnimating
    {
        get
        {
            foreach (var q in ordered)
                if (q.Current is { } c && (c.Loop || !c.IsComplete || q.Next.Count > 0) && c.TimeScale > 0) return true;
            return false;
        }
    }

    public SkeletonTrack? Current(int track) => tracks.TryGetValue(track, out var q) ? q.Current : null;

    /// <summary>Plays an animation on a track at once, dropping what the track played and had queued.</summary>
    public SkeletonTrack Set(int track, SkeletonAnimation animation, bool loop)
    {
        var q = QueueOf(track);
        q.Next.Clear();
        q.Current = new SkeletonTrack(track, animation, loop, 0);
        q.Current.Begin(raiseEvent);
        return q.Current;
    }

    /// <summary>Queues an animation after the track's last one; on an empty track it plays at once.</summary>
    public SkeletonTrack Add(int track, SkeletonAnimation animation, bool loop, float delay)
    {
        var q = QueueOf(track);
        if (q.Current == null) return Set(track, animation, loop);
        var entry = new SkeletonTrack(track, animation, loop, delay);
        q.Next.Add(entry);
        return entry;
    }

    /// <summary>Stops a track; what it posed goes back to the setup pose at the next update.</summary>
    public void Clear(int track)
    {
        if (tracks.Remove(track)) Reorder();
    }

    public void ClearAll()
    {
        tracks.Clear();
        Reorder();
    }

    void Reorder()
    {
        ordered.Clear();
        ordered.AddRange(tracks.Values);
    }

    public void Update(float dt)
    {
        // A copy, since events may change the tracks; an update started from an event gets a copy of its own.
        List<Queue> queues;
        if (updateDepth == 0)
        {
            walking.Clear();
            walking.AddRange(ordered);
            queues = walking;
        }
        else queues = new List<Queue>(ordered);
        updateDepth++;
        try { Step(queues, dt); }
        finally { updateDepth--; }
        Apply();
    }

    void Step(List<Queue> queues, float dt)
    {
        foreach (var q in queues)
        {
            if (q.Current == null) continue;
            var current = q.Current;
            current.Advance(dt * current.TimeScale, raiseEvent, raiseComplete);
            if (q.Next.Count == 0 || q.Current != current) continue;
            var next = q.Next[0];
            var due = next.Delay > 0 ? current.Time >= next.Delay : current.IsComplete || (current.Loop && current.Time >= current.Animation.Duration);
            if (!due) continue;
            var carried = next.Delay > 0 ? current.Time - next.Delay : current.Time - Math.Max(0, current.Animation.Duration);
            q.Next.RemoveAt(0);
            q.Current = next;
            next.Begin(raiseEvent);
            // The part of the step past the hand-over belongs to the new entry.
            next.Advance(Math.Max(0, carried) * next.TimeScale, raiseEvent, raiseComplete);
        }
    }

    /// <summary>Poses the skeleton from the tracks without moving time.</summary>
    public void Apply()
    {
        Pose.ResetBones();
        foreach (var q in ordered)
            if (q.Current is { } c) c.Animation.Apply(Pose, c.AnimationTime);
        Pose.UpdateWorld();
    }

    Queue QueueOf(int track)
    {
        if (track < 0) throw new ArgumentOutOfRangeException(nameof(track), track, "tracks are numbered from 0");
        if (tracks.TryGetValue(track, out var q)) return q;
        tracks[track] = q = new Queue();
        Reorder();
        return q;
    }

    void RaiseEvent(SkeletonTrack t, SkeletonEvent e) => Event?.Invoke(t, e);

    void RaiseComplete(SkeletonTrack t) => Complete?.Invoke(t);

    sealed class Queue
    {
        public SkeletonTrack? Current;
        public readonly List<SkeletonTrack> Next = new();
    }
}
