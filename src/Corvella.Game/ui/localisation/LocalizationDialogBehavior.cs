/*
 * Lets the player pick one of five languages and reloads the title scene to apply it. Creation
 * finds the buttons by their paths in the window, and each click handler passes its own language
 * to one shared method. That method records the choice, resets the translator and starts the scene
 * load, in that order; it does not call Close, which is the way out without a choice.
 */
using Corvella.Engine.Controls;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Ui;

/// <summary>The language dialog: a choice restarts the title in that language.</summary>
public sealed class LocalizationDialogBehavior : ModalDialogBehavior
{
    public const string TemplatePath = "Prefabs/Dialogs/LocalizationDialog";

    public Button? chineseSimplifiedBtn;
    public Button? chineseTraditionalBtn;
    public Button? japaneseBtn;
    public Button? engilishBtn;
    public Button? spanishBtn;

    protected override void OnCreate()
    {
        base.OnCreate();
        // These paths must match the node names exactly, "Engilish" included; a button that is not
        // found stays null, gets no listener and raises no error.
        chineseSimplifiedBtn = Node.Find("Window/Content/ChineseSimplified")?.GetComponent<Button>();
        chineseTraditionalBtn = Node.Find("Window/Content/ChineseTraditional")?.GetComponent<Button>();
        japaneseBtn = Node.Find("Window/Content/Japanese")?.GetComponent<Button>();
        engilishBtn = Node.Find("Window/Content/Engilish")?.GetComponent<Button>();
        spanishBtn = Node.Find("Window/Content/Spanish")?.GetComponent<Button>();
        chineseSimplifiedBtn?.OnClick.AddListener(onChineseSimplifiedBtnClicked);
        chineseTraditionalBtn?.OnClick.AddListener(onChineseTraditionalBtnClicked);
        japaneseBtn?.OnClick.AddListener(onJapaneseBtnClicked);
        engilishBtn?.OnClick.AddListener(onEngilishBtnClicked);
        spanishBtn?.OnClick.AddListener(onSpanishBtnClicked);
    }

    public void ShowDialog()
    {
        Show();
        startShow();
    }

    public override void Close()
    {
        base.Close();
        PopWindowStack(false);
    }

    public void onChineseSimplifiedBtnClicked() => onLanguageBtnClicked(LanguageSupported.ZHCN);

    public void onChineseTraditionalBtnClicked() => onLanguageBtnClicked(LanguageSupported.ZHTW);

    public void onJapaneseBtnClicked() => onLanguageBtnClicked(LanguageSupported.JP);

    public void onEngilishBtnClicked() => onLanguageBtnClicked(LanguageSupported.EN);

    public void onSpanishBtnClicked() => onLanguageBtnClicked(LanguageSupported.SP);

    /// <summary>Takes one choice, keeps it in the save at once (so it outlives a quit), and restarts the title.</summary>
    void onLanguageBtnClicked(LanguageSupported language)
    {
        CG.Interactable = false;
        // Set before the scene load, because translated labels and images read this language once,
        // when they start.
        TmpData.Instance!.Language = language;
        // Without a save record the choice still applies to the running game, but is not stored.
        if (GlobalData.Instance is { } record)
        {
            record.UserDefineLanguage = language;
            record.Save();
        }
        // Labels translate through this manager as they start, so it must hold the new language
        // before the title loads.
        TranslatorManager.Reset(language);
        var global = GlobalBehavior.Instance!;
        global.ForgetLoadingCanvas();
        global.LoadSceneAndRunSenario(InitSceneController.TitleScene, InitSceneController.PressStartKey, null);
    }
}
