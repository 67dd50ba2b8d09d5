using Corvella.Engine.Scene.Xml;

namespace Corvella.Engine.Animation;

/// <summary>
/// A sequence read from a small data file: tracks of clips, keyframes and markers laid out in time. The asset is read
/// once; each <see cref="TimelinePlayer"/> that plays it keeps its own state and bindings.
/// </summary>
public sealed partial class Timeline
{
    readonly List<TimelineTrack> tracks;

    internal Timeline(string path, float duration, List<TimelineTrack> tracks)
    {
        Path = path;
        Duration = duration;
        this.tracks = tracks;
        Markers = tracks.SelectMany((t, i) => t.Markers.Select(m => (Track: i, Marker: m)))
            .OrderBy(e => e.Marker.Time).ThenBy(e => e.Marker.Line).ToArray();
        Boundaries = tracks.SelectMany(t => t.Boundaries).Distinct().Order().ToArray();
    }

    /// <summary>The content path it was read from, for messages.</summary>
    public string Path { get; }

    /// <summary>Seconds from the start to the end.</summary>
    public float Duration { get; }

    public IReadOnlyList<TimelineTrack> Tracks => tracks;

    /// <summary>Every marker of every track, in the order they fire: by time, then as written.</summary>
    internal (int Track, TimelineMarker Marker)[] Markers { get; }

    /// <summary>Times at which some clip starts or ends, in order; playback stops at each on its way.</summary>
    internal float[] Boundaries { get; }

    /// <summary>Reads a timeline from its text; the first fault throws a <see cref="ContentException"/>.</summary>
    public static Timeline Parse(string path, string xml)
    {
        var timeline = TimelineParser.Parse(path, xml, out var errors);
        if (errors.Count > 0) throw errors[0];
        return timeline!;
    }
}
