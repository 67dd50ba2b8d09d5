/*
 * Draws one line of text with Skia and reports caret positions for it. CaretX and Draw use the
 * same typeface and size, and Draw starts at x = 0, so a measured caret lines up with the drawn
 * glyphs.
 */
using Corvella.Engine.Controls;
using Corvella.Engine.Rendering;
using SkiaSharp;

namespace Corvella.Engine.Tests.Controls;

/// <summary>A plain one-line text graphic for pictures of the controls, left-aligned and centred vertically.</summary>
sealed class SheetLabel : Graphic, ITextDisplay, ITextCaretLayout
{
    /// <summary>
    /// Asks for a face that has Japanese glyphs and falls back to the default when the system finds
    /// none.
    /// </summary>
    static readonly SKTypeface Face = SKFontManager.Default.MatchCharacter("Noto Sans CJK JP", new[] { "ja" }, 'あ')
        ?? SKTypeface.Default;

    string text = "";

    public string Text { get => text; set { text = value; Runtime.Invalidate(); } }

    public float FontSize { get; set; } = 30;

    public float LineHeight => FontSize * 1.3f;

    public float CaretX(int index)
    {
        using var font = new SKFont(Face, FontSize);
        // An index past the end gives the full text width.
        return font.MeasureText(text[..Math.Min(index, text.Length)]);
    }

    public override void Draw(DrawContext ctx)
    {
        using var font = new SKFont(Face, FontSize);
        using var paint = new SKPaint { Color = ctx.Apply(Color), IsAntialias = true };
        var metrics = font.Metrics;
        // Skia's ascent is negative. With height 60, ascent -28 and descent 8 the baseline is 30 +
        // 10 = 40, and the glyph box from 12 to 48 is centred on 30.
        var baseline = ctx.Size.Height / 2 - (metrics.Ascent + metrics.Descent) / 2;
        ctx.Canvas.DrawText(text, 0, baseline, SKTextAlign.Left, font, paint);
    }
}
