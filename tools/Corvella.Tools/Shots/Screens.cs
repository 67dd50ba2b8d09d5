/*
 * Walks a headless game from its loading screen to the title, then opens dialogs, the stage's top
 * bar and the narration bar over it. Most entries are made by Dialog, which clears the dialogs
 * left open, opens the next and waits for it to settle. Entries not wrapped in Dialog, such as the
 * second help tab or the typed code, work on the dialog that the entry before left open. The list
 * therefore has to run in order, starting with the game still loading.
 */
using System.Numerics;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Game;
using Corvella.Game.Core;
using Corvella.Game.Stage;
using Corvella.Game.Story;
using Corvella.Game.Ui;
using Corvella.Game.Ui.Code;
using Corvella.Game.Ui.Options;
using Corvella.Game.Ui.Panels;

namespace Corvella.Tools.Shots;

/// <summary>The screens of the game in playing order, each with the steps that reach it from the one before.</summary>
static class Screens
{
    public static readonly (string Name, Action<HeadlessHost> Reach)[] All =
    [
        ("loading", h => h.RunUntil(() => Loading(h), 20)),
        ("title", h => h.RunUntil(() => TmpData.Instance?.CurrentSceneName == "Title" && !GlobalBehavior.Instance!.IsSwitching
            && !GlobalBehavior.Instance.LoadingCanvas!.Node.ActiveSelf, 20)),
        ("dialog_yes_no", Dialog(_ => Utils.ShowYesNoDialog("要退出游戏吗？".Translate(), "请确认！".Translate(), "", "", false, true))),
        ("dialog_ok", Dialog(_ => Utils.ShowOKDialog("网络连接失败，请稍后再试。".Translate(), "", ""))),
        ("dialog_long_english", Dialog(_ => Utils.ShowYesNoDialog(LongEnglish, "Could not reach the time server", "Try again", "Not now", false, true))),
        ("dialog_wait", Dialog(_ => GlobalBehavior.Instance!.StartRoutine(Utils.ShowWaitForAMomentDialog("正在同步时间，请稍候".Translate(), true, () => false, null, 0)))),
        ("dialog_countdown", Dialog(_ => Utils.ShowCountDownYesNoDialog("要继续上次的进度吗？".Translate(), true, 5))),
        ("dialog_help_1", Dialog(_ => OpenHelp())),
        ("dialog_help_2", h => h.Click(OpenDialogs().Single().Node.Find(HelpDialogBehavior.AdvTabPath)!)),
        ("dialog_language", Dialog(_ => Open<LocalizationDialogBehavior>(LocalizationDialogBehavior.TemplatePath).ShowDialog())),
        ("dialog_volume", Dialog(_ => Open<AudioDialogBehavior>(AudioDialogBehavior.TemplatePath).ShowDialog())),
        ("options_title", Dialog(_ => Open<OptionDialogBehavior>(OptionDialogBehavior.TemplatePath).ShowInTitle())),
        ("options_stage", Dialog(_ => Open<OptionDialogBehavior>(OptionDialogBehavior.TemplatePath).ShowInVespor())),
        ("code_entry", Dialog(_ => Open<GiftDialogBehavior>(GiftDialogBehavior.TemplatePath).ShowDialog())),
        ("code_entry_typed", h =>
        {
            // Relies on "code_entry" having left its dialog open; Single throws if it is missing.
            // The field is clicked first so that it has the focus when the text is typed.
            var field = OpenDialogs().OfType<GiftDialogBehavior>().Single().inputField!;
            h.Click(field.Node);
            h.Type("Tulip7");
        }),
        ("hint_s1_answer", Dialog(_ => Open<HintDialogBehavior>(HintDialogBehavior.TemplatePath).ShowDialog("s1"))),
        ("hint_s1_hidden2", h => h.Click(OpenDialogs().Single().Node.Find(HintDialogBehavior.HintHidden2Path)!)),
        ("hint_s2_locked", Dialog(_ => Open<HintDialogBehavior>(HintDialogBehavior.TemplatePath).ShowDialog("s2"))),
        ("stage_top_bar", Dialog(_ => ShowTopBar())),
        ("narration_bar", Narration),
    ];

