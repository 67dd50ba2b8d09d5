/*
 * Provides two components that tests attach to nodes to see which pointer events arrive, and in
 * what order. Both write "kind:node" entries to a list, and a test that gives the same list to
 * several nodes gets one sequence across them. Which interfaces a recorder implements matters,
 * since an event it has no handler for can go on to a parent.
 */
using Corvella.Engine.Input;
using Corvella.Engine.Scene;

namespace Corvella.Engine.Tests.Input;

/// <summary>Writes every pointer event it takes into a common log as "kind:node".</summary>
sealed class EventRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler
{
    /// <summary>
    /// Starts as a private list; a test has to assign its own to read the entries.
    /// </summary>
    public List<string> Log { get; set; } = new();

    /// <summary>
    /// Reads the node's name when the event arrives, so a later rename shows in the log.
    /// </summary>
    void Write(string kind) => Log.Add($"{kind}:{Node.Name}");

    public void OnPointerDown(PointerEventData e) => Write("down");

    public void OnPointerUp(PointerEventData e) => Write("up");

    public void OnPointerClick(PointerEventData e) => Write("click");

    public void OnPointerEnter(PointerEventData e) => Write("enter");

    public void OnPointerExit(PointerEventData e) => Write("exit");

    public void OnBeginDrag(PointerEventData e) => Write("begindrag");

    public void OnDrag(PointerEventData e) => Write("drag");

    public void OnEndDrag(PointerEventData e) => Write("enddrag");

    public void OnDrop(PointerEventData e) => Write("drop");

    public void OnScroll(PointerEventData e) => Write("scroll");
}

/// <summary>Takes only presses and clicks, so that drags bubble past it.</summary>
sealed class ClickRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// Uses the same entry format as EventRecorder, so both kinds can share a list.
    /// </summary>
    public List<string> Log { get; set; } = new();

    public void OnPointerDown(PointerEventData e) => Log.Add($"down:{Node.Name}");

    public void OnPointerUp(PointerEventData e) => Log.Add($"up:{Node.Name}");

    public void OnPointerClick(PointerEventData e) => Log.Add($"click:{Node.Name}");
}
