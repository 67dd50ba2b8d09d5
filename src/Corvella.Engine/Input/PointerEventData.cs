using System.Numerics;
using Corvella.Engine.Rendering;
using Corvella.Engine.Scene;

namespace Corvella.Engine.Input;

/// <summary>One pointer's state as its handlers see it; positions are canvas units, y up.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    public int PointerId { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The node of the handler that took the press, until the release (or until a drag takes over).</summary>
    public Node? PressNode { get; internal set; }

    /// <summary>The node of the handler being dragged, or that would take a drag.</summary>
    public Node? DragNode { get; internal set; }

    /// <summary>The node whose graphic is under the pointer.</summary>
    public Node? HoverNode { get; internal set; }

    /// <summary>The graphic under the pointer at the last event.</summary>
    public Graphic? Hit { get; internal set; }

    public bool IsDragging { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>1 for a single click, 2 for a double click on the same handler, and so on.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Wheel movement in canvas units (positive scrolls content up or left).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void ClearUsed() => Used = false;
}
