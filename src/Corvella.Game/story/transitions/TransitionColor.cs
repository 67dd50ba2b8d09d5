using System.Globalization;
using SkiaSharp;

namespace Corvella.Game.Story.Transitions;

/// <summary>The colour words and codes that transition scripts write.</summary>
public static class TransitionColor
{
    public static readonly SKColor Black = new(0, 0, 0, 255);
    public static readonly SKColor White = new(255, 255, 255, 255);
    public static readonly SKColor Red = new(255, 0, 0, 255);

    /// <summary>
    /// "black" and "red" as named (lower case only), "#" with 3, 4, 6 or 8 hex digits (alpha last); anything
    /// else, a code that does not read included, is opaque white.
    /// </summary>
    public static SKColor Parse(string? text)
    {
        if (text == "black") return Black;
        if (text == "red") return Red;
        if (text != null && text.StartsWith('#') && TryParseHtml(text.AsSpan(1), out var c)) return c;
        return White;
    }

    /// <summary>Red, green and blue from a "#" code of 3 or 6 digits, opaque; a code that does not read gives white.</summary>
    public static SKColor hex2rgb(string hex)
    {
        var digits = hex.StartsWith('#') ? hex[1..] : hex;
        if (digits.Length == 3) digits = string.Concat(digits.Select(d => new string(d, 2)));
        return digits.Length == 6 && TryParseHtml(digits, out var c) ? c.WithAlpha(255) : White;
    }

    static bool TryParseHtml(ReadOnlySpan<char> digits, out SKColor color)
    {
        color = White;
        if (digits.Length is not (3 or 4 or 6 or 8)) return false;
        var wide = digits.Length >= 6;
        var step = wide ? 2 : 1;
        Span<byte> parts = stackalloc byte[4] { 0, 0, 0, 255 };
        for (var i = 0; i * step < digits.Length; i++)
        {
            if (!byte.TryParse(digits.Slice(i * step, step), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
                return false;
            // A short code's digit stands for itself twice: "f" is "ff".
            parts[i] = wide ? v : (byte)(v * 17);
        }
        color = new SKColor(parts[0], parts[1], parts[2], parts[3]);
        return true;
    }
}
