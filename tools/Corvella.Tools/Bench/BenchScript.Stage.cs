/*
 * Plays the first stage through injected pointer input and records what its frames cost along the
 * way. PlayFirstStage is the phase; it hands each activity to BenchRun.Measure, which records
 * passes only while that activity runs. Each step ends by waiting on the game's own state, because
 * the next one relies on it: the item must be in the bar before the drag, and in the slot before
 * the fusion.
 */
using System.Collections;
using System.Numerics;
using Corvella.Engine;
using Corvella.Game.Core;
using Corvella.Game.Stage;
using Corvella.Game.Ui.Panels;

namespace Corvella.Tools.Bench;

/// <summary>The first stage: page swipes, an item found and dragged to its slot, the fusion and the success.</summary>
sealed partial class BenchScript
{
    const string FirstStage = "s1";
    /// <summary>
    /// Item is matched against node names in the bar; the other two are keys into Stage.widgets and
    /// Stage.slots.
    /// </summary>
    const string Item = "s1_inv_鸦羽姑娘", ItemHotspot = "s1_w_阿羽", Slot = "s1_slot1";
    const int SwipeFrames = 12;
    const int DragFrames = 40;

    /// <summary>Across the middle of a page, clear of the bars above and below.</summary>
    static readonly Vector2 SwipeRight = new(620, 760), SwipeLeft = new(100, 760);

    /// <summary>
    /// Looked up at each use, so a step gets the controller current at that moment; it must not be
    /// null by then, which StageReady establishes.
    /// </summary>
    static MangaSceneController Stage => MangaSceneController.Current!;

    /// <summary>
    /// A null controller fails the pattern, so this can be polled while the scene is still loading.
    /// </summary>
    static bool StageReady() =>
        Settled("MangaStage") && MangaSceneController.Current is { IsPlayingStory: false, isFreeMode: true } && Advance.OpenDialog(Global) == null
        && !BasePanelBehavior.AnyPanelOpen;

    IEnumerator PlayFirstStage()
    {
        Global.LoadSceneAndRunSenario("MangaStage", FirstStage, null);
        yield return Waits.Until(() => Global.IsSwitching, 5, "the switch to start");
        yield return Advance.Until(StageReady, SceneTimeout, "the first stage after its story");
        yield return Waits.For(1);

        // The story leaves the player on some page: back to the first for the item, then on to the slots.
        var swipes = NewRecord("page swipe");
        // Pages count from 0, so this many swipes back end on the first page: from index 2, two
        // swipes.
        yield return run.Measure(swipes, Swipes(Stage.horizontalScrollSnap.TargetPage, towardsEnd: false));
        yield return TakeItem();
        yield return MeasureIdle("stage, first page");
        // Measure resumes the same record, so the time spent on the item and the idle stretch is
        // not counted as a stall.
        yield return run.Measure(swipes, Swipes(Stage.totalPages - 1, towardsEnd: true));
        yield return Waits.Until(() => TmpData.Instance!.AllowDrag, 10, "dragging to be allowed on the last page");
        yield return Waits.For(1);
        yield return MeasureAllocation("stage, last page");
        yield return MeasureIdle("stage, last page");

        yield return run.Measure(NewRecord("drag with lit slots"), DragToSlot());
        yield return Waits.For(0.5);
        var slot = Stage.slots[Slot];
        yield return run.Measure(NewRecord("fusion"), Fuse(slot));
        yield return Waits.For(0.5);
        yield return run.Measure(NewRecord("success sequence"), Judge());
    }

    IEnumerator Swipes(int count, bool towardsEnd)
    {
        for (var i = 0; i < count; i++)
        {
            // Worked out before the drag, because the swipe itself changes TargetPage.
            var target = Stage.horizontalScrollSnap.TargetPage + (towardsEnd ? 1 : -1);
            yield return towardsEnd ? Pointer.Drag(SwipeRight, SwipeLeft, SwipeFrames) : Pointer.Drag(SwipeLeft, SwipeRight, SwipeFrames);
            yield return Waits.Until(() => Stage.horizontalScrollSnap.TargetPage == target, 3, $"page {target + 1}");
            yield return Waits.For(1);
        }
    }

    IEnumerator TakeItem()
    {
        // With the item already showing in the bar, there is nothing to pick up.
        if (Stage.InvBarBh!.InvList.Any(i => i.Node.Name == Item && i.Node.ActiveSelf)) yield break;
        yield return Pointer.Tap(Stage.widgets[ItemHotspot].Node);
        yield return Advance.Until(() => Stage.InvBarBh!.InvList.Any(i => i.Node.Name == Item && i.Node.ActiveSelf) && StageReady(), 20, "the item in the bar");
        yield return Waits.For(1);
    }

    IEnumerator DragToSlot()
    {
        var from = Stage.InvBarBh!.InvList.Single(i => i.Node.Name == Item).Node.WorldCenter;
        var to = Stage.slots[Slot].frameRect!.WorldCenter;
        // The item stays held for another half second, so the record also covers passes where it
        // rests at the slot.
        yield return Pointer.Drag(from, to, DragFrames, release: false);
        yield return Waits.For(0.5);
        yield return Pointer.Release(to);
        yield return Waits.Until(() => Stage.slots[Slot].fusionBtn?.Node.ActiveInHierarchy == true, 5, "the slot to take the item");
        yield return Waits.For(0.5);
    }

    IEnumerator Fuse(MangaSlotBehavior slot)
    {
        yield return Pointer.Tap(slot.fusionBtn!.Node);
        // The busy state has to be seen first; otherwise the next wait could pass before the
        // fusion had begun.
        yield return Waits.Until(() => slot.IsBusy, 3, "the fusion to start");
        yield return Waits.Until(() => !slot.IsBusy, 10, "the fusion to end");
        yield return Waits.For(1);
    }

    IEnumerator Judge()
    {
        yield return Pointer.Tap(Stage.judgeButton!.Node);
        var truth = Stage.mangaTruthDialog!;
        yield return Waits.Until(() => truth.endSignal, 20, "the success sequence to end");
        yield return Waits.For(0.3);
    }
}
