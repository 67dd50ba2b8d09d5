/*
 * Checks the chapter selection page of the title: its contents, the lock on chapters that need
 * more pieces, the stamina display, and how it opens and closes. Tests put values into the shared
 * record first, then open the page through TitlePages and wait on it through Panels.Dialogs. A
 * chosen stage answers YES and leaves its key in ClickResult; closing answers CANCEL and leaves it
 * null. Taps count after the opening slide has settled.
 */
using System.Numerics;
using Corvella.Engine.Controls;
using Corvella.Engine.Text;
using Corvella.Game.Data;
using Corvella.Game.Title;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Tests.Title;

public class ChapterSelectionTests
{
    static string Title(SenarioItemBehavior item) => item.senarioTitleText!.Text;

    /// <summary>
    /// Boxes already destroyed or hidden are left out, so an empty result means that no message is
    /// on screen.
    /// </summary>
    static PopupDialog[] OpenBoxes() =>
        TitlePages.UIRoot.GetComponentsInChildren<PopupDialog>().Where(b => !b.IsDestroyed && b.Node.ActiveInHierarchy).ToArray();

    [Fact]
    public void The_pages_follow_the_chapter_table_with_each_stage_in_order_and_its_chapters_requirement()
    {
        using var game = new TitlePages(campaign: true);
        var page = game.OpenChapters();

        for (var c = 0; c < 4; c++)
        {
            var chapterPage = page.Page(c)!;
            Assert.Equal($"c{c + 1}", chapterPage.Name);
            var items = chapterPage.GetComponentsInChildren<SenarioItemBehavior>();
            // Six stages to a chapter, numbered straight through: for c = 1 the page must hold s7
            // to s12 in that order.
            Assert.Equal(Enumerable.Range(c * 6 + 1, 6).Select(n => $"s{n}"), items.Select(i => i.Node.Name));
            Assert.All(items, i => Assert.Equal(TitlePages.CampaignReqs[c], i.Cost));
        }
        // An index past the last chapter gives null.
        Assert.Null(page.Page(4));
        Assert.Equal("第1章", page.subTitleText!.Text);
    }

    /// <summary>
    /// The second chapter asks for 8 pieces, so 8 opens it and 7 does not.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(7, false)]
    public void A_chapter_opens_exactly_at_its_requirement_and_a_locked_stage_only_explains_itself(int pieces, bool open)
    {
        using var game = new TitlePages(campaign: true);
        TitlePages.Record.Piece.SetValue(pieces);
        var page = game.OpenChapters();
        var waiter = Panels.Dialogs.Await(page);
        var second = page.Page(1)!.GetComponentsInChildren<SenarioItemBehavior>();

        Assert.All(second, i => Assert.Equal(open ? GlobalDB.StageData[i.Node.Name].title : "???", Title(i)));
        // The first chapter asks nothing, whatever the pieces.
        Assert.All(page.Page(0)!.GetComponentsInChildren<SenarioItemBehavior>(), i => Assert.NotEqual("???", Title(i)));
        if (open) return;

        // The second page is brought into view without animation, so that the click lands on its
        // stage.
        page.scrollRect!.GoTo(1, animate: false);
        game.Host.Click(second[2].Node);
        game.Host.RunFor(0.5);

        // The first sound belongs to opening the page, and click1 is the refusal; an accepted
        // stage plays click2 instead.
        Assert.Equal(["openbook2", "click1"], game.Sounds);
        var box = Assert.Single(OpenBoxes());
        // The message names both the 8 pieces needed and the 7 owned.
        Assert.Contains("≥8", box.desc!.Text);
        Assert.Contains("：7", box.desc.Text);
        Assert.True(page.Node.ActiveSelf);
        Assert.Null(page.ClickResult);
        Assert.Null(waiter.Answer);

        // The back action answers the message alone; the next one closes the page.
        game.Host.Key(Engine.Input.Key.Escape);
        game.Host.RunFor(TitlePages.SlidAway);
        Assert.Empty(OpenBoxes());
        Assert.True(page.Node.ActiveSelf);
        Assert.Null(waiter.Answer);
        game.Host.Key(Engine.Input.Key.Escape);
        game.Host.RunFor(TitlePages.SlidAway);
        Assert.Equal(ButtonType.CANCEL, waiter.Answer);
    }

