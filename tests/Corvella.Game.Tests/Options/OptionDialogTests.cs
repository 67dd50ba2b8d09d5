/*
 * Opens the options menu over a booted title and works it with clicks and key presses on the
 * headless host, then reads which nodes are active, hidden or destroyed. Menus.AtTitle supplies
 * the host, and Menus.Open shows the menu in its stage or title form and waits out its animation.
 * Whatever opens or closes a dialog afterwards is followed by another run of time before the
 * result is read. The tests between them follow the menu's buttons to web pages, further dialogs,
 * the way back to the title and the debug console.
 */
using Corvella.Engine.Input;
using Corvella.Game.Core;
using Corvella.Game.Tests.Panels;
using Corvella.Game.Ui;
using Corvella.Game.Ui.Code;
using Corvella.Game.Ui.Options;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Tests.Options;

public class OptionDialogTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_way_back_to_the_title_shows_only_in_a_stage_and_the_debug_button_only_in_debug_mode(bool inStage, bool debugMode)
    {
        using var host = Menus.AtTitle();
        // Set before the menu is opened, so that the opening already sees this row's value.
        TmpData.Instance!.DebugMode = debugMode;
        var menu = Menus.Open(host, inStage);

        Assert.Equal(inStage, menu.returnTitleButton!.Node.ActiveInHierarchy);
        Assert.Equal(debugMode, menu.debugButton!.Node.ActiveInHierarchy);
        Assert.True(menu.settingsButton!.Node.ActiveInHierarchy);
        Assert.True(menu.codeButton!.Node.ActiveInHierarchy);
        Assert.Equal(System.Numerics.Vector2.Zero, menu.Node.AnchoredPosition);

        // The window fits the buttons shown: each lies inside it, and there is no more than a button's room to spare.
        var window = menu.windowRoot!;
        // Hidden buttons are left out, or they would count towards the height the window has to
        // hold.
        var shown = menu.Part("Window/Buttons").Children.Where(b => b.ActiveSelf).ToArray();
        // A button fits when the distance between the centres plus half its height stays within
        // half the window. In a window 600 high, a button 96 high may sit 250 off centre (250 + 48
        // = 298, limit 300) but not 260 (308).
        foreach (var b in shown)
            Assert.True(MathF.Abs(b.WorldCenter.Y - window.WorldCenter.Y) + b.Size.Y / 2 <= window.Size.Y / 2, b.Name + " sticks out");
        // The span between the outermost centres plus 96 is taken from the window's height. With
        // centres 400 apart, a window 650 high leaves 154 and passes, while one 700 high leaves
        // 204 and fails.
        var spare = window.Size.Y - (shown.Max(b => b.WorldCenter.Y) - shown.Min(b => b.WorldCenter.Y) + 96);
        Assert.InRange(spare, 0, 200);
    }

    [Fact]
    public void On_the_title_the_menu_covers_the_dialogue_layer_until_it_closes_by_the_back_action()
    {
        using var host = Menus.AtTitle();
        var talk = Dialogs.Modal(withCancel: false);
        // Dialogs.Modal has already shown the dialog under its earlier tag, so it is shown again
        // after the tag changes, to be registered on the layer that the title's menu covers.
        talk.windowLayerTag = OptionDialogBehavior.TitleDialogueLayer;
        talk.Show();
        host.RunFor(Dialogs.AnimationsDone);

        var menu = Menus.Open(host, inStage: false);
        Assert.False(talk.Node.ActiveSelf);

        host.Key(Key.Escape);
        host.RunFor(Dialogs.AnimationsDone);
        Assert.True(menu.IsDestroyed);
        Assert.True(talk.Node.ActiveSelf);
    }

    [Theory]
    [InlineData("Window/Buttons/Terms", "http://example.com/terms.html")]
    [InlineData("Window/Buttons/Privacy", "http://example.com/privacy_en.html")]
    public void The_pages_open_in_the_browser_with_a_click(string button, string address)
    {
        using var host = Menus.AtTitle();
        var menu = Menus.Open(host, inStage: false);
        host.Click(menu.Part(button));

        // Comparing with the whole list also proves that one click opens one page.
        Assert.Equal([address], host.RecordingBrowser.Opened);
        Assert.Equal(OptionDialogBehavior.ClickSound, Menus.LastUiSound);
        Assert.False(menu.IsDestroyed);
    }

    [Theory]
    [InlineData("Window/Buttons/Settings", typeof(AudioDialogBehavior))]
    [InlineData("Window/Buttons/Code", typeof(GiftDialogBehavior))]
    public void A_dialog_opened_from_the_menu_hides_it_and_closing_it_closes_the_menu(string button, Type dialogType)
    {
        using var host = Menus.AtTitle();
        var menu = Menus.Open(host, inStage: true);
        host.Click(menu.Part(button));
        host.RunFor(Dialogs.AnimationsDone);

        // The menu is a modal dialog too, but Menus.Open<T> counts only those active in the
        // hierarchy, so a single match means the new dialog has taken its place.
        var dialog = Assert.Single(Menus.Open<ModalDialogBehavior>());
        Assert.IsType(dialogType, dialog);
        Assert.False(menu.Node.ActiveSelf);
        host.Click(dialog.cancelButton!.Node);
        host.RunFor(Dialogs.AnimationsDone);

        Assert.True(dialog.IsDestroyed);
        Assert.True(menu.IsDestroyed);
        // Checked apart from IsDestroyed, since a panel could be gone and still be registered on
        // its layer.
        Assert.Empty(BasePanelBehavior.OpenPanels(OptionDialogBehavior.Layer));
    }

    [Fact]
    public void Answering_no_to_the_way_back_closes_the_menu_and_stays()
    {
        using var host = Menus.AtTitle();
        var menu = Menus.Open(host, inStage: true);
        host.Click(menu.returnTitleButton!.Node);
        host.RunFor(Dialogs.AnimationsDone);
        var box = Assert.Single(Menus.Open<PopupDialog>());
        Assert.Equal("确定要中断游戏并返回主界面吗？", box.desc!.Text);
        Assert.Equal("请确认！", box.title!.Text);
        Assert.False(menu.Node.ActiveSelf);

        host.Key(Key.Escape);
        host.RunFor(Dialogs.AnimationsDone);
        Assert.True(box.IsDestroyed);
        Assert.True(menu.IsDestroyed);
        Assert.False(Game.Global.IsSwitching);
    }

    [Fact]
    public void Answering_yes_stops_the_music_and_returns_to_the_title()
    {
        using var host = Menus.AtTitle();
        // The title loads again in this test, and a retry question there would be a modal dialog
        // that breaks the last assertion.
        Game.NetCheckedToday();
        var audio = Corvella.Game.Services.AudioManager.Instance!;
        audio.PlayBGM("NightFun", 0);
        var menu = Menus.Open(host, inStage: true);
        host.Click(menu.returnTitleButton!.Node);
        host.RunFor(Dialogs.AnimationsDone);
        host.Click(Assert.Single(Menus.Open<PopupDialog>()).yesButton!.Node);
        // One step lets the flow act on the answer while the switch is still under way; a longer
        // run could finish it and hide the state checked below.
        host.Step();

        Assert.Null(audio.playingBgmName);

        Assert.True(Game.Global.IsSwitching);
        Assert.Equal(OptionDialogBehavior.ReturnFromStageKey, TmpData.Instance!.CurrentSenarioKey);
        Assert.Null(TmpData.Instance.CurrentLoadArg);
        host.ReachTitle();
        Assert.Empty(Menus.Open<ModalDialogBehavior>());
    }

    [Fact]
    public void The_debug_button_opens_a_console_that_outlives_the_menu_and_closes_it_from_a_later_menu()
    {
        using var host = Menus.AtTitle();
        TmpData.Instance!.DebugMode = true;
        var menu = Menus.Open(host, inStage: false);
        host.Click(menu.debugButton!.Node);
        Assert.Equal(OptionDialogBehavior.ClickSound, Menus.LastUiSound);
        var console = TmpData.Instance.DebugConsole;
        Assert.NotNull(console);
        // Having no parent is what lets the console outlive the menu: destroying the menu's node
        // cannot take it along.
        Assert.Null(console.Parent);
        Assert.NotNull(console.GetComponent<Corvella.Game.Ui.Debug.DebugConsoleBehavior>());
        // Called directly so that only this menu gets the back action, which as a key would reach
        // every enabled dialog.
        menu.OnCancel();
        host.RunFor(Dialogs.AnimationsDone);
        Assert.False(console.IsDestroyed);

        // The console's backdrop lets clicks through, so the later menu's button can still be reached.
        var later = Menus.Open(host, inStage: false);
        host.Click(later.debugButton!.Node);
        Assert.True(console.IsDestroyed);
        Assert.Null(TmpData.Instance.DebugConsole);
    }
}
