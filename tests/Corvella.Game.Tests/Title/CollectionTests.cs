/*
 * Drives the collection dialog through its tabs, its list of endings and the detail opened from
 * that list, using clicks, key presses and simulated time. A test creates a TitlePages fixture,
 * writes what the player has found into TitlePages.Record, and only then opens the page, so the
 * page is built from that state. Results are read back from node activity, sprites, label texts
 * and the sounds gathered in game.Sounds, which keeps growing through a test. Closing slides the
 * page out, so a test runs the host for TitlePages.SlidAway before it looks again or reopens.
 */
using Corvella.Engine.Controls;
using Corvella.Engine.Text;
using Corvella.Game.Data;
using Corvella.Game.Title;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Tests.Title;

public class CollectionTests
{
    /// <summary>
    /// Marks endings as found by their keys. The stage is the text before the first underscore, so
    /// "s24_ending1" sets that key in the Achievement of "s24"; a key without an underscore throws,
    /// because IndexOf gives -1.
    /// </summary>
    static void Found(GlobalData record, params string[] endings)
    {
        foreach (var e in endings) record.StageDataDic[e[..e.IndexOf('_')]].Achievement[e] = true;
    }

    [Fact]
    public void It_opens_on_the_figures_tab_and_only_a_change_of_tab_clicks()
    {
        using var game = new TitlePages();
        var page = game.OpenCollection();
        Assert.True(page.figmaPage!.Node.ActiveSelf);
        Assert.False(page.endingPage!.Node.ActiveSelf);
        Assert.False(page.statsPage!.Node.ActiveSelf);
        Assert.Equal(["openbook2"], game.Sounds);

        // The figures tab is already on, so this click must leave the sound list as it was; the
        // click on the endings tab after it adds "click4".
        game.Host.Click(page.figmaTabToggle!.Node);
        Assert.Equal(["openbook2"], game.Sounds);
        game.Host.Click(page.endTabToggle!.Node);
        Assert.Equal(["openbook2", "click4"], game.Sounds);
        Assert.True(page.endingPage.Node.ActiveSelf);
        Assert.False(page.figmaPage.Node.ActiveSelf);

        // The page is closed with the endings tab selected, so the checks after reopening show
        // that the choice of tab is reset and not remembered. The reset itself is silent: closing
        // and opening add one sound each, with no "click4" between them.
        page.startClose();
        game.Host.RunFor(TitlePages.SlidAway);
        game.Show(page);
        Assert.True(page.figmaPage.Node.ActiveSelf);
        Assert.True(page.figmaTabToggle.IsOn);
        Assert.False(page.endTabToggle.IsOn);
        Assert.Equal(["openbook2", "click4", "openbook1", "openbook2"], game.Sounds);
    }

    [Fact]
    public void Endings_list_in_chapter_and_stage_order_with_found_ones_marked_by_kind_and_the_rest_closed()
    {
        // The campaign option supplies the later stages, and s24 is needed by the last key below.
        using var game = new TitlePages(campaign: true);
        Found(TitlePages.Record, "s1_ending1", "s1_ending3", "s24_ending1");
        var page = game.OpenCollection();
        game.Host.Click(page.endTabToggle!.Node);
        var widgets = page.endingPageBh!.endingWidgets;

        // There may be more widgets than endings, so it is the active ones that must number
        // exactly 70.
        Assert.True(widgets.Count >= 70);
        Assert.Equal(70, widgets.Count(w => w.ActiveSelf));
        // Reads the picture path of one row. With endings 1 and 3 of s1 found, row 0 shows its own
        // picture, row 1 the empty one, and row 2 carries the other kind of mark.
        string Bg(int i) => widgets[i].Find("Bg")!.GetComponent<Image>()!.Sprite!.Path;
        Assert.Equal("UI/Truth/s1_ending1", Bg(0));
        Assert.True(widgets[0].Find("DecT")!.ActiveSelf);
        Assert.False(widgets[0].Find("DecE")!.ActiveSelf);
        Assert.Equal("UI/Title/ending_empty", Bg(1));
        Assert.False(widgets[1].GetComponent<Button>()!.Interactable);
        Assert.False(widgets[1].Find("DecT")!.ActiveSelf || widgets[1].Find("DecE")!.ActiveSelf);
        Assert.True(widgets[2].Find("DecE")!.ActiveSelf);
        // s24 has one ending and stands last (the fixture draws no pictures for the stages it adds).
        Assert.Equal(new EndingEntry("s24_ending1", true, true), CollectionRules.Endings(TitlePages.Record)[69]);
        Assert.True(widgets[69].Find("DecT")!.ActiveSelf);
        Assert.False(widgets[70].ActiveSelf);
    }

