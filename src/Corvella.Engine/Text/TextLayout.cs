using SkiaSharp;

namespace Corvella.Engine.Text;

/// <summary>What a layout is made for: the label's settings and the width to fill.</summary>
internal readonly record struct LayoutSettings(
    float FontSize, float Shrink, string Language, bool Bold, float LineSpacing, float WrapWidth, float BoxWidth,
    HorizontalAlignment Align, float CharacterSpacing = 0);

/// <summary>One set line: elements [First, End) of the parsed text; y measured down from the block's top.</summary>
internal readonly record struct TextLine(int First, int End, float Top, float Ascent, float Descent, float Width, float OffsetX)
{
    public float Baseline => Top + Ascent;

    public float Bottom => Top + Ascent + Descent;
}

/// <summary>
/// The whole text set into lines, every letter placed, whether or not it is revealed yet, so that the
/// typewriter never moves what is already shown.
/// </summary>
internal sealed class TextLayout : IDisposable
{
    /// <summary>Widths are sums of floats; this keeps a line that fits exactly from wrapping.</summary>
    const float FitTolerance = 0.01f;

    readonly Dictionary<(SKTypeface Face, float Size, bool Embolden), SKFont> fonts = new();

    TextLayout(ParsedText text, LayoutSettings settings)
    {
        Text = text;
        Settings = settings;
        var count = text.Elements.Count;
        X = new float[count];
        Advances = new float[count];
        Sizes = new float[count];
        LetterFonts = new SKFont?[count];
        LineOf = new int[count];
    }

    public ParsedText Text { get; }

    public LayoutSettings Settings { get; }

    /// <summary>Left edge of each element within its line (before the line's alignment offset).</summary>
    public float[] X { get; }

    public float[] Advances { get; }

    public float[] Sizes { get; }

    /// <summary>The font each letter is drawn with; null for pictures and breaks.</summary>
    public SKFont?[] LetterFonts { get; }

    public int[] LineOf { get; }

    public IReadOnlyList<TextLine> Lines { get; private set; } = [];

    /// <summary>The widest line, without its trailing spaces.</summary>
    public float Width { get; private set; }

    public float Height { get; private set; }

    public static TextLayout Build(ParsedText text, LayoutSettings settings)
    {
        Resources.WorkCounters.CountTextLayout();
        var layout = new TextLayout(text, settings);
        layout.Measure();
        layout.SetLines(layout.BreakLines());
        return layout;
    }

    /// <summary>The line box of the main face at a size: from the top of its ascent to the bottom of its descent.</summary>
    public (float Ascent, float Descent) LineBox(float size)
    {
        var metrics = Font(Fonts.Face(Settings.Language, Settings.Bold), size, false).Metrics;
        return (-metrics.Ascent, metrics.Descent);
    }

    void Measure()
    {
        var elements = Text.Elements;
        for (var i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            var size = e.Style.ResolveSize(Settings.FontSize, Settings.Shrink);
            Sizes[i] = size;
            if (e.Kind == TextElementKind.Sprite)
            {
                var (ascent, descent) = LineBox(size);
                Advances[i] = ascent + descent;
            }
            else if (e.Kind == TextElementKind.Letter)
            {
                var bold = Settings.Bold || e.Style.Bold;
                var face = Fonts.ForCharacter(Settings.Language, bold, e.Value);
                var font = Font(face, size, bold && face.FontStyle.Weight < (int)SKFontStyleWeight.SemiBold);
                LetterFonts[i] = font;
                Advances[i] = font.MeasureText(e.Letter) + Settings.CharacterSpacing;
            }
        }
    }

    SKFont Font(SKTypeface face, float size, bool embolden)
    {
        if (fonts.TryGetValue((face, size, embolden), out var font)) return font;
        font = new SKFont(face, size) { Embolden = embolden, Subpixel = true, Edging = SKFontEdging.Antialias };
        fonts[(face, size, embolden)] = font;
        return font;
    }

    /// <summary>Splits at hard breaks, then fills each paragraph's lines greedily.</summary>
    List<(int First, int End)> BreakLines()
    {
        var lines = new List<(int, int)>();
        var elements = Text.Elements;
        if (elements.Count == 0) return lines;
        for (var first = 0; ;)
        {
            var end = first;
            while (end < elements.Count && !elements[end].IsBreak) end++;
            WrapParagraph(first, end, lines);
            if (end >= elements.Count) return lines;
            first = end + 1;
        }
    }

    void WrapParagraph(int first, int end, List<(int, int)> lines)
    {
        var elements = Text.Elements;
        var start = first;
        while (true)
        {
            var breakAt = end;
            var lastChance = -1;
            var x = 0f;
            for (var i = start; i < end; i++)
            {
                if (i > start && LineBreakRules.CanBreakBetween(elements[i - 1], elements[i])) lastChance = i;
                // Spaces may hang past the edge; anything else that does not fit starts a new line.
                if (i > start && !elements[i].IsSpace && x + Advances[i] > Settings.WrapWidth + FitTolerance)
                {
                    breakAt = lastChance > start ? lastChance : i;
                    break;
                }
                x += Advances[i];
            }
            lines.Add((start, breakAt));
            if (breakAt >= end) return;
            start = breakAt;
        }
    }

    void SetLines(List<(int First, int End)> ranges)
    {
        var elements = Text.Elements;
        var lines = new List<TextLine>(ranges.Count);
        var top = 0f;
        for (var n = 0; n < ranges.Count; n++)
        {
            var (first, end) = ranges[n];
            // A paragraph's tags (alignment, line height) are those in force at its start.
            var style = elements[Math.Min(first, elements.Count - 1)].Style;
            var (ascent, descent) = LineBox(style.ResolveSize(Settings.FontSize, Settings.Shrink));
            if (first < end) ascent = descent = 0;
            var x = 0f;
            var width = 0f;
            for (var i = first; i < end; i++)
            {
                X[i] = x;
                LineOf[i] = n;
                x += Advances[i];
                if (!elements[i].IsSpace) width = x;
                var (a, d) = LineBox(Sizes[i]);
                ascent = Math.Max(ascent, a);
                descent = Math.Max(descent, d);
            }
            if (end < elements.Count) LineOf[end] = n;
            var share = (style.Align ?? Settings.Align).HorizontalShare();
            lines.Add(new TextLine(first, end, top, ascent, descent, width, (Settings.BoxWidth - width) * share));
            Width = Math.Max(Width, width);
            Height = top + ascent + descent;
            top += (ascent + descent) * Settings.LineSpacing * style.LineHeight;
        }
        Lines = lines;
    }

    /// <summary>
    /// Letter <paramref name="i"/> shaped once into a text blob at the origin. Drawing a string shapes it anew and
    /// leaves a blob behind on every call, which every frame of a label on screen would pay for.
    /// </summary>
    public SKTextBlob? LetterBlob(int i)
    {
        blobs ??= new SKTextBlob?[X.Length];
        return blobs[i] ??= SKTextBlob.Create(Text.Elements[i].Letter, LetterFonts[i]!);
    }

    SKTextBlob?[]? blobs;

    public void Dispose()
    {
        foreach (var font in fonts.Values) font.Dispose();
        fonts.Clear();
        if (blobs != null)
            foreach (var blob in blobs) blob?.Dispose();
        blobs = null;
    }
}
