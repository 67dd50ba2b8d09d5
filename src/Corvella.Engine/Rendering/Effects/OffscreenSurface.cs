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

    public SKSurface? Surface => surface;

    /// <summary>A surface of that size on <paramref name="like"/>'s GPU (or in memory), cleared to transparent.</summary>
    public SKSurface Begin(SKCanvas like, int width, int height)
    {
        var gpu = like.Context;
        if (surface == null || surface.Canvas.DeviceClipBounds.Width != width || surface.Canvas.DeviceClipBounds.Height != height
            || !ReferenceEquals(gpu, context))
        {
            surface?.Dispose();
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            surface = (gpu != null ? SKSurface.Create(gpu, false, info) : null) ?? SKSurface.Create(info);
            context = gpu;
        }
        surface.Canvas.ResetMatrix();
        surface.Canvas.Clear(SKColors.Transparent);
        return surface;
    }

    public void Dispose()
    {
        surface?.Dispose();
        surface = null;
    }
}
