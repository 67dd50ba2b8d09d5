using System.Numerics;
using Corvella.Engine.Scene;
using SkiaSharp;

namespace Corvella.Engine.Controls;

public enum OutlineStyle
{
    None,

    /// <summary>The shape's silhouette drawn behind it, shifted in the eight compass directions.</summary>
    EightDirections,
}

/// <summary>An outline around the image on the same node, drawn as its silhouette in one colour.</summary>
public sealed class Outline : Component
{
    OutlineStyle style = OutlineStyle.EightDirections;

    public OutlineStyle Style { get => style; set { style = value; Runtime.Invalidate(); } }

    public SKColor EffectColor { get; set; } = new(0xf0, 0xb9, 0x3f);

    /// <summary>How far the silhouette is shifted, in canvas units, across and down.</summary>
    public Vector2 EffectDistance { get; set; } = new(3, 3);

    internal IEnumerable<SKPoint> Offsets()
    {
        var (x, y) = (EffectDistance.X, EffectDistance.Y);
        for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
                if (dx != 0 || dy != 0) yield return new SKPoint(dx * x, dy * y);
    }
}
