using SkiaSharp;

namespace Corvella.Engine.Rendering;

/// <summary>What a graphic draws with: the canvas already set to its content frame, and the inherited opacity.</summary>
public sealed class DrawContext
{
    SKCanvas canvas = null!;

    public required SKCanvas Canvas { get => canvas; init => canvas = value; }

    /// <summary>Sends the drawing to another canvas, for a scope that draws its children off screen.</summary>
    internal void Redirect(SKCanvas to) => canvas = to;

    /// <summary>Opacity of the canvas groups above, 0 to 1.</summary>
    public float Alpha { get; internal set; } = 1;

    /// <summary>Width and height of the node's rectangle in canvas units.</summary>
    public SKSize Size { get; internal set; }

    /// <summary>Device pixels per canvas unit here, for drawing art at its final resolution.</summary>
    public float PixelScale { get; internal set; } = 1;

    public SKRect Bounds => new(0, 0, Size.Width, Size.Height);

    /// <summary>A colour with the group opacity applied.</summary>
    public SKColor Apply(SKColor c) => c.WithAlpha((byte)Math.Clamp(MathF.Round(c.Alpha * Alpha), 0, 255));
}
