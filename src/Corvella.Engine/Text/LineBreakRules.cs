namespace Corvella.Engine.Text;

/// <summary>
/// Where a line may break: after the spaces of Latin text, and between any two CJK characters, except that
/// no line starts with closing punctuation and none ends with opening punctuation.
/// </summary>
internal static class LineBreakRules
{
    const string Closing = "，。、！？）」』…：；,.!?”’》〉】〕";
    const string Opening = "（「『“‘《〈【〔";

    public static bool CanBreakBetween(in TextElement before, in TextElement after)
    {
        if (after.IsSpace) return false;
        if (IsClosing(after) || IsOpening(before)) return false;
        return before.IsSpace || IsCjk(before) || IsCjk(after);
    }

    static bool IsClosing(in TextElement e) => e.Kind == TextElementKind.Letter && e.Value <= char.MaxValue && Closing.Contains((char)e.Value);

    static bool IsOpening(in TextElement e) => e.Kind == TextElementKind.Letter && e.Value <= char.MaxValue && Opening.Contains((char)e.Value);

    /// <summary>Characters set one per cell, which lines may break around; an inline picture counts as one.</summary>
    static bool IsCjk(in TextElement e) => e.IsSprite || e.Kind == TextElementKind.Letter && e.Value switch
    {
        >= 0x2E80 and <= 0x2FFF => true, // radicals
        >= 0x3000 and <= 0x30FF => true, // CJK punctuation, hiragana, katakana
        >= 0x31F0 and <= 0x31FF => true, // katakana extensions
        >= 0x3400 and <= 0x4DBF => true, // ideographs, extension A
        >= 0x4E00 and <= 0x9FFF => true, // ideographs
        >= 0xF900 and <= 0xFAFF => true, // compatibility ideographs
        >= 0xFF00 and <= 0xFFEF => true, // full-width forms
        >= 0x20000 and <= 0x3FFFF => true, // ideographs, later extensions
        _ => false,
    };
}
