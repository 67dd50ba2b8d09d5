namespace Corvella.Engine;

/// <summary>The game's life as the host sees it: paused while the window is in the background, and about to quit.</summary>
public static class Application
{
    /// <summary>True while the window has lost focus; sound and timers that follow real time hold still.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>Raised with the new state when the pause changes (never twice for the same state).</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>Raised once before the host closes, so settings and progress can be saved.</summary>
    public static event Action? Quitting;

    /// <summary>Called by the host when the window loses or regains focus.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused) return;
        IsPaused = paused;
        Raise(PauseChanged, handler => ((Action<bool>)handler)(paused), "pause handler");
    }

    /// <summary>Called by the host as it closes, whether the player closed the window or the game asked to quit.</summary>
    public static void NotifyQuitting() => Raise(Quitting, handler => ((Action)handler)(), "quit handler");

    static void Raise(Delegate? handlers, Action<Delegate> invoke, string context)
    {
        if (handlers == null) return;
        // One faulty handler must not keep the others from saving, nor stop the host from pausing or closing.
        foreach (var handler in handlers.GetInvocationList())
        {
            try { invoke(handler); }
            catch (Exception e) { Runtime.ReportException(e, context); }
        }
    }

    internal static void Reset()
    {
        IsPaused = false;
        PauseChanged = null;
        Quitting = null;
    }
}
