using Corvella.Engine.Scene.Xml;
using Corvella.Game.Stage;

namespace Corvella.Tools.Check.Rules;

/// <summary>
/// The first stage is also the tutorial, whose steps point at its parts: three pages and six items in the first
/// chapter, the hotspots and slots the steps name on their pages, and the hidden thing before the last page.
/// </summary>
static class FirstStageRules
{
    public const string Key = "s1";
    public const int Pages = 3;
    public const int Items = 6;

    /// <summary>The hotspots the tutorial sends the player to, each with its page and the item it gives.</summary>
    static readonly (string Hotspot, string Page, string Item)[] Hotspots =
    [
        ("s1_w_阿羽", "P1", "s1_inv_鸦羽姑娘"),
        ("s1_w_洗洁精", "P2", "s1_inv_清洁剂"),
        ("s1_w_草人", "P2", "s1_inv_稻草人"),
    ];

    /// <summary>The slots the tutorial fills, with the items each of the first two endings takes.</summary>
    static readonly (string Slot, string[] Ending1, string[] Ending2)[] Slots =
    [
        ("s1_slot1", ["s1_inv_鸦羽姑娘"], ["s1_inv_鸦羽姑娘", "s1_inv_清洁剂"]),
        ("s1_slot2", [], []),
    ];

    public static IEnumerable<ContentException> Check(ContentView v)
    {
        if (v.Stages.FirstOrDefault(s => s.Key == Key) is not { } s) yield break;
        if (s.Root != null && s.Pages.Count != Pages)
            yield return s.Fault(s.ContentNode ?? s.Root, $"the first stage has {s.Pages.Count} pages; the tutorial needs {Pages}");
        var items = v.Items(s).Count();
        if (items != Items) yield return v.StageFault(s, $"the first stage has {items} items; the tutorial needs {Items}");
        if (v.Tables.Chapter.Count == 0 || !v.Tables.Chapter.GetAt(0).Value.senarios.Contains(Key))
            yield return v.StageFault(s, "the first stage is not in the first chapter");

        foreach (var (hotspot, page, item) in Hotspots)
        {
            if (!v.Tables.Widget.TryGetValue(hotspot, out var row))
                yield return v.StageFault(s, $"the tutorial's hotspot '{hotspot}' has no row");
            else if (row.page != page || row.inv != item)
                yield return v.WidgetFault(hotspot, $"the tutorial wants '{hotspot}' on {page} giving '{item}'");
        }
        foreach (var (slotId, ending1, ending2) in Slots)
        {
            if (!v.Tables.Slot.TryGetValue(slotId, out var slot))
            {
                yield return v.StageFault(s, $"the tutorial's slot '{slotId}' has no rows");
                continue;
            }
            foreach (var (ending, want) in new[] { ($"{s.Prefix}ending1", ending1), ($"{s.Prefix}ending2", ending2) })
                if (slot.EndingInfo.GetValueOrDefault(ending)?.Inv.ToHashSet().SetEquals(want) != true)
                    yield return v.SlotFault(slot, ending, $"the tutorial wants '{slotId}' to take {Describe(want)} for '{ending}'");
        }
        foreach (var hidden in v.Widgets(s).Where(w => w.extra == WidgetBehavior.HiddenMark && w.page == $"P{Pages}"))
            yield return v.WidgetFault(hidden.id, $"the first stage's hidden thing is on P{Pages}, where the tutorial judges");
    }

    static string Describe(string[] items) => items.Length == 0 ? "nothing" : "{" + string.Join(", ", items) + "}";
}
