using Corvella.Engine;
using Corvella.Engine.Scene.Xml;
using Corvella.Engine.Text;
using Corvella.Game.Data;

namespace Corvella.Game.Core;

/// <summary>The table of the current language, from the translation sheet; simplified Chinese texts are its keys.</summary>
public static class TranslatorManager
{
    public const string TRANSLATION_NOT_FOUND = "Translation Not Found";

    static Dictionary<string, string>? targetDict;
    static LanguageSupported lang = LanguageSupported.NotSet;

    public static LanguageSupported Language => lang;

    /// <summary>Rebuilds the table for a language; nothing happens when it is the one already built.</summary>
    public static void Reset(LanguageSupported language)
    {
        Label.DefaultLanguage = GlyphLanguage(language);
        if (language == lang) return;
        lang = language;
        var table = new Dictionary<string, string>();
        var errors = new List<ContentException>();
        foreach (var row in GlobalDB.ReadTranslations(errors))
        {
            if (string.IsNullOrEmpty(row.key) || row.key.StartsWith("##", StringComparison.Ordinal)) continue;
            string? text = language switch
            {
                LanguageSupported.EN => row.en,
                LanguageSupported.JP => row.jp,
                LanguageSupported.ZHTW => row.zhtw,
                _ => null,
            };
            if (text == null) continue;
            table.TryAdd(Unescape(row.key), Unescape(text));
        }
        targetDict = table;
        Log.Info("Translation Loaded");
    }

    /// <summary>The key itself when there is no table or the key is not in it.</summary>
    public static string Translate(string key) => TryTranslate(key, out var text) ? text : key;

    public static bool TryTranslate(string key, out string text)
    {
        if (targetDict != null && targetDict.TryGetValue(key, out var found))
        {
            text = found;
            return true;
        }
        text = key;
        return false;
    }

    /// <summary>
    /// The glyph shapes a language's labels use. Spanish shows the simplified-Chinese source texts, so it takes
    /// their shapes.
    /// </summary>
    public static string GlyphLanguage(LanguageSupported language) => language switch
    {
        LanguageSupported.ZHTW => "zh-Hant",
        LanguageSupported.JP => "ja",
        LanguageSupported.EN => "en",
        _ => "zh-Hans",
    };

    /// <summary>The language of a system locale on a first start.</summary>
    public static LanguageSupported FromSystemLanguage(string tag)
    {
        var parts = tag.Replace('_', '-').Split('-');
        var primary = parts[0].ToLowerInvariant();
        if (primary == "ja") return LanguageSupported.JP;
        if (primary != "zh") return LanguageSupported.EN;
        var rest = parts.Skip(1).Select(p => p.ToUpperInvariant()).ToArray();
        if (rest.Contains("HANS") || rest.Contains("CN") || rest.Contains("SG")) return LanguageSupported.ZHCN;
        // Traditional script or region, and Chinese with no script or region at all.
        return LanguageSupported.ZHTW;
    }

    static string Unescape(string s) => s.Replace("\\n", "\n", StringComparison.Ordinal);

    internal static void ResetStatics()
    {
        targetDict = null;
        lang = LanguageSupported.NotSet;
        Label.DefaultLanguage = GlyphLanguage(LanguageSupported.ZHCN);
    }
}
