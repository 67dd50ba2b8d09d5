using Corvella.Engine.Controls;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Game.Ui.Components;

/// <summary>Fires when its button is let go after a hold of at least <see cref="ButtonHoldListener.holdDuration"/> seconds of game time.</summary>
public sealed class ButtonLongPressUpListener : ButtonHoldListener
{
    public Signal onLongPressUp;

    public UiEvent LongPressReleased { get; } = new();

    protected override void PointerUp()
    {
        if (isLongPressed && ButtonInteractable)
        {
            onLongPressUp.Invoke();
            LongPressReleased.Invoke();
        }
        base.PointerUp();
    }
}
