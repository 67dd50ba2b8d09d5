namespace Corvella.Game.Ui.Localisation;

/// <summary>A text kept as written: plain-text mode, where translating gives it back unchanged.</summary>
public sealed class TranslatedString(string content)
{
    public string content = content;

    public string Value { get => content; set => content = value; }

    public string OriginalValue => content;

    public static string Translate(string content) => content;

    public static bool IsPlantTextMode() => true;

    public TranslatedString Clone() => (TranslatedString)MemberwiseClone();
}
