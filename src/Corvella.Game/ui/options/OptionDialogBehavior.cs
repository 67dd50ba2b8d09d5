using System.Collections;
using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;
using Corvella.Game.Ui.Code;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Ui.Options;

/// <summary>
/// The options menu: volumes, code entry, the terms and privacy pages, the way back to the title (in a stage) and
/// the debug console (in debug mode).
/// </summary>
public sealed class OptionDialogBehavior : ModalDialogBehavior
{
    public const string TemplatePath = "Prefabs/Dialogs/OptionDialog";
    public const string Layer = PopupDialog.PopupLayer;

    /// <summary>The title's dialogue box sits on this layer; the menu covers it while open.</summary>
    public const string TitleDialogueLayer = "DialogUI";

    public const string ClickSound = "di1";
    public const string ReturnQuestion = "确定要中断游戏并返回主界面吗？";
    public const string ReturnQuestionTitle = "请确认！";
    public const string ReturnFromStageKey = "ReturnFromStage";
    public const float MusicFadeSeconds = 1.5f;

    public Button? privacyButton;
    public Button? codeButton;
    public Button? returnTitleButton;
    public Button? debugButton;
    public Button? settingsButton;
    public Button? termButton;

    /// <summary>Template of the in-game debug console that the debug button opens and closes.</summary>
    public string DebugConsoleObj = "Prefabs/Debug/DebugConsole";

    protected override void OnCreate()
    {
        base.OnCreate();
        windowLayerTag = Layer;
    }

    protected override void OnStart()
    {
        privacyButton?.OnClick.AddListener(onPrivacyClicked);
        returnTitleButton?.OnClick.AddListener(onReturnTitleClicked);
        codeButton?.OnClick.AddListener(onCodeClicked);
        debugButton?.OnClick.AddListener(onDebugClicked);
        settingsButton?.OnClick.AddListener(onSettingsClicked);
        termButton?.OnClick.AddListener(onTermsClicked);
        if (debugButton != null)
        {
            var flag = Utils.GetReleaseFlag();
            if (flag is ReleaseFlag.Beta or ReleaseFlag.Release) debugButton.Node.SetActive(false);
            if (TmpData.Instance?.DebugMode == true) debugButton.Node.SetActive(true);
        }
        Node.AnchoredPosition = Vector2.Zero;
        FitWindow();
    }

    // Room above the column for the title ribbon, and below it for the plate's rim.
    const float ButtonHeight = 96, ButtonGap = 16, TitleRoom = 110, FootRoom = 60;

    /// <summary>The window is as tall as the buttons shown, so the title form has no empty plate.</summary>
    void FitWindow()
    {
        if (windowRoot == null) return;
        var shown = new[] { settingsButton, codeButton, termButton, privacyButton, returnTitleButton, debugButton }
            .Count(b => b != null && b.Node.ActiveSelf);
        var column = shown * ButtonHeight + Math.Max(0, shown - 1) * ButtonGap;
        windowRoot.SizeDelta = windowRoot.SizeDelta with { Y = column + TitleRoom + FootRoom };
    }

    protected override void OnEnable()
    {
        codeButton?.Node.SetActive(true);
        base.OnEnable();
    }

    /// <summary>The menu in a stage, with the way back to the title.</summary>
    public void ShowInVespor()
    {
        Show();
        startShow();
        returnTitleButton?.Node.SetActive(true);
        FitWindow();
    }

    /// <summary>The menu on the title, covering the title's dialogue box.</summary>
    public void ShowInTitle()
    {
        Show();
        startShow();
        returnTitleButton?.Node.SetActive(false);
        FitWindow();
        PushLayer(TitleDialogueLayer);
    }

    /// <summary>Whatever the menu covered comes back.</summary>
    public override void Close()
    {
        base.Close();
        PopWindowStack(false);
    }

    static void Click() => AudioManager.Instance?.PlaySE(ClickSound, AudioManager.SE_CHANNEL_UI);

    static Node? Root => GlobalBehavior.Instance?.UIRoot;

    void onSettingsClicked() =>
        Utils.LoadPrefabAndGetComp<AudioDialogBehavior>(AudioDialogBehavior.TemplatePath, Root)?.ShowDialog();

    void onCodeClicked()
    {
        Click();
        Utils.LoadPrefabAndGetComp<GiftDialogBehavior>(GiftDialogBehavior.TemplatePath, Root)?.ShowDialog();
    }

    void onTermsClicked()
    {
        Click();
        Runtime.Platform.Browser.Open(GlobalDB.TermsUrl);
    }

    void onPrivacyClicked()
    {
        Click();
        Runtime.Platform.Browser.Open(GlobalDB.PrivacyUrl);
    }

    void onDebugClicked()
    {
        Click();
        var tmp = TmpData.Instance;
        if (tmp == null) return;
        if (tmp.DebugConsole is { IsDestroyed: false } open)
        {
            Node.Destroy(open);
            tmp.DebugConsole = null;
        }
        else if (!string.IsNullOrEmpty(DebugConsoleObj))
        {
            tmp.DebugConsole = Utils.LoadPrefabAndCopy(DebugConsoleObj, null);
            // A console outlives scene switches, so a log can be followed from the title into a stage.
            if (tmp.DebugConsole != null) Runtime.SceneGraph.KeepAcrossScenes(tmp.DebugConsole);
        }
    }

    // On the controller: the question closes the menu, and the answer must still be acted on after that. Not a
    // scene routine, since the switch it starts would stop it while it runs.
    void onReturnTitleClicked()
    {
        Click();
        GlobalBehavior.Instance?.StartRoutine(returnToTitleConfirm());
    }

    static IEnumerator returnToTitleConfirm()
    {
        Click();
        var box = Utils.ShowYesNoDialog(ReturnQuestion.Translate(), ReturnQuestionTitle.Translate(), "", "", true, true);
        if (box == null) yield break;
        yield return box.WaitForInteract();
        if (box.InteractResult != ButtonType.YES) yield break;
        AudioManager.Instance?.PlayBGM(null, MusicFadeSeconds);
        AudioManager.Instance?.StopVoice();
        GlobalBehavior.Instance?.LoadSceneAndRunSenario(InitSceneController.TitleScene, ReturnFromStageKey, null);
    }
}
