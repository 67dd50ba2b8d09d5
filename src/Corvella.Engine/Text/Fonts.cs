using System.Collections.Concurrent;
using SkiaSharp;

namespace Corvella.Engine.Text;

/// <summary>System typefaces per language, with a per-character fallback for glyphs the main face lacks.</summary>
public static class Fonts
{
    /// <summary>The character whose glyph picks the main face: every CJK face has it, and its shape differs by region.</summary>
    const int ProbeCharacter = '中';

    static readonly ConcurrentDictionary<(string Language, bool Bold), SKTypeface> faces = new();
    static readonly ConcurrentDictionary<(string Language, bool Bold, int Codepoint), SKTypeface> perCharacter = new();
    static readonly Lazy<bool> hasCjk = new(() => Covers(Regular("zh-Hans"), ProbeCharacter));

    public static SKTypeface Regular(string language) => Face(language, bold: false);

    public static SKTypeface Bold(string language) => Face(language, bold: true);

    /// <summary>True when a face covering 中 with simplified Chinese shapes is installed.</summary>
    public static bool HasCjk => hasCjk.Value;

    public static SKTypeface Face(string language, bool bold) =>
        faces.GetOrAdd((language, bold), static key =>
            Match(key.Language, key.Bold, ProbeCharacter) ?? Match(key.Language, key.Bold, 'A') ?? SKTypeface.Default);

    /// <summary>The face to draw one character with: the main face when it has the glyph, else whatever the system has.</summary>
    internal static SKTypeface ForCharacter(string language, bool bold, int codepoint) =>
        perCharacter.GetOrAdd((language, bold, codepoint), static key =>
        {
            var main = Face(key.Language, key.Bold);
            if (Covers(main, key.Codepoint)) return main;
            var found = Match(key.Language, key.Bold, key.Codepoint);
            return found != null && Covers(found, key.Codepoint) ? found : main;
        });

    /// <summary>True when the face has a real glyph (not the missing-glyph box) for the character.</summary>
    internal static bool Covers(SKTypeface face, int codepoint)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(codepoint);
    }

    static SKTypeface? Match(string language, bool bold, int codepoint) =>
        SKFontManager.Default.MatchCharacter(null, bold ? SKFontStyle.Bold : SKFontStyle.Normal,
            [SystemTag(language)], codepoint);

    /// <summary>
    /// The language as the system font matcher understands it: it knows region tags, not script tags, so
    /// "zh-Hans" alone would get Japanese shapes. Only one tag is passed, since a list also falls back to them.
    /// </summary>
    internal static string SystemTag(string language) => language.ToLowerInvariant() switch
    {
        "zh-hans" or "zh" => "zh-CN",
        "zh-hant" => "zh-TW",
        _ => language,
    };
}
