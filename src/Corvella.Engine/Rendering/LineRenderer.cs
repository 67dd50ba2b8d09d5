using System.Numerics;
using Corvella.Engine.Scene;
using SkiaSharp;

namespace Corvella.Engine.Rendering;

/// <summary>
/// A stroke through a list of world points with round joins and ends, drawn by the camera that holds it into
/// that camera's texture. Its colour is the material's "_Color" when the material has one; the stroke replaces
/// the pixels it covers, so a transparent colour erases.
/// </summary>
public sealed class LineRenderer : Component
{
    public const string ColorValue = "_Color";

    readonly List<Vector3> positions = new();

    public float StartWidth { get; set; } = 1;

    public float EndWidth { get; set; } = 1;

    /// <summary>The stroke's paint; its "_Color" value is the colour.</summary>
    public Material? Material { get; set; }

    public int PositionCount => positions.Count;

    public IReadOnlyList<Vector3> Positions => positions;

    public void SetPositions(IEnumerable<Vector3> points)
    {
        positions.Clear();
        positions.AddRange(points);
    }

    /// <summary>The colour the stroke paints: the material's "_Color", or opaque white without one.</summary>
    public SKColor Color
    {
        get
        {
            if (Material == null || !Material.Values.TryGetValue(ColorValue, out var c) || c.Length < 4) return SKColors.White;
            static byte B(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
            return new SKColor(B(c[0]), B(c[1]), B(c[2]), B(c[3]));
        }
    }

    /// <summary>Draws the stroke onto <paramref name="canvas"/>, each point mapped to pixels by <paramref name="toPixels"/>.</summary>
    public void DrawInto(SKCanvas canvas, Func<Vector3, SKPoint> toPixels)
    {
        if (positions.Count == 0) return;
        // One width for the whole stroke: the board's pens never taper.
        var width = (StartWidth + EndWidth) / 2;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = Color,
            BlendMode = SKBlendMode.Src,
        };
        using var builder = new SKPathBuilder();
        builder.MoveTo(toPixels(positions[0]));
        // A single point still leaves a dot.
        if (positions.Count == 1) builder.LineTo(toPixels(positions[0]));
        for (var i = 1; i < positions.Count; i++) builder.LineTo(toPixels(positions[i]));
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }
}
