using System.Numerics;
using SkiaSharp;

namespace Corvella.Engine.Controls;

/// <summary>The text field's caret, drawn by a graphic on a child of the text node while the field is focused.</summary>
public sealed partial class TextField
{
    public SKColor CaretColor { get; set; } = new(0x30, 0x2A, 0x40);

    /// <summary>
    /// The caret's rectangle in canvas units (y up, Top the lower edge) while the field is focused, for placing the
    /// input method's candidate window; empty otherwise.
    /// </summary>
    public SKRect CaretCanvasRect
    {
        get
        {
            if (!IsFocused || caret == null) return SKRect.Empty;
            var node = caret.Node;
            var r = node.Rect;
            var x = r.Left + caret.X(caret.CaretIndex);
            var half = caret.LineHeight / 2;
            var low = node.LocalToWorld(new Vector2(x, r.MidY - half));
            var high = node.LocalToWorld(new Vector2(x, r.MidY + half));
            return new SKRect(MathF.Min(low.X, high.X), MathF.Min(low.Y, high.Y), MathF.Max(low.X, high.X), MathF.Max(low.Y, high.Y));
        }
    }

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
