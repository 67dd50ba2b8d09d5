using Corvella.Engine.Controls;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Game.Ui.Components;

/// <summary>Fires when the pointer goes down on its button.</summary>
public sealed class ButtonPointerDownListener : ButtonListener
{
    public Signal onPointerDown;

    public UiEvent PointerWentDown { get; } = new();

    protected override void PointerDown()
    {
        if (!ButtonInteractable) return;
        onPointerDown.Invoke();
        PointerWentDown.Invoke();
    }
}

/// <summary>Fires when the pointer comes over its button.</summary>
public sealed class ButtonPointerEnterListener : ButtonListener
{
    public Signal onPointerEnter;

    public UiEvent PointerEntered { get; } = new();

    protected override void PointerEnter()
    {
        if (!ButtonInteractable) return;
        onPointerEnter.Invoke();
        PointerEntered.Invoke();
    }
}

/// <summary>Fires when the pointer leaves its button.</summary>
public sealed class ButtonPointerExitListener : ButtonListener
{
    public Signal onPointerExit;

    public UiEvent PointerExited { get; } = new();

    protected override void PointerExit()
    {
        if (!ButtonInteractable) return;
        onPointerExit.Invoke();
        PointerExited.Invoke();
    }
}

/// <summary>Fires when the pointer is let go on its button.</summary>
public sealed class ButtonPointerUpListener : ButtonListener
{
    public Signal onPointerUp;

    public UiEvent PointerWentUp { get; } = new();

    protected override void PointerUp()
    {
        if (!ButtonInteractable) return;
        onPointerUp.Invoke();
        PointerWentUp.Invoke();
    }
}
