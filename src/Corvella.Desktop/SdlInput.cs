using System.Numerics;
using System.Runtime.InteropServices;
using Corvella.Engine;
using Corvella.Engine.Input;
using Corvella.Engine.Rendering;
using SDL;

namespace Corvella.Desktop;

/// <summary>Turns SDL's mouse, touch, keyboard and text events into the engine's input, in canvas coordinates.</summary>
sealed unsafe class SdlInput(SdlWindow window)
{
    /// <summary>The mouse is pointer 0; fingers get 1, 2, ... while they touch.</summary>
    const int MousePointer = 0;
    /// <summary>Canvas units scrolled per notch of the wheel.</summary>
    const float WheelNotch = 60;

    readonly Dictionary<ulong, int> fingers = new();
    bool mouseDown;

    /// <summary>
    /// A press was cut off by the mouse leaving or the focus going. If the button is then released over another
    /// window, SDL never hears of it, keeps the button held and drops the next press: until a press is seen again,
    /// the real button is asked for instead.
    /// </summary>
    bool pressMayBeSwallowed;

    /// <summary>Handles one input event; false when the event is not about input.</summary>
    public bool Handle(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                if (IsFromTouch(e.motion.which)) return true;
                var at = ToCanvas(e.motion.x, e.motion.y);
                // SDL counting the button up means it heard the release: nothing was swallowed.
                if ((e.motion.state & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) == 0) pressMayBeSwallowed = false;
                if (pressMayBeSwallowed && !mouseDown && RealLeftButtonDown())
                {
                    // The press SDL dropped: the drag starts here instead.
                    pressMayBeSwallowed = false;
                    mouseDown = true;
                    Runtime.Input.PointerDown(MousePointer, at);
                }
                Runtime.Input.PointerMove(MousePointer, at);
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                OnMouseButton(e.button);
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                OnWheel(e.wheel);
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                OnFinger((SDL_EventType)e.type, e.tfinger);
                return true;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                var key = KeyMap.From(e.key.key);
                if (key == Key.Unknown) return true;
                if (e.key.down) Runtime.Input.KeyDown(key);
                else Runtime.Input.KeyUp(key);
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                var text = Marshal.PtrToStringUTF8((IntPtr)e.text.text);
                if (!string.IsNullOrEmpty(text)) Runtime.Input.TextInput(text);
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Runtime.Input.TextComposition(Marshal.PtrToStringUTF8((IntPtr)e.edit.text) ?? "", e.edit.start);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The mouse left the window or the window lost focus: presses in progress end where they are.</summary>
    public void CancelPointers()
    {
        if (mouseDown) pressMayBeSwallowed = true;
        if (mouseDown) Runtime.Input.PointerCancel(MousePointer);
        mouseDown = false;
        foreach (var id in fingers.Values) Runtime.Input.PointerCancel(id);
        fingers.Clear();
    }

    static bool RealLeftButtonDown()
    {
        float x, y;
        return (SDL3.SDL_GetGlobalMouseState(&x, &y) & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0;
    }

    void OnMouseButton(in SDL_MouseButtonEvent b)
    {
        // Only the main button plays; the game is made for one finger.
        if (b.button != SDL3.SDL_BUTTON_LEFT || IsFromTouch(b.which)) return;
        var position = ToCanvas(b.x, b.y);
        if (b.down)
        {
            pressMayBeSwallowed = false;
            mouseDown = true;
            Runtime.Input.PointerDown(MousePointer, position);
        }
        else if (pressMayBeSwallowed)
        {
            // A release with no press before it: the press was dropped, and this was a tap.
            pressMayBeSwallowed = false;
            Runtime.Input.PointerDown(MousePointer, position);
            Runtime.Input.PointerUp(MousePointer, position);
        }
        else if (mouseDown)
        {
            mouseDown = false;
            Runtime.Input.PointerUp(MousePointer, position);
        }
    }

    void OnWheel(in SDL_MouseWheelEvent w)
    {
        var sign = w.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
        // SDL's y is positive when the wheel turns away from the player, which shows what lies above: the content
        // moves down. The engine's positive delta moves content up (or left), hence the minus on y.
        var delta = new Vector2(w.x, -w.y) * (sign * WheelNotch);
        Runtime.Input.Wheel(ToCanvas(w.mouse_x, w.mouse_y), delta);
    }

    void OnFinger(SDL_EventType type, in SDL_TouchFingerEvent f)
    {
        var (pw, ph) = window.PixelSize;
        var position = Renderer.PixelsToCanvas(f.x * pw, f.y * ph, pw, ph);
        var finger = (ulong)f.fingerID;
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                var id = NextFingerPointer();
                fingers[finger] = id;
                Runtime.Input.PointerDown(id, position);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                if (fingers.TryGetValue(finger, out var moving)) Runtime.Input.PointerMove(moving, position);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                if (fingers.Remove(finger, out var lifted)) Runtime.Input.PointerUp(lifted, position);
                break;
            default:
                if (fingers.Remove(finger, out var cancelled)) Runtime.Input.PointerCancel(cancelled);
                break;
        }
    }

    int NextFingerPointer()
    {
        var id = MousePointer + 1;
        while (fingers.ContainsValue(id)) id++;
        return id;
    }

    /// <summary>SDL also reports touches as mouse events; those are dropped so that a tap is not seen twice.</summary>
    static bool IsFromTouch(SDL_MouseID which) => which == SDL3.SDL_TOUCH_MOUSEID;

    /// <summary>Window coordinates to canvas space: scaled by the pixel density, then through the letterbox.</summary>
    Vector2 ToCanvas(float x, float y)
    {
        var density = window.PixelDensity;
        var (pw, ph) = window.PixelSize;
        return Renderer.PixelsToCanvas(x * density, y * density, pw, ph);
    }
}
