using Corvella.Engine.Scene;
using SkiaSharp;

namespace Corvella.Engine.Resources;

/// <summary>
/// A picture loaded by path: vector art kept as a recorded picture and rasterised once at the window's pixel
/// scale, or a bitmap. <see cref="Size"/> is its natural size in canvas units.
/// </summary>
public sealed class Sprite
{
    readonly SKPicture? picture;
    SKImage? image;
    float rasterScale;

    public Sprite(string path, SKPicture picture, SKSize size)
    {
        Path = path;
        this.picture = picture;
        Size = size;
    }

    public Sprite(string path, SKImage image, float unitsPerPixel = 1)
    {
        Path = path;
        this.image = image;
        Size = new SKSize(image.Width * unitsPerPixel, image.Height * unitsPerPixel);
        rasterScale = 1 / unitsPerPixel;
    }

    public string Path { get; }

    public SKSize Size { get; }

    /// <summary>Where the top-left corner lies in the document the sprite was cut from (an SVG part); zero otherwise.</summary>
    public SKPoint Origin { get; init; }

    public bool IsVector => picture != null;

    /// <summary>The pixels at the given scale; vector art is rasterised on first use at that scale.</summary>
    public SKImage Rasterise(float pixelScale)
    {
        if (picture == null) return image!;
        pixelScale = MathF.Max(MinimumScale, pixelScale);
        if (image != null && Math.Abs(rasterScale - pixelScale) < ScaleTolerance) return image;
        WorkCounters.CountRaster();
        var w = Math.Max(1, (int)MathF.Ceiling(Size.Width * pixelScale));
        var h = Math.Max(1, (int)MathF.Ceiling(Size.Height * pixelScale));
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(w / Size.Width, h / Size.Height);
        surface.Canvas.DrawPicture(picture);
        image?.Dispose();
        image = surface.Snapshot().ToRasterImage();
        rasterScale = pixelScale;
        return image;
    }

    /// <summary>
    /// Pixels good enough to draw at <paramref name="pixelScale"/>: the raster already made when it is at least that
    /// sharp (or short of it by no more than <see cref="UnseenUpscale"/>), else a new one at the window's own scale
    /// or, above it, at the next quarter octave. A sprite shown at two sizes, or scaling in and out, is then
    /// rasterised once or a few times instead of in every frame.
    /// </summary>
    public SKImage ForDrawing(float pixelScale)
    {
        if (picture == null) return image!;
        pixelScale = MathF.Max(MinimumScale, pixelScale);
        if (IsSharpEnoughFor(pixelScale)) return image!;
        return Rasterise(DrawingScale(pixelScale));
    }

    const float MinimumScale = 0.25f;
    const float ScaleTolerance = 0.01f;
    const float StepsPerOctave = 4;

    /// <summary>
    /// How much larger than its raster a sprite may be drawn: a sixth of an octave of smooth upscaling does not
    /// show, and a frame stretched a few per cent over its box would otherwise be rasterised again for it.
    /// </summary>
    public const float UnseenUpscale = 1.12f;

    static float DrawingScale(float wanted)
    {
        var natural = Screen.PixelScale;
        if (!(natural > 0) || wanted <= natural * UnseenUpscale) return MathF.Max(wanted / UnseenUpscale, natural > 0 ? natural : wanted);
        var steps = MathF.Ceiling(MathF.Log2(wanted / natural) * StepsPerOctave - ScaleTolerance);
        return natural * MathF.Pow(2, steps / StepsPerOctave);
    }

    /// <summary>Draws the whole sprite into <paramref name="dest"/> (content frame, y down).</summary>
    public void Draw(SKCanvas canvas, SKRect dest, SKPaint paint, float pixelScale)
    {
        canvas.DrawImage(ForDrawingIn(dest, pixelScale), dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    /// <summary>Pixels good enough to draw the whole sprite stretched into <paramref name="dest"/> at that scale.</summary>
    public SKImage ForDrawingIn(SKRect dest, float pixelScale) =>
        ForDrawing(pixelScale * Math.Max(dest.Width / Size.Width, dest.Height / Size.Height));

    /// <summary>True when pixels at least as sharp as that scale are ready, so drawing at it costs no rasterising.</summary>
    internal bool IsSharpEnoughFor(float pixelScale) =>
        picture == null || (image != null && rasterScale * UnseenUpscale >= MathF.Max(MinimumScale, pixelScale) * (1 - ScaleTolerance));

    /// <summary>True when pixels at that scale are ready, so drawing at it costs no rasterising.</summary>
    internal bool IsRasterisedAt(float pixelScale) => image != null && Math.Abs(rasterScale - pixelScale) < 0.01f;

    /// <summary>The recorded vector picture, when the sprite is vector art.</summary>
    public SKPicture? Picture => picture;
}
