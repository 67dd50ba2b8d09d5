using System.Numerics;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;

namespace Corvella.Game.Story;

/// <summary>The "more to read" marker of a dialogue box: it bobs at the box's corner while the line waits for a click.</summary>
public sealed class NextArrowBehavior : Component
{
    const float BobHeight = 6;
    const float BobSeconds = 0.45f;

    /// <summary>The typewriter whose line it follows.</summary>
    public Writter? writter;

    /// <summary>The marker's picture, a child, so that the bobbing never moves this node.</summary>
    public Image? arrow;

    Tween? bob;

    protected override void OnEnable() => Show(false);

    // After routines, so the marker follows the line in the step it changes.
    protected override void OnLateUpdate()
    {
        var waiting = writter?.IsWaitingForClick == true;
        if (arrow != null && arrow.Enabled != waiting) Show(waiting);
    }

    void Show(bool shown)
    {
        if (arrow == null) return;
        arrow.Enabled = shown;
        bob?.Kill();
        bob = null;
        arrow.Node.AnchoredPosition = Vector2.Zero;
        if (shown) bob = arrow.Node.TweenAnchoredY(-BobHeight, BobSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => Show(false);
}
