using Corvella.Engine.Rendering;
using SDL;
using SkiaSharp;

namespace Corvella.Desktop;

/// <summary>Skia drawing in memory, copied onto the window's surface each frame, for machines without OpenGL.</summary>
sealed unsafe class RasterPresenter(SdlWindow window) : IPresenter
{
    SKBitmap? pixels;
    // Must stay referenced: once the surface is collected its canvas crashes the process.
    SKSurface? surface;
    SDL_Surface* view;

    public string Name => "raster";

    public static RasterPresenter Create(SdlWindow window)
    {
        var presenter = new RasterPresenter(window);
        var (w, h) = window.PixelSize;
        presenter.Resize(w, h);
        return presenter;
    }

    public void Resize(int pixelWidth, int pixelHeight)
    {
        if (pixels != null && pixels.Width == pixelWidth && pixels.Height == pixelHeight) return;
        Release();
        pixels = new SKBitmap(new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Bgra8888, SKAlphaType.Premul));
        surface = SKSurface.Create(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
        // Bgra8888 in memory is SDL's packed XRGB8888 on little-endian machines; SDL converts to the window's format.
        view = SDL3.SDL_CreateSurfaceFrom(pixelWidth, pixelHeight, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888,
            pixels.GetPixels(), pixels.RowBytes);
    }

    static readonly Action<SKCanvas, int, int> drawGraph = Renderer.Draw;

    public void Present() => Present(drawGraph);

    // Pictures are drawn straight from memory: there are no copies to drop.
    public void DropUnusedCopies()
    {
    }

    public void Present(Action<SKCanvas, int, int> draw)
    {
        if (surface == null || pixels == null) return;
        draw(surface.Canvas, pixels.Width, pixels.Height);
        surface.Canvas.Flush();
        var target = SDL3.SDL_GetWindowSurface(window.Handle);
        if (target == null || view == null) return;
        SDL3.SDL_BlitSurface(view, null, target, null);
        SDL3.SDL_UpdateWindowSurface(window.Handle);
    }

    void Release()
    {
        if (view != null) SDL3.SDL_DestroySurface(view);
        view = null;
        surface?.Dispose();
        pixels?.Dispose();
    }

    public void Dispose() => Release();
}
