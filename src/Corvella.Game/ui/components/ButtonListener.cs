using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Input;
using Corvella.Engine.Scene;

namespace Corvella.Game.Ui.Components;

/// <summary>
/// The base of the button listeners: it hears the pointer on its button's object and hands every event on to the
/// next component there that takes it, ending with the button. Pointer events reach only the first taker on an
/// object, so listeners must come before the button.
/// </summary>
public abstract class ButtonListener : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
    IPointerExitHandler, IPointerClickHandler
{
    protected Button? button;

    /// <summary>The button takes input: its own flag and every canvas group above it.</summary>
    protected bool ButtonInteractable => button?.IsInteractable() == true;

    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        if (button == null) Log.Error($"{GetType().Name} on {Node.Path} has no button to listen to");
        else if (IndexOf(button) < IndexOf(this)) Log.Error($"{GetType().Name} on {Node.Path} comes after its button and hears nothing");
    }

    int IndexOf(Component c)
    {
        var list = Node.Components;
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], c)) return i;
        return -1;
    }

    protected virtual void PointerDown()
    {
    }

    protected virtual void PointerUp()
    {
    }

    protected virtual void PointerEnter()
    {
    }

    protected virtual void PointerExit()
    {
    }

    protected virtual void PointerClick()
    {
    }

    public void OnPointerDown(PointerEventData e)
    {
        PointerDown();
        Next<IPointerDownHandler>()?.OnPointerDown(e);
    }

    public void OnPointerUp(PointerEventData e)
    {
        PointerUp();
        Next<IPointerUpHandler>()?.OnPointerUp(e);
    }

    public void OnPointerEnter(PointerEventData e)
    {
        PointerEnter();
        Next<IPointerEnterHandler>()?.OnPointerEnter(e);
    }

    public void OnPointerExit(PointerEventData e)
    {
        PointerExit();
        Next<IPointerExitHandler>()?.OnPointerExit(e);
    }

    public void OnPointerClick(PointerEventData e)
    {
        PointerClick();
        Next<IPointerClickHandler>()?.OnPointerClick(e);
    }

    /// <summary>The first live component after this one on the object that takes <typeparamref name="T"/>.</summary>
    T? Next<T>() where T : class
    {
        var list = Node.Components;
        var after = false;
        foreach (var c in list)
        {
            if (after && c is T t && c.IsActiveAndEnabled) return t;
            if (ReferenceEquals(c, this)) after = true;
        }
        return null;
    }
}
