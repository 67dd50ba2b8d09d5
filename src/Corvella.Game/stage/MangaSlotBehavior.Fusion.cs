/*
 * Runs one fusion of a slot from the click to its result. fusionCor locks the stage, asks
 * FusionRules for an outcome and plays the swallowing, or jumps to its end state when the ending
 * is already known. With an ending, Fused records it, shows the badge and hides the slot; without
 * one, ResumeShowBubblesCor brings frame, items and buttons back. These steps share State,
 * foundEnding and the Bubbles list. The fade helpers at the end start tweens without waiting, so
 * the coroutines wait out the time themselves.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;
using SkiaSharp;

namespace Corvella.Game.Stage;

/// <summary>Fusion: the slot's items against its recipes, the hole that swallows them, the badge or the way back.</summary>
public sealed partial class MangaSlotBehavior
{
    /// <summary>Seconds the frame grows and fades and the items spiral in.</summary>
    public const float VanishSeconds = 0.75f;

    /// <summary>
    /// The spiral lasts 1 second, longer than the 0.75 of the fades but within the 1.33 of the
    /// hole, so the items arrive while the hole is still shown.
    /// </summary>
    public const float SpiralSeconds = 1, SpiralDegrees = 360;

    /// <summary>How long the hole plays, then the pause before the verdict.</summary>
    public const float HoleSeconds = 1.33f, AfterHoleSeconds = 0.5f;

    /// <summary>Seconds a slot takes to come back after a miss or a badge tap.</summary>
    public const float ReturnSeconds = 0.35f;

    /// <summary>The frame's size while the slot is swallowed.</summary>
    public const float VanishedFrameScale = 1.3f;

    /// <summary>The running fusion counts, logged at each success.</summary>
    public const string FusionCountsLog = "Total:{0},Success:{1}";

    static readonly Vector2 FusionButtonPlace = new(0, -100), SwitchButtonPlace = new(0, 94);

    /// <summary>The "Fusion" click; runs on the persistent controller, since a fused slot is hidden.</summary>
    public void OnFusionClicked() => GlobalBehavior.Instance?.StartSceneRoutine(fusionCor());

    public IEnumerator fusionCor()
    {
        var c = Controller;
        var record = GlobalData.Instance;
        // Leaves before any lock is taken, so nothing has to be undone.
        if (c == null || record == null) yield break;
        IsBusy = true;
        SetStageLock(c, locked: true);
        c.EnableFreeScroll(false);
        // Counted before the outcome is known. A miss stays counted, while Fused takes the count
        // back for an ending found earlier: 5 becomes 6 and then 5 again.
        record.FusionCount++;
        var items = State.bubbles.ToList();
        var stageSlots = c.SlotStates.Keys.Select(k => GlobalDB.SlotData.GetValueOrDefault(k)).OfType<StageSlotData>();
        var outcome = FusionRules.Evaluate(slotInfo, items, stageSlots);
        // Read before Fused runs, since Fused adds the ending to foundEnding and would make a new
        // one look known.
        var known = outcome.Ending != null && foundEnding.Contains(outcome.Ending);
        if (known) SetVanished();
        else yield return Vanish();

        if (outcome.Ending is { } ending) Fused(c, record, ending, known);
        else
        {
            Log.Info($"Fusion: {slotKey} failed");
            State.ending = null;
            AudioManager.Instance?.PlaySE("fusionfail", AudioManager.SE_CHANNEL_UI);
            // Unlocks the stage and clears IsBusy itself when it ends, so on a miss the release
            // below repeats that and adds free scrolling.
            yield return ResumeShowBubblesCor(true);
            Say(c, FusionRemarks.ForFailure(outcome, items.Count, maxInvCount, minInvCount, n => GameRandom.Range(0, n)));
        }

        SetStageLock(c, locked: false);
        if (!c.FirstGuideOn) c.EnableFreeScroll(true);
        IsBusy = false;
    }

    void Fused(MangaSceneController c, GlobalData record, string ending, bool known)
    {
        State.ending = ending;
        if (known) record.FusionCount = Math.Max(0, record.FusionCount - 1);
        else
        {
            foundEnding.Add(ending);
            record.FusionSuccessCount++;
        }
        Log.Info($"Fusion: {slotKey} {ending} (total {record.FusionCount}, success {record.FusionSuccessCount})");
        Log.Info(string.Format(CultureInfo.InvariantCulture, FusionCountsLog, record.FusionCount, record.FusionSuccessCount));
        AudioManager.Instance?.PlaySE("fusionsuccess", AudioManager.SE_CHANNEL_UI);
        // A missing badge is logged but does not undo the fusion: the ending and counts stand and
        // the slot is still hidden.
        if (c.EndingWidgets.TryGetValue(MangaSlotRules.BadgeName(slotKey, ending), out var badge))
        {
            badge.Node.Scale = Vector2.One;
            badge.Node.SetActive(true);
            badge.Show(0.5f);
        }
        else Log.Error($"no ending badge {MangaSlotRules.BadgeName(slotKey, ending)} for slot {slotKey}");
        Node.SetActive(false);
        switchImg?.Node.SetActive(true);
        if (!c.FirstGuideOn) Say(c, FusionRemarks.ForSuccess(n => GameRandom.Range(0, n)));
    }

    // The swallowing: frame and buttons fade, the items spiral into the centre, the hole plays.
    IEnumerator Vanish()
    {
        // A success does not turn this back on; ResumeShowBubblesCor enables it again when the
        // slot returns.
        if (cg != null) cg.Interactable = false;
        if (frameRect != null)
        {
            frameRect.TweenScale(VanishedFrameScale, VanishSeconds).SetEase(Ease.OutSine);
            if (frameRawImage != null) FadeGraphic(frameRawImage, 0, VanishSeconds);
        }
        if (fusionBtn != null && fusionBtn.Node.ActiveSelf) FadeGroup(fusionBtn.Node, 0, VanishSeconds);
        if (switchImg != null && switchImg.Node.ActiveSelf)
        {
            FadeGraphic(switchImg, 0, VanishSeconds);
            switchImg.Node.TweenAnchoredPosition(SwitchButtonPlace, VanishSeconds);
        }
        var starts = MangaSlotRules.SpiralStartPositions(Bubbles.Count);
        // Each bubble runs its own spiral, so they move together and this coroutine does not wait
        // for them; the waits below add up to 1.83 seconds, which outlasts the spirals and fades.
        for (var i = 0; i < starts.Count; i++)
            Bubbles[i].StartRoutine(Bubbles[i].LocalSprialMove(starts[i], Vector2.Zero, SpiralDegrees, SpiralSeconds));
        AudioManager.Instance?.PlaySE("attraction", AudioManager.SE_CHANNEL_UI);
        holeAnim?.Node.SetActive(true);
        holeAnim?.Play();
        yield return Wait.Seconds(HoleSeconds);
        holeAnim?.Node.SetActive(false);
        yield return Wait.Seconds(AfterHoleSeconds);
    }

    // The end state of the swallowing, set at once for a combination found before.
    void SetVanished()
    {
        if (frameRawImage != null) frameRawImage.Color = SKColors.White.WithAlpha(0);
        if (frameRect != null) frameRect.Scale = new Vector2(VanishedFrameScale);
        if (fusionBtn?.Node.GetComponent<CanvasGroup>() is { } fg) fg.Alpha = 0;
        if (switchImg != null) switchImg.Color = SKColors.White.WithAlpha(0);
        foreach (var b in Bubbles)
        {
            // A tween still running would go on changing the bubble after it is set to its end
            // state.
            b.Node.KillTweens();
            b.Node.AnchoredPosition = Vector2.Zero;
            b.Alpha = 0;
        }
    }

    /// <summary>Brings the slot back with its items, as it was before it fused.</summary>
    public IEnumerator ResumeShowBubblesCor(bool transition)
    {
        var c = Controller;
        // The fusion button needs at least one item in the slot, the switch button at least one
        // ending found earlier.
        var hasItems = State.bubbles.Count > 0;
        var canSwitch = foundEnding.Count > 0;
        // Sets the values at once and ends without touching IsBusy or the stage lock, so it does
        // not open a lock that another flow holds.
        if (!transition)
        {
            if (frameRawImage != null) frameRawImage.Alpha = 1;
            if (frameRect != null) frameRect.Scale = Vector2.One;
            var places = MangaSlotRules.BubblePositions(Bubbles.Count);
            for (var i = 0; i < places.Count; i++) Bubbles[i].Node.AnchoredPosition = places[i];
            ShowButton(fusionBtn?.Node, hasItems, FusionButtonPlace, 0);
            ShowButton(switchImg?.Node, canSwitch, SwitchButtonPlace, 0);
            if (cg != null) cg.Interactable = true;
            yield break;
        }
        IsBusy = true;
        if (cg != null) cg.Interactable = false;
        if (c != null) SetStageLock(c, locked: true);
        if (frameRect != null) frameRect.TweenScale(1, ReturnSeconds).SetEase(Ease.OutSine);
        if (frameRawImage != null) FadeGraphic(frameRawImage, 1, ReturnSeconds);
        updateBubblePos(ReturnSeconds);
        foreach (var b in Bubbles) b.FadeTo(1, ReturnSeconds);
        ShowButton(fusionBtn?.Node, hasItems, FusionButtonPlace, ReturnSeconds);
        ShowButton(switchImg?.Node, canSwitch, SwitchButtonPlace, ReturnSeconds);
        // The tweens above are given this same duration, so one wait covers them; input comes back
        // only when the slot is in place.
        yield return Wait.Seconds(ReturnSeconds);
        if (c != null) SetStageLock(c, locked: false);
        if (cg != null) cg.Interactable = true;
        IsBusy = false;
    }

    /// <summary>
    /// Shows or hides a button. A shown one goes to its place and full alpha, at once when dur is 0
    /// or less and by tweens otherwise; a hidden one keeps its place and alpha.
    /// </summary>
    static void ShowButton(Node? button, bool show, Vector2 place, float dur)
    {
        if (button == null) return;
        button.SetActive(show);
        if (!show) return;
        if (dur <= 0)
        {
            button.AnchoredPosition = place;
            SetFade(button, 1);
            return;
        }
        button.TweenAnchoredPosition(place, dur).SetEase(Ease.OutSine);
        // FadeGroup does nothing without a canvas group, so the button's own graphic is faded when
        // there is none.
        if (button.GetComponent<CanvasGroup>() != null) FadeGroup(button, 1, dur);
        else if (button.GetComponent<Engine.Rendering.Graphic>() is { } g) FadeGraphic(g, 1, dur);
    }

    static void SetFade(Node n, float alpha)
    {
        if (n.GetComponent<CanvasGroup>() is { } group) group.Alpha = alpha;
        else if (n.GetComponent<Engine.Rendering.Graphic>() is { } g) g.Alpha = alpha;
    }

    static void FadeGroup(Node n, float to, float dur)
    {
        if (n.GetComponent<CanvasGroup>() is not { } group) return;
        Tweens.To(() => group.Alpha, v => group.Alpha = v, to, dur).SetTarget(group);
    }

    static void FadeGraphic(Engine.Rendering.Graphic g, float to, float dur) =>
        Tweens.To(() => g.Alpha, v => g.Alpha = v, to, dur).SetTarget(g);

    /// <summary>
    /// A plain switch, not a counter: the first unlock opens the stage even if two flows had locked
    /// it. The top and bottom bars are not touched.
    /// </summary>
    static void SetStageLock(MangaSceneController c, bool locked)
    {
        if (c.MiddleDummyCg != null) c.MiddleDummyCg.Interactable = !locked;
        if (c.StageCg != null) c.StageCg.Interactable = !locked;
    }

    static void Say(MangaSceneController c, Remark remark) => c.TruthSay(remark.Portrait, remark.Translated(), "bp1");
}