    /// <summary>The stage's narration bar over the title, part way through typing a remark.</summary>
    static void Narration(HeadlessHost h)
    {
        // This entry isn't wrapped in Dialog, so it has to clear the open dialogs itself, or the
        // options and hints before it could cover the bar.
        foreach (var d in OpenDialogs()) Node.Destroy(d.Node);
        var bar = Utils.LoadPrefabAndGetComp<NarrationSayDialogBehavior>("Prefabs/UI/NarrationBar", GlobalBehavior.Instance!.UIRoot)!;
        bar.Init();
        bar.Node.AnchoredPosition = new Vector2(0, -470);
        // The remark is chosen here by language and not through Translate: English gets its own
        // sentence, and any other language gets the Chinese one.
        var english = TmpData.Instance!.Language == LanguageSupported.EN;
        bar.SayNarrationManga("思考", english ? NarrationEnglish : "汤里到底多了什么？再仔细看看厨房里的东西吧。", "bp1");
        h.RunFor(0.6);
    }

    const string NarrationEnglish = "What on earth went into the soup? Let's take one more careful look at everything in the kitchen.";

    /// <summary>
    /// Deliberately long text that is passed as it is, without Translate, so the dialog is tested
    /// with wrapped English whatever the language.
    /// </summary>
    const string LongEnglish = "The network could not be reached. Please check your connection and try again; "
        + "your progress is saved on this device and nothing will be lost.";

    /// <summary>Closes whatever dialog the screen before left open, opens one over the title and lets its show animation end.</summary>
    static Action<HeadlessHost> Dialog(Action<HeadlessHost> open) => h =>
    {
        // Runs when the entry is reached, not when the list is built: Dialog only returns a
        // function that remembers what to open. Clearing first keeps a single dialog on screen,
        // which the entries that call Single depend on.
        foreach (var d in OpenDialogs()) Node.Destroy(d.Node);
        open(h);
        h.RunFor(0.5);
    };

    /// <summary>
    /// Looks only at direct children of the UI root. GetComponent gives null for a child without a
    /// dialog, and OfType drops those nulls. The result is an array, so callers can destroy the
    /// nodes while looping over it.
    /// </summary>
    static ModalDialogBehavior[] OpenDialogs() =>
        GlobalBehavior.Instance!.UIRoot!.Children.Select(c => c.GetComponent<ModalDialogBehavior>()).OfType<ModalDialogBehavior>().ToArray();

    /// <summary>
    /// Loads the dialog but leaves showing it to the caller, since the way differs: the options
    /// have one call for the title and another for the stage, and the hints need a stage id.
    /// </summary>
    static T Open<T>(string template) where T : class =>
        Utils.LoadPrefabAndGetComp<T>(template, GlobalBehavior.Instance!.UIRoot)!;

    static void OpenHelp() =>
        Utils.LoadPrefabAndCopy(Utils.HelpDialogTemplate, GlobalBehavior.Instance!.UIRoot)!.GetComponent<HelpDialogBehavior>()!.ShowDialog();

    /// <summary>The stage's top bar over the title, filled as the stage fills it.</summary>
    static void ShowTopBar()
    {
        var bar = Utils.LoadPrefabAndGetComp<DialogStatuePanelBehavior>("Prefabs/UI/StageTopBar", GlobalBehavior.Instance!.UIRoot)!;
        // Below the cap of timed recovery, so the recovering mark shows too.
        Corvella.Game.Data.GlobalData.Instance!.Sta.SetValue(12);
        // Called after the value above is stored, so that the bar is filled from it. The title and
        // index are written afterwards, so that Init can't replace them.
        bar.Init();
        bar.Node.Find("Title")!.GetComponent<Corvella.Engine.Text.Label>()!.Text = "深夜的汤".Translate();
        // A stage without an index gives an empty text here, not null.
        bar.Node.Find("Index/Desc")!.GetComponent<Corvella.Engine.Text.Label>()!.Text = Utils.GetStageIndex("s1") ?? "";
    }

    /// <summary>
    /// Polled from the very start, when the global object or its canvas may not exist yet. A null
    /// anywhere in the chain makes the comparison false, so the wait simply goes on.
    /// </summary>
    static bool Loading(HeadlessHost h) => GlobalBehavior.Instance?.LoadingCanvas?.con.ActiveInHierarchy == true;
}