    [Fact]
    public void A_locked_stage_still_shows_its_preview_and_marks_and_the_complete_tag_needs_every_ending_and_the_hidden_thing()
    {
        using var game = new TitlePages(campaign: true);
        var record = TitlePages.Record;
        // s7 gets all its endings but not the hidden thing, s8 gets both, so the complete tag must
        // tell them apart. The keys are copied first because the loop writes to the collection
        // they come from.
        foreach (var key in record.StageDataDic["s7"].Achievement.Keys.ToArray()) record.StageDataDic["s7"].Achievement[key] = true;
        record.StageDataDic["s8"].HiddenGot = true;
        foreach (var key in record.StageDataDic["s8"].Achievement.Keys.ToArray()) record.StageDataDic["s8"].Achievement[key] = true;
        record.StageDataDic["s24"].HiddenGot = true;
        record.StageDataDic["s24"].Achievement["s24_ending1"] = true;
        var page = game.OpenChapters();
        // Fails when a key is missing or appears twice across the pages.
        SenarioItemBehavior Item(string key) => page.AllItems().Single(i => i.Node.Name == key);

        var locked = Item("s7");
        Assert.Equal("???", Title(locked));
        Assert.Equal("Stages/s7/P1", TitleAtlas.StagePreviewPath(locked.Node.Name + TitleAtlas.PreviewSuffix));
        Assert.All(locked.eImgs, m => Assert.True(m.Node.ActiveSelf));
        Assert.All(locked.eImgs, m => Assert.Equal("UI/Title/eye_open", m.Sprite!.Path));
        Assert.False(locked.completeTagObj!.ActiveSelf);
        Assert.True(Item("s8").completeTagObj!.ActiveSelf);

        var finale = Item("s24");
        // There are three marks but s24 uses one, so the others are off. That one ending and the
        // hidden thing are enough for its complete tag.
        Assert.Equal([true, false, false], finale.eImgs.Select(m => m.Node.ActiveSelf));
        Assert.True(finale.completeTagObj!.ActiveSelf);
        Assert.Equal("UI/Title/eye_closed", Item("s1").eImgs[0].Sprite!.Path);
    }

    /// <summary>
    /// The cases sit on the edges: 1000 is shown as 999 and loses the add mark, 999 keeps it, 20 is
    /// the cap and no longer recovers, and 19 does.
    /// </summary>
    [Theory]
    [InlineData(1000, 999, false, false)]
    [InlineData(999, 999, true, false)]
    [InlineData(20, 20, true, false)]
    [InlineData(19, 19, true, true)]
    [InlineData(0, 0, true, true)]
    public void Stamina_reads_up_to_999_with_the_add_mark_below_1000_and_the_recovering_mark_below_the_cap(
        int stamina, int shown, bool add, bool recovering) =>
        Assert.Equal(new ChapterSelectionRules.StaminaView(shown, add, recovering), ChapterSelectionRules.Stamina(stamina));

    [Fact]
    public void The_stamina_button_adds_15_at_once_and_the_number_follows_while_the_page_is_open()
    {
        using var game = new TitlePages();
        TitlePages.Record.Sta.SetValue(12);
        var page = game.OpenChapters();
        Assert.Equal("12", page.staNumText!.Text);
        Assert.True(page.recoveringObj!.ActiveSelf);

        game.Host.Click(page.stamAddBtn!.Node);
        game.Host.RunFor(0.2);

        Assert.Equal("di1", game.Sounds.Last());
        Assert.Equal(27, TitlePages.Record.Sta.GetValue());
        Assert.Equal("27", page.staNumText.Text);
        // 12 + 15 = 27 passes the cap of 20, so the amount is not cut off there and the recovering
        // mark goes out.
        Assert.False(page.recoveringObj.ActiveSelf);
    }

