namespace Corvella.Game.Core;

/// <summary>The translation lookup: simplified Chinese is the key of every text.</summary>
public static class StringExtension
{
    /// <summary>The current language's text for a simplified-Chinese key; the key itself until a table is loaded.</summary>
    public static string Translate(this string key) => TranslationLookup?.Invoke(key) ?? key;

    /// <summary>Set by the translation service once the language's table is built.</summary>
    internal static Func<string, string?>? TranslationLookup { get; set; }
}
