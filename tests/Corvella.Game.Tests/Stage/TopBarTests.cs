/*
 * Checks the stage's top bar twice: alone under the title's interface root, and inside a running
 * stage. In the first class Bar loads the prefab, initialises it and steps once, after which the
 * tests change the shared stamina record or send clicks and Escape, then read the labels, marks
 * and open dialogs. The second class takes the bar the stage controller made and checks that it is
 * wired to the controller's own record and canvas group. Dialogs are given Dialogs.AnimationsDone
 * to open or close before they are counted.
 */
using Corvella.Engine.Input;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Stage;
using Corvella.Game.Tests.Options;
using Corvella.Game.Tests.Panels;
using Corvella.Game.Ui.Options;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Tests.Stage;

public class TopBarTests
{
    public const string TemplatePath = "Prefabs/UI/StageTopBar";

    /// <summary>The bar under the interface root, set up as the stage controller sets it up, in stage s1.</summary>
    static DialogStatuePanelBehavior Bar(HeadlessHost host)
    {
        // The stage key is set before the bar is built; the hint dialog opened from the bar must
        // later report this same key.
        TmpData.Instance!.CurrentSenarioKey = "s1";
        var bar = Utils.LoadPrefabAndGetComp<DialogStatuePanelBehavior>(TemplatePath, Dialogs.SceneRoot)!;
        bar.Init();
        host.Step();
        return bar;
    }

    [Theory]
    [InlineData(1000, "999", false, false)]
    [InlineData(5000, "999", false, false)]
    [InlineData(999, "999", true, false)]
    [InlineData(20, "20", true, false)]
    [InlineData(19, "19", true, true)]
    [InlineData(0, "0", true, true)]
    public void The_count_caps_at_999_and_the_marks_follow_it(int sta, string shown, bool addMark, bool recovering)
    {
        using var host = Menus.AtTitle();
        var record = GlobalData.Instance!;
        // Set before the bar exists, so the first check covers the value read during set-up and
        // not one delivered by a change.
        record.Sta.SetValue(sta);
        var bar = Bar(host);
        Assert.Equal(shown, bar.StaNumber!.Text);

        // Again through the listener, from a value on the other side of both limits.
        record.Sta.SetValue(sta >= 20 ? 3 : 1500);
        // 1000 comes back from 3, and 19 comes back from 1500. Either way at least one mark was in
        // the opposite state, so a listener that failed to refresh it would be caught.
        record.Sta.SetValue(sta);

        Assert.Equal(shown, bar.StaNumber.Text);
        Assert.Equal(addMark, bar.AddStaIcon!.ActiveSelf);
        Assert.Equal(recovering, bar.AddStaText!.ActiveSelf);
    }

    [Fact]
    public void A_stamina_press_adds_the_bonus_at_once_and_saves()
    {
        using var host = Menus.AtTitle();
        var record = GlobalData.Instance!;
        record.Sta.SetValue(7);
        var bar = Bar(host);
        var ring = bar.vfxBh!.circle!;
        Assert.False(ring.ActiveSelf);
        // Turned on by hand, so that finding it off after the click shows that the press itself
        // hid it.
        ring.SetActive(true);

        host.Click(bar.AddStaBtn!.Node);

        Assert.False(ring.ActiveSelf);

        Assert.Equal(7 + GlobalDB.StaBonus, record.Sta.GetValue());
        // Starting from 7, the text 22 fixes the bonus at 15. As 22 is not below 20, the
        // recovering text must be hidden as well.
        Assert.Equal("22", bar.StaNumber!.Text);
        Assert.False(bar.AddStaText!.ActiveSelf);
        Assert.Equal(DialogStatuePanelBehavior.StaminaSound, Menus.LastUiSound);
        Assert.Equal(true, TmpData.Instance!.CurrentReturn);
        Assert.Empty(Menus.Open<ModalDialogBehavior>());
        Assert.Contains(SavedFiles.Records(host.Storage), r => r.Sta.GetValue() == 7 + GlobalDB.StaBonus);
    }

