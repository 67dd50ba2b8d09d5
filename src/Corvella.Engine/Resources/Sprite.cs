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
        pixelScale = MathF.Max(0.25f, pixelScale);
        if (image != null && Math.Abs(rasterScale - pixelScale) < 0.01f) return image;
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

    /// <summary>Draws the whole sprite into <paramref name="dest"/> (content frame, y down).</summary>
    public void Draw(SKCanvas canvas, SKRect dest, SKPaint paint, float pixelScale)
    {
        var img = Rasterise(pixelScale * Math.Max(dest.Width / Size.Width, dest.Height / Size.Height));
        canvas.DrawImage(img, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    /// <summary>True when pixels at that scale are ready, so drawing at it costs no rasterising.</summary>
    internal bool IsRasterisedAt(float pixelScale) => image != null && Math.Abs(rasterScale - pixelScale) < 0.01f;

    /// <summary>The recorded vector picture, when the sprite is vector art.</summary>
    public SKPicture? Picture => picture;
}
