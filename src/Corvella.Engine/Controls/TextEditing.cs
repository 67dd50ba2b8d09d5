using System.Text;

namespace Corvella.Engine.Controls;

/// <summary>The pure rules of a one-line text field: what may be typed, and where the caret steps.</summary>
static class TextEditing
{
    /// <summary>
    /// Inserts <paramref name="typed"/> at <paramref name="caret"/>, keeping only accepted characters and stopping at
    /// the limit (0 is none). Returns the new text and caret.
    /// </summary>
    public static (string Text, int Caret) Insert(string text, int caret, string typed, ContentType type, int limit)
    {
        var sb = new StringBuilder(text);
        for (var i = 0; i < typed.Length; i++)
        {
            var pair = char.IsHighSurrogate(typed[i]) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]);
            var length = pair ? 2 : 1;
            var unit = typed.Substring(i, length);
            i += length - 1;
            if (!Accepts(sb, caret, unit, type)) continue;
            if (limit > 0 && sb.Length + length > limit) break;
            sb.Insert(caret, unit);
            caret += length;
        }
        return (sb.ToString(), caret);
    }

    static bool Accepts(StringBuilder text, int caret, string unit, ContentType type)
    {
        var c = unit[0];
        if (unit.Length == 1 && (char.IsControl(c) || char.IsSurrogate(c))) return false;
        return type switch
        {
            ContentType.IntegerNumber => caret == 0 && text.Length > 0 && text[0] == '-'
                ? false // nothing goes in front of the sign
                : char.IsAsciiDigit(c) || (c == '-' && caret == 0),
            ContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
            _ => true,
        };
    }

    /// <summary>The caret one character left, stepping over a surrogate pair as one.</summary>
    public static int Previous(string text, int caret)
    {
        if (caret <= 0) return 0;
        return caret >= 2 && char.IsLowSurrogate(text[caret - 1]) && char.IsHighSurrogate(text[caret - 2]) ? caret - 2 : caret - 1;
    }

    public static int Next(string text, int caret)
    {
        if (caret >= text.Length) return text.Length;
        return caret + 1 < text.Length && char.IsHighSurrogate(text[caret]) && char.IsLowSurrogate(text[caret + 1]) ? caret + 2 : caret + 1;
    }
}
