/*
 * Builds the track objects, built-in and game-defined, from their XML elements. Apart from audio,
 * which takes no target, a reader gets name and target from TrackHead, walks the children through
 * Items and reads their values through Attributes. Faults go to the parser's error list while
 * reading continues, so a track is returned even when children had to be left out. Animation keys
 * are regrouped by property, and custom clips are made once as a trial.
 */
using System.Xml.Linq;
using Corvella.Engine.Scene.Xml;
using Corvella.Engine.Tweening;

namespace Corvella.Engine.Animation;

sealed partial class TimelineParser
{
    static readonly string[] TrackAttributes = ["name", "target"];
    static readonly string[] WindowAttributes = ["start", "end", "duration"];

    TimelineTrack ReadActivation(XElement e)
    {
        var (name, target) = TrackHead(new Attributes(this, e, TrackAttributes), e, targetRequired: true);
        var clips = new List<TimelineClipWindow>();
        foreach (var c in Items(e, ClipElement))
            if (ReadWindow(c, new Attributes(this, c, WindowAttributes)) is { } w) clips.Add(w);
        return new TimelineActivationTrack(name, target, LineOf(e), clips.ToArray());
    }

    TimelineTrack ReadText(XElement e)
    {
        var (name, target) = TrackHead(new Attributes(this, e, TrackAttributes), e, targetRequired: true);
        var clips = new List<(TimelineClipWindow, string)>();
        foreach (var c in Items(e, ClipElement))
        {
            var a = new Attributes(this, c, [.. WindowAttributes, "text"]);
            var text = a.Required("text");
            // The text is read before this test and the window inside it, so a clip that lacks
            // both has both faults reported in one pass.
            if (ReadWindow(c, a) is { } w && text != null) clips.Add((w, text));
        }
        return new TimelineTextTrack(name, target, LineOf(e), clips.ToArray());
    }

    TimelineTrack ReadSignals(XElement e)
    {
        var (name, target) = TrackHead(new Attributes(this, e, TrackAttributes), e, targetRequired: false);
        var signals = new List<(float, string, int)>();
        foreach (var s in Items(e, SignalElement))
        {
            var a = new Attributes(this, s, "time", "name");
            var time = a.Time("time");
            var signal = a.Required("name");
            if (time == null || signal == null) continue;
            // This only notes a fault; a signal past the declared end is still added to the track.
            WithinDuration(s, time.Value);
            signals.Add((time.Value, signal, LineOf(s)));
        }
        return new TimelineSignalTrack(name, target, LineOf(e), signals);
    }

    TimelineTrack ReadAudio(XElement e)
    {
        // TrackHead is not used because sounds have no node to work on; a target attribute here is
        // reported as unknown.
        var name = new Attributes(this, e, "name").Optional("name") ?? AudioElement;
        var sounds = new List<(float, string, float, int)>();
        foreach (var s in Items(e, SoundElement))
        {
            var a = new Attributes(this, s, "time", "key", "volume");
            var time = a.Time("time");
            var key = a.Required("key");
            // A malformed volume is noted as a fault and then, like a missing one, counts as 1.
            var volume = a.Number("volume") ?? 1;
            if (volume is < 0 or > 1) Fail(s, $"volume: {volume} is not between 0 and 1");
            if (time == null || key == null) continue;
            WithinDuration(s, time.Value);
            sounds.Add((time.Value, key, volume, LineOf(s)));
        }
        return new TimelineAudioTrack(name, LineOf(e), sounds);
    }

