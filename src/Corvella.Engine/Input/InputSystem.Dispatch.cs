using System.Numerics;
using Corvella.Engine.Rendering;
using Corvella.Engine.Scene;

namespace Corvella.Engine.Input;

/// <summary>Routing of queued input: the dispatch gate, keys, text and the selected object.</summary>
public sealed partial class InputSystem
{
    // Each owner that switched dispatch off, with the one part of the graph it still lets the pointer reach.
    readonly Dictionary<object, Node?> blockers = new(ReferenceEqualityComparer.Instance);

    public InputActions Actions { get; } = new();

    /// <summary>False while any owner has switched dispatch off.</summary>
    public bool DispatchEnabled => blockers.Count == 0;

    /// <summary>The selected object: the last control pressed, which takes Enter as a submit.</summary>
    public object? Selected { get; private set; }

    /// <summary>The receiver of every key and all text while set (a text field being edited).</summary>
    public ITextInputReceiver? TextFocus { get; private set; }

    /// <summary>The top-most raycast target under a canvas point.</summary>
    public Graphic? Raycast(Vector2 canvasPoint) => Raycaster.Raycast(canvasPoint);

    /// <summary>
    /// Switches dispatch off while any owner wants it off. Presses and drags in progress are then ended at once,
    /// with their up and end-of-drag events, so that nothing stays held.
    /// </summary>
    public void SetDispatchEnabled(object owner, bool enabled) => SetDispatchEnabled(owner, enabled, null);

    /// <summary>
    /// As <see cref="SetDispatchEnabled(object, bool)"/>, but the pointer may still reach the graphics under
    /// <paramref name="stillReachable"/> (a loading screen's own buttons while the scene behind it is blocked).
    /// </summary>
    public void SetDispatchEnabled(object owner, bool enabled, Node? stillReachable)
    {
        var was = DispatchEnabled;
        if (enabled) blockers.Remove(owner);
        else blockers[owner] = stillReachable;
        if (was && !DispatchEnabled)
        {
            CancelAllPointers();
            Actions.ForgetHeld();
        }
    }

    /// <summary>Whether a pointer event at this point may be dispatched under the current blocks.</summary>
    bool PointerReaches(Vector2 canvasPoint)
    {
        if (DispatchEnabled) return true;
        var hit = Raycast(canvasPoint)?.Node;
        if (hit == null) return false;
        foreach (var reachable in blockers.Values)
            if (reachable == null || !IsWithin(hit, reachable)) return false;
        return true;
    }

    static bool IsWithin(Node node, Node ancestor)
    {
        for (var n = node; n != null; n = n.Parent)
            if (ReferenceEquals(n, ancestor)) return true;
        return false;
    }

    public void SetSelected(object? handler)
    {
        if (ReferenceEquals(handler, Selected)) return;
        var old = Selected;
        Selected = handler;
        if (old is IDeselectHandler d) EventRouting.Send(d, h => h.OnDeselect(), "deselect");
        if (handler is ISelectHandler s && ReferenceEquals(Selected, handler)) EventRouting.Send(s, h => h.OnSelect(), "select");
    }

    /// <summary>Gives the text focus to a receiver, or takes it away with null.</summary>
    public void SetTextFocus(ITextInputReceiver? receiver) => TextFocus = receiver;

    bool HasTextFocus => TextFocus != null && EventRouting.IsLive(TextFocus);

    /// <summary>A key went down in this step, whether or not anything took it.</summary>
    public bool AnyKeyDownThisFrame { get; private set; }

    readonly HashSet<Key> keysDownThisFrame = new();

    /// <summary>Whether <paramref name="key"/> went down in this step, whether or not anything took it.</summary>
    public bool KeyDownThisFrame(Key key) => keysDownThisFrame.Contains(key);

    partial void BeginStepCore()
    {
        AnyKeyDownThisFrame = false;
        keysDownThisFrame.Clear();
        Actions.BeginDispatch();
    }

    partial void EndStepCore() => Actions.EndDispatch(suppressed: HasTextFocus || !DispatchEnabled);

    partial void DispatchCore(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.PointerDown: PointerPressed(e.PointerId, e.Position); break;
            case InputKind.PointerMove: PointerMoved(e.PointerId, e.Position); break;
            case InputKind.PointerUp: PointerReleased(e.PointerId, e.Position); break;
            case InputKind.PointerCancel: PointerCancelled(e.PointerId); break;
            case InputKind.Wheel: Scrolled(e.Position, e.Delta); break;
            case InputKind.KeyDown:
                AnyKeyDownThisFrame = true;
                keysDownThisFrame.Add(e.Key);
                KeyPressed(e.Key);
                break;
            case InputKind.KeyUp: Actions.KeyUp(e.Key); break;
            case InputKind.Text:
                if (DispatchEnabled && HasTextFocus) TextFocus!.OnText(e.Text);
                break;
            case InputKind.Composition:
                if (DispatchEnabled && HasTextFocus) TextFocus!.OnComposition(e.Text, e.Cursor);
                break;
        }
    }

    void KeyPressed(Key key)
    {
        if (!DispatchEnabled) return;
        if (HasTextFocus)
        {
            TextFocus!.OnKey(key);
            return;
        }
        // Enter goes to the selected control when it takes a submit, and is then not also an action.
        if (key == Key.Enter && Selected is ISubmitHandler submit && EventRouting.IsLive(submit))
        {
            EventRouting.Send(submit, h => h.OnSubmit(), "submit");
            return;
        }
        Actions.KeyDown(key);
    }
}
