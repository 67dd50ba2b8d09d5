namespace Corvella.Engine.Animation;

/// <summary>One animation playing, or queued, on a track.</summary>
public sealed class SkeletonTrack
{
    internal SkeletonTrack(int index, SkeletonAnimation animation, bool loop, float delay)
    {
        Index = index;
        Animation = animation;
        Loop = loop;
        Delay = delay;
    }

    public int Index { get; }

    public SkeletonAnimation Animation { get; }

    public bool Loop { get; set; }

    /// <summary>Seconds played since it started, growing past the duration while it loops or holds its end.</summary>
    public float Time { get; set; }

    /// <summary>A factor on the speed of this entry alone; 0 holds it.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>For a queued entry: seconds after the one before it started; 0 or less waits for its end.</summary>
    public float Delay { get; }

    /// <summary>Once per finished play: at the end of a single play, at the end of each loop.</summary>
    public event Action<SkeletonTrack>? Complete;

    /// <summary>The animation's events as they are passed.</summary>
    public event Action<SkeletonTrack, SkeletonEvent>? Event;

    /// <summary>Whether a single play has reached its end.</summary>
    public bool IsComplete => !Loop && Time >= Animation.Duration;

    /// <summary>Where in the animation this entry is now.</summary>
    public float AnimationTime
    {
        get
        {
            var d = Animation.Duration;
            if (d <= 0) return 0;
            if (!Loop) return Math.Min(Time, d);
            var t = Time % d;
            // A loop that has just finished shows its end, not its start again.
            return t == 0 && Time > 0 ? d : t;
        }
    }

    internal void Advance(float dt, Action<SkeletonTrack, SkeletonEvent> raiseEvent, Action<SkeletonTrack> raiseComplete)
    {
        if (dt <= 0) return;
        var d = Animation.Duration;
        var before = Time;
        Time += dt;
        if (d <= 0)
        {
            if (before == 0) Finished(raiseComplete);
            return;
        }
        if (!Loop)
        {
            if (before >= d) return;
            Passed(before, Math.Min(Time, d), raiseEvent);
            if (Time >= d) Finished(raiseComplete);
            return;
        }
        // Walk loop by loop, so that a long step still passes every event and completes every loop.
        var cycle = MathF.Floor(before / d);
        var from = before - cycle * d;
        var remaining = Time - cycle * d;
        while (remaining > 0)
        {
            var to = Math.Min(remaining, d);
            Passed(from, to, raiseEvent);
            if (to < d) break;
            Finished(raiseComplete);
            remaining -= d;
            from = 0;
            if (remaining <= 0) break;
            // An event at time 0 belongs to the start of every loop after the first.
            foreach (var e in Animation.Events) if (e.Time == 0) Raise(e.Event, raiseEvent);
        }
    }

    void Passed(float from, float to, Action<SkeletonTrack, SkeletonEvent> raiseEvent)
    {
        // Not through EventsBetween: its iterator would be garbage in every step of every skeleton.
        foreach (var (time, e) in Animation.Events)
            if (time > from && time <= to) Raise(e, raiseEvent);
    }

    void Raise(SkeletonEvent e, Action<SkeletonTrack, SkeletonEvent> raiseEvent)
    {
        Event?.Invoke(this, e);
        raiseEvent(this, e);
    }

    void Finished(Action<SkeletonTrack> raiseComplete)
    {
        Complete?.Invoke(this);
        raiseComplete(this);
    }

    /// <summary>Events at time 0 fire as the entry starts, since no step passes them.</summary>
    internal void Begin(Action<SkeletonTrack, SkeletonEvent> raiseEvent)
    {
        foreach (var e in Animation.Events) if (e.Time == 0) Raise(e.Event, raiseEvent);
    }
}
