using Corvella.Game.Data;

namespace Corvella.Game.Stage;

/// <summary>What a fusion finds: the ending it yields, else the slot the items belong to, else how many do not fit.</summary>
public readonly record struct FusionOutcome(string? Ending, string? Suggestion, int WrongItems);

/// <summary>Comparing a slot's items with the recipes.</summary>
public static class FusionRules
{
    /// <summary>Same count and every item in the recipe; order does not matter.</summary>
    public static bool Matches(StageSlotEndingData recipe, IReadOnlyList<string> items) =>
        recipe.Inv.Count == items.Count && items.All(recipe.Inv.Contains);

    /// <summary>The first ending, in sheet order, whose recipe matches the items.</summary>
    public static string? MatchEnding(StageSlotData slot, IReadOnlyList<string> items)
    {
        foreach (var (ending, recipe) in slot.EndingInfo)
            if (Matches(recipe, items)) return ending;
        return null;
    }

    /// <summary>Fuses <paramref name="slot"/>'s items against its recipes, then against the stage's other slots.</summary>
    public static FusionOutcome Evaluate(StageSlotData slot, IReadOnlyList<string> items, IEnumerable<StageSlotData> stageSlots)
    {
        var ending = MatchEnding(slot, items);
        if (ending != null) return new FusionOutcome(ending, slot.ID, 0);
        foreach (var other in stageSlots)
            if (other.ID != slot.ID && MatchEnding(other, items) != null) return new FusionOutcome(null, other.ID, 0);
        var wrong = items.Count(i => !slot.EndingInfo.Values.Any(r => r.Inv.Contains(i)));
        return new FusionOutcome(null, null, wrong);
    }

    /// <summary>The largest and the smallest recipe size of a slot (an empty recipe counts 0).</summary>
    public static (int Max, int Min) RecipeSizes(StageSlotData slot) =>
        slot.EndingInfo.Count == 0 ? (0, 0) : (slot.EndingInfo.Values.Max(r => r.Inv.Count), slot.EndingInfo.Values.Min(r => r.Inv.Count));
}
