/*
 * Walks the title from the press-start screen through the failed time check to the menu, then its
 * help and promotion pages, the quit question and the talk chooser. The entries of All run in
 * order on one host, and each relies on the screen the one before left open. Taps go to nodes
 * found by path under UIRoot, so renaming a node in the interface breaks them. The waits look at
 * whether a screen is active and also interactable, because a tap during a fade could be lost.
 */
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Input;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Title;
using Corvella.Game.Ui.Panels;

namespace Corvella.Tools.Shots;

/// <summary>The title as a returning player meets it: press start, the time check's question, the menu and its panels.</summary>
static class TitleShots
{
    public static readonly (string Name, Action<HeadlessHost> Reach)[] All =
    [
        ("title_press_start", PressStartScreen),
        ("title_logo_dissolve", h =>
        {
            h.Click(Find("PressStart"));
            // The prompt blinks for a second, then the logo burns away over the next.
            h.RunFor(1.55);
        }),
        ("title_sync_failed", h => h.RunUntil(() => Box() is { } b && b.CG.Interactable && !b.isTransitioning, 15)),
        ("title_menu", h =>
        {
            // No is the answer that goes on without the time check. A spoken line follows, and it
            // has to be tapped away before the menu comes up.
            h.Click(Box()!.noButton!.Node);
            h.RunUntil(() => Title.mainSayDialogBh.GetWritter().IsWaitingForClick, 10);
            h.Click(Find("MainSayDialog/ClickArea"));
            h.RunUntil(MenuReady, 10);
        }),
        ("title_help_system", h => OpenFromPanel(h, "Help")),
        ("title_help_codes", h => Tab(h, "CodeTab")),
        ("title_help_community", h => Tab(h, "ComuTab")),
        ("title_promotion", h =>
        {
            CloseDialogs(h);
            OpenFromPanel(h, "Promotion");
        }),
        ("title_quit_question", h =>
        {
            CloseDialogs(h);
            h.Key(Key.Escape);
            h.RunFor(0.6);
        }),
        ("title_talk_chooser", h =>
        {
            // The quit question from the entry before is still open. Its box has to be gone, not
            // just answered, before the menu is used again.
            h.Click(Box()!.noButton!.Node);
            h.RunUntil(() => MenuReady() && Box() == null, 5);
            var vars = GlobalData.Instance!.StoryVars;
            vars[TitleSceneController.MasterModeGuideVar] = 1;
            // No talk event pending, so the Talk button opens the chooser.
            foreach (var e in Corvella.Game.Title.Talk.TalkEvents.All) vars[e.Key] = 1;
            // The menu reads what is pending when it comes back: once round through the chapter page.
            h.Click(Find("MainMenu/Story"));
            h.RunUntil(() => Title.chapterSelectionBh.Node.ActiveInHierarchy && Title.chapterSelectionBh.CG.Interactable, 5);
            Title.chapterSelectionBh.OnCancelClicked();
            h.RunUntil(MenuReady, 8);
            h.Click(Find("MainMenu/Interaction"));
            h.RunUntil(() => Title.dialogSelectionBh.Node.ActiveInHierarchy && Title.dialogSelectionBh.cg.Interactable, 8);
            h.RunFor(0.5);
        }),
    ];

    static TitleSceneController Title => TitleSceneController.Current!;

    static Node Find(string path) => GlobalBehavior.Instance!.UIRoot!.Find(path)!;

    static bool MenuReady() => Title.mainMenuBh.Node.ActiveInHierarchy && Title.mainMenuBh.mainMenuCg.Interactable;

    /// <summary>
    /// The exact type test leaves out dialogs derived from PopupDialog. A hidden box still counts
    /// until it is destroyed, and the result is null when there is none.
    /// </summary>
    static PopupDialog? Box() => GlobalBehavior.Instance!.UIRoot!.GetComponentsInChildren<PopupDialog>()
        .FirstOrDefault(d => d.GetType() == typeof(PopupDialog) && !d.IsDestroyed);

    /// <summary>A fresh press-start screen for a player who has seen the opening, the logo's shine done.</summary>
    static void PressStartScreen(HeadlessHost h)
    {
        var global = GlobalBehavior.Instance!;
        // Marked before the scene loads, so the title treats the opening as already seen and the
        // press leads on to the time check.
        GlobalData.Instance!.StoryVars[TitleSceneController.OpeningEvent] = 1;
        global.LoadSceneAndRunSenario("Title", TitleSceneController.PressStartKey, null);
        // The scene's name alone is not enough: the switch must also have ended and the loading
        // canvas gone, or the picture could show the curtain.
        h.RunUntil(() => Runtime.Scenes.Current == "Title" && !global.IsSwitching && !global.LoadingCanvas!.Node.ActiveSelf, 20);
        h.RunUntil(() => Title.IsWaitingForPress, 10);
        h.RunFor(0.5);
    }

    static void OpenFromPanel(HeadlessHost h, string button)
    {
        h.Click(Find("MainSayDialog/Status/" + button));
        h.RunFor(0.6);
    }

    static void Tab(HeadlessHost h, string tab)
    {
        // The help dialog must already be open, as the tabs are looked up inside it.
        h.Click(Find("TitleHelpDialog/" + TitleHelpDialogBehavior.TabsPath + tab));
        h.RunFor(0.3);
    }

    static void CloseDialogs(HeadlessHost h)
    {
        // OfType drops the children that have no modal dialog. The chapter page and the collection
        // are passed over even when active, so only other open dialogs get the cancel.
        foreach (var d in GlobalBehavior.Instance!.UIRoot!.Children.Select(c => c.GetComponent<ModalDialogBehavior>()).OfType<ModalDialogBehavior>())
            if (d.Node.ActiveSelf && d is not Corvella.Game.Title.ChapterSelectionBehavior and not CollectionDialogBehavior) d.OnCancelClicked();
        h.RunFor(0.6);
    }
}
