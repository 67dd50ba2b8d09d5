using Corvella.Engine.Resources;

namespace Corvella.Tools.Bench;

/// <summary>The engine's work counters at one moment.</summary>
readonly record struct WorkSnapshot(long Parsed, long Decoded, long Rasterised, long TextLaidOut)
{
    public static WorkSnapshot Now() =>
        new(WorkCounters.Parsed, WorkCounters.Decoded, WorkCounters.Rasterised, WorkCounters.TextLaidOut);

    /// <summary>Whether art was read, decoded or rasterised since <paramref name="before"/>.</summary>
    public bool DidArtWorkSince(WorkSnapshot before) =>
        Parsed != before.Parsed || Decoded != before.Decoded || Rasterised != before.Rasterised;
}
