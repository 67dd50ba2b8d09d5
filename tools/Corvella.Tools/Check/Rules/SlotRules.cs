/*
 * Checks a stage's slots against its endings, first from the sheets alone and then against the
 * last page of the template. Check handles the rules that span slots, and Recipes compares the
 * recipes inside one slot. Sheet faults are therefore found even when the template did not build.
 */
using Corvella.Engine.Scene.Xml;
using Corvella.Game.Stage;

namespace Corvella.Tools.Check.Rules;

/// <summary>
/// A stage's slots and recipes: at most four slots ending in 1 to 4, each listing every ending; a recipe of at most
/// three items, no two alike in one slot; every ending made by at least one; every slot on the last page.
/// </summary>
static class SlotRules
{
    public const int MaxSlots = 4;

    public static IEnumerable<ContentException> Check(ContentView v, StageView s)
    {
        var slots = v.Slots(s).ToList();
        var endings = v.Endings(s).Select(e => e.ID).ToList();
        // Index MaxSlots is the first slot over the limit, so the fault lands on the fifth.
        if (slots.Count > MaxSlots)
            yield return v.SlotFault(slots[MaxSlots], null, $"stage '{s.Key}' has {slots.Count} slots; at most {MaxSlots}");
        var digits = new Dictionary<char, string>();
        foreach (var slot in slots)
        {
            // The id cannot be empty here, since it was picked by its stage prefix.
            var digit = slot.ID[^1];
            if (digit is < '1' or > '4')
                yield return v.SlotFault(slot, null, $"slot id '{slot.ID}' must end in 1 to 4");
            else if (!digits.TryAdd(digit, slot.ID))
                yield return v.SlotFault(slot, null, $"slot '{slot.ID}' ends in the same digit as '{digits[digit]}', so their badges share names");
            // An ending listed with no items counts as listed; only a missing key is a fault.
            foreach (var ending in endings.Where(e => !slot.EndingInfo.ContainsKey(e)))
                yield return v.SlotFault(slot, null, $"slot '{slot.ID}' does not list ending '{ending}' (list it with no items)");
            foreach (var fault in Recipes(v, slot)) yield return fault;
        }
        // An ending absent from a slot and one with an empty recipe both fail the comparison, so
        // one slot with items is enough.
        foreach (var ending in endings.Where(e => !slots.Any(slot => slot.EndingInfo.GetValueOrDefault(e)?.Inv.Count > 0)))
            yield return v.EndingFault(ending, $"ending '{ending}' has no recipe in any slot, so it cannot be found");

        if (s.LastPage == null) yield break;
        var slotRoot = s.LastPage.Find(MangaSceneController.SlotRootName);
        // Without a slot root every slot is reported, as none can have its object.
        foreach (var slot in slots.Where(slot => slotRoot?.Find(slot.ID) == null))
            yield return v.SlotFault(slot, null, $"slot '{slot.ID}' has no object in the last page's {MangaSceneController.SlotRootName}");
    }

    static IEnumerable<ContentException> Recipes(ContentView v, Game.Data.StageSlotData slot)
    {
        var seen = new List<(string Ending, HashSet<string> Items)>();
        foreach (var (ending, info) in slot.EndingInfo)
        {
            // As a set, a recipe ignores order and repeats: a, b, a counts as two items and equals
            // b, a.
            var items = info.Inv.ToHashSet(StringComparer.Ordinal);
            if (items.Count > MangaSlotRules.MaxItems)
                yield return v.SlotFault(slot, ending, $"the recipe of '{slot.ID}' for '{ending}' has {items.Count} items; at most {MangaSlotRules.MaxItems}");
            // Several endings may have no items in one slot, so empty recipes must not be compared
            // as twins.
            if (items.Count == 0) continue;
            var twin = seen.FirstOrDefault(r => r.Items.SetEquals(items));
            // The default tuple has null Items, which means no match was found.
            if (twin.Items != null)
                yield return v.SlotFault(slot, ending, $"the recipe of '{slot.ID}' for '{ending}' has the same items as its recipe for '{twin.Ending}'");
            seen.Add((ending, items));
        }
    }
}
