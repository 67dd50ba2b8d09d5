/*
 * Plays the first stage's tutorial from the story and its yes-or-no question to the verdict, then
 * shows the standard-mode notice by itself. The entries of All run in order in one scene, each
 * going on from the step where the last stopped. The tutorial holds the game at buttons in
 * guideCatchers, and the helpers wait for the right one before they tap. The numbers passed to
 * Continue follow the tutorial's script, so a line added to or taken from it means changing them
 * here.
 */
using System.Numerics;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Stage;
using Corvella.Game.Story.Sequencing;
using Corvella.Game.Ui.Panels;
using static Corvella.Game.Stage.MangaSceneController;

namespace Corvella.Tools.Shots;

/// <summary>The first stage's tutorial, played by taps and drags, and the standard-mode notice.</summary>
static class TutorialShots
{
    public static readonly (string Name, Action<HeadlessHost> Reach)[] All =
    [
        ("tutorial_welcome", Welcome),
        ("tutorial_tap_ayu", h => Continue(h)),
        ("tutorial_observe", ToScarecrowTexts),
        ("tutorial_drag", ToFirstDrag),
        ("tutorial_fused", h =>
        {
            Drop(h, GuideItemCorva);
            Fuse(h);
        }),
        ("tutorial_judge", ToJudge),
        ("tutorial_advanced", ToAdvancedQuestion),
        ("mode_notice", ModeNotice),
    ];

    static MangaSceneController C => MangaSceneController.Current!;

    /// <summary>
    /// Set only while the tutorial runs: ToJudge takes its turning null as the end, so nothing
    /// after that may use it.
    /// </summary>
    static FirstGuideSyncRoot Catchers => C.guideCatchers!;

    /// <summary>
    /// Dialogs still opening or closing are left out, so callers get only those that are ready for
    /// a tap.
    /// </summary>
    static ModalDialogBehavior[] Open() => [.. GlobalBehavior.Instance!.UIRoot!.Children
        .Select(d => d.GetComponent<ModalDialogBehavior>()).OfType<ModalDialogBehavior>().Where(m => m.Node.ActiveSelf && !m.isTransitioning)];

    // A new player's first visit: the story read through, then yes to the tutorial.
    static void Welcome(HeadlessHost h)
    {
        // Dialogs left by earlier pictures go first. The loop below says yes to the first popup it
        // finds, and a leftover one would be taken for the tutorial's question.
        foreach (var d in GlobalBehavior.Instance!.UIRoot!.Children.ToArray())
            if (d.GetComponent<ModalDialogBehavior>() != null) Node.Destroy(d);
        var record = GlobalData.Instance!;
        // Both marks are cleared before the load, so the stage plays its story and asks about the
        // tutorial as on a first visit.
        record.StoryVars[FirstGuideVar] = 0;
        RecordOf("s1").DialogViewd = false;
        GlobalBehavior.Instance.LoadSceneAndRunSenario("MangaStage", "s1", null);
        // Waits for the switch to begin before waiting for it to end. Otherwise the next check
        // could pass at once on the stage that was already showing.
        h.RunUntil(() => GlobalBehavior.Instance.IsSwitching, 5);
        h.RunUntil(() => !GlobalBehavior.Instance.IsSwitching && MangaSceneController.Current?.activeSay != null, 20);
        h.RunUntil(() =>
        {
            if (Open().OfType<PopupDialog>().FirstOrDefault() is { } box)
            {
                h.Click(box.yesButton!.Node);
                return true;
            }
            // A line is tapped only once it has finished typing, and the popup is looked for
            // first, so the loop ends as soon as the question is answered.
            if (C.activeSay?.clickArea?.Node.ActiveInHierarchy == true && !C.activeSay.GetWritter().Player.IsShowingText)
                h.Click(new Vector2(360, 720));
            return false;
        }, 90);
        Settle(h, Catchers.SyncBtn);
    }

    /// <summary>
    /// Ready for a picture: the tutorial is waiting at the given button and the narration has been
    /// typed out.
    /// </summary>
    static void Settle(HeadlessHost h, SynchornButton? waitingOn)
    {
        h.RunUntil(() => waitingOn!.Node.ActiveInHierarchy, 10);
        h.RunUntil(() => !C.narrationSayDialog.GetWritter().Player.IsShowingText, 10);
        h.RunFor(0.3);
    }

    /// <summary>
    /// The button tells when the tutorial is ready, while at can put the tap elsewhere, such as on
    /// the hotspot being taught. Tapping waits until the pages have stopped snapping.
    /// </summary>
    static void Tap(HeadlessHost h, SynchornButton? b, Vector2? at = null)
    {
        h.RunUntil(() => b!.Node.ActiveInHierarchy && !C.horizontalScrollSnap.IsSnapping, 10);
        h.Click(at ?? b!.Node.WorldCenter);
        h.Step();
    }

