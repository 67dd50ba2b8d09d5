namespace Corvella.Engine.Animation;

/// <summary>A point in time that does something once when playback passes it: a signal or a sound.</summary>
abstract class TimelineMarker(float time, int line)
{
    public float Time { get; } = time;

    public int Line { get; } = line;

    /// <summary>Does the marker's work; <paramref name="binding"/> is the track's bound node, if any.</summary>
    public abstract void Fire(TimelinePlayer player, Scene.Node? binding);
}
