using System.Diagnostics;
using Corvella.Engine;
using Corvella.Engine.Scene;
using SDL;

namespace Corvella.Desktop;

/// <summary>
/// Polls events, steps the game with real elapsed time and draws when something changed. When nothing moves it
/// sleeps on the event queue instead of spinning.
/// </summary>
sealed unsafe class FrameLoop(SdlWindow window, IPresenter presenter, DesktopPlatform platform, SdlAudioDevice audio)
{
    const double FrameSeconds = 1 / 60.0;
    /// <summary>How long an idle game sleeps between steps when no event wakes it.</summary>
    const int IdleWaitMilliseconds = 100;

    readonly SdlInput input = new(window);
    bool running = true;
    bool minimised;

    /// <summary>Runs after every step, and keeps the loop from sleeping while it is set.</summary>
    public Action? AfterStep { get; init; }

    public void Run()
    {
        var last = Stopwatch.GetTimestamp();
        while (running)
        {
            WaitForEvents(AfterStep == null ? WaitMilliseconds(last) : 0);
            PollEvents();
            if (!running) break;

            var now = Stopwatch.GetTimestamp();
            // The runtime clamps long stalls to its own maximum step.
            Runtime.Step(Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            AfterStep?.Invoke();
            if (platform.QuitRequested) break;

            var probe = FrameProbe.Listener;
            var stepped = probe == null ? 0 : Stopwatch.GetTimestamp();
            // A minimised window shows nothing, so the change waits for the window to come back.
            var drew = Runtime.NeedsRedraw && !minimised;
            if (drew) Draw();
            probe?.Invoke(new FrameSample(now, stepped, Stopwatch.GetTimestamp(), drew));
        }
    }

    /// <summary>
    /// Idle: up to 100 ms. Busy: what is left of the frame since the last step, so the game steps about 60 times
    /// a second even where vsync does not pace the swap (software GL, raster).
    /// </summary>
    int WaitMilliseconds(long lastStep)
    {
        // A change that cannot be shown while minimised is no reason to wake.
        if (!Runtime.IsBusy && (!Runtime.NeedsRedraw || minimised)) return IdleWaitMilliseconds;
        var left = FrameSeconds - Stopwatch.GetElapsedTime(lastStep).TotalSeconds;
        return left > 0.001 ? (int)(left * 1000) : 0;
    }

    void WaitForEvents(int milliseconds)
    {
        if (milliseconds <= 0) return;
        SDL_Event e;
        if (SDL3.SDL_WaitEventTimeout(&e, milliseconds)) Handle(e);
    }

    void PollEvents()
    {
        SDL_Event e;
        while (running && SDL3.SDL_PollEvent(&e)) Handle(e);
    }

    void SetMinimised(bool value)
    {
        minimised = value;
        FrameProbe.Minimised = value;
    }

    void Draw()
    {
        try
        {
            presenter.Present();
            FrameProbe.CountPresent();
        }
        catch (Exception e)
        {
            // Counted as drawn, so that a broken graphic is reported once per change and not every frame.
            Runtime.MarkDrawn();
            Runtime.ReportException(e, "drawing");
        }
    }

    void Handle(in SDL_Event e)
    {
        if (input.Handle(e)) return;
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                running = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                var (w, h) = window.PixelSize;
                presenter.Resize(w, h);
                Screen.SetPixelSize(w, h);
                Runtime.Invalidate();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                Runtime.Invalidate();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                Log.Info("Window: minimised, not drawing");
                SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                if (!minimised) break;
                Log.Info("Window: back from minimised");
                SetMinimised(false);
                // What changed while hidden is drawn now.
                Runtime.Invalidate();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.CancelPointers();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Log.Info("Window: focus lost, paused");
                input.CancelPointers();
                Application.SetPaused(true);
                audio.SetHostPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                Log.Info("Window: focus back, resumed");
                Application.SetPaused(false);
                audio.SetHostPaused(false);
                break;
        }
    }
}
