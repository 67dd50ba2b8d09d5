using SkiaSharp;

namespace Corvella.Engine.Controls;

/// <summary>The text field's caret, drawn by a graphic on a child of the text node while the field is focused.</summary>
public sealed partial class TextField
{
    public SKColor CaretColor { get; set; } = new(0x30, 0x2A, 0x40);

    void UpdateCaret()
    {
        var focused = IsFocused;
        if (caret == null)
        {
            if (!focused) return;
            var host = textNode ?? Node;
            var node = host.AddChild("Caret");
            node.Stretch();
            caret = node.AddComponent<TextCaret>();
            caret.RaycastTarget = false;
            caret.Field = this;
        }
        caret.Enabled = focused;
        caret.Restart();
    }
}
