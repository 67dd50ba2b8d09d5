using Corvella.Engine;

namespace Corvella.Game.Ui.Components;

/// <summary>Times a press of its button: <see cref="OnHeld"/> runs once the press has lasted <see cref="holdDuration"/> seconds of game time.</summary>
public abstract class ButtonHoldListener : ButtonListener
{
    /// <summary>Hold duration in seconds (0.3 to 5).</summary>
    public float holdDuration = 0.5f;

    public bool isPointerDown;
    public bool isLongPressed;
    public float elapsedTime;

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
        OnHeld();
    }

    protected virtual void OnHeld()
    {
    }
}
