using System.Diagnostics;
using SkiaSharp;

namespace Corvella.Desktop;

/// <summary>One pass of the frame loop, in stopwatch ticks: the step, then the drawing and present when there was one.</summary>
public readonly record struct FrameSample(long StepStart, long StepEnd, long DrawEnd, bool Drew)
{
    public double StepMilliseconds => Stopwatch.GetElapsedTime(StepStart, StepEnd).TotalMilliseconds;

    /// <summary>Update, draw and present together.</summary>
    public double FrameMilliseconds => Stopwatch.GetElapsedTime(StepStart, DrawEnd).TotalMilliseconds;
}

/// <summary>
/// Lets a measuring tool watch the real frame loop. The game never sets a listener, and then the loop pays one null
/// check per frame and reads no extra clock.
/// </summary>
public static class FrameProbe
{
    static IPresenter? presenter;

    /// <summary>Called on the loop's thread after every pass, drawn or not.</summary>
    public static Action<FrameSample>? Listener { get; set; }

    /// <summary>Frames put on the screen since the window opened.</summary>
    public static long Presents { get; private set; }

    /// <summary>Whether the loop holds back drawing because the window is minimised.</summary>
    public static bool Minimised { get; internal set; }

    internal static void Attach(IPresenter? shown)
    {
        presenter = shown;
        Presents = 0;
        Minimised = false;
    }

    internal static void CountPresent() => Presents++;

    /// <summary>
    /// Puts a picture of the caller's own on the window through the game's presenter, in place of the game: the
    /// yardstick that frame times are compared with. False when no window is open.
    /// </summary>
    public static bool PresentOwn(Action<SKCanvas, int, int> draw)
    {
        if (presenter == null) return false;
        presenter.Present(draw);
        return true;
    }
}
