/*
 * Keeps what one element says about its node, so that it can be applied to any number of nodes.
 * TemplateParser hands each attribute to Read, which converts the text through PlainValues and
 * stores it in a nullable field. Apply copies the fields that were set onto a Node; a field still
 * null changes nothing there.
 */
using System.Numerics;
using System.Xml.Linq;

namespace Corvella.Engine.Scene.Xml;

/// <summary>
/// The attributes of a <c>&lt;Node&gt;</c> (or of a <c>&lt;Use&gt;</c> or <c>&lt;Patch&gt;</c> overriding one), parsed once.
/// The preset is applied first, then explicit anchors and pivot, then the rest, whatever their order in the file.
/// </summary>
sealed class NodeAttributes
{
    /// <summary>
    /// Must list the same names as the cases in Read: TemplateParser checks this set first and
    /// catches only FormatException, so a name without a case would stop the whole parse.
    /// </summary>
    public static readonly IReadOnlySet<string> Names = new HashSet<string>(StringComparer.Ordinal)
    {
        "name", "active", "rect", "anchorMin", "anchorMax", "anchor", "pivot", "pos", "size", "scale", "rotation", "sortOrder",
    };

    string? name;
    bool? active;
    RectPreset? preset;
    Vector2? anchorMin, anchorMax, pivot, pos, size, scale;
    float? rotation;
    int? sortOrder;

    public string? Name => name;

    /// <summary>Parses one attribute; a <see cref="FormatException"/> says what is wrong with it.</summary>
    public void Read(XAttribute a)
    {
        var v = a.Value;
        switch (a.Name.LocalName)
        {
            case "name": name = v; break;
            case "active": active = PlainValues.Bool(v); break;
            case "rect":
                preset = RectPreset.Find(v)
                    ?? throw new FormatException($"'{v}' is not a rect preset ({string.Join(", ", RectPreset.Names)})");
                break;
            case "anchorMin": anchorMin = PlainValues.Vector(v); break;
            case "anchorMax": anchorMax = PlainValues.Vector(v); break;
            // Shares its fields with anchorMin and anchorMax, so between these the later attribute
            // wins: anchor="0,0" then anchorMax="1,1" spans the parent, the reverse order leaves
            // both at 0,0.
            case "anchor": anchorMin = anchorMax = PlainValues.Vector(v); break;
            case "pivot": pivot = PlainValues.Vector(v); break;
            case "pos": pos = PlainValues.Vector(v); break;
            case "size": size = PlainValues.Vector(v); break;
            // One number scales both axes: "2" becomes 2,2.
            case "scale": scale = v.Contains(',') ? PlainValues.Vector(v) : new Vector2(PlainValues.Float(v)); break;
            case "rotation": rotation = PlainValues.Float(v); break;
            case "sortOrder": sortOrder = PlainValues.Int(v); break;
            default: throw new InvalidOperationException($"'{a.Name.LocalName}' is not a node attribute");
        }
    }

    public void Apply(Node node)
    {
        if (name != null) node.Name = name;
        // Must run before size is set, since a stretching preset zeroes SizeDelta along its
        // stretched axes and would wipe an explicit size.
        preset?.Apply(node);
        if (anchorMin is { } min) node.AnchorMin = min;
        if (anchorMax is { } max) node.AnchorMax = max;
        if (pivot is { } p) node.Pivot = p;
        if (pos is { } at) node.AnchoredPosition = at;
        if (size is { } s) node.SizeDelta = s;
        if (scale is { } k) node.Scale = k;
        if (rotation is { } r) node.Rotation = r;
        if (sortOrder is { } order) node.SortOrder = order;
        if (active is { } shown) node.SetActive(shown);
    }
}
