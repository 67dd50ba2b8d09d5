using Corvella.Game.Stage;
using static Corvella.Game.Tests.Stage.SlotRecipes;

namespace Corvella.Game.Tests.Stage;

public class FusionRulesTests
{
    static readonly Corvella.Game.Data.StageSlotData First = Slot("t_slot1", "t_ending1: B A", "t_ending2: A B C", "t_ending3: ");
    static readonly Corvella.Game.Data.StageSlotData Second = Slot("t_slot2", "t_ending1: ", "t_ending2: D E", "t_ending3: F");
    static readonly Corvella.Game.Data.StageSlotData[] Stage = [First, Second];

    [Theory]
    [InlineData("A B", "t_ending1", "t_slot1", 0)]   // order inside a recipe does not matter
    [InlineData("C B A", "t_ending2", "t_slot1", 0)]
    [InlineData("E D", null, "t_slot2", 0)]          // another slot's combination
    [InlineData("F", null, "t_slot2", 0)]            // ... even when none of it is this slot's
    [InlineData("A X", null, null, 1)]               // one item belongs to no recipe here
    [InlineData("X Y Z", null, null, 3)]
    [InlineData("A", null, null, 0)]                 // too few, but every item known
    public void Fusion_yields_an_ending_else_points_elsewhere_else_counts_what_does_not_fit(string items, string? ending, string? suggestion, int wrong) =>
        Assert.Equal(new FusionOutcome(ending, suggestion, wrong), FusionRules.Evaluate(First, Items(items), Stage));

    [Fact]
    public void The_first_matching_recipe_in_sheet_order_wins()
    {
        var twice = Slot("t_slot1", "t_ending2: A", "t_ending1: A");
        Assert.Equal("t_ending2", FusionRules.MatchEnding(twice, Items("A")));
        Assert.Equal((3, 0), FusionRules.RecipeSizes(First));
    }

    static int Always(int pick) => pick;

    [Theory]
    [InlineData("t_slot2", 0, 2, "感觉接近了，换个位置？", Remark.Thinking)]
    [InlineData("t_slot2", 2, 2, "感觉接近了，换个位置？", Remark.Thinking)]  // another slot comes before foreign items
    [InlineData(null, 2, 2, "似乎混入<gradient=蓝>{0}</gradient>个不属于这里的碎片。", Remark.Failed)]
    [InlineData(null, 0, 3, "好像往里面放太多东西了……", Remark.Failed)]
    [InlineData(null, 0, 1, "似乎还得再往里面放点东西。", Remark.Failed)]
    [InlineData(null, 0, 2, "感觉可以考虑看一下<gradient=蓝>提示</gradient>。", Remark.Failed)]
    public void A_miss_hints_at_the_first_thing_that_is_wrong(string? suggestion, int wrong, int count, string text, string portrait)
    {
        // Recipe sizes 2 to 2: three items are too many, one too few; the draw picks the last choice.
        var remark = FusionRemarks.ForFailure(new FusionOutcome(null, suggestion, wrong), count, 2, 2, n => Always(n - 1));
        Assert.Equal(text, remark.Text);
        Assert.Equal(portrait, remark.Portrait);
        Assert.Equal(wrong >= 1 && suggestion == null ? wrong : null, remark.Count);
    }

    [Fact]
    public void The_count_goes_into_the_mixed_in_remark_after_translation()
    {
        // Translation follows the language of the last game started, so this one starts its own.
        using var host = Game.Boot();
        var remark = FusionRemarks.ForFailure(new FusionOutcome(null, null, 1), 2, 2, 1, _ => 0);
        Assert.Equal("似乎混入<gradient=蓝>1</gradient>个不属于这里的碎片。", remark.Translated());
    }

    [Theory]
    [InlineData(0, "似乎合理。", Remark.Thinking)]
    [InlineData(3, "不愧是我。", Remark.Proud)]
    public void A_match_earns_one_of_four_remarks(int draw, string text, string portrait) =>
        Assert.Equal(new Remark(portrait, text), FusionRemarks.ForSuccess(_ => draw));
}
