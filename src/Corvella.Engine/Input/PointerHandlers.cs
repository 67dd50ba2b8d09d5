namespace Corvella.Engine.Input;

// Components implement these to take pointer and selection events. An event goes to the first component that
// implements its interface on the node under the pointer or on its nearest ancestor.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

/// <summary>Released on the same handler that took the press, without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

/// <summary>Sent to each node the pointer comes over, from the root down (enter) and leaves (exit).</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData e);
}

/// <summary>Sent on press to the handler that would take a drag, so that it can stop moving (inertia).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}

/// <summary>A drag was released over this handler; sent before the dragged object's end of drag.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData e);
}

public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}

public interface ISelectHandler
{
    void OnSelect();
}

public interface IDeselectHandler
{
    void OnDeselect();
}

/// <summary>Enter pressed while this handler is the selected object.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
