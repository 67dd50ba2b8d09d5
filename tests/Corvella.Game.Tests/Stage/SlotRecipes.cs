/*
 * Turns short strings into the slot records and item lists that the rule tests pass to
 * MangaSlotRules.
 */
using Corvella.Game.Data;

namespace Corvella.Game.Tests.Stage;

/// <summary>Slot-table records written compactly: <c>Slot("x_slot1", "x_ending1: A B", "x_ending2: C")</c>.</summary>
static class SlotRecipes
{
    public static StageSlotData Slot(string id, params string[] recipes)
    {
        var slot = new StageSlotData { ID = id };
        foreach (var r in recipes)
        {
            // "t_ending1: A B" gives key "t_ending1" and items A, B; without a colon, parts[1]
            // throws.
            var parts = r.Split(':');
            slot.EndingInfo[parts[0].Trim()] = new StageSlotEndingData { Inv = Items(parts[1]) };
        }
        return slot;
    }

    /// <summary>
    /// Empty text gives an empty list, an empty slot.
    /// </summary>
    public static List<string> Items(string spaced) => spaced.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
}
