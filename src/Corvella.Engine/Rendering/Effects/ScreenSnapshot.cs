using Corvella.Engine.Scene;
using SkiaSharp;

namespace Corvella.Engine.Rendering.Effects;

/// <summary>
/// A frozen picture of the canvas, redrawn on demand into one surface that is kept while its size stays the same.
/// The surface is held in a field on purpose: once collected, its canvas would crash the process.
/// </summary>
public sealed class ScreenSnapshot : IDisposable
{
    SKSurface? surface;
    SKImage? picture;

    /// <summary>The size in pixels of the surface, 0 by 0 before the first capture.</summary>
    public SKSizeI PixelSize { get; private set; }

    /// <summary>How many surfaces were made so far: a capture at an unchanged size makes none.</summary>
    public int SurfacesMade { get; private set; }

    /// <summary>The last picture taken, or none.</summary>
    public SKImage? Picture => picture;

    /// <summary>Draws the whole canvas now, <paramref name="width"/> by <paramref name="height"/> pixels, and keeps the picture.</summary>
    public SKImage Capture(int width, int height)
    {
        if (surface == null || PixelSize.Width != width || PixelSize.Height != height) Release();
        if (surface == null)
        {
            surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            PixelSize = new SKSizeI(width, height);
            SurfacesMade++;
        }
        var redraw = Runtime.NeedsRedraw;
        Renderer.Draw(surface.Canvas, width, height);
        // A snapshot is not a frame shown in the window, so what was waiting to be drawn still is.
        if (redraw) Runtime.Invalidate();
        picture?.Dispose();
        picture = surface.Snapshot();
        return picture;
    }

    /// <summary>Draws the canvas at its own size times <paramref name="pixelScale"/>.</summary>
    public SKImage Capture(float pixelScale) =>
        Capture((int)MathF.Round(Screen.Width * pixelScale), (int)MathF.Round(Screen.Height * pixelScale));

    /// <summary>Lets go of the surface and the picture; the next capture makes a new surface.</summary>
    public void Release()
    {
        picture?.Dispose();
        picture = null;
        surface?.Dispose();
        surface = null;
        PixelSize = default;
    }

    public void Dispose() => Release();
}
