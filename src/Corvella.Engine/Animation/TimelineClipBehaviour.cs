using Corvella.Engine.Scene;

namespace Corvella.Engine.Animation;

/// <summary>
/// A clip of the game's own type while one player plays it. <see cref="OnClipStart"/> runs when playback enters the
/// clip (also on resume after a pause), <see cref="OnClipUpdate"/> at every evaluation inside it, and
/// <see cref="OnClipStop"/> when playback leaves it, pauses or stops.
/// </summary>
public abstract class TimelineClipBehaviour
{
    TimelineTrackRun? run;

    public TimelinePlayer Player => Run.Player;

    /// <summary>The name of the track that holds the clip.</summary>
    public string TrackName => Run.Track.Name;

    /// <summary>The track's bound node; none when its target was not found.</summary>
    public Node? Binding => Run.Binding;

    public float Start { get; private set; }

    public float End { get; private set; }

    public float Duration => End - Start;

    /// <summary>True between start and stop.</summary>
    public bool IsPlaying { get; internal set; }

    TimelineTrackRun Run => run ?? throw new InvalidOperationException("the clip is not being played");

    internal void Attach(TimelineTrackRun owner, float start, float end)
    {
        run = owner;
        Start = start;
        End = end;
    }

    protected virtual void OnClipStart() { }

    /// <param name="time">Seconds since the clip's start.</param>
    protected virtual void OnClipUpdate(float time) { }

    protected virtual void OnClipStop() { }

    internal void RunStart() => OnClipStart();

    internal void RunUpdate(float time) => OnClipUpdate(time);

    internal void RunStop() => OnClipStop();
}