    [Theory]
    [InlineData("Option", typeof(OptionDialogBehavior))]
    [InlineData("Help", typeof(HelpDialogBehavior))]
    [InlineData("Hint", typeof(HintDialogBehavior))]
    public void Each_button_opens_its_dialog_with_a_click(string button, Type dialogType)
    {
        using var host = Menus.AtTitle();
        var bar = Bar(host);

        host.Click(bar.Node.Find(button)!);
        host.RunFor(Dialogs.AnimationsDone);

        Assert.IsType(dialogType, Assert.Single(Menus.Open<ModalDialogBehavior>()));
        Assert.Equal(DialogStatuePanelBehavior.ButtonSound, Menus.LastUiSound);
        // These list patterns match only when exactly one such dialog is open, so the Option row
        // alone checks the title button and the Hint row alone checks the story key.
        if (Menus.Open<OptionDialogBehavior>() is [var options]) Assert.True(options.returnTitleButton!.Node.ActiveInHierarchy);
        if (Menus.Open<HintDialogBehavior>() is [var hint]) Assert.Equal("s1", hint.storyKey);
    }

    [Fact]
    public void The_back_action_opens_the_options_only_with_no_window_open_and_the_bar_taking_input()
    {
        using var host = Menus.AtTitle();
        // The title's own top panel counts as an open window; in a stage there is none.
        foreach (var p in BasePanelBehavior.OpenPanels(BasePanelBehavior.DefaultLayer)) p.Close();
        var bar = Bar(host);

        // With its canvas group not interactable, the bar must ignore Escape even though no window
        // is open.
        bar.cg!.Interactable = false;
        host.Key(Key.Escape);
        Assert.Empty(Menus.Open<ModalDialogBehavior>());

        bar.cg.Interactable = true;
        host.Click(bar.Node.Find("Hint")!);
        host.RunFor(Dialogs.AnimationsDone);
        host.Key(Key.Escape);
        host.RunFor(Dialogs.AnimationsDone);
        // The back action closed the hint dialog and opened nothing in its place.
        Assert.Empty(Menus.Open<ModalDialogBehavior>());

        // With the hint gone, the same key now opens the options, and a second press closes them
        // again.
        host.Key(Key.Escape);
        host.RunFor(Dialogs.AnimationsDone);
        var menu = Assert.Single(Menus.Open<OptionDialogBehavior>());
        host.Key(Key.Escape);
        host.RunFor(Dialogs.AnimationsDone);
        Assert.True(menu.IsDestroyed);
        Assert.Empty(Menus.Open<ModalDialogBehavior>());
    }

    [Fact]
    public void A_destroyed_bar_no_longer_hears_the_stamina_or_the_back_action()
    {
        using var host = Menus.AtTitle();
        var bar = Bar(host);
        // Taken before the destroy, so the text can still be read once the bar is gone.
        var label = bar.StaNumber!;
        Node.Destroy(bar.Node);
        host.Step();

        GlobalData.Instance!.Sta.SetValue(3);
        host.Key(Key.Escape);
        host.RunFor(Dialogs.AnimationsDone);

        Assert.NotEqual("3", label.Text);
        Assert.Empty(Menus.Open<ModalDialogBehavior>());
    }
}

/// <summary>
/// Covers the bar as the stage controller sets it up, where the story and its skip question come
/// before the player has control.
/// </summary>
public class TopBarInStageTests
{
    [Fact]
    public void In_a_stage_the_bar_counts_stamina_and_the_back_action_opens_the_stage_menu_once_the_story_is_skipped()
    {
        // StorySeen marks the story as already read, so the stage asks whether to skip it; the yes
        // given below ends the story, and only then is Escape tried.
        using var stage = new StageFixture(prepare: StageFixture.StorySeen);
        var bar = stage.Controller.dialogStatuePanel!;
        Assert.Equal(stage.Record.Sta.GetValue().ToString(), bar.StaNumber!.Text);
        Assert.Same(stage.Controller.TopCg, bar.cg);
        stage.PassOpening();
        stage.Answer(yes: true);
        stage.Host.RunFor(Dialogs.AnimationsDone);

        stage.Host.Key(Key.Escape);
        stage.Host.RunFor(Dialogs.AnimationsDone);

        var menu = Assert.Single(Menus.Open<OptionDialogBehavior>());
        Assert.True(menu.returnTitleButton!.Node.ActiveInHierarchy);
        // The options must be closed first, since the hint button is then clicked on the bar
        // behind them.
        stage.Host.Click(menu.cancelButton!.Node);
        stage.Host.RunFor(Dialogs.AnimationsDone);
        stage.Host.Click(bar.HintBtn!.Node);
        stage.Host.RunFor(Dialogs.AnimationsDone);
        Assert.Equal(StageFixture.Stage, Assert.Single(Menus.Open<HintDialogBehavior>()).storyKey);
    }
}
