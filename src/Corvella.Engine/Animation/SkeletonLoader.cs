/*
 * Turns skeleton XML into a SkeletonData, or into a list of faults. Each static Parse call makes
 * its own loader, and ReadRoot then hands the root's children in document order to a reader per
 * element kind. The readers add to the shared data and send faults to Fail, going on with fallback
 * values so that later elements are still checked. Order matters in the XML: a bone must stand
 * before the bones and slots that name it, while a slot may name an attachment declared later.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Corvella.Engine.Scene.Xml;
using Corvella.Engine.Tweening;
using SkiaSharp;

namespace Corvella.Engine.Animation;

/// <summary>
/// Reads a skeleton file (PATH.skel.xml). Faults are collected with their lines and reading goes on past them,
/// so that one look names them all.
/// </summary>
public sealed partial class SkeletonLoader
{
    /// <summary>
    /// Added to the content path only for fault messages; SkeletonData gets the path without it.
    /// </summary>
    public const string Ending = ".skel.xml";

    readonly string file;
    readonly List<ContentException> errors = new();
    readonly Func<string, string?> spriteProblem;
    /// <summary>
    /// Null until ReadRoot assigns it, so no element reader may run before that.
    /// </summary>
    SkeletonData data = null!;

    SkeletonLoader(string file, Func<string, string?> spriteProblem)
    {
        this.file = file;
        this.spriteProblem = spriteProblem;
    }

    /// <summary>
    /// Parses the text of the skeleton at content path <paramref name="path"/>. <paramref name="spriteProblem"/>
    /// says what is wrong with a sprite path, or nothing when it loads.
    /// </summary>
    public static (SkeletonData? Data, IReadOnlyList<ContentException> Errors) Parse(string path, string xml,
        Func<string, string?> spriteProblem)
    {
        var loader = new SkeletonLoader(path + Ending, spriteProblem);
        XDocument doc;
        try
        {
            Resources.WorkCounters.CountParse();
            doc = XDocument.Parse(xml, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            // Malformed text leaves no tree to walk, so this is then the only fault returned.
            loader.errors.Add(new ContentException(loader.file, e.LineNumber, $"not well-formed XML: {e.Message}"));
            return (null, loader.errors);
        }
        loader.ReadRoot(path, doc.Root!);
        // One fault withholds the data altogether, since it may hold fallback values such as bone
        // 0 for an unknown name.
        return (loader.errors.Count == 0 ? loader.data : null, loader.errors);
    }

    void ReadRoot(string path, XElement root)
    {
        // A wrong root name is only recorded; its attributes and children are still read.
        if (root.Name.LocalName != "Skeleton") Fail(root, $"the root must be a Skeleton, not '{root.Name.LocalName}'");
        Allow(root, "width", "height");
        data = new SkeletonData(path, new SKSize(Number(root, "width", 0, required: true), Number(root, "height", 0, required: true)));
        var defaults = new List<(XElement At, int Slot, string Name)>();
        foreach (var e in root.Elements())
        {
            switch (e.Name.LocalName)
            {
                case "Bone": ReadBone(e); break;
                case "Slot": ReadSlot(e, defaults); break;
                case "Attachment": ReadAttachment(e); break;
                case "Attachments": ReadAttachments(e); break;
                case "Animation": ReadAnimation(e); break;
                default: Fail(e, $"a Skeleton holds Bone, Slot, Attachment, Attachments and Animation, not '{e.Name.LocalName}'"); break;
            }
        }
        // Slots may name attachments declared further down, so they are checked once all are read.
        foreach (var (at, _, name) in defaults)
            if (!data.Attachments.ContainsKey(name)) Fail(at, $"no attachment '{name}'");
    }

    void ReadBone(XElement e)
    {
        Allow(e, "name", "parent", "x", "y", "rotation", "scale");
        var name = Name(e);
        if (data.BoneIndex(name) >= 0) Fail(e, $"a second bone '{name}'");
        var parent = -1;
        if (e.Attribute("parent") is { } p)
        {
            // Looked up before this bone is added, so a parent's index is smaller than its
            // child's. SkeletonPose.UpdateWorld relies on that to compute world transforms in one
            // forward pass. -1 marks a bone without a parent.
            parent = data.BoneIndex(p.Value);
            if (parent < 0) Fail(p, $"no bone '{p.Value}' above this one (a parent comes first)");
        }
        var (sx, sy) = Scale(e, "scale");
        data.Bones.Add(new SkeletonBoneData(name, parent, Number(e, "x", 0), Number(e, "y", 0), Number(e, "rotation", 0), sx, sy));
    }

    void ReadSlot(XElement e, List<(XElement, int, string)> defaults)
    {
        Allow(e, "name", "bone", "attachment", "color");
        var name = Name(e);
        if (data.SlotIndex(name) >= 0) Fail(e, $"a second slot '{name}'");
        var bone = BoneRef(e);
        var attachment = e.Attribute("attachment")?.Value;
        // An empty attribute counts as none: the slot starts bare and no name is checked later.
        if (string.IsNullOrEmpty(attachment)) attachment = null;
        else defaults.Add((e, data.Slots.Count, attachment));
        data.Slots.Add(new SkeletonSlotData(name, bone, attachment, Colour(e, "color", SKColors.White)));
    }

    void ReadAttachment(XElement e)
    {
        Allow(e, "name", "sprite", "place");
        var name = Name(e);
        var sprite = Required(e, "sprite");
        SKPoint? place = null;
        // Stays null both when absent and when unreadable; only the latter is a fault, recorded by
        // Parse.
        if (e.Attribute("place") is { } a && Parse(a, PlainValues.Vector) is { } v) place = new SKPoint(v.X, v.Y);
        AddAttachment(e, new SkeletonAttachment(name, sprite, place));
    }

    /// <summary>Many attachments at once, each the sprite at the prefix followed by its name.</summary>
    void ReadAttachments(XElement e)
    {
        Allow(e, "sprite", "names");
        var prefix = Required(e, "sprite");
        // Nothing is put between prefix and name: "Face/" with "eye" gives "Face/eye", so the
        // prefix must bring its own slash.
        foreach (var name in PlainValues.SplitItems(Required(e, "names")))
            AddAttachment(e, new SkeletonAttachment(name, prefix + name, null));
    }

    void AddAttachment(XElement at, SkeletonAttachment attachment)
    {
        // The first of two equal names is kept, and the second returns before its sprite is
        // checked.
        if (!data.Attachments.TryAdd(attachment.Name, attachment))
        {
            Fail(at, $"a second attachment '{attachment.Name}'");
            return;
        }
        if (spriteProblem(attachment.Sprite) is { } problem) Fail(at, $"attachment '{attachment.Name}': {problem}");
    }

    void Fail(XObject at, string problem) => errors.Add(new ContentException(file, LineOf(at), problem));

    static int LineOf(XObject o) => o is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;

    /// <summary>
    /// Records unknown attributes at their own line, so a misspelt optional one isn't silently
    /// replaced by its default. Namespace declarations pass.
    /// </summary>
    void Allow(XElement e, params string[] names)
    {
        foreach (var a in e.Attributes())
            if (!a.IsNamespaceDeclaration && Array.IndexOf(names, a.Name.LocalName) < 0)
                Fail(a, $"a {e.Name.LocalName} has no attribute '{a.Name.LocalName}'");
    }

    string Name(XElement e) => Required(e, "name");

    /// <summary>
    /// Missing, empty and blank values are one fault. The "" returned lets the caller go on, and
    /// BoneRef and SlotRef test for it so as not to report the same element twice.
    /// </summary>
    string Required(XElement e, string attribute)
    {
        var v = e.Attribute(attribute)?.Value;
        if (!string.IsNullOrWhiteSpace(v)) return v;
        Fail(e, $"a {e.Name.LocalName} needs a {attribute} attribute");
        return "";
    }

    int BoneRef(XElement e)
    {
        var name = Required(e, "bone");
        var i = data.BoneIndex(name);
        if (i < 0 && name.Length > 0) Fail(e, $"no bone '{name}'");
        // An unknown bone becomes index 0 so that reading can continue; its fault is already
        // recorded, so Parse won't return that data.
        return Math.Max(0, i);
    }

    /// <summary>
    /// Unlike BoneRef, this hands a failed lookup back as a negative index, which the caller must
    /// check before using it.
    /// </summary>
    int SlotRef(XElement e)
    {
        var name = Required(e, "slot");
        var i = data.SlotIndex(name);
        if (i < 0 && name.Length > 0) Fail(e, $"no slot '{name}'");
        return i;
    }

    /// <summary>
    /// The fallback serves for a missing and for an unreadable value. Unreadable text is a fault
    /// either way; absence is one only when required.
    /// </summary>
    float Number(XElement e, string attribute, float fallback, bool required = false)
    {
        var a = e.Attribute(attribute);
        if (a == null)
        {
            if (required) Fail(e, $"a {e.Name.LocalName} needs a {attribute} attribute");
            return fallback;
        }
        return Parse(a, PlainValues.Float) is { } v ? v : fallback;
    }

    (float X, float Y) Scale(XElement e, string attribute)
    {
        var a = e.Attribute(attribute);
        if (a == null) return (1, 1);
        // The comma picks the form: "2" scales both axes by 2, "2,3" gives X 2 and Y 3.
        if (!a.Value.Contains(',')) return Parse(a, PlainValues.Float) is { } s ? (s, s) : (1, 1);
        return Parse(a, PlainValues.Vector) is { } v ? (v.X, v.Y) : (1, 1);
    }

    SKColor Colour(XElement e, string attribute, SKColor fallback) =>
        e.Attribute(attribute) is { } a && Parse(a, PlainValues.Color) is { } c ? c : fallback;

    Ease EaseOf(XElement e)
    {
        var a = e.Attribute("ease");
        if (a == null) return Ease.Linear;
        // Enum.TryParse also accepts digits, so "3" would pass as an ease; the first character is
        // tested after trimming because TryParse skips leading blanks too.
        if (Enum.TryParse<Ease>(a.Value, ignoreCase: true, out var ease) && !char.IsAsciiDigit(a.Value.TrimStart().FirstOrDefault()))
            return ease;
        Fail(a, $"'{a.Value}' is not an ease ({string.Join(", ", Enum.GetNames<Ease>().Take(4))}, ...)");
        return Ease.Linear;
    }

    /// <summary>
    /// Null means the fault is already recorded, so callers just take their fallback. Converters
    /// must signal bad text with FormatException; another exception would escape and end the whole
    /// load.
    /// </summary>
    T? Parse<T>(XAttribute a, Func<string, T> parse) where T : struct
    {
        try { return parse(a.Value); }
        catch (FormatException ex)
        {
            Fail(a, $"{a.Name.LocalName}: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// Keeps the decimal point under cultures that write a comma: 0.5 stays "0.5".
    /// </summary>
    static string Invariant(float v) => v.ToString(CultureInfo.InvariantCulture);
}