    [Fact]
    public void Choosing_a_stage_answers_with_its_key_and_the_page_slides_away_in_about_075_s()
    {
        using var game = new TitlePages();
        // Installed before the page opens, or the "hide" that opening sends to the main scene
        // would be missed.
        var probe = MainSceneProbe.Install();
        var page = game.OpenChapters();
        var waiter = Panels.Dialogs.Await(page);
        Assert.Equal(["hide"], probe.Calls);

        game.Host.Click(page.AllItems().Single(i => i.Node.Name == "s2").Node);
        Assert.Equal(["openbook2", "click2", "openbook1"], game.Sounds);
        // The answer, the stage key and the "show" call arrive within a step, well before the
        // slide is over: the page is still active about 0.6 s later and gone after another 0.3 s.
        game.Host.Step();
        Assert.Equal(ButtonType.YES, waiter.Answer);
        Assert.Equal("s2", page.ClickResult);
        Assert.Equal(["hide", "show"], probe.Calls);
        game.Host.RunFor(0.6);
        Assert.True(page.Node.ActiveSelf);
        game.Host.RunFor(0.3);
        Assert.False(page.Node.ActiveSelf);
        Assert.False(page.IsDestroyed);
    }

    [Fact]
    public void The_close_tab_answers_with_no_stage_and_a_later_opening_forgets_an_earlier_choice()
    {
        using var game = new TitlePages();
        var page = game.OpenChapters();
        // Makes a real choice first, so that there is an old ClickResult for the next opening to
        // clear.
        game.Host.Click(page.AllItems().First().Node);
        game.Host.RunFor(TitlePages.SlidAway);

        page.ShowDialog();
        game.Host.RunFor(TitlePages.Settled);
        var waiter = Panels.Dialogs.Await(page);
        Assert.Null(page.ClickResult);
        // The tab must be back at its resting place after the second opening before it is clicked.
        Assert.Equal(367, page.cancelButton!.Node.AnchoredPosition.X, 0.5);
        game.Host.Click(page.cancelButton.Node);
        game.Host.RunFor(TitlePages.SlidAway);

        Assert.Equal(ButtonType.CANCEL, waiter.Answer);
        Assert.Null(page.ClickResult);
        Assert.False(page.Node.ActiveSelf);
    }

    [Fact]
    public void Taps_and_the_back_action_during_the_slide_are_ignored()
    {
        using var game = new TitlePages();
        var page = game.OpenChapters(settle: false);
        var waiter = Panels.Dialogs.Await(page);
        game.Host.RunFor(0.3);

        // Tries both ways in, a tap and a direct call of OnCancel, while the page is still
        // sliding. The wait that follows shows that neither was queued: no answer comes once the
        // page accepts input again.
        game.Host.Click(page.AllItems().First().Node);
        page.OnCancel();
        game.Host.RunFor(TitlePages.Settled);

        Assert.Null(waiter.Answer);
        Assert.Null(page.ClickResult);
        Assert.True(page.CG.Interactable);
    }

    [Fact]
    public void A_swipe_turns_to_the_next_chapter_and_its_title_becomes_the_subtitle()
    {
        using var game = new TitlePages(campaign: true, language: "en");
        var page = game.OpenChapters();
        var view = page.scrollRect!.Node;
        var centre = view.WorldPosition;

        // Swipes 500 to the left across the middle of the view, then allows 0.6 s for the page to
        // snap.
        game.Host.Drag(centre + new Vector2(250, 0), centre - new Vector2(250, 0));
        game.Host.RunFor(0.6);

        Assert.Equal(1, page.scrollRect.CurrentPage);
        // The fixture's chapter titles have no translation, so they show as written.
        Assert.Equal("第2章", page.subTitleText!.Text);
        // The page dots follow the swipe: the second toggle is on.
        Assert.True(page.Node.Find("BG/Pagation")!.GetChild(1).GetComponent<Toggle>()!.IsOn);
        // Hidden labels are skipped; the visible ones must fit their boxes with English text.
        Assert.All(page.Node.GetComponentsInChildren<Label>().Where(l => l.Node.ActiveInHierarchy),
            l => Assert.True(l.Fits, $"'{l.Text}' does not fit {l.Node.Path}"));
    }
}
