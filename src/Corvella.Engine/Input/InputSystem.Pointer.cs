using System.Numerics;
using Corvella.Engine.Scene;

namespace Corvella.Engine.Input;

/// <summary>Pointer routing: press, click, drag and drop, hover and wheel.</summary>
public sealed partial class InputSystem
{
    /// <summary>Canvas units the pointer must travel from the press before it counts as a drag.</summary>
    public const float DragThreshold = 10;

    /// <summary>Seconds within which a second click on the same handler counts as a double click.</summary>
    const double MultiClickSeconds = 0.35;

    /// <summary>The id hosts give the mouse; other ids are touches, which stop hovering when lifted.</summary>
    public const int MousePointerId = 0;

    sealed class PointerState(int id)
    {
        public readonly PointerEventData Data = new(id);
        public readonly List<Node> Hovered = new();
        public object? PressHandler;
        public object? ClickHandler;
        public object? DragHandler;
        public bool EligibleForClick;
        public bool Ending;
        public object? LastClickHandler;
        public double LastClickTime = double.NegativeInfinity;
    }

    readonly Dictionary<int, PointerState> pointers = new();

    /// <summary>The state of a pointer the host has reported, or null.</summary>
    public PointerEventData? Pointer(int pointerId) => pointers.TryGetValue(pointerId, out var p) ? p.Data : null;

    PointerState State(int id)
    {
        if (!pointers.TryGetValue(id, out var p)) pointers[id] = p = new PointerState(id);
        return p;
    }

    void MoveTo(PointerState p, Vector2 position)
    {
        p.Data.Delta = position - p.Data.Position;
        p.Data.Position = position;
        p.Data.Hit = Raycast(position);
        p.Data.HoverNode = p.Data.Hit?.Node;
    }

    void PointerPressed(int id, Vector2 position)
    {
        if (!PointerReaches(position)) return;
        var p = State(id);
        var d = p.Data;
        if (d.IsPressed) EndPress(p, released: false);
        MoveTo(p, position);
        d.Delta = Vector2.Zero;
        UpdateHover(p);
        d.PressPosition = position;
        d.IsPressed = true;
        d.IsDragging = false;
        d.ScrollDelta = Vector2.Zero;
        var over = d.HoverNode;

        // Pressing anywhere but the selected control deselects it; a control selects itself in its press.
        if (!ReferenceEquals(EventRouting.Find<ISelectHandler>(over), Selected)) SetSelected(null);

        p.ClickHandler = EventRouting.Find<IPointerClickHandler>(over);
        p.EligibleForClick = true;
        var now = Time.UnscaledNow;
        d.ClickCount = p.ClickHandler != null && ReferenceEquals(p.ClickHandler, p.LastClickHandler)
            && now - p.LastClickTime <= MultiClickSeconds ? d.ClickCount + 1 : 1;

        var down = EventRouting.Find<IPointerDownHandler>(over);
        p.PressHandler = (object?)down ?? p.ClickHandler;
        d.PressNode = EventRouting.NodeOf(p.PressHandler);
        Send(d, down, h => h.OnPointerDown(d), "pointer down");

        var drag = EventRouting.Find<IDragHandler>(over);
        p.DragHandler = drag;
        d.DragNode = EventRouting.NodeOf(drag);
        if (drag != null) Send(d, EventRouting.OnNode<IInitializePotentialDragHandler>(d.DragNode), h => h.OnInitializePotentialDrag(d), "drag start");
    }

    void PointerMoved(int id, Vector2 position)
    {
        var p = State(id);
        var d = p.Data;
        // A press that began where the pointer may go carries on; anything else only tracks the position.
        if (!DispatchEnabled && !d.IsPressed && !PointerReaches(position))
        {
            d.Position = position;
            return;
        }
        MoveTo(p, position);
        UpdateHover(p);
        if (!d.IsPressed || p.DragHandler == null) return;
        if (!d.IsDragging && Vector2.Distance(position, d.PressPosition) > DragThreshold) BeginDrag(p);
        if (d.IsDragging) Send(d, p.DragHandler as IDragHandler, h => h.OnDrag(d), "drag");
    }

    void BeginDrag(PointerState p)
    {
        var d = p.Data;
        d.IsDragging = true;
        p.EligibleForClick = false;
        Send(d, EventRouting.OnNode<IBeginDragHandler>(d.DragNode), h => h.OnBeginDrag(d), "begin drag");
        // A drag taken by another handler ends the press on the control that was pressed (a button in a list).
        if (!ReferenceEquals(p.PressHandler, p.DragHandler))
        {
            Send(d, EventRouting.OnNode<IPointerUpHandler>(d.PressNode), h => h.OnPointerUp(d), "pointer up");
            p.PressHandler = null;
            d.PressNode = null;
        }
    }

