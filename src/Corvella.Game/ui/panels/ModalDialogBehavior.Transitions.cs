/*
 * Animates a modal dialog in and out according to its transition. startShow and startClose first
 * block input through the canvas group and isTransitioning, then usually start a tween or a
 * curtain routine: after a show EndTransition gives input back, after a close Close hides or
 * destroys the panel. SLIDE without both its roots falls to the default branch in either direction
 * and skips the animation. Answer stores the result before it calls startClose, so a flow waiting
 * on it can continue while the closing animation still runs.
 */
using System.Collections;
using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;

namespace Corvella.Game.Ui.Panels;

/// <summary>The show and close animations; the dialog takes no input while one runs.</summary>
public partial class ModalDialogBehavior
{
    public const float FadeInSeconds = 0.15f;
    public const float FadeOutSeconds = 0.1f;
    public const float ScaleInSeconds = 0.15f;
    public const float ScaleOutSeconds = 0.12f;
    public const float ScaleFrom = 0.5f;
    public const float FullFadeSeconds = 0.2f;
    public const float SlideSeconds = 0.5f;
    public const string NoWindowRootError = "no windowRoot found, scale transition need wndowRoot to be signed";

    static readonly Vector2 SlideInPivot = new(0, 0.5f);
    static readonly Vector2 SlideOutPivot = new(1, 0.5f);

    public virtual void startShow()
    {
        isTransitioning = true;
        cg.Interactable = false;
        switch (transition)
        {
            case DialogTransitionType.FADE:
                cg.Alpha = 0;
                FadeGroup(1, FadeInSeconds).OnComplete(EndTransition);
                break;
            case DialogTransitionType.SCALE:
                if (windowRoot == null)
                {
                    // Left non-interactive on purpose: a template without its window is a content fault to see.
                    Log.Error(NoWindowRootError);
                    return;
                }
                // A SCALE close fades alpha to 0, so a dialog that was only hidden would come back
                // invisible without this reset.
                cg.Alpha = 1;
                windowRoot.Scale = new Vector2(ScaleFrom);
                windowRoot.TweenScale(1, ScaleInSeconds).SetEase(Ease.OutSine).OnComplete(EndTransition);
                break;
            case DialogTransitionType.FULLFADE:
                RunOnController(FullFadeIn());
                break;
            case DialogTransitionType.SLIDE when windowRoot != null && viewPortRoot != null:
                // The full size is kept before the width is zeroed, because it is the tween's
                // target: a view port 600 wide drops to 0 and grows back to 600 from its left
                // edge, height unchanged.
                var size = viewPortRoot.SizeDelta;
                viewPortRoot.SizeDelta = size with { X = 0 };
                viewPortRoot.Pivot = SlideInPivot;
                windowRoot.AnchorMin = windowRoot.AnchorMax = SlideInPivot;
                viewPortRoot.TweenSizeDelta(size, SlideSeconds).SetEase(Ease.InOutSine).OnComplete(EndTransition);
                break;
            default:
                EndTransition();
                break;
        }
    }

    public virtual void startClose()
    {
        isTransitioning = true;
        cg.Interactable = false;
        closing = true;
        switch (transition)
        {
            case DialogTransitionType.FADE:
                FadeGroup(0, FadeOutSeconds).OnComplete(Close);
                break;
            case DialogTransitionType.SCALE when windowRoot != null:
                windowRoot.TweenScale(ScaleFrom, ScaleOutSeconds).SetEase(Ease.OutSine);
                // Both tweens last ScaleOutSeconds, but only the fade calls Close; a second
                // callback would close the panel twice. Close also completes any tween still left
                // on windowRoot.
                FadeGroup(0, ScaleOutSeconds).OnComplete(Close);
                break;
            case DialogTransitionType.FULLFADE:
                RunOnController(FullFadeClose());
                break;
            case DialogTransitionType.SLIDE when windowRoot != null && viewPortRoot != null:
                SlideOut(windowRoot, viewPortRoot);
                break;
            default:
                isTransitioning = false;
                Close();
                break;
        }
    }

    void EndTransition()
    {
        cg.Interactable = true;
        isTransitioning = false;
        // Controls tint by state only when their own state changes; the group's change is not one of them.
        foreach (var control in Node.GetComponentsInChildren<Selectable>(includeInactive: true))
            control.Interactable = control.Interactable;
    }

    Tween FadeGroup(float alpha, float seconds) =>
        Tweens.To(() => cg.Alpha, a => cg.Alpha = a, alpha, seconds).SetTarget(cg);

    // The curtain routines run on the persistent controller, so that a close outlives the dialog's own object.
    static void RunOnController(IEnumerator routine)
    {
        var global = GlobalBehavior.Instance;
        if (global != null) global.StartRoutine(routine);
        else Runtime.StartRoutine(routine);
    }

    IEnumerator FullFadeIn()
    {
        if (GlobalBehavior.Instance is { } global) yield return global.FadeIn(FullFadeSeconds);
        // The dialog may be destroyed while the curtain fades, and EndTransition would then touch
        // its components.
        if (!IsDestroyed) EndTransition();
    }

    IEnumerator FullFadeClose()
    {
        var global = GlobalBehavior.Instance;
        if (global != null) yield return global.FadeOut(FullFadeSeconds, false);
        isTransitioning = false;
        Close();
        // The curtain lifts only after Close, so the dialog vanishes behind it.
        if (global != null) yield return global.FadeIn(FullFadeSeconds);
    }

    // The window folds towards its right edge: the view port's pivot and the window's anchors move to the right
    // first, without moving anything on screen, so that only the width changes.
    void SlideOut(Engine.Scene.Node window, Engine.Scene.Node viewPort)
    {
        var oldPivot = viewPort.Pivot;
        viewPort.Pivot = SlideOutPivot;
        // Moving the pivot alone would shift the rectangle, so the position moves by size times
        // the pivot change: at 600 wide, going from pivot X 0 to 1 adds 600 to X.
        viewPort.AnchoredPosition += viewPort.Size * (SlideOutPivot - oldPivot);
        // New anchors change what the window's position is measured from, so its world position is
        // saved and put back.
        var world = window.WorldPosition;
        window.AnchorMin = window.AnchorMax = SlideOutPivot;
        window.WorldPosition = world;
        viewPort.TweenSizeDelta(viewPort.SizeDelta with { X = 0 }, SlideSeconds).SetEase(Ease.InOutSine).OnComplete(Close);
    }
}
