namespace Corvella.Game.Data;

/// <summary>What the stamina timer keeps between runs; the count is rebuilt from the stamina at each start.</summary>
public sealed record LivesManagerData(int? MaxLives, int? Lives, DateTime RecoveryStartTime)
{
    /// <summary>Unused here: the timer never grants unlimited stamina.</summary>
    public DateTime InfiniteLivesStartTime { get; init; }

    public int InfiniteLivesMinutes { get; init; }
}
