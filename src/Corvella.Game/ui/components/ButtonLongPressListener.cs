using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Game.Ui.Components;

/// <summary>Fires once when its button has been held for <see cref="holdDuration"/> seconds of game time.</summary>
public sealed class ButtonLongPressListener : ButtonListener
{
    /// <summary>Hold duration in seconds (0.3 to 5).</summary>
    public float holdDuration = 0.5f;

    public bool isPointerDown;
    public bool isLongPressed;
    public float elapsedTime;

    /// <summary>Calls bound in data.</summary>
    public Signal onLongPress;

    /// <summary>Listeners added by code.</summary>
    public UiEvent LongPressed { get; } = new();

    protected override void PointerDown() => isPointerDown = true;

    protected override void PointerUp()
    {
        isPointerDown = false;
        isLongPressed = false;
        elapsedTime = 0;
    }

    protected override void OnUpdate()
    {
        if (!isPointerDown || isLongPressed) return;
        elapsedTime += Time.DeltaTime;
        if (elapsedTime < holdDuration) return;
        isLongPressed = true;
        elapsedTime = 0;
        if (!ButtonInteractable) return;
        onLongPress.Invoke();
        LongPressed.Invoke();
    }
}
