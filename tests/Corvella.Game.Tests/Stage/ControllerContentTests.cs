/*
 * Loads each real stage through StageFixture and checks its table rows against the objects the
 * controller collected. Rows belong to a stage by the prefix of their id and join to bubbles,
 * widgets and slots by name.
 */
using Corvella.Engine.Controls;
using Corvella.Game.Data;

namespace Corvella.Game.Tests.Stage;

/// <summary>The real stages: their templates and table rows join by name, as the stage relies on.</summary>
public class ControllerContentTests
{
    [Theory]
    [InlineData("s1", 3)]
    [InlineData("s2", 4)]
    public void Every_row_of_a_stage_finds_its_hotspot_bubble_or_slot_on_the_stages_pages(string key, int pages)
    {
        using var stage = new StageFixture(key);
        var c = stage.Controller;
        // The underscore keeps a key such as s1 from also matching rows of an s10.
        var prefix = key + "_";

        Assert.Equal(pages, c.totalPages);
        var bubbles = GlobalDB.DialogData.Values.Where(r => r.id.StartsWith(prefix, StringComparison.Ordinal)).ToArray();
        Assert.All(bubbles, r => Assert.True(c.says.ContainsKey(r.dialog), $"no bubble {r.dialog}"));
        // A bubble sits two levels below its page, whose node name must equal the row's page.
        Assert.All(bubbles, r => Assert.Equal(r.page, c.says[r.dialog].Node.Parent!.Parent!.Name));
        var hotspots = GlobalDB.WidgetData.Values.Where(r => r.id.StartsWith(prefix, StringComparison.Ordinal)).ToArray();
        // Comparing both sorted lists catches a widget without a row as well as a row without a
        // widget. Bubbles are checked only from row to bubble.
        Assert.Equal(hotspots.Select(r => r.id).Order(), c.widgets.Keys.Order());
        Assert.All(hotspots, r => Assert.Equal(r.page, c.widgets[r.id].Node.Parent!.Parent!.Name));
        Assert.All(c.widgets.Values, w => Assert.NotNull(w.GetComponent<Image>()!.Sprite));
        var slots = GlobalDB.SlotData.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal));
        Assert.Equal(slots.Order(), c.SlotStates.Keys.Order());
        Assert.Equal(GlobalDB.InvData.Keys.Count(k => k.StartsWith(prefix, StringComparison.Ordinal)), c.InvBarBh!.InvList.Count);
    }
}
