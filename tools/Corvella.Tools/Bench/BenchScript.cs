using System.Collections;
using System.Diagnostics;
using Corvella.Desktop;
using Corvella.Engine;
using Corvella.Engine.Rendering;
using SkiaSharp;

namespace Corvella.Tools.Bench;

/// <summary>
/// What the benchmark plays, scene by scene, and the measurements it takes along the way: the yardstick picture,
/// steady frames, idle stretches and the minimised window.
/// </summary>
sealed partial class BenchScript(BenchRun run, BenchResults results, bool quick, int? stages)
{
    /// <summary>Frames of the yardstick and of each allocation check.</summary>
    const int SteadyFrames = 120;
    const int WarmUpFrames = 10;
    const double IdleSeconds = 3;

    SKImage? yardstick;

    public IEnumerable<(string, Func<IEnumerator>)> Phases()
    {
        yield return ("first title", FirstTitle);
        yield return ("talk line", TalkLine);
        yield return ("title menu", TitleMenu);
        yield return ("collection", Collection);
        yield return ("stage", PlayFirstStage);
        yield return ("scene visits", Visits);
    }

    FrameRecord NewRecord(string scene)
    {
        var record = new FrameRecord(scene);
        results.Scenes.Add(record);
        return record;
    }

    /// <summary>
    /// The yardstick: a snapshot of the game's own window-sized frame, drawn as one image through the same presenter,
    /// timed from the draw call to the end of the present.
    /// </summary>
    IEnumerator MeasureYardstick()
    {
        var record = new FrameRecord("full-window image");
        for (var i = 0; i < WarmUpFrames + SteadyFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            FrameProbe.PresentOwn(DrawYardstick);
            var end = Stopwatch.GetTimestamp();
            if (i >= WarmUpFrames) record.Add(new FrameSample(start, start, end, Drew: true));
            yield return null;
        }
        results.Baseline = record;
        // The game's own picture goes back up.
        Runtime.Invalidate();
    }

    void DrawYardstick(SKCanvas canvas, int width, int height)
    {
        if (yardstick == null)
        {
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            Renderer.Draw(surface.Canvas, width, height);
            yardstick = surface.Snapshot().ToRasterImage();
        }
        canvas.ResetMatrix();
        canvas.DrawImage(yardstick, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    /// <summary>Managed bytes allocated across steady frames in which the player does nothing.</summary>
    IEnumerator MeasureAllocation(string scene)
    {
        // Made before the count starts, so the wait itself is not counted.
        var wait = Waits.Frames(SteadyFrames);
        var drawnBefore = FrameProbe.Presents;
        var thread = GC.GetAllocatedBytesForCurrentThread();
        var all = GC.GetTotalAllocatedBytes(precise: true);
        yield return wait;
        var threadBytes = GC.GetAllocatedBytesForCurrentThread() - thread;
        var allBytes = GC.GetTotalAllocatedBytes(precise: true) - all;
        results.Allocations.Add(new AllocationFigure(scene, SteadyFrames, threadBytes, allBytes, (int)(FrameProbe.Presents - drawnBefore)));
    }

    /// <summary>
    /// Frames drawn while the player does nothing for a few seconds, and how many of them showed the same picture as
    /// the frame before: those were drawn although nothing changed.
    /// </summary>
    IEnumerator MeasureIdle(string scene)
    {
        using var compare = new FrameComparer();
        var before = FrameProbe.Presents;
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < IdleSeconds)
        {
            if (run.Last.Drew) compare.Add();
            yield return null;
        }
        var drawn = FrameProbe.Presents - before;
        var note = $"{drawn} drawn, {compare.Different} of them changed the picture";
        results.Idle.Add(new IdleFigure(scene, "frames drawn while nothing changed, no input", IdleSeconds, compare.Same, note));
    }

    /// <summary>
    /// Minimises the window in a scene that is animating and counts what is drawn. Where the window system sends
    /// no minimise event (a bare X server has no window manager to do it), the event is pushed by hand.
    /// </summary>
    IEnumerator MeasureMinimised(string scene)
    {
        InjectedInput.Minimise(true);
        var asked = Stopwatch.GetTimestamp();
        while (!FrameProbe.Minimised && Stopwatch.GetElapsedTime(asked).TotalSeconds < 1) yield return null;
        var note = "the window system minimised the window";
        if (!FrameProbe.Minimised)
        {
            note = "no window manager answered, so the minimise event was pushed by hand";
            InjectedInput.PushMinimisedEvent(true);
            yield return Waits.Until(() => FrameProbe.Minimised, 2, "the loop to see the minimise event");
        }
        var before = FrameProbe.Presents;
        var animating = false;
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < IdleSeconds)
        {
            animating |= Runtime.Tweens.Count > 0;
            yield return null;
        }
        var drawn = FrameProbe.Presents - before;
        note += animating ? "; tweens ran meanwhile" : "";
        InjectedInput.Minimise(false);
        InjectedInput.PushMinimisedEvent(false);
        yield return Waits.Until(() => !FrameProbe.Minimised, 2, "the window to come back");
        var back = FrameProbe.Presents;
        yield return Waits.Until(() => FrameProbe.Presents > back, 2, "a frame once the window is back");
        results.Idle.Add(new IdleFigure(scene, "frames drawn while minimised", IdleSeconds, drawn, note));
    }
}
