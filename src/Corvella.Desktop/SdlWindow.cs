using Corvella.Engine;
using SDL;

namespace Corvella.Desktop;

/// <summary>The game's window: portrait, resizable, sharp on high-density displays.</summary>
sealed unsafe class SdlWindow : IDisposable
{
    const string Title = "Corvella";
    /// <summary>Share of the display's usable height the window takes at first.</summary>
    const float ShareOfDisplayHeight = 0.85f;
    /// <summary>The canvas is twice as tall as it is wide.</summary>
    const float WidthPerHeight = 0.5f;
    const int MinimumHeight = 400;
    const int FallbackHeight = 960;

    SdlWindow(SDL_Window* handle) => Handle = handle;

    public SDL_Window* Handle { get; }

    /// <summary>Creates the window; null (with the reason logged) when the system refuses.</summary>
    public static SdlWindow? Create(bool withOpenGl)
    {
        var (width, height) = InitialSize();
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (withOpenGl) flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL;
        var handle = SDL3.SDL_CreateWindow(Title, width, height, flags);
        if (handle == null)
        {
            Log.Warning($"Could not create a window{(withOpenGl ? " for OpenGL" : "")}: {SDL3.SDL_GetError()}");
            return null;
        }
        SDL3.SDL_SetWindowMinimumSize(handle, MinimumHeight / 2, MinimumHeight);
        return new SdlWindow(handle);
    }

    /// <summary>The biggest 1:2 window that fits in most of the display's usable height.</summary>
    static (int Width, int Height) InitialSize()
    {
        SDL_Rect usable;
        var display = SDL3.SDL_GetPrimaryDisplay();
        if (!SDL3.SDL_GetDisplayUsableBounds(display, &usable) || usable.h <= 0)
            return ((int)(FallbackHeight * WidthPerHeight), FallbackHeight);
        var height = (int)(usable.h * ShareOfDisplayHeight);
        var width = (int)(height * WidthPerHeight);
        var maxWidth = (int)(usable.w * ShareOfDisplayHeight);
        if (width > maxWidth)
        {
            width = maxWidth;
            height = (int)(width / WidthPerHeight);
        }
        return (width, height);
    }

    /// <summary>Sets the window icon from a PNG file, when there is one.</summary>
    public void SetIcon(string pngPath)
    {
        if (!File.Exists(pngPath)) return;
        var icon = SDL3.SDL_LoadPNG(pngPath);
        if (icon == null)
        {
            Log.Warning($"Could not read the icon {pngPath}: {SDL3.SDL_GetError()}");
            return;
        }
        SDL3.SDL_SetWindowIcon(Handle, icon);
        SDL3.SDL_DestroySurface(icon);
    }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL3.SDL_GetWindowSizeInPixels(Handle, &w, &h);
            return (Math.Max(1, w), Math.Max(1, h));
        }
    }

    /// <summary>Pixels per window coordinate (2 on a typical high-density laptop screen).</summary>
    public float PixelDensity
    {
        get
        {
            var density = SDL3.SDL_GetWindowPixelDensity(Handle);
            return density > 0 ? density : 1;
        }
    }

    public SDL_WindowID Id => SDL3.SDL_GetWindowID(Handle);

    public void SetTextInput(bool active)
    {
        if (active) SDL3.SDL_StartTextInput(Handle);
        else SDL3.SDL_StopTextInput(Handle);
    }

    public void Dispose() => SDL3.SDL_DestroyWindow(Handle);
}
