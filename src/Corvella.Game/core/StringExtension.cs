namespace Corvella.Game.Core;

/// <summary>The translation lookup: simplified Chinese is the key of every text.</summary>
public static class StringExtension
{
    /// <summary>The current language's text for a simplified-Chinese key; the key itself in simplified Chinese.</summary>
    public static string Translate(this string key) =>
        CurrentLanguage == LanguageSupported.ZHCN ? key : TranslatorManager.Translate(key);

    /// <summary>
    /// For long or formatted texts that the sheet knows by a short id: the key in simplified Chinese, else the id's
    /// translation — or the key when the id has none (Spanish has no column, and would show the bare id).
    /// </summary>
    public static string Translate(this string key, string replaceKey)
    {
        if (CurrentLanguage == LanguageSupported.ZHCN) return key;
        return TranslatorManager.TryTranslate(replaceKey, out var text) ? text : key;
    }

    static LanguageSupported CurrentLanguage => TmpData.Instance?.Language ?? LanguageSupported.NotSet;
}
