/*
 * Plays the end of a stage on the headless host: an item is dragged to a slot, fused and judged,
 * then the slot is emptied of its fusion and judged again. The entries of All run in table order
 * on one host, and each carries on from the state the one before left, so they can't be reordered
 * or run alone. The drag stays held across the first two entries, with its ends kept in dragFrom
 * and its last position in pointer; the third lets go. A wait that runs past its limit throws
 * TimeoutException, which ends the run.
 */
using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Animation;
using Corvella.Engine.Platform.Headless;
using Corvella.Game.Core;
using Corvella.Game.Stage;

namespace Corvella.Tools.Shots;

/// <summary>The first stage's last page, after its finds: a drag to a slot, the fusion, and both verdicts.</summary>
static class SlotShots
{
    const string Item = "s1_inv_鸦羽姑娘", Slot = "s1_slot1";

    /// <summary>
    /// Both success pictures come from one sequence: the first about 1.0 into it, the second 0.7
    /// later, at about 1.7.
    /// </summary>
    public static readonly (string Name, Action<HeadlessHost> Reach)[] All =
    [
        ("slot_drag_start", h => DragTo(h, 0.15f)),
        ("slot_drag", h => DragTo(h, 0.6f)),
        ("slot_dropped", h => { Release(h, Frame(Slot)); h.RunFor(0.6); }),
        ("slot_fusing", h => { h.Click(Controller.slots[Slot].fusionBtn!.Node); h.RunFor(0.7); }),
        ("slot_fused", h => { h.RunUntil(() => !Controller.slots[Slot].IsBusy, 5); h.RunFor(1.5); }),
        ("result_success", h => { h.Click(Controller.judgeButton!.Node); Sequence(h, 1.0); }),
        ("result_success_new", h => h.RunFor(0.7)),
        ("result_ending", h => { h.RunUntil(() => Truth.endSignal, 10); h.RunFor(0.3); }),
        ("result_fail", Fail),
        ("result_fail_close", h => { h.RunUntil(() => Truth.prepareShowStageSignal, 10); h.RunFor(0.3); }),
        ("result_fail_remark", h => { h.RunUntil(() => !Truth.Node.ActiveSelf, 10); h.RunFor(1.5); }),
    ];

    static MangaSceneController Controller => MangaSceneController.Current!;

    static MangaTruthDialog Truth => Controller.mangaTruthDialog!;

    static Vector2 Frame(string slot) => Controller.slots[slot].frameRect!.WorldCenter;

    static void DragTo(HeadlessHost h, float part)
    {
        // The item is already held from an earlier call, so the pointer only moves on, here from
        // 0.15 of the way to 0.6, with no second press.
        if (dragFrom is { } started)
        {
            MoveFrom(h, started.From, Vector2.Lerp(started.From, started.Slot, part));
            return;
        }
        // Whatever the finds before left open is closed, and the last page is brought into view.
        h.RunUntil(() => !Game.Ui.Panels.BasePanelBehavior.AnyPanelOpen && Controller.puzzleDialogBh?.Node.ActiveSelf != true, 10);
        Controller.horizontalScrollSnap.GoTo(Controller.totalPages - 1, animate: true);
        h.RunUntil(() => TmpData.Instance!.AllowDrag, 5);
        h.RunFor(1.5);
        // Single throws unless the bar holds the item exactly once, so it must have been found
        // before this.
        var from = Controller.InvBarBh!.InvList.Single(i => i.Node.Name == Item).Node.WorldCenter;
        dragFrom = (from, Frame(Slot));
        h.Press(from);
        MoveFrom(h, from, Vector2.Lerp(from, Frame(Slot), part));
    }

    static (Vector2 From, Vector2 Slot)? dragFrom;
    static Vector2 pointer;

    static void MoveFrom(HeadlessHost h, Vector2 from, Vector2 to)
    {
        // A default pointer means nothing has moved yet, so the path starts at the press. The loop
        // begins at 1 because the pointer is already at the start, and 12/12 lands exactly on the
        // target.
        var start = pointer == default ? from : pointer;
        for (var i = 1; i <= 12; i++)
        {
            Runtime.Input.PointerMove(HeadlessHost.PointerId, Vector2.Lerp(start, to, i / 12f));
            h.Step();
        }
        pointer = to;
        h.RunFor(0.6);
    }

    static void Release(HeadlessHost h, Vector2 at)
    {
        // The move gets a step of its own, so the game sees the pointer over the slot before the
        // button comes up.
        Runtime.Input.PointerMove(HeadlessHost.PointerId, at);
        h.Step();
        h.Release(at);
    }

    static void Sequence(HeadlessHost h, double into)
    {
        h.RunUntil(() => Truth.director!.State == TimelineState.Playing, 5);
        h.RunFor(into);
    }

    // Back to the stage, the slot un-fused by its badge, and a judgement with nothing fused.
    static void Fail(HeadlessHost h)
    {
        // The verdict dialog must still be open from the success entries, since its retry button
        // is the way back to the stage.
        h.Click(Truth.retryBtn!.Node);
        h.RunUntil(() => !Truth.Node.ActiveSelf, 3);
        h.Click(Controller.EndingWidgets["s1e1"].Node);
        h.RunUntil(() => !Controller.slots[Slot].IsBusy, 3);
        h.RunFor(0.5);
        h.Click(Controller.judgeButton!.Node);
        Sequence(h, 0.8);
    }
}
