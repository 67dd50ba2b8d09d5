using System.Numerics;

namespace Corvella.Engine.Input;

/// <summary>Input as the hosts report it, queued and dispatched at the start of the next step.</summary>
public sealed partial class InputSystem
{
    readonly Queue<InputEvent> queue = new();

    /// <summary>Queues a pointer press at a canvas position (720 x 1440, y up).</summary>
    public void PointerDown(int pointerId, Vector2 position) => queue.Enqueue(new InputEvent(InputKind.PointerDown, pointerId, position));

    public void PointerMove(int pointerId, Vector2 position) => queue.Enqueue(new InputEvent(InputKind.PointerMove, pointerId, position));

    public void PointerUp(int pointerId, Vector2 position) => queue.Enqueue(new InputEvent(InputKind.PointerUp, pointerId, position));

    /// <summary>The pointer left the window, or the window lost focus: a press in progress is cancelled where it is.</summary>
    public void PointerCancel(int pointerId) => queue.Enqueue(new InputEvent(InputKind.PointerCancel, pointerId, default));

    /// <summary>Wheel movement in canvas units (positive scrolls content up or left).</summary>
    public void Wheel(Vector2 position, Vector2 delta) => queue.Enqueue(new InputEvent(InputKind.Wheel, 0, position) { Delta = delta });

    public void KeyDown(Key key) => queue.Enqueue(new InputEvent(InputKind.KeyDown, 0, default) { Key = key });

    public void KeyUp(Key key) => queue.Enqueue(new InputEvent(InputKind.KeyUp, 0, default) { Key = key });

    /// <summary>Committed text from the keyboard or the input method.</summary>
    public void TextInput(string text) => queue.Enqueue(new InputEvent(InputKind.Text, 0, default) { Text = text });

    /// <summary>The input method's composition in progress (empty when it ends).</summary>
    public void TextComposition(string text, int cursor) =>
        queue.Enqueue(new InputEvent(InputKind.Composition, 0, default) { Text = text, Cursor = cursor });

    internal void Process()
    {
        BeginStep();
        while (queue.Count > 0) Dispatch(queue.Dequeue());
        EndStep();
    }

    partial void BeginStepCore();

    partial void DispatchCore(InputEvent e);

    partial void EndStepCore();

    void BeginStep() => BeginStepCore();

    void EndStep() => EndStepCore();

    void Dispatch(InputEvent e) => DispatchCore(e);
}
