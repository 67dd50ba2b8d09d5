using Corvella.Game.Core;

namespace Corvella.Game.Title.Talk;

/// <summary>The menu's small-talk scripts: three before the game is cleared, two after.</summary>
public static class SmallTalks
{
    public static readonly IReadOnlyList<string> BeforeClear = ["smalltalk_A", "smalltalk_B", "smalltalk_C"];

    public static readonly IReadOnlyList<string> AfterClear = ["smalltalk_D", "smalltalk_E"];

    public static IEnumerable<string> All => BeforeClear.Concat(AfterClear);

    /// <summary>One script key, drawn uniformly from the set that fits the record.</summary>
    public static string Pick(bool gameCleared)
    {
        var set = gameCleared ? AfterClear : BeforeClear;
        return set[GameRandom.Range(0, set.Count)];
    }
}