    /// <summary>
    /// The pause and the wait for typing come once, after the last tap. Between taps only the
    /// button and the scrolling are waited for.
    /// </summary>
    static void Continue(HeadlessHost h, int times = 1)
    {
        for (var i = 0; i < times; i++) Tap(h, Catchers.SyncBtn);
        h.RunFor(1.6);
        h.RunUntil(() => !C.narrationSayDialog.GetWritter().Player.IsShowingText, 10);
    }

    /// <summary>
    /// Covers a whole find: the tap on the hotspot, its dialog opening, and OK. It returns only
    /// when the dialog is gone, so the next tap can't land on it.
    /// </summary>
    static void Find(HeadlessHost h, SynchornButton? b, string hotspot)
    {
        Tap(h, b, C.widgets[hotspot].Node.WorldCenter);
        var dialog = C.InvGetDialogBh!;
        h.RunUntil(() => dialog.Node.ActiveSelf && !dialog.isTransitioning, 5);
        h.RunFor(1);
        h.Click(dialog.okButton!.Node);
        h.RunUntil(() => !dialog.Node.ActiveSelf, 3);
    }

    static void ToScarecrowTexts(HeadlessHost h)
    {
        Find(h, Catchers.CorvaSyncBtn, GuideWidgetCorva);
        Continue(h, 2);
        Find(h, Catchers.SoapSyncBtn, GuideWidgetSoap);
        Continue(h, 2);
        Find(h, Catchers.KakashiSyncBtn, GuideWidgetKakashi);
        // The hotspot already gave its item in the find above; this further tap brings up its
        // texts, and ToFirstDrag taps it again to go on.
        Tap(h, Catchers.KakashiSyncBtn, C.widgets[GuideWidgetKakashi].Node.WorldCenter);
        Settle(h, Catchers.KakashiSyncBtn);
    }

    static void ToFirstDrag(HeadlessHost h)
    {
        Tap(h, Catchers.KakashiSyncBtn, C.widgets[GuideWidgetKakashi].Node.WorldCenter);
        Continue(h, 7);
        h.RunUntil(() => C.BottomCg.Interactable && TmpData.Instance!.AllowDrag, 10);
        h.RunFor(1.5);
    }

    static MangaSlotBehavior SlotA => C.slots[GuideSlotA];

    static void Drop(HeadlessHost h, string item)
    {
        var from = C.InvBarBh!.InvList.Single(i => i.Node.Name == item).Node.WorldCenter;
        // The whole drag happens in one call, then the slot gets its layout time and 0.2 more to
        // settle.
        h.Drag(from, SlotA.frameRect!.WorldCenter);
        h.RunFor(MangaSlotBehavior.LayoutSeconds + 0.2);
    }

    static void Fuse(HeadlessHost h)
    {
        // The button can be there before it takes taps, so it must be interactable and the slot
        // idle.
        h.RunUntil(() => SlotA.fusionBtn!.IsInteractable() && !SlotA.IsBusy, 5);
        h.Click(SlotA.fusionBtn!.Node);
        h.RunUntil(() => !SlotA.IsBusy, 5);
        Settle(h, Catchers.SyncBtn);
    }

    static void ToJudge(HeadlessHost h)
    {
        Continue(h, 4);
        var badge = C.EndingWidgets["s1e1"];
        h.RunFor(0.6);
        // Tapping the ending's badge undoes the fusion, and the slot has to be back and idle
        // before the second item is dropped on it.
        h.Click(badge.Node);
        h.RunUntil(() => !SlotA.IsBusy && SlotA.Node.ActiveSelf, 3);
        Drop(h, GuideItemSoap);
        Continue(h, 2);
        Fuse(h);
        Continue(h, 9);
        h.RunUntil(() => C.guideCatchers == null, 5);
        h.RunFor(1);
    }

    static void ToAdvancedQuestion(HeadlessHost h)
    {
        var truth = C.mangaTruthDialog!;
        h.Click(C.judgeButton!.Node);
        // The retry button is used only after the verdict has played to its end; leaving by it
        // brings up the question this picture shows.
        h.RunUntil(() => truth.endSignal && truth.retryBtn!.IsInteractable(), 15);
        h.Click(truth.retryBtn!.Node);
        h.RunUntil(() => Open().OfType<PopupDialog>().Any(), 5);
        h.RunFor(0.3);
    }

    static void ModeNotice(HeadlessHost h)
    {
        // Clears the question left by the entry before and steps once, so the notice, called up
        // directly here, stands alone.
        foreach (var d in Open()) Node.Destroy(d.Node);
        h.Step();
        Utils.ShowOKDialog(MasterModeNotice(), MasterModeTitle.Translate(), MasterModeOk.Translate());
        h.RunFor(0.5);
    }
}
