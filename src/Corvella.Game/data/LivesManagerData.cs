namespace Corvella.Game.Data;

/// <summary>What the stamina timer keeps between runs; the count is rebuilt from the stamina at each start.</summary>
public sealed record LivesManagerData(int? MaxLives, int? Lives, DateTime RecoveryStartTime)
{
    /// <summary>Unused here: the timer never grants unlimited stamina.</summary>
    public DateTime InfiniteLivesStartTime { get; init; }

    public int InfiniteLivesMinutes { get; init; }
}

/// <summary>The timer's count as announced to its listener.</summary>
public readonly record struct LivesStatus(int CurrentLives, bool HasInfiniteLives, string LivesText);

/// <summary>Where the stamina timer reads its data from and saves them to.</summary>
public interface ILivesManagerDataRepository
{
    LivesManagerData Retrieve(string id);

    void Save(string id, LivesManagerData data);

    void Reset(string id);
}

/// <summary>The timer's tuning; the player record sets it when it wires the timer.</summary>
public sealed class LivesSettings
{
    public int DefaultMaxLives = 5;
    public double MinutesToRecover = 30;
    public bool AllowLivesOverflow = true;
}
