namespace Corvella.Game.Data;

/// <summary>The timer's count as announced to its listener.</summary>
public readonly record struct LivesStatus(int CurrentLives, bool HasInfiniteLives, string LivesText);
