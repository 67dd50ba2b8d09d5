/*
 * Turns keys and typed text into edits of the field. Text changes go through Edit and plain caret
 * moves through MoveCaret, and both redraw with Refresh. A composition stays outside the text
 * until OnText commits it, and while it is non-empty OnKey ignores keys.
 */
using Corvella.Engine.Input;

namespace Corvella.Engine.Controls;

/// <summary>The text field's keys and typed text.</summary>
public sealed partial class TextField
{
    public void OnKey(Key key)
    {
        // While the input method composes, its own keys edit the composition, not the text.
        if (Composition.Length > 0) return;
        switch (key)
        {
            case Key.Backspace:
                if (CaretPosition == 0) return;
                var from = TextEditing.Previous(text, CaretPosition);
                // With "abc", caret 2 and a previous position of 1, this leaves "ac" and caret 1.
                Edit(text.Remove(from, CaretPosition - from), from);
                break;
            case Key.Delete:
                if (CaretPosition >= text.Length) return;
                Edit(text.Remove(CaretPosition, TextEditing.Next(text, CaretPosition) - CaretPosition), CaretPosition);
                break;
            case Key.Left: MoveCaret(TextEditing.Previous(text, CaretPosition)); break;
            case Key.Right: MoveCaret(TextEditing.Next(text, CaretPosition)); break;
            case Key.Home: MoveCaret(0); break;
            case Key.End: MoveCaret(text.Length); break;
            case Key.Enter:
                // Submit listeners run while the field still has focus, so before OnEndEdit.
                OnSubmit.Invoke(text);
                DeactivateField();
                break;
            case Key.Escape: DeactivateField(); break;
        }
    }

    public void OnText(string typed)
    {
        // Cleared first, or the Refresh in Edit would still draw the composition beside the
        // committed text.
        Composition = "";
        var (next, caret) = TextEditing.Insert(text, CaretPosition, typed, ContentType, CharacterLimit);
        Edit(next, caret);
    }

    public void OnComposition(string composing, int cursor)
    {
        Composition = composing;
        CompositionCursor = Math.Clamp(cursor, 0, composing.Length);
        Refresh();
    }

    void Edit(string next, int caret)
    {
        var changed = next != text;
        text = next;
        CaretPosition = Math.Clamp(caret, 0, text.Length);
        Refresh();
        // Raised last, so listeners read the new text and caret; an edit that changes nothing
        // stays silent.
        if (changed) OnValueChanged.Invoke(text);
    }

    void MoveCaret(int position)
    {
        CaretPosition = position;
        Refresh();
    }
}
