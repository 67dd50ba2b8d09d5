namespace Corvella.Game.Data;

/// <summary>How a collection figure unlocks: "code" (free from the start), "var" (a stage's hidden thing found, the key names the stage) or "piece" (the key is the pieces needed); the cost is stamina.</summary>
public readonly record struct FigmaUnlock(string Kind, string? Key, int Cost);
