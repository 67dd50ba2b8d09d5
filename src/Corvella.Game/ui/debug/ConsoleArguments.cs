using System.Globalization;
using System.Text;

namespace Corvella.Game.Ui.Debug;

/// <summary>Splits a console line into words and turns the words into a method's arguments by their types.</summary>
public static class ConsoleArguments
{
    /// <summary>The words of a line: split at white space, with "double quotes" keeping spaces inside one word.</summary>
    public static List<string> Split(string line)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        bool quoted = false, any = false;
        foreach (var c in line)
        {
            if (c == '"')
            {
                quoted = !quoted;
                any = true;
            }
            else if (char.IsWhiteSpace(c) && !quoted)
            {
                if (any) words.Add(word.ToString());
                word.Clear();
                any = false;
            }
            else
            {
                word.Append(c);
                any = true;
            }
        }
        if (any) words.Add(word.ToString());
        return words;
    }

    /// <summary>
    /// The values for <paramref name="types"/> from <paramref name="words"/>, or the reason they can't be had:
    /// a wrong count or a word that is not of its parameter's type.
    /// </summary>
    public static bool TryConvert(IReadOnlyList<string> words, IReadOnlyList<(Type Type, string Name)> types,
        out object?[] values, out string? problem)
    {
        values = new object?[types.Count];
        problem = null;
        if (words.Count != types.Count)
        {
            problem = $"takes {types.Count} argument{(types.Count == 1 ? "" : "s")}, got {words.Count}";
            return false;
        }
        for (var i = 0; i < types.Count; i++)
        {
            if (TryParse(words[i], types[i].Type, out values[i])) continue;
            problem = $"'{words[i]}' is not {Article(types[i].Type)} for {types[i].Name}";
            return false;
        }
        return true;
    }

    static bool TryParse(string word, Type type, out object? value)
    {
        value = null;
        var inv = CultureInfo.InvariantCulture;
        if (type == typeof(string)) value = word;
        else if (type == typeof(int) && int.TryParse(word, NumberStyles.Integer, inv, out var i)) value = i;
        else if (type == typeof(long) && long.TryParse(word, NumberStyles.Integer, inv, out var l)) value = l;
        else if (type == typeof(float) && float.TryParse(word, NumberStyles.Float, inv, out var f) && float.IsFinite(f)) value = f;
        else if (type == typeof(bool) && ParseBool(word) is { } b) value = b;
        return value != null;
    }

    static bool? ParseBool(string word) => word.ToLowerInvariant() switch
    {
        "true" or "1" or "yes" or "on" => true,
        "false" or "0" or "no" or "off" => false,
        _ => null,
    };

    public static string TypeName(Type type) =>
        type == typeof(int) || type == typeof(long) ? "int" : type == typeof(float) ? "float" : type == typeof(bool) ? "bool" : "string";

    static string Article(Type type) => TypeName(type) switch
    {
        "int" => "a whole number",
        "float" => "a number",
        "bool" => "true or false",
        _ => "a text",
    };
}
