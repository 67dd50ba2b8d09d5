namespace Corvella.Game.Stage;

/// <summary>What the tutorial's slot steps wait for.</summary>
public static class FirstGuideRules
{
    /// <summary>The slot holds these items and nothing else, in any order.</summary>
    public static bool HoldsExactly(IReadOnlyCollection<string> held, params string[] items) =>
        held.Count == items.Length && items.All(held.Contains);
}
