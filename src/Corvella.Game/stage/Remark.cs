using Corvella.Game.Core;

namespace Corvella.Game.Stage;

/// <summary>A remark of the player character: a narration portrait and a text key, with a number put in after translation.</summary>
public readonly record struct Remark(string Portrait, string Text, int? Count = null)
{
    public const string Thinking = "思考", Proud = "得意", Failed = "失败";

    /// <summary>The text in the current language, with the number in place of {0}.</summary>
    public string Translated()
    {
        var text = Text.Translate();
        return Count is { } n ? text.Replace("{0}", n.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal) : text;
    }
}
