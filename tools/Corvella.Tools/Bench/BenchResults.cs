namespace Corvella.Tools.Bench;

/// <summary>Allocation across steady frames with no input.</summary>
sealed record AllocationFigure(string Scene, int Frames, long ThreadBytes, long AllThreadsBytes, int FramesDrawn);

/// <summary>Frames drawn for nothing in a stretch where the player does nothing: the same picture again, or unseen.</summary>
sealed record IdleFigure(string Scene, string Figure, double Seconds, long Wasted, string Note);

/// <summary>Everything the script measured, for the report.</summary>
sealed class BenchResults
{
    public FrameRecord? Baseline { get; set; }

    public List<FrameRecord> Scenes { get; } = new();

    public List<AllocationFigure> Allocations { get; } = new();

    public List<IdleFigure> Idle { get; } = new();

    public double TitleMegabytes { get; set; } = double.NaN;

    public double AfterStagesMegabytes { get; set; } = double.NaN;

    public double TitleManagedMegabytes { get; set; } = double.NaN;

    public double AfterStagesManagedMegabytes { get; set; } = double.NaN;

    public double PeakMegabytes { get; set; } = double.NaN;

    public int StagesVisited { get; set; }

    public List<double> StartupMilliseconds { get; } = new();

    public string? StartupProblem { get; set; }

    public IReadOnlyList<LoadingVisit> LoadingVisits { get; set; } = [];
}
