using Corvella.Engine.Controls;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Game.Ui.Components;

/// <summary>Fires once when its button has been held for <see cref="ButtonHoldListener.holdDuration"/> seconds of game time.</summary>
public sealed class ButtonLongPressListener : ButtonHoldListener
{
    /// <summary>Calls bound in data.</summary>
    public Signal onLongPress;

    /// <summary>Listeners added by code.</summary>
    public UiEvent LongPressed { get; } = new();

    protected override void OnHeld()
    {
        if (!ButtonInteractable) return;
        onLongPress.Invoke();
        LongPressed.Invoke();
    }
}
