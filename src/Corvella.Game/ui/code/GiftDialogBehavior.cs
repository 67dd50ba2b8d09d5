using System.Collections;
using Corvella.Engine.Controls;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Ui.Code;

/// <summary>The code-entry dialog: a line of text and a commit button; four codes do something, any other nothing.</summary>
public sealed class GiftDialogBehavior : ModalDialogBehavior
{
    public const string TemplatePath = "Prefabs/Dialogs/GiftDialog";
    public const string Layer = "GiftDialog";

    public const string StoryResetCode = "quietharborlamps";
    public const string GuideReplayCode = "tulip7";
    public const string UnlockAllCode = "amberwindvale";
    public const string RewardTestCode = "plomby";

    public const string StoryResetQuestion = "该秘籍会重置所有互动剧情但保留关卡进度，要使用吗？";
    public const string UnlockAllQuestion = "该秘籍会解锁所有结局和隐藏，不可撤销，要使用吗？";
    public const string ActivatedNotice = "秘籍已激活。";

    /// <summary>The pieces every stage's endings and hidden finds add up to; the unlock sets the counter to it.</summary>
    public const int AllPieces = 90;

    /// <summary>The talk events and the clear mark; the stage progress lives elsewhere and is kept.</summary>
    public static readonly string[] StoryVariables =
    [
        "game_clear", "event_开场", "event_目的地", "event_醉酒小姐", "event_离开这里的方法", "event_仰望星空的料理",
        "event_鸦羽姑娘的愿望", "event_小何", "event_朱色双瞳",
    ];

    public const string GuideVariable = "first_guide_stage";

    public TextField? inputField;
    public Button? commitButton;

    protected override void OnCreate()
    {
        commitButton?.OnClick.AddListener(() => StartRoutine(OnCommitButtonClicked()));
        base.OnCreate();
        allowCancel = true;
        windowLayerTag = Layer;
    }

    /// <summary>Shows the dialog over the options menu, which it hides.</summary>
    public void ShowDialog()
    {
        Show();
        startShow();
        PushLayer(PopupDialog.PopupLayer);
    }

    /// <summary>Closing takes the covered options menu with it.</summary>
    public override void Close()
    {
        base.Close();
        PopWindowStack(true);
    }

    /// <summary>Acts on the typed code; the button takes no second commit until this one has finished.</summary>
    public IEnumerator OnCommitButtonClicked()
    {
        var code = (inputField?.Text ?? "").Trim().ToLowerInvariant();
        if (commitButton != null) commitButton.Interactable = false;
        var record = GlobalData.Instance;
        switch (code)
        {
            case StoryResetCode when record != null:
                var reset = Utils.ShowYesNoDialog(StoryResetQuestion.Translate(), "", "", "", false, true);
                if (reset == null) break;
                yield return reset.WaitForInteract();
                if (reset.InteractResult != ButtonType.YES) break;
                record.SetAllVar(StoryVariables, 0);
                record.Save();
                // The switch removes this dialog, so the button stays as it is.
                GlobalBehavior.Instance?.LoadSceneAndRunSenario(InitSceneController.TitleScene, InitSceneController.PressStartKey, null);
                yield break;
            case GuideReplayCode when record != null:
                record.StoryVars[GuideVariable] = 0;
                record.Save();
                break;
            case UnlockAllCode when record != null:
                var unlock = Utils.ShowYesNoDialog(UnlockAllQuestion.Translate(), "", "", "", false, true);
                if (unlock == null) break;
                yield return unlock.WaitForInteract();
                if (unlock.InteractResult != ButtonType.YES) break;
                UnlockAll(record);
                record.Save();
                var notice = Utils.ShowOKDialog(ActivatedNotice.Translate(), "", "");
                if (notice != null) yield return notice.WaitForInteract();
                break;
            case RewardTestCode:
                GlobalBehavior.Instance?.ShowRewardAd(0);
                break;
        }
        if (commitButton != null) commitButton.Interactable = true;
    }

    /// <summary>Every stage cleared with all its endings and its hidden thing; the pieces are set, not raised.</summary>
    static void UnlockAll(GlobalData record)
    {
        foreach (var stage in record.StageDataDic.Values)
        {
            stage.Clear = true;
            foreach (var key in stage.Achievement.Keys.ToArray()) stage.Achievement[key] = true;
            stage.HiddenGot = true;
        }
        record.Piece.SetValue(AllPieces);
    }
}
