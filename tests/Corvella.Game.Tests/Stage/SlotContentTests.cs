/*
 * Checks the shipped data of two stages against the scene built from it. The slot and ending pairs
 * come from the slot table, and each must have a badge tied to its slot, the right fragment sprite
 * and an existing ending picture.
 */
using Corvella.Engine;
using Corvella.Game.Data;
using Corvella.Game.Stage;

namespace Corvella.Game.Tests.Stage;

/// <summary>The real stages: every combination a slot can be fused to shows its own badge, fragment and ending.</summary>
public class SlotContentTests
{
    [Theory]
    [InlineData("s1")]
    [InlineData("s2")]
    public void Every_fusable_pair_has_its_badge_with_its_own_fragment_and_every_ending_its_picture(string key)
    {
        using var stage = new StageFixture(key);
        var c = stage.Controller;
        // An ending without items for a slot cannot be fused there, so it needs no badge and is
        // left out.
        var pairs = c.SlotStates.Keys.SelectMany(slot => GlobalDB.SlotData[slot].EndingInfo
            .Where(e => e.Value.Inv.Count > 0).Select(e => (Slot: slot, Ending: e.Key))).ToList();
        Assert.NotEmpty(pairs);
        foreach (var (slot, ending) in pairs)
        {
            var name = MangaSlotRules.BadgeName(slot, ending);
            Assert.True(c.EndingWidgets.TryGetValue(name, out var badge), $"no badge {name} for {slot} and {ending}");
            Assert.Same(c.slots[slot], badge!.Slot);
            Assert.Equal(EndingWidgetBehavior.FragmentPath(key, slot, ending), badge.fragment!.Sprite?.Path);
            Assert.True(Runtime.Resources.SpriteExists("UI/Truth/" + ending), $"no picture for {ending}");
        }
        // The loop finds missing badges; equal counts also rule out surplus ones.
        Assert.Equal(pairs.Count, c.EndingWidgets.Count);
    }
}
