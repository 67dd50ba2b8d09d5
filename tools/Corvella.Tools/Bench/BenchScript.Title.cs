/*
 * Drives the title through its first start, opening talk, menu and collection, and takes the
 * measurements that belong to each. FirstTitle, TalkLine, TitleMenu and Collection run as phases
 * in that order, each starting on the screen the one before it leaves, except TitleMenu, which
 * loads the title afresh. Settled and MenuReady are the shared tests for arrival, and the other
 * parts of the script use them or the helpers beside them too.
 */
using System.Collections;
using System.Numerics;
using Corvella.Engine;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Title;
using Corvella.Tools.Fuzz;

namespace Corvella.Tools.Bench;

/// <summary>The title: the first start, the opening talk, the menu and the collection.</summary>
sealed partial class BenchScript
{
    const double SceneTimeout = 60;
    const double TalkSeconds = 6;
    const double MenuSeconds = 4;

    /// <summary>
    /// Needs a live instance; Settled tests GlobalBehavior.Instance itself instead, so that it can
    /// run before there is one.
    /// </summary>
    static GlobalBehavior Global => GlobalBehavior.Instance!;

    static TitleSceneController Title => TitleSceneController.Current!;

    /// <summary>
    /// A scene counts as settled once it is current, no switch is running and the loading canvas
    /// exists but is hidden. A missing instance or canvas gives false.
    /// </summary>
    static bool Settled(string scene) =>
        Runtime.Scenes.Current == scene && GlobalBehavior.Instance is { IsSwitching: false, LoadingCanvas: { } c } && !c.Node.ActiveSelf;

    /// <summary>
    /// Settled comes first so that Title is not touched while another scene is current.
    /// </summary>
    static bool MenuReady() =>
        Settled("Title") && Title.mainMenuBh.Node.ActiveInHierarchy && Title.mainMenuBh.mainMenuCg.Interactable;

    /// <summary>Today's network check counts as done, so the title asks no time source on the network.</summary>
    static void NoNetworkCheck() => GlobalData.Instance!.LocalLoginDateTime = Runtime.Platform.Clock.Now;

    IEnumerator FirstTitle()
    {
        // NoNetworkCheck writes to this instance, so it has to exist first.
        yield return Waits.Until(() => GlobalData.Instance != null, SceneTimeout, "the player record");
        NoNetworkCheck();
        yield return Waits.Until(() => Settled("Title") && Title.pressStartBtn?.Node.ActiveInHierarchy == true, SceneTimeout,
            "the press-start screen");
        yield return Waits.For(1);
    }

    /// <summary>A new player's first press: the opening talk, each finished line tapped away.</summary>
    IEnumerator TalkLine()
    {
        yield return Pointer.Tap(Title.pressStartBtn!.Node);
        var box = Title.mainSayDialogBh;
        // Recording starts only once text is being typed, which keeps the wait after the press out
        // of the record.
        yield return Advance.Until(() => box.writter.Player.IsShowingText, SceneTimeout, "the first talk line typing");
        yield return run.Measure(NewRecord("talk line"), TapThroughLines(TalkSeconds));
        // The timed stretch may stop between two lines, so the allocation count waits until one is
        // typing again.
        yield return Waits.Until(() => box.writter.Player.IsShowingText, SceneTimeout, "a line typing");
        yield return MeasureAllocation("talk line (typing)");
    }