    [Fact]
    public void After_several_openings_a_tap_opens_the_detail_once_with_its_picture_kind_and_title()
    {
        using var game = new TitlePages(language: "en");
        Found(TitlePages.Record, "s1_ending3");
        var page = game.MakeCollection();
        // Three full openings and closings come before the one that is tested, so a click listener
        // added again at each opening would show up as a count above 1.
        for (var i = 0; i < 3; i++)
        {
            game.Show(page);
            page.startClose();
            game.Host.RunFor(TitlePages.SlidAway);
        }
        game.Show(page);
        game.Host.Click(page.endTabToggle!.Node);
        var detail = page.endingPageBh!.endingDialogBH!;
        var shows = 0;

        var widget = page.endingPageBh.endingWidgets[2];
        // The count has to be read before the test adds its own listener on the next line, which
        // raises it to 2.
        Assert.Equal(1, widget.GetComponent<Button>()!.OnClick.Count);
        widget.GetComponent<Button>()!.OnClick.AddListener(() => shows++);
        game.Host.Click(widget);
        game.Host.RunFor(0.4);

        Assert.Equal(1, shows);
        Assert.True(detail.Node.ActiveInHierarchy);
        Assert.Equal("UI/Truth/s1_ending3", detail.img!.Sprite!.Path);
        Assert.Equal("Hidden ending", detail.title!.Text);
        Assert.Equal("The Scarecrow's Secret Recipe", detail.desc!.Text);
    }

    [Fact]
    public void The_back_action_with_a_detail_open_closes_the_detail_and_leaves_the_collection_open()
    {
        using var game = new TitlePages();
        Found(TitlePages.Record, "s1_ending1");
        var page = game.OpenCollection();
        // The waiter is taken while the page is open; its Answer stays null until the page itself
        // closes, which tells closing the detail apart from closing the collection.
        var waiter = Panels.Dialogs.Await(page);
        game.Host.Click(page.endTabToggle!.Node);
        game.Host.Click(page.endingPageBh!.endingWidgets[0]);
        game.Host.RunFor(0.4);
        var detail = page.endingPageBh.endingDialogBH!;
        Assert.Equal("真相结局", detail.title!.Text);

        game.Host.Key(Engine.Input.Key.Escape);
        game.Host.RunFor(TitlePages.SlidAway);

        Assert.False(detail.Node.ActiveSelf);
        Assert.True(page.Node.ActiveSelf);
        Assert.Null(waiter.Answer);

        // With the detail gone, the same key now reaches the collection, which closes and answers
        // CANCEL.
        game.Host.Key(Engine.Input.Key.Escape);
        game.Host.RunFor(TitlePages.SlidAway);
        Assert.Equal(ButtonType.CANCEL, waiter.Answer);
        Assert.False(page.Node.ActiveSelf);
    }

    [Theory]
    [InlineData("zh-CN")]
    [InlineData("en")]
    [InlineData("ja")]
    [InlineData("zh-TW")]
    public void The_piece_count_is_the_endings_found_and_every_page_fits_in_every_language(string language)
    {
        using var game = new TitlePages(language: language);
        var record = TitlePages.Record;
        Found(record, "s1_ending1", "s2_ending2");
        record.StoryVars[CollectionRules.GameClearVar] = 1;
        // Owning each figure that has a cost makes its description visible, so the longest texts
        // take part in the fit check.
        foreach (var id in GlobalDB.FigmaCost.Keys) record.FigmaState[id] = true;
        var page = game.OpenCollection();
        Assert.Equal("2", page.numText!.Text);

        // Inactive labels are included, so text on hidden parts is measured too; empty labels are
        // skipped. The message gives language, page, text and node path, enough to find the label
        // that overflows.
        void AllFit(string where) => Assert.All(
            page.Node.GetComponentsInChildren<Label>(includeInactive: true).Where(l => l.Text.Length > 0),
            l => Assert.True(l.Fits, $"{language} {where}: '{l.Text}' does not fit {l.Node.Path}"));
        // Every figure's description, owned and so shown, on its own page.
        AllFit("figures");
        // The figures tab is showing at opening and was checked above, so only the other two need
        // a click first.
        foreach (var tab in new[] { page.endTabToggle!, page.statsTabToggle! })
        {
            game.Host.Click(tab.Node);
            AllFit(tab.Node.Name);
        }
        var chapterPage = game.OpenChapters();
        Assert.All(chapterPage.Node.GetComponentsInChildren<Label>(includeInactive: true).Where(l => l.Text.Length > 0),
            l => Assert.True(l.Fits, $"{language} chapters: '{l.Text}' does not fit {l.Node.Path}"));
    }
}
