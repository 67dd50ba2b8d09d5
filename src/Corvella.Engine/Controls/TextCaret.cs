using Corvella.Engine.Rendering;
using SkiaSharp;

namespace Corvella.Engine.Controls;

/// <summary>Draws a blinking caret and the underline of the composition in progress.</summary>
sealed class TextCaret : Graphic
{
    const float BlinkSeconds = 0.5f;
    const float LineHeightPerFontSize = 1.25f;
    const float CaretWidth = 2;
    const float UnderlineWidth = 2;

    double since;
    int shownPhase;

    internal TextField? Field { get; set; }

    /// <summary>Shows the caret at once: after each edit it is visible before it blinks.</summary>
    public void Restart()
    {
        since = Time.UnscaledNow;
        shownPhase = 0;
        Runtime.Invalidate();
    }

    int Phase => (int)((Time.UnscaledNow - since) / BlinkSeconds) % 2;

    protected override void OnUpdate()
    {
        var phase = Phase;
        if (phase == shownPhase) return;
        shownPhase = phase;
        Runtime.Invalidate();
    }

    /// <summary>The height of the caret, from the display when it knows its line height.</summary>
    internal float LineHeight => Layout?.LineHeight ?? (Field?.FontSize ?? 0) * LineHeightPerFontSize;

    ITextCaretLayout? Layout => Field?.TextNode?.GetComponent<ITextCaretLayout>();

    /// <summary>The x of the boundary before a character of the displayed text, from the left edge.</summary>
    internal float X(int index)
    {
        if (Field is not { } field) return 0;
        var shown = field.DisplayedText;
        index = Math.Clamp(index, 0, shown.Length);
        return Layout?.CaretX(index) ?? Measure(shown[..index], field.FontSize);
    }

    /// <summary>Where the caret stands: after the input method's cursor while it composes.</summary>
    internal int CaretIndex => Field is not { } f ? 0 : f.CaretPosition + (f.Composition.Length > 0 ? f.CompositionCursor : 0);

    public override void Draw(DrawContext ctx)
    {
        if (Field is not { } field) return;
        var lineHeight = LineHeight;
        var top = (ctx.Size.Height - lineHeight) / 2;
        using var paint = new SKPaint { Color = ctx.Apply(field.CaretColor), IsAntialias = true };
        if (field.Composition.Length > 0)
        {
            var from = X(field.CaretPosition);
            var to = X(field.CaretPosition + field.Composition.Length);
            ctx.Canvas.DrawRect(new SKRect(from, top + lineHeight - UnderlineWidth, to, top + lineHeight), paint);
        }
        if (Phase != 0) return;
        var x = X(CaretIndex);
        ctx.Canvas.DrawRect(new SKRect(x - CaretWidth / 2, top, x + CaretWidth / 2, top + lineHeight), paint);
    }

    /// <summary>The width of a run of text, each character in a system font that has it.</summary>
    static float Measure(string s, float size)
    {
        var width = 0f;
        using var plain = new SKFont(SKTypeface.Default, size);
        for (var i = 0; i < s.Length; i += char.IsSurrogatePair(s, i) ? 2 : 1)
        {
            if (char.IsSurrogate(s[i]) && !char.IsSurrogatePair(s, i)) continue;
            var cp = char.ConvertToUtf32(s, i);
            var glyph = char.ConvertFromUtf32(cp);
            if (plain.ContainsGlyph(cp))
            {
                width += plain.MeasureText(glyph);
                continue;
            }
            using var fallback = new SKFont(SKFontManager.Default.MatchCharacter(cp) ?? SKTypeface.Default, size);
            width += fallback.MeasureText(glyph);
        }
        return width;
    }
}
