/*
 * Drives the title menu through real clicks and checks what the top panel's buttons open. Each
 * test starts from MenuDriver.AtMenu, opens a dialog with the Open helper, then taps points that
 * LinkClicks finds in the dialog's labels. Opened pages are read from the host's RecordingBrowser,
 * and the expected addresses come from LinkPages, so the tests follow the settings rather than
 * repeat them.
 */
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Data;
using Corvella.Game.Services.Promotion;
using Corvella.Game.Tests.Title.Flow;
using Corvella.Game.Title;

namespace Corvella.Game.Tests.Title.TopPanel;

/// <summary>The top panel's buttons, the title help with its tabs and links, and the promotion dialog.</summary>
public class TopPanelTests
{
    static Node RedDot => TitleDriver.Find("MainSayDialog/Status/Promotion/RedDot");

    /// <summary>
    /// Clicks the named button under MainSayDialog/Status and runs 0.6 seconds before searching
    /// UIRoot for the dialog. If none opened, the result is null despite the return type.
    /// </summary>
    static T Open<T>(TitleDriver d, string button) where T : Component
    {
        d.Host.Click(TitleDriver.Find("MainSayDialog/Status/" + button));
        d.Host.RunFor(0.6);
        return TitleDriver.UIRoot.GetComponentInChildren<T>()!;
    }

    [Fact]
    public void The_promotion_dot_shows_for_a_new_player_and_goes_with_the_first_press()
    {
        using var d = MenuDriver.AtMenu();
        Assert.True(RedDot.ActiveInHierarchy);
        var promotion = Open<PromotionDialogBehavior>(d, "Promotion");
        Assert.NotNull(promotion);
        // ActiveSelf ties the hiding to the dot itself; ActiveInHierarchy would also be false if
        // only a parent had been switched off.
        Assert.False(RedDot.ActiveSelf);
        Assert.Equal(1, GlobalData.Instance!.StoryVars[TitleStatuePanelBehavior.PromotionVar]);
    }

    [Fact]
    public void Promotion_links_open_their_pages_and_plain_text_opens_nothing()
    {
        using var d = MenuDriver.AtMenu();
        var promotion = Open<PromotionDialogBehavior>(d, "Promotion");
        // The asserts below reuse this one reference, so it has to reflect clicks made later.
        var opened = d.Host.RecordingBrowser.Opened;

        d.Host.Click(LinkClicks.PlainPoint(promotion.steamText!));
        d.Host.RunFor(0.3);
        Assert.Empty(opened);
        Assert.False(promotion.IsDestroyed);

        d.Host.Click(LinkClicks.PointOf(promotion.steamText!, "steam"));
        d.Host.Click(LinkClicks.PointOf(promotion.product2Text!, "postcards"));
        Assert.Equal([LinkPages.Address("steam")!, LinkPages.Address("postcards")!], opened);
        Assert.All(opened, url => Assert.StartsWith("https://example.com/", url));

        // A hidden label is not tested, even where its link would be.
        var place = LinkClicks.PointOf(promotion.product1Text!, "notebook");
        // The point was measured while the label was still active. The count staying at 2 shows
        // that the tap there added nothing.
        promotion.product1Text!.Node.SetActive(false);
        d.Host.Click(place);
        Assert.Equal(2, opened.Count);
    }

    [Fact]
    public void Help_tabs_show_one_page_each_and_community_links_open_only_on_their_own_page()
    {
        using var d = MenuDriver.AtMenu();
        var help = Open<TitleHelpDialogBehavior>(d, "Help");
        Assert.True(help.sysScrollObj!.ActiveSelf);
        Assert.False(help.comuScrollObj!.ActiveSelf);
        var sounds = new List<string>();
        // Set after the dialog has opened, so sounds from opening it are not in the list.
        Corvella.Game.Ui.Panels.PanelSound.Player = sounds.Add;

        // A tap where the community link will be, while the system page shows, opens nothing.
        help.comuScrollObj.SetActive(true);
        // The page is switched on just long enough to measure the point, without pressing the tab,
        // so the system page is still the one showing when the point is tapped. The same point is
        // tapped again once the tab is really on.
        var q3 = LinkClicks.PointOf(help.communityText!, "q3");
        help.comuScrollObj.SetActive(false);
        d.Host.Click(q3);
        Assert.Empty(d.Host.RecordingBrowser.Opened);

        d.Host.Click(help.comuTabToggle!.Node);
        d.Host.RunFor(0.2);
        Assert.Equal((false, false, true), (help.sysScrollObj.ActiveSelf, help.codePageObj!.ActiveSelf, help.comuScrollObj.ActiveSelf));
        // The tab switched off reports first, then the one switched on: a click each.
        Assert.Equal([TitleHelpDialogBehavior.TabSound, TitleHelpDialogBehavior.TabSound], sounds);

        d.Host.Click(q3);
        Assert.Equal([LinkPages.Address("q3")!], d.Host.RecordingBrowser.Opened);
        Assert.EndsWith("chat-3", d.Host.RecordingBrowser.Opened[0]);
    }

    [Fact]
    public void A_community_link_id_outside_the_list_or_in_other_letter_case_opens_nothing()
    {
        using var d = MenuDriver.AtMenu();
        var help = Open<TitleHelpDialogBehavior>(d, "Help");
        d.Host.Click(help.comuTabToggle!.Node);
        d.Host.RunFor(0.2);
        // Q3 differs from a listed id only in letter case, and steam has a page but belongs to the
        // promotion dialog. The q1 link is the control: it opens, so the silence of the other two
        // is not a matter of missed taps.
        help.communityText!.Text = "<link=Q3>大写</link> <link=steam>商店</link> <link=q1>一群</link>";
        d.Host.Step();
        d.Host.Click(LinkClicks.PointOf(help.communityText, "Q3"));
        d.Host.Click(LinkClicks.PointOf(help.communityText, "steam"));
        Assert.Empty(d.Host.RecordingBrowser.Opened);
        d.Host.Click(LinkClicks.PointOf(help.communityText, "q1"));
        Assert.Single(d.Host.RecordingBrowser.Opened);
    }
}
