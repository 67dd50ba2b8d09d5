using System.Diagnostics;
using Corvella.Desktop;
using Corvella.Engine.Rendering;
using Corvella.Engine.Rendering.Effects;

namespace Corvella.Tools.Bench;

/// <summary>What one scene's measured frames cost: frame times, the longest gap, and frames that loaded art.</summary>
sealed class FrameRecord(string scene)
{
    const int ExpectedFrames = 2048;

    readonly List<double> drawn = new(ExpectedFrames);
    readonly List<double> steps = new(ExpectedFrames);
    long lastPassEnd;
    long lastCameraPasses = VolumeProfile.PassesDrawn;
    WorkSnapshot lastWork = WorkSnapshot.Now();

    public string Scene { get; } = scene;

    /// <summary>Update + draw + present of every pass that drew, in milliseconds.</summary>
    public IReadOnlyList<double> DrawnFrames => drawn;

    public int Passes { get; private set; }

    /// <summary>Passes that drew with a full-screen pass active.</summary>
    public int WithFullScreenPass { get; private set; }

    /// <summary>Passes in which art was parsed, decoded or rasterised.</summary>
    public int ArtWorkFrames { get; private set; }

    public long TextLayouts { get; private set; }

    /// <summary>The longest wall time between the ends of two passes: a stall the player would see.</summary>
    public double LongestGapMilliseconds { get; private set; }

    /// <summary>A new stretch of measuring starts: the time since the last one is no stall.</summary>
    public void Resume()
    {
        lastPassEnd = 0;
        lastWork = WorkSnapshot.Now();
        lastCameraPasses = VolumeProfile.PassesDrawn;
    }

    public void Add(in FrameSample sample)
    {
        Passes++;
        var work = WorkSnapshot.Now();
        if (work.DidArtWorkSince(lastWork)) ArtWorkFrames++;
        TextLayouts += work.TextLaidOut - lastWork.TextLaidOut;
        lastWork = work;
        if (sample.Drew)
        {
            drawn.Add(sample.FrameMilliseconds);
            steps.Add(sample.StepMilliseconds);
            // A camera's blur or glow works over the whole picture as the screen passes do.
            if (Renderer.PostProcess.IsActive || VolumeProfile.PassesDrawn != lastCameraPasses) WithFullScreenPass++;
        }
        lastCameraPasses = VolumeProfile.PassesDrawn;
        if (lastPassEnd != 0)
            LongestGapMilliseconds = Math.Max(LongestGapMilliseconds, Stopwatch.GetElapsedTime(lastPassEnd, sample.DrawEnd).TotalMilliseconds);
        lastPassEnd = sample.DrawEnd;
    }

    public double Median => Percentile(0.5);

    /// <summary>The update's part of the drawn frames, at its own median.</summary>
    public double MedianStep => steps.Count == 0 ? double.NaN : steps.Order().ElementAt(steps.Count / 2);

    public double P99 => Percentile(0.99);

    /// <summary>Nearest-rank percentile of the drawn frames; NaN when none drew.</summary>
    public double Percentile(double p)
    {
        if (drawn.Count == 0) return double.NaN;
        var sorted = drawn.Order().ToArray();
        var rank = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    /// <summary>Most of the drawn frames ran a full-screen pass, which earns the looser target.</summary>
    public bool MostlyFullScreenPass => drawn.Count > 0 && WithFullScreenPass * 2 > drawn.Count;
}
