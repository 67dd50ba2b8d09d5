/*
 * Turns the engine's current pointer sprite into an SDL colour cursor whenever CursorShape.Changed
 * fires, from construction until Dispose unsubscribes.
 */
using System.Runtime.InteropServices;
using Corvella.Engine;
using Corvella.Engine.Platform;
using SDL;
using SkiaSharp;

namespace Corvella.Desktop;

/// <summary>Shows the game's pointer picture: the sprite rasterised at the window's density, or the system pointer.</summary>
sealed unsafe class SdlCursor : IDisposable
{
    readonly float density;
    SDL_Cursor* current;

    public SdlCursor(float density)
    {
        this.density = density;
        CursorShape.Changed += Apply;
    }

    void Apply()
    {
        var sprite = CursorShape.Image;
        SDL_Cursor* next = null;
        if (sprite != null)
        {
            var image = sprite.Rasterise(density);
            using var bitmap = SKBitmap.FromImage(image);
            using var rgba = bitmap.Copy(SKColorType.Rgba8888);
            // Rgba8888 bytes are SDL's packed ABGR8888 on little-endian machines. The surface
            // borrows the bitmap's pixels, so it is destroyed before the bitmap goes out of scope.
            var surface = SDL3.SDL_CreateSurfaceFrom(rgba.Width, rgba.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
                rgba.GetPixels(), rgba.RowBytes);
            if (surface != null)
            {
                // The hot spot scales with the picture: (5, 3) at density 2 becomes (10, 6).
                next = SDL3.SDL_CreateColorCursor(surface, (int)(CursorShape.HotSpot.X * density), (int)(CursorShape.HotSpot.Y * density));
                SDL3.SDL_DestroySurface(surface);
            }
            if (next == null) Log.Warning($"Cannot show the pointer {sprite.Path}: {SDL3.SDL_GetError()}");
        }
        // The new cursor is set before the old one is destroyed. The default cursor is SDL's own,
        // so current stays null for it.
        SDL3.SDL_SetCursor(next != null ? next : SDL3.SDL_GetDefaultCursor());
        if (current != null) SDL3.SDL_DestroyCursor(current);
        current = next;
    }

    public void Dispose()
    {
        CursorShape.Changed -= Apply;
        if (current != null) SDL3.SDL_DestroyCursor(current);
        current = null;
    }
}
