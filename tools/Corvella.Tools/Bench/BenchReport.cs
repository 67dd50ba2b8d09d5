/*
 * Judges each measurement against its target and writes it as a row of a BenchTable. Build calls
 * one method per group of figures, and all of them add to the same table, so the order of calls is
 * the order of rows. Frame times are judged as ratios to the full-window image drawn in the same
 * run, which makes them less dependent on the machine; startup, loading and memory have absolute
 * limits. What could not be measured gets a row with the reason.
 */
namespace Corvella.Tools.Bench;

/// <summary>Turns the measurements into the table of figures and targets.</summary>
static class BenchReport
{
    /// <summary>
    /// Ratios to the yardstick frame, except the tail, which is a ratio to the scene's own median.
    /// </summary>
    const double MedianRatioTarget = 2.5, MedianRatioWithPassTarget = 6, TailRatioTarget = 3;
    const double StartupTargetMilliseconds = 600;
    const double LoadingScreenSeconds = 2.5;
    /// <summary>The loading screen's own frames around the load: a few at 60 frames a second.</summary>
    const double LoadingSlackSeconds = 0.1;
    /// <summary>A loading screen that stops for longer than this is seen to stall.</summary>
    const double LoadingGapTargetMilliseconds = 100;
    const double MemoryTargetMegabytes = 300, MemoryGrowthTarget = 0.10;

    public static BenchTable Build(BenchResults r, IReadOnlyList<string> failures)
    {
        var t = new BenchTable();
        Startup(t, r);
        Frames(t, r);
        foreach (var a in r.Allocations)
        {
            // The cast avoids whole-number division. The verdict uses the total and not this
            // average: 100 B in 400 frames is only 0.25 B a frame, yet still a miss.
            var perFrame = a.ThreadBytes / (double)a.Frames;
            t.Add(a.Scene, "managed allocation per steady frame, no input",
                $"{BenchTable.F(perFrame, 0)} B ({a.ThreadBytes} B in {a.Frames} frames, {a.FramesDrawn} drawn; all threads {a.AllThreadsBytes} B)",
                "0 B", a.ThreadBytes == 0);
        }
        foreach (var i in r.Idle)
            t.Add(i.Scene, $"{i.Figure}, {BenchTable.F(i.Seconds, 0)} s", $"{i.Wasted} ({i.Note})", "0", i.Wasted == 0);
        Loading(t, r);
        Memory(t, r);
        foreach (var f in failures) t.NotMeasured("-", "phase failed", "runs", f);
        return t;
    }

    static void Startup(BenchTable t, BenchResults r)
    {
        if (r.StartupMilliseconds.Count == 0)
        {
            t.NotMeasured("executable", "start to window", $"≤ {StartupTargetMilliseconds / 1000} s", r.StartupProblem ?? "not run");
            return;
        }
        var sorted = r.StartupMilliseconds.Order().ToArray();
        // With five runs this is the third fastest, with one run that run itself. An even count
        // gives the upper of the two middle values.
        var median = sorted[sorted.Length / 2];
        t.Add("executable", "start to window (median)",
            $"{BenchTable.F(median / 1000)} s (runs: {string.Join(", ", r.StartupMilliseconds.Select(m => BenchTable.F(m / 1000)))} s)",
            $"≤ {StartupTargetMilliseconds / 1000} s", median <= StartupTargetMilliseconds);
    }

    static void Frames(BenchTable t, BenchResults r)
    {
        // Without a baseline this is NaN, and so is each ratio below. A comparison with NaN is
        // false, so scenes then miss the target instead of passing by accident.
        var yard = r.Baseline?.Median ?? double.NaN;
        t.Add("full-window image", "median frame (yardstick)", $"{BenchTable.F(yard)} ms ({r.Baseline?.DrawnFrames.Count ?? 0} frames)", "-", null);
        foreach (var s in r.Scenes)
        {
            if (s.DrawnFrames.Count == 0)
            {
                t.NotMeasured(s.Scene, "median frame", $"≤ {MedianRatioTarget}", "no frame was drawn");
                continue;
            }
            // Scenes drawn mostly with a full-screen pass get the wider limit. With a yardstick of
            // 2 ms and a median of 8 ms the ratio is 4: within 6, but over 2.5.
            var target = s.MostlyFullScreenPass ? MedianRatioWithPassTarget : MedianRatioTarget;
            var ratio = s.Median / yard;
            t.Add(s.Scene, "median frame ÷ full-window image",
                $"{BenchTable.F(ratio)} ({BenchTable.F(s.Median)} ms, update {BenchTable.F(s.MedianStep)} ms, {s.DrawnFrames.Count} frames{(s.WithFullScreenPass > 0 ? $", {s.WithFullScreenPass} with a full-screen pass" : "")})",
                s.MostlyFullScreenPass ? $"≤ {target} (full-screen pass)" : $"≤ {target}", ratio <= target);
            // Measured against the scene's own median, so it shows uneven frames and not slow
            // ones. A median of 5 ms with a 99th percentile of 14 ms gives 2.8 and passes; 16 ms
            // gives 3.2 and misses.
            var tail = s.P99 / s.Median;
            t.Add(s.Scene, "99th-percentile frame ÷ median", $"{BenchTable.F(tail)} ({BenchTable.F(s.P99)} ms; longest pass gap {BenchTable.F(s.LongestGapMilliseconds, 0)} ms)",
                $"≤ {TailRatioTarget}", tail <= TailRatioTarget);
            // Only the art work is judged; the number of text layouts is shown for information.
            t.Add(s.Scene, "frames that parsed, decoded or rasterised art", $"{s.ArtWorkFrames} of {s.Passes} (text set {s.TextLayouts} times)", "0",
                s.ArtWorkFrames == 0);
        }
    }

