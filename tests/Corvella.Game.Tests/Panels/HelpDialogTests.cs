/*
 * Opens the help dialog from its template over the title and checks its two tabs, the fit of its
 * texts and its ways of closing. Open shows the dialog but runs no time, so each test waits out
 * the animation before it clicks.
 */
using Corvella.Engine.Input;
using Corvella.Engine.Text;
using Corvella.Game.Core;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Tests.Panels;

public class HelpDialogTests
{
    static HelpDialogBehavior Open()
    {
        var help = Utils.LoadPrefabAndCopy(Utils.HelpDialogTemplate, Dialogs.SceneRoot)!.GetComponent<HelpDialogBehavior>()!;
        help.ShowDialog();
        return help;
    }

    [Fact]
    public void The_tabs_turn_the_pages_with_a_click_sound_and_the_texts_fit()
    {
        using var host = Dialogs.AtTitle(out var sounds);
        var help = Open();
        host.RunFor(Dialogs.AnimationsDone);
        Assert.True(help.baseObj!.ActiveSelf);
        Assert.False(help.advObj!.ActiveSelf);

        host.Click(help.advTabToggle!.Node);
        Assert.False(help.baseObj.ActiveSelf);
        Assert.True(help.advObj.ActiveInHierarchy);
        host.Click(help.baseTabToggle!.Node);
        Assert.True(help.baseObj.ActiveInHierarchy);
        // Two entries for two clicks: neither opening the dialog nor the tab being switched off
        // adds a sound.
        Assert.Equal([PanelSound.TabClick, PanelSound.TabClick], sounds);

        // The base page is showing by now, so the other is switched on too and the labels of both
        // are measured.
        help.advObj.SetActive(true);
        foreach (var label in help.Node.GetComponentsInChildren<Label>())
            Assert.True(label.Fits, $"'{label.Text}' does not fit {label.Node.Path}");
    }

    [Theory]
    [InlineData("close")]
    [InlineData("ok")]
    [InlineData("back")]
    public void The_help_closes_by_its_cross_its_button_or_the_back_action_and_covers_nothing(string way)
    {
        using var host = Dialogs.AtTitle(out _);
        var box = Utils.ShowOKDialog("下面的提示", "", "")!;
        host.RunFor(Dialogs.AnimationsDone);
        var help = Open();
        var waiter = Dialogs.Await(help);
        Assert.True(box.Node.ActiveSelf);
        host.RunFor(Dialogs.AnimationsDone);

        switch (way)
        {
            case "close": host.Click(help.noButton!.Node); break;
            case "ok": host.Click(help.yesButton!.Node); break;
            // Called directly because the box underneath is not covered: a real key press would
            // reach it as well and close it, failing the last assertion.
            default: help.OnCancel(); break;
        }
        host.RunFor(Dialogs.AnimationsDone);

        Assert.Equal(way == "ok" ? ButtonType.YES : ButtonType.NO, waiter.Answer);
        Assert.True(help.IsDestroyed);
        Assert.False(box.IsDestroyed);
    }
}
