using System.Runtime.CompilerServices;
using Corvella.Engine.Resources;
using SkiaSharp;

namespace Corvella.Engine.Animation;

/// <summary>
/// An attachment's pixels, cut to where its art actually is. Character parts are padded to the whole picture so
/// that they line up; rasterising all that emptiness for every eye and mouth would cost a full picture each.
/// </summary>
sealed class SkeletonPart
{
    // Coarse enough to be quick, fine enough that the margin below covers antialiased edges.
    const float InkProbeScale = 0.25f;
    const float InkMargin = 1 / InkProbeScale;

    static readonly ConditionalWeakTable<Sprite, SkeletonPart> parts = new();
    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    readonly Sprite sprite;
    readonly SKRect ink;
    SKImage? image;
    float rasterScale;

    SkeletonPart(Sprite sprite)
    {
        this.sprite = sprite;
        ink = sprite.Picture is { } picture ? InkBounds(picture, sprite.Size) : SKRect.Create(sprite.Size);
    }

    public static SkeletonPart For(Sprite sprite) => parts.GetValue(sprite, s => new SkeletonPart(s));

    /// <summary>The part of the sprite that holds art, in its own units; empty when it holds none.</summary>
    public SKRect Ink => ink;

    /// <summary>Draws the sprite with its top-left corner at <paramref name="place"/>.</summary>
    public void Draw(SKCanvas canvas, SKPoint place, SKPaint paint, float pixelScale)
    {
        if (sprite.Picture is not { } picture)
        {
            sprite.Draw(canvas, SKRect.Create(place, sprite.Size), paint, pixelScale);
            return;
        }
        if (ink.IsEmpty) return;
        var img = Raster(picture, pixelScale);
        canvas.DrawImage(img, SKRect.Create(place.X + ink.Left, place.Y + ink.Top, ink.Width, ink.Height), Sampling, paint);
    }

    SKImage Raster(SKPicture picture, float pixelScale)
    {
        pixelScale = MathF.Max(0.25f, pixelScale);
        if (image != null && Math.Abs(rasterScale - pixelScale) < 0.01f) return image;
        var w = Math.Max(1, (int)MathF.Ceiling(ink.Width * pixelScale));
        var h = Math.Max(1, (int)MathF.Ceiling(ink.Height * pixelScale));
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(w / ink.Width, h / ink.Height);
        surface.Canvas.Translate(-ink.Left, -ink.Top);
        surface.Canvas.DrawPicture(picture);
        image?.Dispose();
        image = surface.Snapshot().ToRasterImage();
        rasterScale = pixelScale;
        return image;
    }

    static SKRect InkBounds(SKPicture picture, SKSize size)
    {
        var w = Math.Max(1, (int)MathF.Ceiling(size.Width * InkProbeScale));
        var h = Math.Max(1, (int)MathF.Ceiling(size.Height * InkProbeScale));
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(w / size.Width, h / size.Height);
            canvas.DrawPicture(picture);
        }
        int left = w, top = h, right = -1, bottom = -1;
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                if (pixels[y * bitmap.RowBytes + x] == 0) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        if (right < 0) return SKRect.Empty;
        var k = size.Width / w;
        var found = new SKRect(left * k - InkMargin, top * k - InkMargin, (right + 1) * k + InkMargin, (bottom + 1) * k + InkMargin);
        return SKRect.Intersect(found, SKRect.Create(size));
    }
}
