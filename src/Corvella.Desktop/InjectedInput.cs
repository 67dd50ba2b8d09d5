using System.Numerics;
using Corvella.Engine.Rendering;
using SDL;

namespace Corvella.Desktop;

/// <summary>
/// Puts events on SDL's own queue, so that a measuring tool drives the game exactly as a player's mouse does: the
/// loop reads them with the rest and hands them to the same input path.
/// </summary>
public static unsafe class InjectedInput
{
    static SdlWindow? window;

    internal static void Attach(SdlWindow? shown) => window = shown;

    public static void Press(Vector2 canvasPoint) => PushButton(canvasPoint, down: true);

    public static void Release(Vector2 canvasPoint) => PushButton(canvasPoint, down: false);

    /// <summary>The mouse moves to a canvas point, with the main button held or not.</summary>
    public static void Move(Vector2 canvasPoint, bool held)
    {
        var (x, y) = ToWindow(canvasPoint);
        var e = new SDL_Event();
        e.motion.type = SDL_EventType.SDL_EVENT_MOUSE_MOTION;
        e.motion.windowID = window?.Id ?? 0;
        e.motion.state = held ? SDL_MouseButtonFlags.SDL_BUTTON_LMASK : 0;
        e.motion.x = x;
        e.motion.y = y;
        SDL3.SDL_PushEvent(&e);
    }

    /// <summary>Asks the window system to minimise or restore the window; without a window manager nothing may happen.</summary>
    public static void Minimise(bool minimise)
    {
        if (window == null) return;
        if (minimise) SDL3.SDL_MinimizeWindow(window.Handle);
        else SDL3.SDL_RestoreWindow(window.Handle);
    }

    /// <summary>The event the window system sends on minimising or restoring, pushed by hand where none comes.</summary>
    public static void PushMinimisedEvent(bool minimised)
    {
        var e = new SDL_Event();
        e.window.type = minimised ? SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED : SDL_EventType.SDL_EVENT_WINDOW_RESTORED;
        e.window.windowID = window?.Id ?? 0;
        SDL3.SDL_PushEvent(&e);
    }

    /// <summary>Closes the window as its close button does.</summary>
    public static void Quit()
    {
        var e = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL3.SDL_PushEvent(&e);
    }

    static void PushButton(Vector2 canvasPoint, bool down)
    {
        var (x, y) = ToWindow(canvasPoint);
        var e = new SDL_Event();
        e.button.type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP;
        e.button.windowID = window?.Id ?? 0;
        e.button.button = (byte)SDL3.SDL_BUTTON_LEFT;
        e.button.down = down;
        e.button.clicks = 1;
        e.button.x = x;
        e.button.y = y;
        SDL3.SDL_PushEvent(&e);
    }

    /// <summary>Canvas space to window coordinates: the way back of the input path's own mapping.</summary>
    static (float X, float Y) ToWindow(Vector2 canvasPoint)
    {
        if (window == null) return (0, 0);
        var (pw, ph) = window.PixelSize;
        var p = Renderer.CanvasToPixels(pw, ph).MapPoint(canvasPoint.X, canvasPoint.Y);
        var density = window.PixelDensity;
        return (p.X / density, p.Y / density);
    }
}
