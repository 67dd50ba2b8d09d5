using SkiaSharp;

namespace Corvella.Engine.Rendering.Effects;

/// <summary>
/// A picture in memory that keeps what is drawn onto it from frame to frame, such as a drawing board. It lives
/// in main memory, so its pixels can be read back and saved at any time.
/// </summary>
public sealed class CanvasTexture : IDisposable
{
    /// <summary>The largest side a texture may have.</summary>
    public const int MaxSide = 4096;

    readonly SKSurface surface;
    SKImage? snapshot;

    /// <summary>A transparent picture of that many pixels; sides outside 1 to <see cref="MaxSide"/> are refused.</summary>
    public CanvasTexture(int width, int height)
    {
        if (!IsValidSize(width, height))
            throw new ArgumentOutOfRangeException(nameof(width), $"a texture of {width} x {height} pixels");
        Width = width;
        Height = height;
        surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"no memory for a {width} x {height} texture");
        surface.Canvas.Clear(SKColors.Transparent);
    }

    public static bool IsValidSize(int width, int height) => width is >= 1 and <= MaxSide && height is >= 1 and <= MaxSide;

    public int Width { get; }

    public int Height { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>Where to draw, in pixels from the top-left corner; call <see cref="Changed"/> after drawing.</summary>
    public SKCanvas Canvas => surface.Canvas;

    /// <summary>Tells the picture that its pixels changed, so the next <see cref="Image"/> shows them.</summary>
    public void Changed()
    {
        snapshot?.Dispose();
        snapshot = null;
        Runtime.Invalidate();
    }

    /// <summary>The pixels as they stand now; the same image until the next change.</summary>
    public SKImage Image => snapshot ??= surface.Snapshot();

    public void Clear(SKColor color)
    {
        surface.Canvas.Clear(color);
        Changed();
    }

    /// <summary>A copy of the pixels, unpremultiplied, ready to encode.</summary>
    public SKBitmap ReadPixels()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }

    /// <summary>Replaces the pixels with <paramref name="bitmap"/>, drawn at the top-left corner without blending.</summary>
    public void WritePixels(SKBitmap bitmap)
    {
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        using var image = SKImage.FromBitmap(bitmap);
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        Changed();
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        snapshot?.Dispose();
        snapshot = null;
        surface.Dispose();
    }
}
