/*
 * Covers the figure pages of the collection: their order, the conditions and prices for unlocking,
 * the reveal after payment, and the replay of an owned figure's animation. Tests set hidden finds,
 * pieces, stamina or ownership in TitlePages.Record before opening the page, then fetch a figure
 * by its id and use its buttons or call its handler. Payment and ownership change at the tap,
 * while the picture and description follow later, so the tests advance the host's time between
 * those checks.
 */
using Corvella.Game.Data;
using Corvella.Game.Title;
using SkiaSharp;

namespace Corvella.Game.Tests.Title;

public class FigureTests
{
    /// <summary>
    /// Works because each page's node is named after its figure id; an id with no page fails here,
    /// before any assertion.
    /// </summary>
    static FigmaSubPageBehavior Figure(CollectionDialogBehavior page, string id) =>
        page.figmaPageBh!.contentRoot!.Find(id)!.GetComponent<FigmaSubPageBehavior>()!;

    static string Label(FigmaSubPageBehavior f) => f.btnDesc!.Text;

    [Fact]
    public void The_pages_and_dots_follow_the_table_order_and_are_rebuilt_at_each_opening()
    {
        using var game = new TitlePages();
        var page = game.MakeCollection();
        game.Show(page);
        page.startClose();
        game.Host.RunFor(TitlePages.SlidAway);
        game.Show(page);

        var figures = page.figmaPageBh!;
        // This is the second opening, so pages left over from the first would give twelve names in
        // place of six.
        Assert.Equal(["F7", "F1", "F2", "F4", "F5", "F3"], figures.contentRoot!.Children.Select(c => c.Name));
        Assert.Equal(["F7", "F1", "F2", "F4", "F5", "F3"], figures.pagationRoot!.Children.Select(c => c.Name));
        Assert.All(figures.contentRoot.Children, c => Assert.Same(figures.vfx, c.GetComponent<FigmaSubPageBehavior>()!.Vfx));
    }

    /// <summary>
    /// F1 and F4 wait for a hidden find, then show prices of 10 and 15. F3 needs 90 pieces: 89
    /// keeps the button disabled with the requirement as its label, and 90 enables it with a price
    /// of 5. F7 has no condition.
    /// </summary>
    [Theory]
    [InlineData("F1", false, 0, "尚未发现", false)]
    [InlineData("F1", true, 0, "<sprite=0>×10", true)]
    [InlineData("F4", true, 0, "<sprite=0>×15", true)]
    [InlineData("F3", false, 89, "需要<sprite=1>≥90", false)]
    [InlineData("F3", false, 90, "<sprite=0>×5", true)]
    [InlineData("F7", false, 0, "解锁", true)]
    public void A_locked_figure_is_a_silhouette_whose_button_says_what_it_needs_or_what_it_costs(
        string id, bool hiddenFound, int pieces, string label, bool enabled)
    {
        using var game = new TitlePages();
        var record = TitlePages.Record;
        // F1 depends on s1 and F4 on s2, so setting both stages lets one test body serve both
        // figures.
        record.StageDataDic["s1"].HiddenGot = hiddenFound;
        record.StageDataDic["s2"].HiddenGot = hiddenFound;
        record.Piece.SetValue(pieces);
        var figure = Figure(game.OpenCollection(), id);

        Assert.Equal(label, Label(figure));
        Assert.Equal(enabled, figure.btn!.Interactable);
        // The silhouette is the figure's own animation tinted black, and tapping it does nothing
        // until the figure is owned.
        Assert.Equal(SKColors.Black, figure.anim!.Color);
        Assert.False(figure.desc!.Node.ActiveSelf);
        Assert.False(figure.animBtn!.Interactable);
    }