    static void Loading(BenchTable t, BenchResults r)
    {
        // Groups by the first word of the scene name, so visits named "a 1" and "a 2" share their
        // rows. A group has at least one visit, so MaxBy finds one.
        foreach (var group in r.LoadingVisits.GroupBy(v => v.Scene.Split(' ')[0]))
        {
            // The longest visit and the one with the worst stall may differ, so each row names its
            // own.
            var longest = group.MaxBy(v => v.Seconds)!;
            var stall = group.MaxBy(v => v.LongestGapMilliseconds)!;
            var scene = $"loading {group.Key} ({group.Count()}×)";
            t.Add(scene, "loading screen shown (longest)", $"{BenchTable.F(longest.Seconds)} s ({longest.Scene})",
                $"≤ {LoadingScreenSeconds} s + {LoadingSlackSeconds} s", longest.Seconds <= LoadingScreenSeconds + LoadingSlackSeconds);
            t.Add(scene, "longest stop of the loading screen", $"{BenchTable.F(stall.LongestGapMilliseconds, 0)} ms ({stall.Scene}; {stall.FramesDrawn} frames drawn)",
                $"≤ {LoadingGapTargetMilliseconds} ms", stall.LongestGapMilliseconds <= LoadingGapTargetMilliseconds);
        }
    }

    static void Memory(BenchTable t, BenchResults r)
    {
        // Only labels the row, since the renderer affects memory use. Any value other than "1"
        // gets the second label.
        var gl = Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") == "1" ? "software GL" : "GL as found (LIBGL_ALWAYS_SOFTWARE unset)";
        t.Add("title menu", $"resident memory, {gl}", $"{BenchTable.F(r.TitleMegabytes, 0)} MB (managed heap {BenchTable.F(r.TitleManagedMegabytes, 0)} MB)", $"≤ {MemoryTargetMegabytes} MB",
            r.TitleMegabytes <= MemoryTargetMegabytes);
        // NaN marks visits that did not finish. Returning here keeps growth from being worked out
        // from it.
        if (double.IsNaN(r.AfterStagesMegabytes))
        {
            t.NotMeasured("title after stages", "resident memory", $"≤ {MemoryTargetMegabytes} MB", "the visits did not finish");
            return;
        }
        // A fraction of the first title figure: 200 MB growing to 215 MB gives 0.075, shown as 7.5
        // % and within the 0.10 limit.
        var growth = r.AfterStagesMegabytes / r.TitleMegabytes - 1;
        // Passes only if both the final figure and the peak during the visits stay within the
        // limit.
        t.Add($"title after {r.StagesVisited} stages", "resident memory (peak during the visits)",
            $"{BenchTable.F(r.AfterStagesMegabytes, 0)} MB (peak {BenchTable.F(r.PeakMegabytes, 0)} MB; managed heap {BenchTable.F(r.AfterStagesManagedMegabytes, 0)} MB)", $"≤ {MemoryTargetMegabytes} MB",
            r.AfterStagesMegabytes <= MemoryTargetMegabytes && r.PeakMegabytes <= MemoryTargetMegabytes);
        // Below 24 visited stages the growth is shown with a null verdict, so a short run does not
        // judge it.
        t.Add($"title after {r.StagesVisited} stages", "growth over the first title menu", $"{BenchTable.F(growth * 100, 1)} %",
            $"≤ {MemoryGrowthTarget * 100} %", r.StagesVisited >= 24 ? growth <= MemoryGrowthTarget : null);
    }
}
