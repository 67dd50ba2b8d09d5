/*
 * Turns tagged text into a flat list of elements, each carrying the whole style in force where it
 * stands. Parse runs one parser over one string; Read walks it once, offering each bracketed body
 * to TryApplyTag and adding the rest as letters and breaks. A tag only changes the current style,
 * so it affects nothing already added, and a span left open runs to the end of the text. Each tag
 * name has its own stack of earlier styles, from which TryClose takes back one part.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Corvella.Engine.Text;

/// <summary>
/// Reads a label's text with its tags. Tag names are case-insensitive; a tag that is unknown or malformed is
/// kept as literal text so that the mistake shows, and a closing tag with nothing open is dropped.
/// </summary>
internal sealed class TagParser
{
    /// <summary>Tags that open a span and are closed by their name.</summary>
    static readonly string[] SpanTags = ["color", "size", "align", "line-height", "b", "gradient", "link", "bounce", "rainb"];

    readonly List<TextElement> elements = new();
    readonly Dictionary<string, Stack<TextStyle>> opened = new();
    TextStyle style = TextStyle.Plain;
    /// <summary>
    /// Index for the next letter or picture; breaks don't advance it, so indices stay consecutive
    /// and match the lookup that ParsedText builds.
    /// </summary>
    int characters;
    int firstAnimated = -1;

    public static ParsedText Parse(string text)
    {
        var parser = new TagParser();
        parser.Read(text);
        return new ParsedText(parser.elements, parser.firstAnimated);
    }

    void Read(string text)
    {
        for (var i = 0; i < text.Length;)
        {
            var c = text[i];
            if (c == '<')
            {
                // A missing '>' gives -1 and fails the test below. On any failure only the '<'
                // becomes a letter and reading resumes right after it, so in "<<b>" the first '<'
                // shows and the bold tag still applies.
                var end = text.IndexOf('>', i + 1);
                if (end > i && TryApplyTag(text.AsSpan(i + 1, end - i - 1)))
                {
                    i = end + 1;
                    continue;
                }
            }
            // A carriage return adds nothing, so "\r\n" makes one break.
            if (c == '\n') Add(TextElementKind.Break, 0);
            // A stray half of a surrogate pair shows as the replacement mark instead of failing the whole text.
            else if (c != '\r') Add(TextElementKind.Letter, Rune.TryGetRuneAt(text, i, out var r) ? r.Value : Rune.ReplacementChar.Value);
            i += char.IsSurrogatePair(text, i) ? 2 : 1;
        }
    }

    void Add(TextElementKind kind, int value)
    {
        if (kind == TextElementKind.Break)
        {
            elements.Add(new TextElement(kind, value, style, -1));
            return;
        }
        // Spaces and pictures inside an animated span count here too. This must run before the
        // index advances on the next line.
        if (style.IsAnimated && firstAnimated < 0) firstAnimated = characters;
        elements.Add(new TextElement(kind, value, style, characters++));
    }

    /// <summary>Applies one tag's body (between the angle brackets); false when it is not a tag we know.</summary>
    bool TryApplyTag(ReadOnlySpan<char> body)
    {
        if (body.Length > 0 && body[0] == '/') return TryClose(body[1..].ToString().ToLowerInvariant());

        // Only the first '=' splits: "link=a=b" has the value "a=b". Without one the value is
        // null, which is distinct from empty, so "b=" matches no tag.
        var eq = body.IndexOf('=');
        var name = (eq < 0 ? body : body[..eq]).ToString().ToLowerInvariant();
        var value = eq < 0 ? null : body[(eq + 1)..].ToString();
        switch (name, value)
        {
            case ("br", null):
                Add(TextElementKind.Break, 0);
                return true;
            case ("sprite", not null):
                // Digits only: a sign, a space or an overflowing number leaves the tag as literal
                // text.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var index)) return false;
                Add(TextElementKind.Sprite, index);
                return true;
        }
        TextStyle? next = (name, value) switch
        {
            ("b", null) => style with { Bold = true },
            ("bounce", null) => style with { Bounce = true },
            ("rainb", null) => style with { Rainbow = true },
            ("color", not null) => ParseColor(value) is { } color ? style with { Color = color } : null,
            ("size", not null) => ParseSize(value, style),
            ("align", not null) => ParseAlign(value) is { } align ? style with { Align = align } : null,
            ("line-height", not null) => ParsePercent(value) is { } lh ? style with { LineHeight = lh } : null,
            ("gradient", not null) => LabelGradients.TryGet(value, out var g) ? style with { Gradient = g } : null,
            ("link", not null) when value.Length > 0 => style with { Link = value },
            _ => null,
        };
        if (next is not { } applied) return false;
        if (!opened.TryGetValue(name, out var stack)) opened[name] = stack = new Stack<TextStyle>();
        // The style is saved before it is replaced; closing needs the values from before this tag.
        stack.Push(style);
        style = applied;
        return true;
    }

    /// <summary>Restores only the closed tag's part of the style, so that overlapping spans end independently.</summary>
    bool TryClose(string name)
    {
        // A closing br or sprite is swallowed, since neither opens a span; other unknown names
        // stay visible.
        if (!SpanTags.Contains(name)) return name is "br" or "sprite";
        if (!opened.TryGetValue(name, out var stack) || stack.Count == 0) return true;
        var before = stack.Pop();
        // In "<color=#ff0000>a<b>b</color>c</b>", c loses the red but stays bold. Size restores
        // two fields because an absolute size sets both.
        style = name switch
        {
            "color" => style with { Color = before.Color },
            "size" => style with { Size = before.Size, SizeFactor = before.SizeFactor },
            "align" => style with { Align = before.Align },
            "line-height" => style with { LineHeight = before.LineHeight },
            "b" => style with { Bold = before.Bold },
            "gradient" => style with { Gradient = before.Gradient },
            "link" => style with { Link = before.Link },
            "bounce" => style with { Bounce = before.Bounce },
            _ => style with { Rainbow = before.Rainbow },
        };
        return true;
    }

    static SKColor? ParseColor(string value)
    {
        if (value.Length is not (7 or 9) || value[0] != '#') return null;
        if (!uint.TryParse(value.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var hex))
            return null;
        // SKColor takes alpha in the top byte, while the tag has it last: #11223380 becomes
        // 0x80112233. Six digits mean opaque.
        return value.Length == 7 ? new SKColor(hex | 0xff000000) : new SKColor((hex >> 8) | (hex << 24));
    }

    static TextStyle? ParseSize(string value, TextStyle style)
    {
        // Percentages compound: 50% inside 50% gives a factor of 0.25. An absolute size resets the
        // factor to 1, so outer percentages stop applying.
        if (ParsePercent(value) is { } factor) return style with { SizeFactor = style.SizeFactor * factor };
        if (!TryParsePositive(value, out var size)) return null;
        return style with { Size = size, SizeFactor = 1 };
    }

    static float? ParsePercent(string value) =>
        value.EndsWith('%') && TryParsePositive(value[..^1], out var percent) ? percent / 100 : null;

    /// <summary>
    /// Zero, signs, exponents and surrounding spaces are refused; the invariant culture keeps '.'
    /// as the decimal point on every system.
    /// </summary>
    static bool TryParsePositive(string value, out float number) =>
        float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out number) && number > 0;

    static HorizontalAlignment? ParseAlign(string value) => value.ToLowerInvariant() switch
    {
        "left" => HorizontalAlignment.Left,
        "center" => HorizontalAlignment.Center,
        "right" => HorizontalAlignment.Right,
        _ => null,
    };
}
