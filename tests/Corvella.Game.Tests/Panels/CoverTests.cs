/*
 * Checks how panels cover one another: pushing a layer hides the panels open on it and records
 * them under the covering panel, and popping that record brings them back or closes them. Message
 * boxes do this by themselves when shown, while the plain MenuPanel does it through PushLayer and
 * its own Close. The results are read from OpenPanels, which goes by layer, and CoveredBy, which
 * goes by covering panel. Panels to be covered must be shown before their cover. The later tests
 * follow the back action, a scene switch and a panel that is kept on closing.
 */
using Corvella.Engine.Input;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Tests.Panels;

public class CoverTests
{
    /// <summary>A menu-like panel: when it closes, it brings back what it covered.</summary>
    sealed class MenuPanel : BasePanelBehavior
    {
        public override void Close()
        {
            base.Close();
            // False resumes the covered panels instead of closing them. This also runs when a
            // cover closes this panel, which is how a close reaches panels two levels down.
            PopWindowStack(false);
        }
    }

    static MenuPanel Panel(string name, string layer)
    {
        var node = new Node(name);
        // The tag has to be in place before Show, which registers the panel on the layer it names.
        var panel = new MenuPanel { windowLayerTag = layer };
        node.AddComponent(panel);
        node.SetParent(Dialogs.SceneRoot);
        panel.Show();
        return panel;
    }

    /// <summary>
    /// With yesClose false, either answer brings the menu back; with it true, even NO closes the
    /// menu.
    /// </summary>
    [Theory]
    [InlineData(false, ButtonType.NO, true)]
    [InlineData(false, ButtonType.YES, true)]
    [InlineData(true, ButtonType.NO, false)]
    public void A_box_hides_the_open_popups_and_afterwards_resumes_or_closes_them(bool yesClose, ButtonType answer, bool menuBack)
    {
        using var host = Dialogs.AtTitle(out _);
        var menu = Panel("Options", PopupDialog.PopupLayer);
        var box = Utils.ShowYesNoDialog("要返回标题吗？", "", "", "", yesClose, true)!;

        // Read before any time has run: the menu is hidden at once, not when the box has finished
        // animating.
        Assert.False(menu.Node.ActiveSelf);
        Assert.Equal([menu], BasePanelBehavior.CoveredBy(box));
        host.RunFor(Dialogs.AnimationsDone);
        host.Click(box.Part(answer == ButtonType.YES ? "Window/Yes" : "Window/No"));
        host.RunFor(Dialogs.AnimationsDone);

        Assert.Equal(menuBack, menu.Node.ActiveSelf);
        Assert.Equal(!menuBack, menu.IsDestroyed);
        Assert.Empty(BasePanelBehavior.CoveredBy(box));
    }

    [Fact]
    public void A_box_over_no_other_popup_makes_no_record()
    {
        using var host = Dialogs.AtTitle(out _);
        var box = Utils.ShowYesNoDialog("?", "", "", "", false, true)!;
        Assert.Empty(BasePanelBehavior.CoveredBy(box));
        // The box is itself on the popup layer by now, yet it has not recorded itself as covered.
        Assert.Equal([box], BasePanelBehavior.OpenPanels(PopupDialog.PopupLayer));
    }

    [Fact]
    public void Covering_skips_itself_hidden_closing_and_destroyed_panels_and_resumes_in_order()
    {
        using var host = Dialogs.AtTitle(out _);
        const string layer = "ChapterSelection";
        var first = Panel("First", layer);
        var hidden = Panel("Hidden", layer);
        // The next panels each give a different reason to be skipped: inactive, marked as closing,
        // and destroyed.
        hidden.Node.SetActive(false);
        var closing = Panel("Closing", layer);
        closing.closing = true;
        var gone = Panel("Gone", layer);
        Node.Destroy(gone.Node);
        var last = Panel("Last", layer);
        var cover = Panel("Cover", layer);

        cover.PushLayer(layer);
        // The order is that of opening, with the three skipped panels between leaving no gaps.
        Assert.Equal<BasePanelBehavior>([first, last], BasePanelBehavior.CoveredBy(cover));
        Assert.True(closing.Node.ActiveSelf);

        // A covered panel that goes with its object before the cover closes is passed over.
        Node.Destroy(first.Node);
        cover.Close();
        Assert.True(last.Node.ActiveSelf);
        // It was never recorded, so the close does not bring back a panel that was already hidden
        // before the cover came.
        Assert.False(hidden.Node.ActiveSelf);
        Assert.Empty(BasePanelBehavior.CoveredBy(cover));
    }

