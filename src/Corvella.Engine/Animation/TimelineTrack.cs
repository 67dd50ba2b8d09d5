namespace Corvella.Engine.Animation;

/// <summary>One track of a timeline: a name (for bindings and muting in code), a target path and its content.</summary>
public abstract class TimelineTrack
{
    private protected TimelineTrack(string kind, string name, string? target, int line)
    {
        Kind = kind;
        Name = name;
        Target = target;
        Line = line;
    }

    /// <summary>The element it was written as: "Activation", "Signals", or a clip type the game registered.</summary>
    public string Kind { get; }

    public string Name { get; }

    /// <summary>The path of the bound node from the player's node; none for a track that binds nothing.</summary>
    public string? Target { get; }

    /// <summary>The line of the track in its file, for messages.</summary>
    public int Line { get; }

    /// <summary>Markers that fire once as time passes them.</summary>
    internal virtual IReadOnlyList<TimelineMarker> Markers => [];

    /// <summary>Times at which the track's state changes abruptly: clip starts and ends.</summary>
    internal virtual IEnumerable<float> Boundaries => [];

    /// <summary>The latest time the track has anything at.</summary>
    internal abstract float End { get; }

    /// <summary>The state one player keeps for this track.</summary>
    internal abstract TimelineTrackRun CreateRun(TimelinePlayer player);
}