    [Fact]
    public void Short_of_stamina_the_bonus_offer_tops_it_up_and_the_next_tap_unlocks_for_good()
    {
        using var game = new TitlePages();
        var record = TitlePages.Record;
        record.StageDataDic["s1"].HiddenGot = true;
        // One below F1's price of 10. The first tap adds 15 and gives 24 without unlocking; the
        // second pays 10 and leaves 14.
        record.Sta.SetValue(9);
        var page = game.OpenCollection();
        var f1 = Figure(page, "F1");
        // F1 is second in the table order, hence index 1; jumping without animation puts it in
        // view before the click.
        page.figmaPageBh!.scrollSnap!.GoTo(1, animate: false);

        game.Host.Click(f1.btn!.Node);
        game.Host.RunFor(0.2);
        Assert.Equal(24, record.Sta.GetValue());
        Assert.False(FigmaRules.IsOwned(record, "F1"));
        Assert.Equal("di1", game.Sounds.Last());

        game.Host.Click(f1.btn.Node);
        Assert.Equal(14, record.Sta.GetValue());
        Assert.True(record.FigmaState["F1"]);
        Assert.Equal("unlockstory", game.Sounds.Last());
        // The saved record already holds both the ownership and the payment here, before the
        // reveal has played.
        Assert.True(Stage.StageFixture.SavedRecord().FigmaState["F1"]);
        Assert.Equal(14, Stage.StageFixture.SavedRecord().Sta.GetValue());

        Assert.False(f1.desc!.Node.ActiveSelf);
        // The reveal is timed by its sound: when it plays, the figure has its colours and the
        // description has only begun to fade in, so its alpha is still near 0.
        game.Host.RunUntil(() => game.Sounds.Last() == "puzzlesuccess2", 3);
        Assert.Equal(SKColors.White, f1.anim!.Color);
        Assert.True(f1.desc.Node.ActiveSelf);
        Assert.True(f1.desc.Alpha < 0.2);
        game.Host.RunFor(FigmaSubPageBehavior.DescFadeSeconds + 0.05);
        Assert.Equal(1, f1.desc.Alpha, 0.01);
        Assert.True(f1.animBtn!.Interactable);
        Assert.False(f1.btn.Node.ActiveSelf);
    }

    [Fact]
    public void A_second_tap_before_the_reveal_hides_the_button_does_not_pay_again()
    {
        using var game = new TitlePages();
        var record = TitlePages.Record;
        record.StageDataDic["s1"].HiddenGot = true;
        record.Sta.SetValue(30);
        var f1 = Figure(game.OpenCollection(), "F1");

        // Both calls go straight to the handler with no time run between them, so the button's
        // state cannot block the second. One payment leaves 30 - 10 = 20; two would leave 10.
        f1.onUnlockBtnStaClicked();
        f1.onUnlockBtnStaClicked();
        Assert.Equal(20, record.Sta.GetValue());
    }

    [Fact]
    public void F7_is_free_and_once_owned_the_new_tag_moves_to_the_next_unlockable_figure_or_goes()
    {
        using var game = new TitlePages();
        var record = TitlePages.Record;
        Assert.Equal("F7", FigmaRules.GetUnlockableFigma(record));
        var page = game.OpenCollection();
        // Kept for comparison, since F7 must cost nothing whatever stamina the fixture starts
        // with.
        var stamina = record.Sta.GetValue();

        game.Host.Click(Figure(page, "F7").btn!.Node);
        Assert.Equal(stamina, record.Sta.GetValue());
        Assert.Null(FigmaRules.GetUnlockableFigma(record));
        // The price is not considered: a found hidden thing is enough for the tag.
        record.Sta.SetValue(0);
        record.StageDataDic["s2"].HiddenGot = true;
        Assert.Equal("F4", FigmaRules.GetUnlockableFigma(record));

        // Reopening builds the pages again, so F7's look now comes from the record and not from
        // the unlock that just played.
        page.startClose();
        game.Host.RunFor(TitlePages.SlidAway);
        game.Show(page);
        var f7 = Figure(page, "F7");
        Assert.False(f7.btn!.Node.ActiveSelf);
        Assert.True(f7.desc!.Node.ActiveSelf);
        Assert.Equal(SKColors.White, f7.anim!.Color);
    }

    [Fact]
    public void Tapping_an_owned_figure_replays_its_appearance_only_once_the_last_one_has_finished()
    {
        using var game = new TitlePages();
        TitlePages.Record.FigmaState["F7"] = true;
        var f7 = Figure(game.OpenCollection(), "F7");
        Assert.Null(f7.track);

        game.Host.Click(f7.animBtn!.Node);
        var first = f7.track;
        Assert.NotNull(first);
        Assert.Equal(FigmaSubPageBehavior.AppearAnimation, first.Animation.Name);
        // 0.3 seconds in, the animation is still running: the tap makes its sound but keeps the
        // same track.
        game.Host.RunFor(0.3);
        game.Host.Click(f7.animBtn.Node);
        Assert.Same(first, f7.track);
        Assert.Equal(["openbook2", "click2", "click2"], game.Sounds);

        // About 1.5 seconds after the first tap the animation is over, so the next tap starts a
        // new track.
        game.Host.RunFor(1.2);
        game.Host.Click(f7.animBtn.Node);
        Assert.NotSame(first, f7.track);
    }
}
