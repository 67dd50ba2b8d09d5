using System.Numerics;

namespace Corvella.Engine.Scene.Xml;

/// <summary>The anchors and pivot that the <c>rect</c> attribute sets at once.</summary>
readonly record struct RectPreset(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot)
{
    static readonly Dictionary<string, RectPreset> byName = new(StringComparer.Ordinal)
    {
        ["center"] = Point(0.5f, 0.5f),
        ["top"] = Point(0.5f, 1),
        ["bottom"] = Point(0.5f, 0),
        ["left"] = Point(0, 0.5f),
        ["right"] = Point(1, 0.5f),
        ["topLeft"] = Point(0, 1),
        ["topRight"] = Point(1, 1),
        ["bottomLeft"] = Point(0, 0),
        ["bottomRight"] = Point(1, 0),
        ["stretch"] = new(Vector2.Zero, Vector2.One, new(0.5f, 0.5f)),
        ["stretchX"] = new(new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f)),
        ["stretchY"] = new(new(0.5f, 0), new(0.5f, 1), new(0.5f, 0.5f)),
        ["stretchTop"] = new(new(0, 1), new(1, 1), new(0.5f, 1)),
        ["stretchBottom"] = new(new(0, 0), new(1, 0), new(0.5f, 0)),
    };

    public static RectPreset? Find(string name) => byName.TryGetValue(name, out var p) ? p : null;

    public static IEnumerable<string> Names => byName.Keys;

    /// <summary>Applies the preset; along a stretched axis the size beyond the span becomes 0, so it fills the parent.</summary>
    public void Apply(Node node)
    {
        node.AnchorMin = AnchorMin;
        node.AnchorMax = AnchorMax;
        node.Pivot = Pivot;
        var size = node.SizeDelta;
        if (AnchorMin.X != AnchorMax.X) size.X = 0;
        if (AnchorMin.Y != AnchorMax.Y) size.Y = 0;
        node.SizeDelta = size;
    }

    // Anchored to one point of the parent, with the pivot at the same point of the node.
    static RectPreset Point(float x, float y) => new(new(x, y), new(x, y), new(x, y));
}
