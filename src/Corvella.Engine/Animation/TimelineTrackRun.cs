using Corvella.Engine.Scene;

namespace Corvella.Engine.Animation;

/// <summary>What one player keeps for one track: its bound node and which clips are playing.</summary>
abstract class TimelineTrackRun(TimelinePlayer player, TimelineTrack track)
{
    public TimelinePlayer Player { get; } = player;

    public TimelineTrack Track { get; } = track;

    public Node? Binding { get; set; }

    public bool Muted { get; set; }

    /// <summary>
    /// Sets the track's state at <paramref name="time"/>. While <paramref name="playing"/>, clips that begin or end
    /// there get their start and stop; otherwise only what shows (activation, properties, text) is set.
    /// </summary>
    public abstract void Apply(float time, bool playing);

    /// <summary>Why the track cannot work on <paramref name="node"/>, or none when it can.</summary>
    public virtual string? Check(Node node) => null;

    /// <summary>Playback stopped or paused: playing clips stop, so that they start again on resume.</summary>
    public virtual void Halt() { }
}
