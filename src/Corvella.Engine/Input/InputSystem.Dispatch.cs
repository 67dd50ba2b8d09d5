using System.Numerics;
using Corvella.Engine.Rendering;

namespace Corvella.Engine.Input;

/// <summary>Routing of queued input: the dispatch gate, keys, text and the selected object.</summary>
public sealed partial class InputSystem
{
    readonly HashSet<object> blockers = new(ReferenceEqualityComparer.Instance);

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
    public void SetDispatchEnabled(object owner, bool enabled)
    {
        var was = DispatchEnabled;
        if (enabled) blockers.Remove(owner);
        else blockers.Add(owner);
        if (was && !DispatchEnabled)
        {
            CancelAllPointers();
            Actions.ForgetHeld();
        }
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

    partial void BeginStepCore() => Actions.BeginDispatch();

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
            case InputKind.KeyDown: KeyPressed(e.Key); break;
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
