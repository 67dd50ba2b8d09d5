using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Game.Ui.Components;

/// <summary>Fires when its button is let go after a hold of at least <see cref="holdDuration"/> seconds of game time.</summary>
public sealed class ButtonLongPressUpListener : ButtonListener
{
    /// <summary>Hold duration in seconds (0.3 to 5).</summary>
    public float holdDuration = 0.5f;

    public bool isPointerDown;
    public bool isLongPressed;
    public float elapsedTime;

    public Signal onLongPressUp;

    public UiEvent LongPressReleased { get; } = new();

    protected override void PointerDown() => isPointerDown = true;

    protected override void PointerUp()
    {
        if (isLongPressed && ButtonInteractable)
        {
            onLongPressUp.Invoke();
            LongPressReleased.Invoke();
        }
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
    }
}
