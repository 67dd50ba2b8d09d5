/*
 * Checks the rate and status rules in CollectionRules, and the text, badge and decoration that the
 * stats page shows from the player's record. The page tests create TitlePages, edit its Record and
 * only then call OpenCollection, because the page takes its numbers at opening. The last test
 * changes a counter after opening to prove this, and steps the host clock to time the badge's
 * shine.
 */
using Corvella.Engine.Controls;
using Corvella.Game.Data;
using Corvella.Game.Title;

namespace Corvella.Game.Tests.Title;

public class StatsTests
{
    /// <summary>
    /// 3 of 7 is 42.86 and gives 42; 1 of 3 gives 33. With 0 tries the result is 0, with no
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 7, 42)]
    [InlineData(7, 7, 100)]
    [InlineData(1, 3, 33)]
    public void Rates_are_whole_percentages_truncated_and_0_before_any_try(int successes, int tries, int rate) =>
        Assert.Equal(rate, CollectionRules.Rate(successes, tries));

    /// <summary>
    /// Of the clear values tried only 1 counts as cleared; 0 and 2 both read as still in progress.
    /// A clear becomes perfect at 90 pieces, not at 89. The mode decides the badge but leaves the
    /// status text alone, as the first and third rows show.
    /// </summary>
    [Theory]
    [InlineData(1, 90, true, "<bounce><rainb>完美通关！</rainb></bounce><sprite=35>", true)]
    [InlineData(1, 89, true, "<bounce>已通关！</bounce><sprite=34>", true)]
    [InlineData(1, 90, false, "<bounce><rainb>完美通关！</rainb></bounce><sprite=35>", false)]
    [InlineData(0, 90, true, "挑战中！<sprite=33>", false)]
    [InlineData(2, 90, true, "挑战中！<sprite=33>", false)]
    public void The_status_and_the_standard_mode_badge_follow_the_clear_the_pieces_and_the_mode(
        int clear, int pieces, bool master, string status, bool badge)
    {
        using var game = new TitlePages();
        var record = TitlePages.Record;
        record.StoryVars[CollectionRules.GameClearVar] = clear;
        record.Piece.SetValue(pieces);
        record.MasterMode = master;

        Assert.Equal(status, CollectionRules.Status(record));
        var page = game.OpenCollection();
        Assert.Equal(badge, page.statsPageBh!.masterBonus!.ActiveSelf);
    }

    [Theory]
    [InlineData("zh-CN", "\n融合次数：7\n融合成功率：42%\n判定次数：5\n判定成功率：60%\n隐藏发现数：1/{0}\n通关状态：挑战中！<sprite=33>\n")]
    [InlineData("en", "\nFusions: 7\nFusion success: 42%\nJudgements: 5\nJudgement success: 60%\nHidden finds: 1/{0}\nStatus: Still going!<sprite=33>\n")]
    public void The_text_holds_the_counters_rates_hidden_finds_and_status_in_the_players_language(string language, string text)
    {
        using var game = new TitlePages(language: language);
        var record = TitlePages.Record;
        (record.FusionCount, record.FusionSuccessCount, record.JudgeCount, record.JudgeSuccessCount) = (7, 3, 5, 3);
        // One record with its hidden find got is the 1 in "1/{0}".
        record.StageDataDic["s2"].HiddenGot = true;
        var page = game.OpenCollection();
        // Hidden finds count over every stage record, however many stages the tables hold.
        Assert.Equal(text.Replace("{0}", record.StageDataDic.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)), page.statsPageBh!.desc!.Text);
    }

    /// <summary>
    /// The limit includes 100, and the two decorations swap, so exactly one of them is active.
    /// </summary>
    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void The_rich_decoration_shows_from_100_stamina(int stamina, bool rich)
    {
        using var game = new TitlePages();
        TitlePages.Record.Sta.SetValue(stamina);
        var stats = game.OpenCollection().statsPageBh!;
        Assert.Equal(rich, stats.mouseYokuri!.ActiveSelf);
        Assert.Equal(!rich, stats.normalYokuri!.ActiveSelf);
    }

    [Fact]
    public void The_badge_shines_4_s_after_the_tab_shows_and_again_every_2_s_and_the_numbers_stay_as_at_opening()
    {
        using var game = new TitlePages();
        var record = TitlePages.Record;
        record.StoryVars[CollectionRules.GameClearVar] = 1;
        var page = game.OpenCollection();
        var material = page.statsPageBh!.masterBonus!.Find("ImageText")!.GetComponent<Image>()!.Material!;
        // Six seconds on the page without the stats tab leave the shine at 0: the 4 s count from
        // the tab, not from opening.
        game.Host.RunFor(6);
        Assert.Equal(0, material.GetFloat(StatsPageBehavior.ShineValue));

        game.Host.Click(page.statsTabToggle!.Node);
        record.FusionCount = 50;
        // Just short of the 4 s, so the shine must not have begun.
        game.Host.RunFor(3.9);
        Assert.Equal(0, material.GetFloat(StatsPageBehavior.ShineValue));
        // Now about 5 s after the tap, 1 s into the first shine. Two seconds later the next shine
        // is at the same point, hence the same range.
        game.Host.RunFor(1.1);
        Assert.InRange(material.GetFloat(StatsPageBehavior.ShineValue), 0.4f, 0.65f);
        game.Host.RunFor(2);
        Assert.InRange(material.GetFloat(StatsPageBehavior.ShineValue), 0.4f, 0.65f);
        Assert.StartsWith("\n融合次数：0\n", page.statsPageBh.desc!.Text);
    }
}
