using Corvella.Engine.Scene.Xml;

namespace Corvella.Engine.Animation;

/// <summary>
/// A clip of a game-defined type as written in data: its span and its other attributes, read through typed
/// getters that report a bad value at its line.
/// </summary>
public sealed class TimelineClipData
{
    readonly IReadOnlyDictionary<string, (string Text, int Line)> attributes;
    readonly HashSet<string> read = new(StringComparer.Ordinal);

    internal TimelineClipData(string file, string trackName, float start, float end, int line,
        IReadOnlyDictionary<string, (string, int)> attributes)
    {
        File = file;
        TrackName = trackName;
        Start = start;
        End = end;
        Line = line;
        this.attributes = attributes;
    }

    public string File { get; }

    public string TrackName { get; }

    public float Start { get; }

    public float End { get; }

    public float Duration => End - Start;

    public int Line { get; }

    /// <summary>Attributes that no getter asked for: the parser reports them as unknown.</summary>
    internal IEnumerable<(string Name, int Line)> Unread =>
        attributes.Where(a => !read.Contains(a.Key)).Select(a => (a.Key, a.Value.Line));

    public string Text(string name, string fallback) => Read(name, s => s) ?? fallback;

    public float Number(string name, float fallback) => Read(name, s => (float?)PlainValues.Float(s)) ?? fallback;

    public int Integer(string name, int fallback) => Read(name, s => (int?)PlainValues.Int(s)) ?? fallback;

    public bool Flag(string name, bool fallback) => Read(name, s => (bool?)PlainValues.Bool(s)) ?? fallback;

    /// <summary>An enumeration value, by name only.</summary>
    public T Choice<T>(string name, T fallback) where T : struct, Enum =>
        Read(name, s => (T?)PlainValues.Parse(typeof(T), s)) ?? fallback;

    T? Read<T>(string name, Func<string, T> parse)
    {
        read.Add(name);
        if (!attributes.TryGetValue(name, out var a)) return default;
        try { return parse(a.Text); }
        catch (FormatException e) { throw new ContentException(File, a.Line, $"{name}: {e.Message}"); }
    }
}
