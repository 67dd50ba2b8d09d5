/*
 * Checks which font face the text code picks for a language, a weight or a single character. The
 * results depend on the fonts installed on the machine that runs the tests.
 */
using Corvella.Engine.Text;
using SkiaSharp;

namespace Corvella.Engine.Tests.Text;

public class FontsTests
{
    [Fact]
    public void A_cjk_face_is_installed() => Assert.True(Fonts.HasCjk);

    /// <summary>骨 is drawn differently in simplified Chinese, traditional Chinese and Japanese.</summary>
    [Fact]
    public void Each_language_gets_its_own_glyph_shapes()
    {
        var outlines = new[] { "zh-Hans", "zh-Hant", "ja" }.Select(lang => Outline(Fonts.Regular(lang), '骨')).ToArray();
        Assert.Equal(3, outlines.Distinct().Count());
    }

    [Fact]
    public void Bold_is_a_heavier_face()
    {
        Assert.True(Fonts.Bold("zh-Hans").FontStyle.Weight > Fonts.Regular("zh-Hans").FontStyle.Weight);
    }

    [Theory]
    [InlineData(0x4E2D)] // 中
    [InlineData(0x2605)] // ★
    [InlineData(0x266A)] // ♪
    [InlineData(0x00D7)] // ×
    public void Common_symbols_have_a_glyph(int codepoint) =>
        Assert.True(Fonts.Covers(Fonts.ForCharacter("zh-Hans", false, codepoint), codepoint));

    [Fact]
    public void Characters_the_main_face_lacks_come_from_another_face()
    {
        // This code point lies above 0xFFFF and does not fit in one char, hence the int. The
        // expectation comes from the system's own match: without a face that has the glyph both
        // sides are false, and ForCharacter must still return a usable face.
        const int grinning = 0x1F600;
        Assert.False(Fonts.Covers(Fonts.Regular("zh-Hans"), grinning));
        var other = Fonts.ForCharacter("zh-Hans", false, grinning);
        var systemHasOne = SKFontManager.Default.MatchCharacter(grinning) is { } any && Fonts.Covers(any, grinning);
        Assert.Equal(systemHasOne, Fonts.Covers(other, grinning));
    }

    /// <summary>
    /// The outline as path text makes shapes comparable as strings; the fixed size keeps scale out
    /// of the comparison.
    /// </summary>
    static string Outline(SKTypeface face, char c)
    {
        using var font = new SKFont(face, 100);
        using var path = font.GetGlyphPath(font.GetGlyph(c));
        return path.ToSvgPathData();
    }
}