    /// <summary>
    /// The time is checked between rounds only, so a pause and tap already begun are finished even
    /// if they run past the limit.
    /// </summary>
    IEnumerator TapThroughLines(double seconds)
    {
        var box = Title.mainSayDialogBh;
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds < seconds)
        {
            if (box.writter.IsWaitingForClick && box.clickArea is { } area && area.Node.ActiveInHierarchy)
            {
                yield return Waits.For(0.3);
                yield return Pointer.Tap(area.Node);
            }
            // Hands control back to the frame loop once a round; without it the loop would spin
            // inside a single frame.
            yield return null;
        }
    }

    /// <summary>A player half way through comes back to the menu; the pointer passes over its buttons.</summary>
    IEnumerator TitleMenu()
    {
        // The preset goes in before the scene loads, and the date is set after it, so the title
        // sees today's whatever the preset holds.
        RecordPresets.Apply(RecordPresets.Mid);
        NoNetworkCheck();
        Global.LoadSceneAndRunSenario("Title", TitleSceneController.ReturnFromStageKey, null);
        yield return Waits.Until(() => Global.IsSwitching, 5, "the switch to start");
        yield return Advance.Until(MenuReady, SceneTimeout, "the title menu");
        yield return Waits.For(1.5);
        results.TitleMegabytes = ResidentMemory.AfterCollecting();
        // Passing false forces no further collection, as the line above has just collected. Bytes
        // become megabytes of 1024 x 1024: 52,428,800 gives 50.
        results.TitleManagedMegabytes = GC.GetTotalMemory(false) / (1024.0 * 1024);
        yield return MeasureYardstick();
        yield return run.Measure(NewRecord("title menu"), HoverMenu(MenuSeconds));
        yield return MeasureAllocation("title menu");
        yield return MeasureIdle("title menu");
        yield return MeasureMinimised("title menu");
    }

    /// <summary>
    /// Button positions are taken once at the start, so the menu must already be in place. With no
    /// active buttons the passes still run, without pointer moves.
    /// </summary>
    IEnumerator HoverMenu(double seconds)
    {
        var buttons = Title.mainMenuBh.Node.GetComponentsInChildren<Corvella.Engine.Controls.Button>()
            .Where(b => b.Node.ActiveInHierarchy).Select(b => b.Node.WorldCenter).ToArray();
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        var i = 0;
        while (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds < seconds)
        {
            // Each button gets 20 passes before the next: with three buttons, passes 0 to 19 use
            // the first, 20 to 39 the second, and pass 60 returns to the first. The x offset uses
            // the counter after its increment and stays within -10 to 9, so the pointer moves on
            // every pass.
            if (buttons.Length > 0)
                Corvella.Desktop.InjectedInput.Move(buttons[i++ / 20 % buttons.Length] + new Vector2(i % 20 - 10, 0), held: false);
            yield return null;
        }
    }

    /// <summary>The collection opened from the menu, then each of its tabs in turn.</summary>
    IEnumerator Collection()
    {
        yield return Waits.Until(MenuReady, SceneTimeout, "the title menu");
        var record = NewRecord("collection");
        yield return run.Measure(record, OpenCollectionTabs());
        yield return Waits.For(1);
        yield return MeasureAllocation("collection");
        yield return MeasureIdle("collection");
        var page = Title.collectionDialogBh;
        // The page is closed only if its cancel button is showing; either way the phase ends when
        // the menu is ready again.
        if (page.cancelButton is { } cancel && cancel.Node.ActiveInHierarchy) yield return Pointer.Tap(cancel.Node);
        yield return Advance.Until(MenuReady, SceneTimeout, "the menu after the collection");
    }

    IEnumerator OpenCollectionTabs()
    {
        yield return Pointer.Tap(Title.mainMenuBh.Node.Find("Collection/")!);
        // The dialog must have finished its transition and accept input, or the tab taps could
        // come too early.
        yield return Waits.Until(() => CollectionOpen() is { isTransitioning: false } c && c.CG.Interactable, 10, "the collection");
        var page = CollectionOpen()!;
        yield return Waits.For(0.8);
        foreach (var tab in new[] { page.endTabToggle, page.statsTabToggle, page.figmaTabToggle })
        {
            // A tab that is absent or hidden is skipped, not treated as a failure.
            if (tab == null || !tab.Node.ActiveInHierarchy) continue;
            yield return Pointer.Tap(tab.Node);
            yield return Waits.For(0.8);
        }
    }

    /// <summary>
    /// Searches the live UI tree and passes over destroyed or hidden dialogs; null means none is
    /// open.
    /// </summary>
    static CollectionDialogBehavior? CollectionOpen() =>
        Global.UIRoot?.GetComponentsInChildren<CollectionDialogBehavior>().FirstOrDefault(c => !c.IsDestroyed && c.Node.ActiveInHierarchy);
}
