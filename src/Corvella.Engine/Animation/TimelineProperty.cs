using System.Numerics;
using Corvella.Engine.Controls;
using Corvella.Engine.Rendering;
using Corvella.Engine.Scene;
using Corvella.Engine.Scene.Xml;
using SkiaSharp;

namespace Corvella.Engine.Animation;

/// <summary>
/// A property an animation track can key: how its value is written in data, how many numbers it is, and how it
/// is set on a node. Values are blended number by number.
/// </summary>
sealed class TimelineProperty
{
    TimelineProperty(string name, Func<string, float[]> parse, Action<Node, float[]> apply, Func<Node, string?>? check = null)
    {
        Name = name;
        Parse = parse;
        Apply = apply;
        Check = check ?? (_ => null);
    }

    public string Name { get; }

    /// <summary>Reads a value; a <see cref="FormatException"/> says what is wrong.</summary>
    public Func<string, float[]> Parse { get; }

    public Action<Node, float[]> Apply { get; }

    /// <summary>Why the node cannot take this property, or none when it can.</summary>
    public Func<Node, string?> Check { get; }

    /// <summary>The keyable properties by name; their order is the order they are set in.</summary>
    public static readonly IReadOnlyDictionary<string, TimelineProperty> All = new[]
    {
        new TimelineProperty("pos", Pair, (n, v) => n.AnchoredPosition = new Vector2(v[0], v[1])),
        new TimelineProperty("x", Single, (n, v) => n.AnchoredPosition = n.AnchoredPosition with { X = v[0] }),
        new TimelineProperty("y", Single, (n, v) => n.AnchoredPosition = n.AnchoredPosition with { Y = v[0] }),
        new TimelineProperty("scale", ScaleValue, (n, v) => n.Scale = new Vector2(v[0], v[1])),
        new TimelineProperty("rotation", Single, (n, v) => n.Rotation = v[0]),
        new TimelineProperty("color", ColorValue, SetColor, NeedsGraphic),
        new TimelineProperty("alpha", Single, SetAlpha, n => n.GetComponent<CanvasGroup>() == null ? NeedsGraphic(n) : null),
        new TimelineProperty("fill", Single, (n, v) => { if (n.GetComponent<Image>() is { } i) i.FillAmount = v[0]; },
            n => n.GetComponent<Image>() == null ? "has no Image" : null),
    }.ToDictionary(p => p.Name);

    static float[] Single(string text) => [PlainValues.Float(text)];

    static float[] Pair(string text)
    {
        var v = PlainValues.Vector(text);
        return [v.X, v.Y];
    }

    static float[] ScaleValue(string text) => text.Contains(',') ? Pair(text) : [PlainValues.Float(text), PlainValues.Float(text)];

    static float[] ColorValue(string text)
    {
        var c = PlainValues.Color(text);
        return [c.Red, c.Green, c.Blue, c.Alpha];
    }

    static byte Channel(float v) => (byte)Math.Clamp(MathF.Round(v), 0, 255);

    static void SetColor(Node n, float[] v)
    {
        if (n.GetComponent<Graphic>() is { } g) g.Color = new SKColor(Channel(v[0]), Channel(v[1]), Channel(v[2]), Channel(v[3]));
    }

    /// <summary>A canvas group fades the whole subtree, so it is preferred to the graphic's own colour.</summary>
    static void SetAlpha(Node n, float[] v)
    {
        if (n.GetComponent<CanvasGroup>() is { } group) group.Alpha = v[0];
        else if (n.GetComponent<Graphic>() is { } g) g.Alpha = v[0];
    }

    static string? NeedsGraphic(Node n) => n.GetComponent<Graphic>() == null ? "has no graphic" : null;
}
