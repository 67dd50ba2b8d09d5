using System.Numerics;
using Corvella.Game.Stage;
using static Corvella.Game.Tests.Stage.SlotRecipes;

namespace Corvella.Game.Tests.Stage;

public class SlotRulesTests
{
    static readonly Corvella.Game.Data.StageSlotData AbOrC = Slot("t_slot1", "t_ending1: A B", "t_ending2: C");

    [Theory]
    // standard mode: any recipe that uses the item, whatever the slot holds
    [InlineData(false, "", "B", true)]
    [InlineData(false, "A", "C", true)]
    [InlineData(false, "C", "C", true)]
    [InlineData(false, "A", "D", false)]
    // easy mode, empty slot: the same as standard
    [InlineData(true, "", "C", true)]
    [InlineData(true, "", "D", false)]
    // easy mode with items: a larger recipe that uses the item and everything held
    [InlineData(true, "A", "B", true)]
    [InlineData(true, "A", "C", false)]
    [InlineData(true, "A", "D", false)]
    [InlineData(true, "C", "A", false)]
    [InlineData(true, "A B", "C", false)]
    public void A_dragged_item_lights_the_slots_that_can_use_it(bool easy, string held, string item, bool lit) =>
        Assert.Equal(lit, MangaSlotRules.Glows(AbOrC, Items(held), item, easy));

    [Theory]
    [InlineData(false, false, false, "", "A", true)]       // standard: a grey slot still takes it
    [InlineData(true, false, false, "", "A", false)]       // easy: only a lit slot
    [InlineData(true, true, false, "A", "B", true)]
    [InlineData(false, true, false, "A B C", "D", false)]  // full
    [InlineData(false, true, false, "A B", "A", false)]    // a second copy
    [InlineData(false, true, true, "A", "B", false)]       // in mid-fusion
    public void A_drop_is_taken_only_by_a_slot_with_room_for_a_new_item(bool easy, bool lit, bool busy, string held, string item, bool taken) =>
        Assert.Equal(taken, MangaSlotRules.AcceptsDrop(easy, lit, busy, Items(held), item));

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    public void The_first_chapter_is_always_easy(bool masterMode, bool firstChapter, bool easy) =>
        Assert.Equal(easy, MangaSlotRules.IsEasyMode(masterMode, firstChapter));

    [Fact]
    public void Bubbles_sit_by_their_number_and_spiral_in_from_further_out()
    {
        Assert.Equal([Vector2.Zero], MangaSlotRules.BubblePositions(1));
        Assert.Equal([new(32, 32), new(-32, -32)], MangaSlotRules.BubblePositions(2));
        Assert.Equal([new(0, 32), new(-32, -32), new(32, -32)], MangaSlotRules.BubblePositions(3));
        Assert.Empty(MangaSlotRules.BubblePositions(4));
        Assert.Equal([new(80, 80), new(-80, -80)], MangaSlotRules.SpiralStartPositions(2));
        Assert.Equal([new(0, 80), new(-80, -80), new(80, -80)], MangaSlotRules.SpiralStartPositions(3));
    }

    [Theory]
    [InlineData("s1_slot2", "s1_ending3", "s2e3")]
    [InlineData("s2_slot1", "s2_ending1", "s1e1")]
    public void A_badge_is_named_from_the_last_characters_of_slot_and_ending(string slot, string ending, string name) =>
        Assert.Equal(name, MangaSlotRules.BadgeName(slot, ending));

    [Fact]
    public void The_spiral_starts_at_its_point_turns_and_closes_in_fading()
    {
        var from = new Vector2(80, 0);
        var (start, startAlpha) = InvBubbleBehavior.SpiralPoint(from, Vector2.Zero, 360, 0);
        var (half, halfAlpha) = InvBubbleBehavior.SpiralPoint(from, Vector2.Zero, 360, 0.5f);
        var (end, endAlpha) = InvBubbleBehavior.SpiralPoint(from, Vector2.Zero, 360, 1);
        Assert.Equal(from.X, start.X, 3);
        Assert.Equal(0, start.Y, 3);
        Assert.Equal(1, startAlpha, 3);
        // Half way the angle has turned half a circle and the radius halved (in-out eases meet at the middle).
        Assert.Equal(-40, half.X, 2);
        Assert.Equal(0, half.Y, 2);
        Assert.InRange(halfAlpha, 0.2f, 0.8f);
        Assert.Equal(0, end.Length(), 3);
        Assert.Equal(0, endAlpha, 3);
    }
}