    void PointerReleased(int id, Vector2 position)
    {
        if (!pointers.TryGetValue(id, out var p) || !p.Data.IsPressed) return;
        MoveTo(p, position);
        EndPress(p, released: true);
        if (id != MousePointerId) ClearHover(p);
        else UpdateHover(p);
    }

    void PointerCancelled(int id)
    {
        if (!pointers.TryGetValue(id, out var p)) return;
        EndPress(p, released: false);
        ClearHover(p);
    }

    /// <summary>Ends a press: up, then click or drop, then end of drag. A cancelled press neither clicks nor drops.</summary>
    void EndPress(PointerState p, bool released)
    {
        var d = p.Data;
        // A handler of these very events may switch dispatch off, which ends every press: not this one twice.
        if (!d.IsPressed || p.Ending) return;
        p.Ending = true;
        var over = d.HoverNode;
        Send(d, EventRouting.OnNode<IPointerUpHandler>(d.PressNode), h => h.OnPointerUp(d), "pointer up");
        if (released && p.EligibleForClick && p.ClickHandler != null
            && ReferenceEquals(EventRouting.Find<IPointerClickHandler>(over), p.ClickHandler))
        {
            p.LastClickHandler = p.ClickHandler;
            p.LastClickTime = Time.UnscaledNow;
            Send(d, p.ClickHandler as IPointerClickHandler, h => h.OnPointerClick(d), "click");
        }
        if (d.IsDragging)
        {
            if (released) Send(d, EventRouting.Find<IDropHandler>(over), h => h.OnDrop(d), "drop");
            Send(d, EventRouting.OnNode<IEndDragHandler>(d.DragNode), h => h.OnEndDrag(d), "end drag");
        }
        d.IsPressed = false;
        d.IsDragging = false;
        d.PressNode = null;
        d.DragNode = null;
        p.PressHandler = p.ClickHandler = p.DragHandler = null;
        p.Ending = false;
    }

    void Scrolled(Vector2 position, Vector2 delta)
    {
        if (!PointerReaches(position)) return;
        var p = State(MousePointerId);
        MoveTo(p, position);
        UpdateHover(p);
        p.Data.ScrollDelta = delta;
        Send(p.Data, EventRouting.Find<IScrollHandler>(p.Data.HoverNode), h => h.OnScroll(p.Data), "scroll");
        p.Data.ScrollDelta = Vector2.Zero;
    }

    void CancelAllPointers()
    {
        foreach (var p in pointers.Values.ToArray())
        {
            EndPress(p, released: false);
            ClearHover(p);
        }
    }

    // ---- hover ----

    /// <summary>Exits the nodes the pointer left (innermost first) and enters the ones it came over (outermost first).</summary>
    void UpdateHover(PointerState p)
    {
        var chain = new List<Node>();
        for (var n = p.Data.HoverNode; n != null; n = n.Parent) chain.Add(n);
        chain.Reverse();
        var common = 0;
        while (common < chain.Count && common < p.Hovered.Count && chain[common] == p.Hovered[common]) common++;
        if (common == chain.Count && common == p.Hovered.Count) return;
        ExitFrom(p, common);
        for (var i = common; i < chain.Count; i++)
        {
            p.Hovered.Add(chain[i]);
            Send(p.Data, EventRouting.OnNode<IPointerEnterHandler>(chain[i]), h => h.OnPointerEnter(p.Data), "pointer enter");
        }
    }

    void ClearHover(PointerState p)
    {
        ExitFrom(p, 0);
        p.Data.HoverNode = null;
        p.Data.Hit = null;
    }

    void ExitFrom(PointerState p, int keep)
    {
        for (var i = p.Hovered.Count - 1; i >= keep; i--)
        {
            var node = p.Hovered[i];
            p.Hovered.RemoveAt(i);
            Send(p.Data, EventRouting.OnNode<IPointerExitHandler>(node), h => h.OnPointerExit(p.Data), "pointer exit");
        }
    }

    static void Send<T>(PointerEventData d, T? handler, Action<T> call, string what) where T : class
    {
        d.ClearUsed();
        EventRouting.Send(handler, call, what);
    }
}
