using System.Globalization;
using Corvella.Game.Data;
using Corvella.Game.Stage;

namespace Corvella.Game.Tests.Campaign;

/// <summary>
/// What a careful player of one stage knows, read from the tables: which hotspot on which page gives which item,
/// where the hidden thing is, and which items each slot takes for each ending. Knowing is free; the acting is
/// left to the players, by input.
/// </summary>
sealed class StageKnowledge(string key)
{
    public string Key => key;

    /// <summary>The stage's hotspots in table order.</summary>
    public IReadOnlyList<WidgetConfigData> Hotspots { get; } =
        [.. GlobalDB.WidgetData.Values.Where(w => w.id.StartsWith(key + "_", StringComparison.Ordinal))];

    /// <summary>The one hotspot that hides the stage's hidden thing.</summary>
    public WidgetConfigData Hidden => Hotspots.Single(w => w.extra == WidgetBehavior.HiddenMark);

    /// <summary>The hotspots that hand out an item, page by page.</summary>
    public IEnumerable<WidgetConfigData> Givers => Hotspots.Where(w => w.inv.Length > 0).OrderBy(Page);

    /// <summary>The 1-based page a hotspot is drawn on ("P2" is page 2).</summary>
    public static int Page(WidgetConfigData w) => int.Parse(w.page.AsSpan(1), CultureInfo.InvariantCulture);

    /// <summary>The items a slot needs for an ending; none where the slot plays no part in it.</summary>
    public static IReadOnlyList<string> Recipe(string slot, string ending) =>
        GlobalDB.SlotData.TryGetValue(slot, out var s) && s.EndingInfo.TryGetValue(ending, out var e) ? e.Inv : [];
}
