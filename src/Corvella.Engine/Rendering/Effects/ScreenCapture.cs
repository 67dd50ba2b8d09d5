using Corvella.Engine.Scene;
using SkiaSharp;

namespace Corvella.Engine.Rendering.Effects;

/// <summary>Freezes what the canvas shows now into a picture, for a transition to start from.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// The whole canvas at <paramref name="pixelScale"/> pixels per unit, drawn in memory (a one-off cost of a
    /// full raster draw). Hide the image that will show it first, or it appears in its own picture.
    /// </summary>
    public static SKImage Take(float pixelScale = 1)
    {
        var w = (int)MathF.Ceiling(Screen.Width * pixelScale);
        var h = (int)MathF.Ceiling(Screen.Height * pixelScale);
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var redraw = Runtime.NeedsRedraw;
        Renderer.Draw(surface.Canvas, w, h);
        // A snapshot is not a frame shown in the window, so what was waiting to be drawn still is.
        if (redraw) Runtime.Invalidate();
        return surface.Snapshot();
    }
}
