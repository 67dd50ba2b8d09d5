using System.Diagnostics;
using System.Runtime.InteropServices;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using SDL;

namespace Corvella.Desktop;

/// <summary>
/// Runs the engine in a desktop window: checks the machine, opens the window, boots the game, then steps,
/// draws and sleeps until the window closes.
/// </summary>
public static unsafe partial class DesktopHost
{
    const string AlreadyRunning = "Corvella is already running.";
    const string NoDisplay = "Corvella needs a display (X11 or Wayland); none was found.";
    const string NoChineseFont =
        "Corvella needs a Chinese font: install fonts-noto-cjk (Debian/Ubuntu: sudo apt install fonts-noto-cjk).";

    static SdlWindow? window;

    /// <summary>Runs <paramref name="boot"/> in a window and returns the program's exit code once it closes.</summary>
    public static int Run(DesktopOptions options, Action boot)
    {
        var startup = StartupClock.Begin();
        NativeHeap.Configure();
        var dataFolder = options.DataFolder ?? DataFolder.Default();
        Directory.CreateDirectory(dataFolder);

        using var instance = InstanceLock.TryAcquire(dataFolder);
        if (instance == null)
        {
            LogSinks.AppendOnce(dataFolder, LogLevel.Warning, AlreadyRunning);
            TellAlreadyRunning();
            return ExitCodes.AlreadyRunning;
        }
        using var log = LogSinks.Start(dataFolder);
        Log.Info($"Corvella starting; data in {dataFolder}");

        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            Log.Error(NoDisplay);
            Log.Info($"(the system said: {SDL3.SDL_GetError()})");
            return ExitCodes.NoDisplay;
        }
        try
        {
            if (!FontCheck.HasChineseFont())
            {
                Log.Error(NoChineseFont);
                return ExitCodes.NoChineseFont;
            }
            return RunWindow(options, boot, dataFolder, startup);
        }
        finally
        {
            SDL3.SDL_Quit();
        }
    }

    /// <summary>A copy started from a menu has no console to print to, so it says so in a small window too.</summary>
    static void TellAlreadyRunning()
    {
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) return;
        try
        {
            SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, "Corvella", AlreadyRunning, null);
        }
        finally
        {
            SDL3.SDL_Quit();
        }
    }

    /// <summary>Starts or stops the system's text input (and input method) while a text field has focus.</summary>
    public static void SetTextInputActive(bool active) => window?.SetTextInput(active);

    static void OnTextFieldFocus(TextField? focused) => SetTextInputActive(focused != null);

    static int RunWindow(DesktopOptions options, Action boot, string dataFolder, StartupClock startup)
    {
        var (win, presenter) = OpenWindow(options.Renderer);
        if (win == null || presenter == null)
        {
            Log.Error(NoDisplay);
            return ExitCodes.NoDisplay;
        }
        window = win;
        using var audio = SdlAudioDevice.Open();
        var platform = new DesktopPlatform(dataFolder, audio, presenter);
        try
        {
            win.SetIcon(Path.Combine(platform.ContentRoot, "Icons", "app.png"));
            Log.Info($"Renderer: {presenter.Name}; video: {SDL3.SDL_GetCurrentVideoDriver()}; pixel density {win.PixelDensity}");
            Runtime.Reset();
            Runtime.Start(platform);
            TextField.FocusChanged += OnTextFieldFocus;
            using var cursor = new SdlCursor(win.PixelDensity);
            var (pw, ph) = win.PixelSize;
            Screen.SetPixelSize(pw, ph);

            FrameProbe.Attach(presenter);
            InjectedInput.Attach(win);
            // The first frame goes up before the game loads anything, so the player sees the window at once.
            presenter.Present();
            Log.Info($"Window shown after {startup.ElapsedMilliseconds} ms");
            // Before the boot, so a close asked for while the first scene loads still ends the loop cleanly.
            using var signals = CloseOnSignals();
            Boot(boot);

            new FrameLoop(win, presenter, platform, audio) { AfterStep = options.SaveLoop ? new SaveLoop().Step : null }.Run();
            Application.NotifyQuitting();
            return ExitCodes.Ok;
        }
        catch (Exception e)
        {
            // Hooks and routines are guarded one by one; this is a fault in the loop itself, kept in the log file.
            Log.Exception(e, "The game stopped");
            return ExitCodes.Crashed;
        }
        finally
        {
            TextField.FocusChanged -= OnTextFieldFocus;
            FrameProbe.Attach(null);
            InjectedInput.Attach(null);
            Runtime.Reset();
            window = null;
            presenter.Dispose();
            win.Dispose();
        }
    }

    /// <summary>An OpenGL window when asked for and possible, else a plain window drawn from memory.</summary>
    static (SdlWindow? Window, IPresenter? Presenter) OpenWindow(RendererChoice choice)
    {
        if (choice == RendererChoice.Gl)
        {
            GlPresenter.RequestContext();
            var glWindow = SdlWindow.Create(withOpenGl: true);
            if (glWindow != null)
            {
                var gl = GlPresenter.TryCreate(glWindow);
                if (gl != null) return (glWindow, gl);
                glWindow.Dispose();
            }
            Log.Warning("OpenGL is not available; drawing in memory instead.");
        }
        var plain = SdlWindow.Create(withOpenGl: false);
        return plain == null ? (null, null) : (plain, RasterPresenter.Create(plain));
    }

    static void Boot(Action boot)
    {
        try { boot(); }
        catch (Exception e) { Runtime.ReportException(e, "starting the game"); }
    }

    /// <summary>SIGTERM and Ctrl+C close the window as the close button does, so the game saves and exits with 0.</summary>
    static IDisposable CloseOnSignals()
    {
        void RequestClose(PosixSignalContext context)
        {
            context.Cancel = true;
            var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
            SDL3.SDL_PushEvent(&quit);
        }
        var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestClose);
        var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestClose);
        return new Registrations(term, interrupt);
    }

    sealed class Registrations(params IDisposable[] items) : IDisposable
    {
        public void Dispose()
        {
            foreach (var item in items) item.Dispose();
        }
    }
}

/// <summary>Time since the process started, for the log line that tells how soon the window appeared.</summary>
readonly struct StartupClock(double millisecondsAtBegin, long tickAtBegin)
{
    public static StartupClock Begin()
    {
        using var process = Process.GetCurrentProcess();
        return new StartupClock((DateTime.Now - process.StartTime).TotalMilliseconds, Environment.TickCount64);
    }

    public long ElapsedMilliseconds => (long)(millisecondsAtBegin + (Environment.TickCount64 - tickAtBegin));
}