    TimelineTrack ReadAnimation(XElement e)
    {
        var (name, target) = TrackHead(new Attributes(this, e, TrackAttributes), e, targetRequired: true);
        // One key list for each property, since a key element may set some properties and leave
        // out others. With alpha keyed at 0 and 2 and position at 1, alpha runs straight from 0 to
        // 2.
        var keys = new Dictionary<TimelineProperty, List<TimelineCurve.Key>>();
        float? previous = null;
        foreach (var k in Items(e, KeyElement))
        {
            var a = new Attributes(this, k, ["time", "ease", .. TimelineProperty.All.Keys]);
            var time = a.Time("time");
            var ease = a.Value("ease", s => (Ease)PlainValues.Parse(typeof(Ease), s)) ?? Ease.Linear;
            if (time == null) continue;
            // The comparison is false for the first key, when previous is null. Equal times are
            // refused too, as the curve divides by the gap between neighbouring keys. After keys
            // at 1 and 3, one at 2 is a fault, and the next is then compared with 2.
            if (time <= previous) Fail(k, $"the key at {time} does not come after the one at {previous}");
            previous = time;
            WithinDuration(k, time.Value);
            var any = false;
            foreach (var property in TimelineProperty.All.Values)
            {
                if (k.Attribute(property.Name) == null) continue;
                // Set before the value is parsed, so that a key with a malformed value is not also
                // reported as setting nothing.
                any = true;
                if (a.Reference(property.Name, property.Parse) is not { } value) continue;
                // A list is created only when a value is about to go into it, so no curve ends up
                // without keys, which its sampling and end time rely on.
                if (!keys.TryGetValue(property, out var list)) keys[property] = list = new();
                list.Add(new(time.Value, value, ease));
            }
            if (!any) Fail(k, $"the key sets nothing (keyable: {string.Join(", ", TimelineProperty.All.Keys)})");
        }
        // Curves follow the order of TimelineProperty.All, not that of the file, and this is the
        // order in which they are applied.
        var curves = TimelineProperty.All.Values.Where(keys.ContainsKey).Select(p => new TimelineCurve(p, keys[p].ToArray()));
        return new TimelineAnimationTrack(name, target, LineOf(e), curves.ToArray());
    }

    TimelineTrack ReadCustom(XElement e, Func<TimelineClipData, TimelineClipBehaviour> factory)
    {
        var (name, target) = TrackHead(new Attributes(this, e, TrackAttributes), e, targetRequired: false);
        var clips = new List<TimelineClipData>();
        foreach (var c in Items(e, ClipElement))
        {
            var rest = new Dictionary<string, (string, int)>(StringComparer.Ordinal);
            // Attributes other than the window's land in rest, to be judged after the factory has
            // had its chance to read them.
            if (ReadWindow(c, new Attributes(this, c, WindowAttributes, rest)) is not { } w) continue;
            var data = new TimelineClipData(file, name, w.Start, w.End, w.Line, rest);
            if (TryMake(c, factory, data)) clips.Add(data);
        }
        return new TimelineCustomTrack(e.Name.LocalName, name, target, LineOf(e), factory, clips.ToArray());
    }

    /// <summary>Makes the clip once, so that its attributes are checked now rather than when it first plays.</summary>
    bool TryMake(XElement c, Func<TimelineClipData, TimelineClipBehaviour> factory, TimelineClipData data)
    {
        try
        {
            // The made clip is dropped; what counts is which attributes it read and whether it
            // threw. The factory therefore runs here without a player, and again for each run.
            factory(data);
        }
        catch (ContentException ex)
        {
            // It already carries its own file and line, so it is added as it is, while the
            // exceptions below are given the clip's line.
            errors.Add(ex);
            return false;
        }
        catch (Exception ex) when (ex is FormatException or ArgumentException or InvalidOperationException)
        {
            Fail(c, $"{A(c.Parent!.Name.LocalName)} clip: {ex.Message}");
            return false;
        }
        // Meaningful only after the factory has run, because the getters mark what they read. An
        // attribute that a clip first reads in OnClipStart counts as unknown here, and the clip is
        // refused.
        var unknown = data.Unread.ToList();
        foreach (var (attribute, line) in unknown)
            errors.Add(new ContentException(file, line, $"unknown attribute '{attribute}' on {A(c.Parent!.Name.LocalName)} clip"));
        return unknown.Count == 0;
    }
}
