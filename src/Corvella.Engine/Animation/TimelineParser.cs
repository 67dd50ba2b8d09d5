/*
 * Turns the XML text of a timeline into a Timeline and a list of faults. Parse loads the document
 * and hands its root to ReadRoot, which reads the declared duration and then sends the child
 * elements through ReadTrack to a reader chosen by element name. Those readers share the helpers
 * here for heads, clip windows, child elements and faults. An instance holds the state of one
 * parse: file name, error list and declared duration. A non-null result can still come with
 * faults, so the list has to be checked too.
 */
using System.Xml;
using System.Xml.Linq;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Engine.Animation;

/// <summary>
/// Reads a timeline file. Every fault is collected with its line and reading goes on past it, so that one check
/// names them all.
/// </summary>
sealed partial class TimelineParser
{
    public const string RootElement = "Timeline";
    public const string ActivationElement = "Activation", AnimationElement = "Animation", TextElement = "Text";
    public const string SignalsElement = "Signals", AudioElement = "Audio";
    const string ClipElement = "Clip", KeyElement = "Key", SignalElement = "Signal", SoundElement = "Sound";
    const string SelfPath = ".";

    /// <summary>
    /// Holds the same kinds as the switch in ReadTrack; a new built-in kind has to be added to
    /// both.
    /// </summary>
    public static readonly IReadOnlySet<string> BuiltInTracks =
        new HashSet<string> { ActivationElement, AnimationElement, TextElement, SignalsElement, AudioElement };

    readonly string file;
    readonly List<ContentException> errors = new();
    float? declaredDuration;

    TimelineParser(string path) => file = path + ".xml";

    public static Timeline? Parse(string path, string xml, out List<ContentException> errors)
    {
        var parser = new TimelineParser(path);
        // The caller gets the same list the parser fills, so faults found further down appear in
        // it, also when null is returned.
        errors = parser.errors;
        XDocument doc;
        try
        {
            Resources.WorkCounters.CountParse();
            // Without SetLineInfo the nodes carry no line numbers, and LineOf would give 0 for
            // each fault.
            doc = XDocument.Parse(xml, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            parser.errors.Add(new ContentException(parser.file, e.LineNumber, $"not well-formed XML: {e.Message}"));
            return null;
        }
        return parser.ReadRoot(path, doc.Root!);
    }

    Timeline? ReadRoot(string path, XElement root)
    {
        if (root.Name.LocalName != RootElement)
        {
            Fail(root, $"the root must be a {RootElement}, not '{root.Name.LocalName}'");
            return null;
        }
        var attributes = new Attributes(this, root, "duration");
        // Has to be read before the tracks, because WithinDuration compares their times with it. A
        // malformed duration is noted and then treated as not declared.
        declaredDuration = attributes.OptionalTime("duration");
        var tracks = new List<TimelineTrack>();
        foreach (var e in ChildElements(root))
            if (ReadTrack(e) is { } track) tracks.Add(track);
        // Without a declared duration the latest track end is used: a clip ending at 4 and a sound
        // at 6 give 6. The check for no tracks is needed because Max throws on an empty sequence.
        var duration = declaredDuration ?? (tracks.Count == 0 ? 0 : tracks.Max(t => t.End));
        return new Timeline(path, duration, tracks);
    }

    TimelineTrack? ReadTrack(XElement e)
    {
        var kind = e.Name.LocalName;
        switch (kind)
        {
            case ActivationElement: return ReadActivation(e);
            case AnimationElement: return ReadAnimation(e);
            case TextElement: return ReadText(e);
            case SignalsElement: return ReadSignals(e);
            case AudioElement: return ReadAudio(e);
        }
        // Reached only when no built-in kind matched, so a game type registered under a built-in
        // name would not be used here.
        if (Timeline.ClipFactory(kind) is { } factory) return ReadCustom(e, factory);
        Fail(e, $"unknown track '{kind}'");
        return null;
    }

    /// <summary>The track's name (its kind when unnamed) and target; a target is needed when nothing else is meant.</summary>
    (string Name, string Target) TrackHead(Attributes a, XElement e, bool targetRequired)
    {
        var name = a.Optional("name") ?? e.Name.LocalName;
        var target = a.Optional("target");
        if (target == null && targetRequired) Fail(e, $"{A(e.Name.LocalName)} track needs a target");
        return (name, target ?? SelfPath);
    }

    /// <summary>A clip's span from start and end or duration; none when it is faulty.</summary>
    TimelineClipWindow? ReadWindow(XElement e, Attributes a)
    {
        var start = a.Time("start");
        var end = a.OptionalTime("end");
        var length = a.OptionalTime("duration");
        if (end != null && length != null) return Faulty(e, "a clip takes end or duration, not both");
        if (end == null && length == null) return Faulty(e, "a clip needs an end or a duration");
        // No fault is added, since Time has already noted the missing or bad start.
        if (start == null) return null;
        // A start of 2 with a duration of 1.5 stops at 3.5. Length has a value whenever end is
        // null, as the checks above ensure.
        var stop = end ?? start + length!.Value;
        if (stop <= start) return Faulty(e, $"the clip ends at {stop}, not after its start {start}");
        WithinDuration(e, stop.Value);
        return new TimelineClipWindow(start.Value, stop.Value, LineOf(e));
    }

    TimelineClipWindow? Faulty(XElement e, string problem)
    {
        Fail(e, problem);
        return null;
    }

    void WithinDuration(XElement e, float time)
    {
        // False when no duration is declared, so nothing is reported then. With 5 declared, a time
        // of 5 passes and 5.1 is a fault.
        if (time > declaredDuration)
            Fail(e, $"{time} is after the end of the timeline ({declaredDuration})");
    }

    /// <summary>The children of a track, each of which must be <paramref name="expected"/>.</summary>
    IEnumerable<XElement> Items(XElement track, string expected)
    {
        // Runs lazily: a wrong element is reported when the caller's loop gets to it, so callers
        // must go through the whole sequence.
        foreach (var e in ChildElements(track))
        {
            if (e.Name.LocalName == expected) yield return e;
            else Fail(e, $"{A(track.Name.LocalName)} track holds {expected} elements, not '{e.Name.LocalName}'");
        }
    }

    IEnumerable<XElement> ChildElements(XElement e)
    {
        // Walks nodes and not just elements, so that stray text is noticed; whitespace and
        // comments are passed over.
        foreach (var n in e.Nodes())
        {
            if (n is XElement child) yield return child;
            else if (n is XText text && !string.IsNullOrWhiteSpace(text.Value))
                Fail(text, $"unexpected text '{text.Value.Trim()}' in {e.Name.LocalName}");
        }
    }

    /// <summary>The word with its article, for messages: "an Activation", "a Signal".</summary>
    internal static string A(string word) => (word.Length > 0 && "AEIOUaeiou".Contains(word[0]) ? "an " : "a ") + word;

    /// <summary>
    /// The cast is needed because XObject implements IXmlLineInfo explicitly.
    /// </summary>
    static int LineOf(XObject o) => ((IXmlLineInfo)o).LineNumber;

    void Fail(XObject at, string problem) => errors.Add(new ContentException(file, LineOf(at), problem));
}
