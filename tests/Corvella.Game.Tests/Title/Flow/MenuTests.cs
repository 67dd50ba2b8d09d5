/*
 * Exercises the title menu as a returning player: the quit question, dialogs closed by the back
 * action, and the Talk chooser with its difficulty change and small talk. MenuDriver.AtMenu brings
 * each test to the menu and applies any record changes before the start is pressed. After that,
 * tests wait on conditions such as TitleDriver.MenuReady or a box accepting input, because boxes
 * and choosers take time to appear and to go.
 */
using Corvella.Engine;
using Corvella.Engine.Input;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Title;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Tests.Title.Flow;

/// <summary>The menu: the back action's quit question, the Talk chooser and the difficulty change.</summary>
public class MenuTests
{
    /// <summary>
    /// Compares the translated text, so a box with another question does not count, and no box at
    /// all gives false.
    /// </summary>
    static bool QuitAsked => TitleDriver.Box()?.desc?.Text == MainMenuBehavior.QuitQuestion.Translate();

    [Fact]
    public void The_back_action_asks_to_quit_and_no_gives_the_menu_back()
    {
        using var d = MenuDriver.AtMenu();
        d.Host.Key(Key.Escape);
        // Waiting for the text alone is not enough: the box must also be interactable before its
        // buttons are clicked.
        d.Host.RunUntil(() => QuitAsked && TitleDriver.Box()!.CG.Interactable, 3);
        Assert.False(TitleDriver.MenuReady);

        d.Host.Click(TitleDriver.Box()!.noButton!.Node);
        d.Host.RunUntil(() => TitleDriver.MenuReady && TitleDriver.Box() == null, 3);
        Assert.False(d.Host.QuitRequested);

        // Asking a second time shows that a "no" leaves the back action working; this time "yes"
        // ends in a quit request.
        d.Host.Key(Key.Escape);
        d.Host.RunUntil(() => QuitAsked && TitleDriver.Box()!.CG.Interactable, 3);
        d.Host.Click(TitleDriver.Box()!.yesButton!.Node);
        d.Host.RunUntil(() => d.Host.QuitRequested, 3);
    }

    [Theory]
    [InlineData("MainSayDialog/Status/Help")]
    [InlineData("MainSayDialog/Status/Option")]
    [InlineData("MainSayDialog/Status/Promotion")]
    public void The_back_action_closes_a_dialog_over_the_menu_without_asking_to_quit(string button)
    {
        using var d = MenuDriver.AtMenu();
        d.Host.Click(TitleDriver.Find(button));
        d.Host.RunFor(0.6);
        var dialog = Assert.Single(TitleDriver.UIRoot.GetComponentsInChildren<ModalDialogBehavior>(), m => m.Node.ActiveInHierarchy);

        d.Host.Key(Key.Escape);
        d.Host.RunFor(1);
        // A closed dialog may be destroyed or merely hidden, and both pass. IsDestroyed comes
        // first so that the node of a destroyed dialog is not touched.
        Assert.True(dialog.IsDestroyed || !dialog.Node.ActiveInHierarchy);
        Assert.False(QuitAsked);
        Assert.True(TitleDriver.MenuReady);
    }

    /// <summary>
    /// The first row meets both conditions and shows three choices; each of the others drops one
    /// condition and shows two.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 3)]
    [InlineData(false, 1, 2)]
    [InlineData(true, 0, 2)]
    public void The_chooser_offers_the_difficulty_change_only_in_standard_mode_after_its_guide(bool master, int guide, int shown)
    {
        using var d = MenuDriver.AtMenu(record: r =>
        {
            r.MasterMode = master;
            r.StoryVars[TitleSceneController.MasterModeGuideVar] = guide;
        });
        d.ClickBoard("Interaction");
        d.Host.RunUntil(() => new DialogSelectionList(TitleDriver.Title.dialogSelectionBh).Ready, 5);
        var items = TitleDriver.Title.dialogSelectionBh.Node.GetComponentsInChildren<Corvella.Engine.Controls.Button>();
        Assert.Equal(shown, items.Count);

        // "Back" is the last one shown, and brings the menu back.
        d.Host.Click(items[^1].Node);
        d.Host.RunUntil(() => TitleDriver.MenuReady, 5);
        // The selection is the choice's fixed index, not its place on screen: the same value is
        // expected whether "Back" is shown third or second.
        Assert.Equal(TitleSceneController.BackIndex, TitleDriver.Title.dialogSelectionBh.selection);
    }

    [Fact]
    public void Changing_to_easy_mode_is_saved_at_once_and_never_offered_again()
    {
        using var d = MenuDriver.AtMenu(record: r => r.StoryVars[TitleSceneController.MasterModeGuideVar] = 1);
        d.ClickBoard("Interaction");
        // The two answers are used in turn: the difficulty item in the chooser, then choice 0 in
        // the question that follows.
        var said = d.ReadLinesUntil(() => TitleDriver.MenuReady, [TitleSceneController.DifficultyIndex, 0]);
        Assert.Equal(TitleSceneController.DifficultyDone.Translate(), said[^1]);
        Assert.False(GlobalData.Instance!.MasterMode);
        // Read from storage, so the change must have been written by the time the menu is back.
        Assert.Contains(SavedFiles.Records(d.Host.Storage), r => !r.MasterMode);

        d.ClickBoard("Interaction");
        d.Host.RunUntil(() => new DialogSelectionList(TitleDriver.Title.dialogSelectionBh).Ready, 5);
        // The guide variable is still 1, so it is the changed mode that removes the third choice.
        Assert.Equal(2, TitleDriver.Title.dialogSelectionBh.Node.GetComponentsInChildren<Corvella.Engine.Controls.Button>().Count);
    }

    [Fact]
    public void Small_talk_plays_a_script_and_returns_to_the_menu_with_her_on_the_left()
    {
        using var d = MenuDriver.AtMenu();
        d.ClickBoard("Interaction");
        var said = d.ReadLinesUntil(() => TitleDriver.MenuReady, answer: TitleSceneController.SmallTalkIndex);
        // Only a minimum length is required, and a failure prints the lines that were read.
        Assert.True(said.Count >= 4, string.Join(" / ", said));
        Assert.Equal("L", TitleDriver.Title.UIStage!.GetActiveCharacterFromName("阿羽")!.cinfo.Position);
        // Small talk is not a talk event: nothing enters the history.
        Assert.Empty(TmpData.Instance!.BacklogQueue);
    }
}
