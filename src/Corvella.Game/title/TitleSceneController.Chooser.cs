/*
 * Runs the Talk button's choice page, which TalkChooser shows when the menu loop finds no pending
 * talk event. Depending on the pick, it plays a random small talk, asks to ease the difficulty, or
 * simply ends, and the menu loop then shows the menu again. Both dialogs share dialogSelectionBh,
 * so its selection must be read before the next dialog is shown.
 */
using System.Collections;
using Corvella.Game.Core;
using Corvella.Game.Data;

namespace Corvella.Game.Title;

/// <summary>The Talk button when no talk event is pending: small talk, the difficulty change, or back.</summary>
public sealed partial class TitleSceneController
{
    public const string SmallTalkItem = "闲聊一下";
    public const string DifficultyItem = "变更难度";
    public const string BackItem = "返回";
    public const string MasterModeGuideVar = "mastermode_guide";
    /// <summary>
    /// Positions in the order TalkChooser adds its items; reordering those AddItem calls means
    /// renumbering here.
    /// </summary>
    public const int SmallTalkIndex = 0, DifficultyIndex = 1, BackIndex = 2;

    public const string DifficultyWarning = "变更后无法再改回<gradient=紫>标准模式</gradient>。同时将失去通关成就徽章。";
    public const string DifficultyQuestion = "要将难度变更为<gradient=蓝>轻松模式</gradient>吗？";
    public const string DifficultyYes = "是，变更为<gradient=蓝>轻松模式</gradient>";
    public const string DifficultyNo = "不，我再考虑一下。";
    public const string DifficultyDone = "（已更改为<gradient=蓝>轻松模式</gradient>。）";
    public const float PanelHideSeconds = 0.3f;

    IEnumerator TalkChooser()
    {
        var record = GlobalData.Instance!;
        // A guide variable not yet stored reads as 0, so the change stays hidden until it has been
        // set to 1, and again once master mode is off.
        var canEase = record.MasterMode && record.StoryVars.GetValueOrDefault(MasterModeGuideVar) == 1;
        dialogSelectionBh.AddItem(SmallTalkItem.Translate(), true, true);
        dialogSelectionBh.AddItem(DifficultyItem.Translate(), true, canEase);
        dialogSelectionBh.AddItem(BackItem.Translate(), true, true);
        yield return dialogSelectionBh.ShowSelection();

        // The index counts the hidden item too, so "back" is always 2.
        switch (dialogSelectionBh.selection)
        {
            case DifficultyIndex:
                yield return ChangeDifficulty();
                break;
            case SmallTalkIndex:
                yield return SmallTalk();
                break;
        }
    }

    IEnumerator ChangeDifficulty()
    {
        yield return say(SpeakerId.Narrator, DifficultyWarning.Translate(), null);
        yield return say(SpeakerId.Narrator, DifficultyQuestion.Translate(), null);
        dialogSelectionBh.AddItem(DifficultyYes.Translate(), true, true);
        dialogSelectionBh.AddItem(DifficultyNo.Translate(), true, true);
        yield return dialogSelectionBh.ShowSelection();
        // Here 0 is the "yes" item, added first; "no" skips straight to hiding the box.
        if (dialogSelectionBh.selection == 0)
        {
            var record = GlobalData.Instance!;
            record.MasterMode = false;
            // Saved before the confirming line, which waits for a click, so quitting at that line
            // keeps the change.
            record.Save();
            yield return say(SpeakerId.Narrator, DifficultyDone.Translate(), null);
        }
        yield return mainSayDialogBh.HideSayPanel(PanelHideSeconds);
    }

    IEnumerator SmallTalk()
    {
        yield return jumpToCenter();
        var scripts = GameCleared ? TitleLines.SmallTalksAfter : TitleLines.SmallTalksBefore;
        // Drawing by the array's own length lets either list grow without a change here.
        yield return playTalkScript(scripts[GameRandom.Range(0, scripts.Length)]);
        yield return mainSayDialogBh.HideSayPanel(PanelHideSeconds);
        yield return jumpToLeft();
    }
}
