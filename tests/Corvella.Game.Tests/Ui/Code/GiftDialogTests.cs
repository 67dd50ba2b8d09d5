/*
 * Types codes into the gift dialog and checks their effect on the player's record, the saved file
 * and the dialogs on screen. Tests begin at the title, open the dialog with Open and enter a code
 * with Commit, which waits for the animations so that a resulting popup can be looked up. The
 * guide code acts at once, while the unlock and story reset codes first ask a question in a
 * PopupDialog. While such a popup is open the commit button is locked, and the tests check that it
 * is freed again.
 */
using Corvella.Engine.Platform.Headless;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Tests.Options;
using Corvella.Game.Tests.Panels;
using Corvella.Game.Ui.Code;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Tests.Ui.Code;

public class GiftDialogTests
{
    static GiftDialogBehavior Open(HeadlessHost host)
    {
        var dialog = Utils.LoadPrefabAndGetComp<GiftDialogBehavior>(GiftDialogBehavior.TemplatePath, Dialogs.SceneRoot)!;
        dialog.ShowDialog();
        host.RunFor(Dialogs.AnimationsDone);
        return dialog;
    }

    static void Commit(HeadlessHost host, GiftDialogBehavior dialog, string typed)
    {
        host.Click(dialog.inputField!.Node);
        // The field can keep its text after a commit, as the guide test asserts, so it is emptied
        // before typing; otherwise a second commit could send old and new text together.
        dialog.inputField.Text = "";
        host.Type(typed);
        host.Click(dialog.commitButton!.Node);
        host.RunFor(Dialogs.AnimationsDone);
    }

    [Theory]
    [InlineData("tulip7")]
    [InlineData("  TULIP7 ")]
    public void The_guide_code_in_any_case_and_padding_replays_the_guide_at_once(string typed)
    {
        using var host = Menus.AtTitle();
        var record = GlobalData.Instance!;
        // Starts at 1 so that the 0 asserted below can only come from the code.
        record.StoryVars[GiftDialogBehavior.GuideVariable] = 1;
        var dialog = Open(host);

        Commit(host, dialog, typed);

        Assert.Equal(0, record.StoryVars[GiftDialogBehavior.GuideVariable]);
        // The change must already be in storage, not just in memory, when the commit is done.
        Assert.Contains("\"first_guide_stage\": 0", SavedFiles.Text(host.Storage));
        Assert.True(dialog.commitButton!.Interactable);
        // Padding and case are ignored for the comparison only: both the field and its visible
        // label still hold the text exactly as typed.
        Assert.Equal(typed, dialog.inputField!.Text);
        Assert.Equal(typed, dialog.inputField.TextNode!.GetComponent<Corvella.Engine.Text.Label>()!.Text);
        Assert.Empty(Menus.Open<PopupDialog>());
    }

    [Theory]
    [InlineData("plomby")]
    [InlineData("tulip 7")]
    [InlineData("")]
    public void The_reward_code_and_unknown_texts_change_nothing_visible(string typed)
    {
        using var host = Menus.AtTitle();
        var record = GlobalData.Instance!;
        var (sta, piece) = (record.Sta.GetValue(), record.Piece.GetValue());
        // Cleared first because the reward code reports only through this value: "plomby" turns it
        // to true, and the other texts leave it null.
        TmpData.Instance!.CurrentReturn = null;
        var dialog = Open(host);

        Commit(host, dialog, typed);

        Assert.Equal(typed == "plomby" ? true : null, TmpData.Instance.CurrentReturn);
        Assert.Equal((sta, piece), (record.Sta.GetValue(), record.Piece.GetValue()));
        Assert.True(dialog.commitButton!.Interactable);
        Assert.Single(Menus.Open<ModalDialogBehavior>());
    }

