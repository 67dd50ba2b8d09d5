/*
 * Reads animations from a skeleton's XML into SkeletonAnimation objects. ReadAnimation hands each
 * child element to the reader for its kind, which adds a timeline or event and returns the time of
 * its last key; the latest of these is the default duration. Faults go to Fail and reading carries
 * on with a stand-by value, so one pass can report several. Attachment names are checked against
 * the data read so far, which is why attachments must be declared first.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Corvella.Engine.Animation;

public sealed partial class SkeletonLoader
{
    void ReadAnimation(XElement e)
    {
        Allow(e, "name", "duration");
        var name = Name(e);
        var animation = new SkeletonAnimation(name, 0);
        var end = 0f;
        foreach (var t in e.Elements())
        {
            switch (t.Name.LocalName)
            {
                case "Translate": end = Math.Max(end, ReadBoneTimeline(t, animation, SkeletonBoneChannel.Translate)); break;
                case "Rotate": end = Math.Max(end, ReadBoneTimeline(t, animation, SkeletonBoneChannel.Rotate)); break;
                case "Scale": end = Math.Max(end, ReadBoneTimeline(t, animation, SkeletonBoneChannel.Scale)); break;
                case "Attachment": end = Math.Max(end, ReadAttachmentTimeline(t, animation)); break;
                case "Color": end = Math.Max(end, ReadColorTimeline(t, animation)); break;
                case "Event": end = Math.Max(end, ReadEvent(t, animation)); break;
                default: Fail(t, $"an Animation holds Translate, Rotate, Scale, Attachment, Color and Event, not '{t.Name.LocalName}'"); break;
            }
        }
        // A given duration may outlast the last key, as 2 seconds over keys ending at 1.2, and the
        // final values then hold for the rest; a shorter one is a fault.
        animation.Duration = e.Attribute("duration") != null ? Number(e, "duration", end) : end;
        if (animation.Duration < end) Fail(e, $"duration {Invariant(animation.Duration)} ends before the last key at {Invariant(end)}");
        // TryAdd keeps the first animation of that name and leaves the second out.
        if (!data.Animations.TryAdd(name, animation)) Fail(e, $"a second animation '{name}'");
    }

    /// <summary>
    /// Stores keys relative to the setup pose, as SkeletonAnimation.Apply expects: offsets for
    /// position and angle, factors for scale.
    /// </summary>
    float ReadBoneTimeline(XElement t, SkeletonAnimation animation, SkeletonBoneChannel channel)
    {
        Allow(t, "bone");
        var bone = BoneRef(t);
        var keys = new List<SkeletonKey>();
        foreach (var k in Keys(t))
        {
            var time = KeyTime(k);
            switch (channel)
            {
                // An absent x or y counts as 0, so a Key with neither brings the bone back to its
                // setup position.
                case SkeletonBoneChannel.Translate:
                    Allow(k, "time", "x", "y", "ease");
                    keys.Add(new SkeletonKey(time, Number(k, "x", 0), Number(k, "y", 0), EaseOf(k)));
                    break;
                // Only the first value of the key is used for an angle; the second stays 0.
                case SkeletonBoneChannel.Rotate:
                    Allow(k, "time", "angle", "ease");
                    keys.Add(new SkeletonKey(time, Number(k, "angle", 0, required: true), 0, EaseOf(k)));
                    break;
                default:
                    Allow(k, "time", "scale", "ease");
                    if (k.Attribute("scale") == null) Fail(k, "a scale Key needs a scale attribute");
                    var (sx, sy) = Scale(k, "scale");
                    keys.Add(new SkeletonKey(time, sx, sy, EaseOf(k)));
                    break;
            }
        }
        animation.BoneTimelines.Add((bone, channel, new SkeletonCurve(keys)));
        // Keys may be written in any order, since the curve sorts its own copy, so the end is the
        // maximum and not the last in the list.
        return keys.Count == 0 ? 0 : keys.Max(k => k.Time);
    }

    float ReadAttachmentTimeline(XElement t, SkeletonAnimation animation)
    {
        Allow(t, "slot");
        var slot = SlotRef(t);
        var keys = new List<(float, string?)>();
        foreach (var k in Keys(t))
        {
            Allow(k, "time", "name");
            var name = k.Attribute("name")?.Value;
            // A missing name is a fault, while an empty one is a valid way to hide the slot; both
            // are stored as null.
            if (name == null) Fail(k, "an attachment Key needs a name attribute (empty for none)");
            else if (name.Length > 0 && !data.Attachments.ContainsKey(name)) Fail(k, $"no attachment '{name}' (declare it before the animations)");
            keys.Add((KeyTime(k), string.IsNullOrEmpty(name) ? null : name));
        }
        // Apply finds the key by binary search, so the array must be in time order. The sort is
        // stable, so of two keys at the same time the one written later wins. A negative slot is
        // dropped only here, after its keys have been checked.
        if (slot >= 0) animation.AttachmentTimelines.Add((slot, keys.OrderBy(k => k.Item1).ToArray()));
        return keys.Count == 0 ? 0 : keys.Max(k => k.Item1);
    }

    /// <summary>
    /// Splits each colour over two curves with the same times and eases, so the four channels move
    /// together. Channels are kept as fractions, and Apply scales them back: 128 is stored as about
    /// 0.502 and returns as 128.
    /// </summary>
    float ReadColorTimeline(XElement t, SkeletonAnimation animation)
    {
        Allow(t, "slot");
        var slot = SlotRef(t);
        var rg = new List<SkeletonKey>();
        var ba = new List<SkeletonKey>();
        foreach (var k in Keys(t))
        {
            Allow(k, "time", "color", "ease");
            if (k.Attribute("color") == null) Fail(k, "a colour Key needs a color attribute");
            var c = Colour(k, "color", SKColors.White);
            var time = KeyTime(k);
            var ease = EaseOf(k);
            rg.Add(new SkeletonKey(time, c.Red / 255f, c.Green / 255f, ease));
            ba.Add(new SkeletonKey(time, c.Blue / 255f, c.Alpha / 255f, ease));
        }
        if (slot >= 0) animation.ColorTimelines.Add((slot, new SkeletonCurve(rg), new SkeletonCurve(ba)));
        return rg.Count == 0 ? 0 : rg.Max(k => k.Time);
    }

    float ReadEvent(XElement e, SkeletonAnimation animation)
    {
        Allow(e, "time", "name", "int", "float", "string", "audio", "volume", "balance");
        var time = KeyTime(e);
        // The cast drops the fraction, so an int of 2.7 becomes 2.
        var ev = new SkeletonEvent(Name(e), (int)Number(e, "int", 0), Number(e, "float", 0), e.Attribute("string")?.Value,
            e.Attribute("audio")?.Value, Number(e, "volume", 1), Number(e, "balance", 0));
        animation.Events.Add((time, ev));
        // Keeps EventsBetween yielding in time order. List.Sort is not stable, so events at the
        // same time may not keep their written order.
        animation.Events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return time;
    }

    /// <summary>
    /// Runs lazily: faults are reported as the caller loops, and the check for at least one Key
    /// happens only when the loop reaches the end.
    /// </summary>
    IEnumerable<XElement> Keys(XElement timeline)
    {
        var any = false;
        foreach (var k in timeline.Elements())
        {
            if (k.Name.LocalName != "Key")
            {
                Fail(k, $"a {timeline.Name.LocalName} holds Key elements, not '{k.Name.LocalName}'");
                continue;
            }
            any = true;
            yield return k;
        }
        if (!any) Fail(timeline, $"a {timeline.Name.LocalName} needs at least one Key");
    }

    /// <summary>
    /// A negative time is reported and then read as 0, so -0.5 gives 0 and the callers never store
    /// a key before the start.
    /// </summary>
    float KeyTime(XElement k)
    {
        var time = Number(k, "time", 0, required: true);
        if (time < 0) Fail(k, "a time cannot be negative");
        return Math.Max(0, time);
    }
}
