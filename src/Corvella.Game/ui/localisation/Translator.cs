using Corvella.Engine;
using Corvella.Game.Core;

namespace Corvella.Game.Ui.Localisation;

/// <summary>The simplest translator: a table of texts, empty until something fills it, that answers a key with itself.</summary>
public static class Translator
{
    public static Dictionary<string, string> TargetDict { get; } = new();

    public static LanguageSupported currentLanguage { get; private set; } = LanguageSupported.NotSet;

    public static void SetLanguageAndLoad(LanguageSupported language)
    {
        currentLanguage = language;
        TargetDict.Clear();
        Log.Info("Translation Loaded");
    }

    public static string Translate(string key) => TargetDict.TryGetValue(key, out var text) ? text : key;

    internal static void Reset()
    {
        TargetDict.Clear();
        currentLanguage = LanguageSupported.NotSet;
    }
}
