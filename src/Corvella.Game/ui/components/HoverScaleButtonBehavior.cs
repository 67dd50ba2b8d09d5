using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Tweening;

namespace Corvella.Game.Ui.Components;

/// <summary>A button that grows a little while the pointer is over it; placed before its button on the object.</summary>
public sealed class HoverScaleButtonBehavior : ButtonListener
{
    public const float HoverScale = 1.1f;
    public const float ScaleSeconds = 0.15f;

    public event Action<HoverScaleButtonBehavior>? OnEnter;

    public event Action<HoverScaleButtonBehavior>? OnExit;

    protected override void PointerEnter()
    {
        if (!ButtonInteractable) return;
        Node.Scale = Vector2.One;
        Node.KillTweens();
        Node.TweenScale(HoverScale, ScaleSeconds);
        Runtime.Input.SetSelected(button);
        OnEnter?.Invoke(this);
    }

    protected override void PointerExit()
    {
        if (!ButtonInteractable) return;
        Node.TweenScale(1, ScaleSeconds);
        OnExit?.Invoke(this);
    }

    protected override void OnDisable() => Node.Scale = Vector2.One;
}
