using Corvella.Game.Data;
using Corvella.Game.Stage;
using static Corvella.Game.Tests.Stage.SlotRecipes;

namespace Corvella.Game.Tests.Stage;

public class JudgeRulesTests
{
    // Slot A plays a part in every ending; slot B only in endings 2 and 3.
    static readonly Dictionary<string, StageSlotData> Table = new[]
    {
        Slot("t_slotA", "t_ending1: X", "t_ending2: X Y", "t_ending3: Z"),
        Slot("t_slotB", "t_ending1: ", "t_ending2: P", "t_ending3: Q"),
    }.ToDictionary(s => s.ID);

    [Theory]
    [InlineData(null, null, null)]
    [InlineData("t_ending1", null, "t_ending1")]       // B has no part in ending 1 and is not fused
    [InlineData("t_ending1", "t_ending2", null)]       // ... so it must not be fused at all
    [InlineData("t_ending2", "t_ending2", "t_ending2")]
    [InlineData("t_ending2", null, null)]              // B's part in ending 2 is missing
    [InlineData(null, "t_ending2", null)]              // the first fused slot names the ending; A is missing
    [InlineData("t_ending3", "t_ending2", null)]
    public void Every_slot_with_a_part_in_the_ending_must_be_fused_to_it_and_the_others_not_at_all(string? a, string? b, string? verdict) =>
        Assert.Equal(verdict, JudgeRules.Verdict([("t_slotA", a), ("t_slotB", b)], Table));

    [Fact]
    public void The_ending_is_taken_from_the_first_fused_slot_in_page_order()
    {
        var both = Table.ToDictionary();
        both["t_slotB"] = Slot("t_slotB", "t_ending1: P", "t_ending2: P");
        Assert.Equal("t_ending1", JudgeRules.Verdict([("t_slotA", "t_ending1"), ("t_slotB", "t_ending1")], both));
        Assert.Null(JudgeRules.Verdict([("t_slotB", "t_ending2"), ("t_slotA", "t_ending1")], both));
    }

    [Theory]
    [InlineData(5, 1, 0, "是不是还有<gradient=蓝>碎片</gradient>没有发现？")]
    [InlineData(4, 1, 0, "考虑尝试下别的组合看看。")]
    [InlineData(9, 0, 1, "似乎还有别的组合的样子。")]
    public void After_five_misses_with_items_still_hidden_the_remark_points_at_them(int retries, int notFound, int draw, string text) =>
        Assert.Equal(text, JudgeRules.FailureRemark(retries, notFound, _ => draw).Text);

    [Fact]
    public void Retry_says_whether_endings_are_left()
    {
        Assert.Equal(Remark.Proud, JudgeRules.RetryRemark(new Dictionary<string, bool>()).Portrait);
        Assert.Equal("似乎本关所有结局都已经解锁了。", JudgeRules.RetryRemark(new Dictionary<string, bool> { ["a"] = true }).Text);
        Assert.Equal("似乎还有其它结局的样子。", JudgeRules.RetryRemark(new Dictionary<string, bool> { ["a"] = true, ["b"] = false }).Text);
    }

    [Theory]
    [InlineData(true, "en text", "源文")]
    [InlineData(false, "en text", "en text")]
    [InlineData(false, null, "源文")]  // a language without a column shows the text, never the bare key
    [InlineData(true, null, "一行\n两行", @"一行\n两行")]
    public void The_ending_text_falls_back_to_the_sheet_text(bool source, string? translation, string shown, string desc = "源文")
    {
        var ending = new StageEndingData { ID = "t_ending1", Desc = desc };
        Assert.Equal(shown, JudgeRules.EndingText(ending, _ => translation, source));
    }

    [Theory]
    [InlineData("a1", "b1")]
    [InlineData("a3", null)]
    [InlineData("b1", null)]   // a later chapter that lists the stage too wins, and there it is last
    [InlineData("zz", null)]
    public void Next_is_the_following_stage_of_the_chapter(string stage, string? next)
    {
        var chapters = new[]
        {
            new ChapterConfigData { id = "c1", senarios = ["a1", "b1", "a3"] },
            new ChapterConfigData { id = "c2", senarios = ["b1"] },
        };
        Assert.Equal(next, JudgeRules.NextStage(chapters, stage));
    }
}
