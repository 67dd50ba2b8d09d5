using SkiaSharp;

namespace Corvella.Engine.Rendering.Effects;

/// <summary>
/// A drawing surface kept between frames, on the same GPU as the window's canvas when it has one. The surface
/// is held in a field on purpose: once collected, its canvas would crash the process.
/// </summary>
sealed class OffscreenSurface : IDisposable
{
    SKSurface? surface;
    GRRecordingContext? context;
    // The size it was made at: its canvas's clip bounds are not, once a user has clipped it.
    int madeWidth;
    int madeHeight;

    public SKSurface? Surface => surface;

    /// <summary>A surface of that size on <paramref name="like"/>'s GPU (or in memory), cleared to transparent.</summary>
    public SKSurface Begin(SKCanvas like, int width, int height)
    {
        var gpu = like.Context;
        if (surface == null || madeWidth != width || madeHeight != height || !ReferenceEquals(gpu, context))
        {
            surface?.Dispose();
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            surface = (gpu != null ? SKSurface.Create(gpu, false, info) : null) ?? SKSurface.Create(info);
            context = gpu;
            madeWidth = width;
            madeHeight = height;
        }
        // A clip set in the last frame is dropped with the level it was set on, and the new frame's gets its own.
        var canvas = surface.Canvas;
        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
        canvas.Save();
        return surface;
    }

    public void Dispose()
    {
        surface?.Dispose();
        surface = null;
    }
}