    [Fact]
    public void Closing_what_was_covered_cascades_through_the_covered_panels_own_close()
    {
        using var host = Dialogs.AtTitle(out _);
        var dialogue = Panel("Dialogue", "DialogUI");
        var menu = Panel("Options", PopupDialog.PopupLayer);
        // A panel may cover a layer other than its own: the menu sits on the popup layer and hides
        // the dialogue on this one.
        menu.PushLayer("DialogUI");
        Assert.False(dialogue.Node.ActiveSelf);

        var box = Utils.ShowYesNoDialog("要返回标题吗？", "", "", "", true, true)!;
        host.RunFor(Dialogs.AnimationsDone);
        // The box was made with yesClose true, so its answer closes the menu, and the menu's Close
        // then pops its own record and shows the dialogue again.
        host.Click(box.Part("Window/No"));
        host.RunFor(Dialogs.AnimationsDone);

        Assert.True(menu.IsDestroyed);
        Assert.True(dialogue.Node.ActiveSelf);
    }

    [Fact]
    public void A_covered_dialog_does_not_hear_the_back_action_and_comes_back_animated()
    {
        using var host = Dialogs.AtTitle(out _);
        var under = Utils.ShowYesNoDialog("下面的", "", "", "", false, true)!;
        var underWaiter = Dialogs.Await(under);
        host.RunFor(Dialogs.AnimationsDone);
        var over = Utils.ShowYesNoDialog("上面的", "", "", "", false, true)!;
        var overWaiter = Dialogs.Await(over);
        host.RunFor(Dialogs.AnimationsDone);

        host.Key(Key.Escape);
        host.Step();
        Assert.Equal(ButtonType.NO, overWaiter.Answer);
        Assert.Null(underWaiter.Answer);

        // Stops as soon as the dialog is back, while its show animation is still running; a fixed
        // wait could run past it.
        host.RunUntil(() => under.Node.ActiveInHierarchy, 1);
        Assert.True(under.isTransitioning);
        host.RunFor(Dialogs.AnimationsDone);
        Assert.False(under.isTransitioning);
        // The animation must be over first, because a box that is animating in ignores the back
        // action.
        host.Key(Key.Escape);
        host.RunUntil(() => underWaiter.Answer != null, 1);
        Assert.Equal(ButtonType.NO, underWaiter.Answer);
    }

    [Fact]
    public void One_back_action_reaches_every_enabled_dialog_whatever_its_layer()
    {
        using var host = Dialogs.AtTitle(out _);
        // The box covers only the popup layer, so this dialog stays enabled behind it and hears
        // the key as well.
        var modal = Dialogs.Modal(withCancel: true);
        var modalWaiter = Dialogs.Await(modal);
        var box = Utils.ShowYesNoDialog("?", "", "", "", false, true)!;
        var boxWaiter = Dialogs.Await(box);
        host.RunFor(Dialogs.AnimationsDone);

        host.Key(Key.Escape);
        host.Step();

        Assert.Equal(ButtonType.CANCEL, modalWaiter.Answer);
        Assert.Equal(ButtonType.NO, boxWaiter.Answer);
    }

    [Fact]
    public void A_modal_dialog_without_a_cancel_button_ignores_the_back_action()
    {
        using var host = Dialogs.AtTitle(out _);
        var modal = Dialogs.Modal(withCancel: false);
        var waiter = Dialogs.Await(modal);
        host.RunFor(Dialogs.AnimationsDone);
        host.Key(Key.Escape);
        // A fixed run is needed to show that nothing happens; an answer or a close would have come
        // within it.
        host.RunFor(Dialogs.AnimationsDone);
        Assert.Null(waiter.Answer);
        Assert.False(modal.IsDestroyed);
    }

    [Fact]
    public void A_scene_switch_empties_every_layer_but_keeps_the_cover_records()
    {
        using var host = Dialogs.AtTitle(out _);
        var menu = Panel("Options", PopupDialog.PopupLayer);
        var box = Utils.ShowYesNoDialog("?", "", "", "", false, true)!;

        Game.NetCheckedToday();
        Game.Global.LoadSceneAndRunSenario("Title", "ReturnFromStage", null);
        host.ReachTitle();

        Assert.Empty(BasePanelBehavior.OpenPanels(PopupDialog.PopupLayer));
        // The record still names a panel of the scene that was left, so CoveredBy can return such
        // panels after a switch.
        Assert.Equal([menu], BasePanelBehavior.CoveredBy(box));
    }

    [Fact]
    public void A_panel_kept_on_close_is_only_hidden_and_registers_again_when_shown()
    {
        using var host = Dialogs.AtTitle(out _);
        var panel = Panel("Kept", BasePanelBehavior.DefaultLayer);
        panel.destroyOnClose = false;

        panel.Close();
        Assert.False(panel.Node.ActiveSelf);
        Assert.False(panel.IsDestroyed);
        // The title's own panels may share the layer; only this one is looked at.
        Assert.DoesNotContain(panel, BasePanelBehavior.OpenPanels(BasePanelBehavior.DefaultLayer));

        // Moved to the front of its siblings so that the last assertion can tell that Show puts it
        // at the end.
        panel.Node.SetAsFirstSibling();
        panel.Show();
        // The second call checks that showing an open panel does not register it twice.
        panel.Show();
        Assert.Single(BasePanelBehavior.OpenPanels(BasePanelBehavior.DefaultLayer), p => p == panel);
        Assert.Equal(panel.Node, Dialogs.SceneRoot.Children[^1]);
    }
}
