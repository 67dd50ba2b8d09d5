using SkiaSharp;

namespace Corvella.Desktop;

/// <summary>The story is written in Chinese: without a font for it every line would be empty boxes.</summary>
static class FontCheck
{
    const string PreferredFamily = "Noto Sans CJK SC";
    const char ProbeCharacter = '中';

    public static bool HasChineseFont()
    {
        // Without the language the match may pick Japanese glyph shapes, or none.
        using var face = SKFontManager.Default.MatchCharacter(PreferredFamily, SKFontStyle.Normal, ["zh-Hans"], ProbeCharacter);
        if (face == null) return false;
        using var font = new SKFont(face);
        return font.GetGlyph(ProbeCharacter) != 0;
    }
}
