using Corvella.Engine.Input;

namespace Corvella.Engine.Controls;

/// <summary>Calls its listeners when clicked, or on Enter while selected.</summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData e)
    {
        e.Use();
        Press();
    }

    public void OnSubmit() => Press();

    void Press()
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