    [Fact]
    public void Declining_the_unlock_changes_nothing_and_accepting_twice_equals_once()
    {
        using var host = Menus.AtTitle();
        var record = GlobalData.Instance!;
        var dialog = Open(host);
        Commit(host, dialog, GiftDialogBehavior.UnlockAllCode);
        var question = Assert.Single(Menus.Open<PopupDialog>());
        Assert.Equal(GiftDialogBehavior.UnlockAllQuestion, question.desc!.Text);
        Assert.False(dialog.commitButton!.Interactable);
        host.Click(question.noButton!.Node);
        host.RunFor(Dialogs.AnimationsDone);

        Assert.True(dialog.commitButton.Interactable);
        Assert.Empty(Menus.Open<PopupDialog>());
        // Nothing may be unlocked beforehand or by the declined question, or the check after
        // accepting would prove nothing.
        Assert.All(record.StageDataDic.Values, s => Assert.False(s.HiddenGot || s.Clear || s.Achievement.Values.Any(a => a)));
        Assert.Equal(0, record.Piece.GetValue());

        var pieces = new List<int>();
        // Added after the declined round, so the list holds only what the two accepted rounds
        // report.
        record.Piece.AddListener(pieces.Add);
        for (var i = 0; i < 2; i++)
        {
            Commit(host, dialog, GiftDialogBehavior.UnlockAllCode);
            // Two popups follow one another: the question, closed with yes, and then a notice,
            // closed with ok. The button stays locked until the second one is gone.
            host.Click(Assert.Single(Menus.Open<PopupDialog>()).yesButton!.Node);
            host.RunFor(Dialogs.AnimationsDone);
            var notice = Assert.Single(Menus.Open<PopupDialog>());
            Assert.Equal(GiftDialogBehavior.ActivatedNotice, notice.desc!.Text);
            Assert.False(dialog.commitButton.Interactable);
            host.Click(notice.okButton!.Node);
            host.RunFor(Dialogs.AnimationsDone);
            Assert.True(dialog.commitButton.Interactable);
        }

        // The same total twice shows that accepting sets the pieces rather than adding to them,
        // and that listeners are told even when the value stays the same.
        Assert.Equal([GiftDialogBehavior.AllPieces, GiftDialogBehavior.AllPieces], pieces);
        // Assert.All passes on an empty collection, so this keeps the next check from passing with
        // no stages.
        Assert.NotEmpty(record.StageDataDic);
        Assert.All(record.StageDataDic.Values, s => Assert.True(s.HiddenGot && s.Clear && s.Achievement.Values.All(a => a)));
        Assert.Contains("\"HiddenGot\": true", SavedFiles.Text(host.Storage));
    }

    [Fact]
    public void The_story_reset_keeps_the_progress_and_restarts_the_title_from_press_start()
    {
        using var host = Menus.AtTitle();
        var record = GlobalData.Instance!;
        foreach (var v in GiftDialogBehavior.StoryVariables) record.StoryVars[v] = 1;
        // This variable is not among StoryVariables. Together with the cleared stage and the 4
        // pieces, it shows that the reset leaves other progress alone.
        record.StoryVars["mastermode_guide"] = 1;
        record.StageDataDic["s1"].Clear = true;
        record.Piece.SetValue(4);
        var sta = record.Sta.GetValue();
        var dialog = Open(host);

        Commit(host, dialog, GiftDialogBehavior.StoryResetCode);
        var question = Assert.Single(Menus.Open<PopupDialog>());
        Assert.Equal(GiftDialogBehavior.StoryResetQuestion, question.desc!.Text);
        Assert.False(question.title!.Node.ActiveInHierarchy);
        host.Click(question.yesButton!.Node);
        // A single step, so that the asserts below see the scene switch still under way;
        // ReachTitle later carries it through, and the old dialog is destroyed with it.
        host.Step();

        Assert.True(Game.Global.IsSwitching);
        Assert.Equal(InitSceneController.PressStartKey, TmpData.Instance!.CurrentSenarioKey);
        Assert.All(GiftDialogBehavior.StoryVariables, v => Assert.Equal(0, record.StoryVars[v]));
        Assert.Equal(1, record.StoryVars["mastermode_guide"]);
        Assert.True(record.StageDataDic["s1"].Clear);
        Assert.Equal((4, sta), (record.Piece.GetValue(), record.Sta.GetValue()));
        Assert.Contains("\"event_开场\": 0", SavedFiles.Text(host.Storage));
        host.ReachTitle();
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void Declining_the_story_reset_keeps_the_story_and_frees_the_button()
    {
        using var host = Menus.AtTitle();
        var record = GlobalData.Instance!;
        record.StoryVars["event_开场"] = 1;
        var dialog = Open(host);

        // Typed with a leading space and capitals; it still has to bring up a question, since
        // Assert.Single on the next line fails without a popup.
        Commit(host, dialog, " QuietHarborLamps");
        host.Click(Assert.Single(Menus.Open<PopupDialog>()).noButton!.Node);
        host.RunFor(Dialogs.AnimationsDone);

        Assert.Equal(1, record.StoryVars["event_开场"]);
        Assert.True(dialog.commitButton!.Interactable);
        Assert.False(Game.Global.IsSwitching);
    }
}
