using Corvella.Engine;
using nietras.SeparatedValues;

namespace Corvella.Game.Title;

/// <summary>One line of the title character with the face and standing picture she says it with.</summary>
public sealed record TitleLine(string Key, string Face, string Tachie, string Text, string Voice);

/// <summary>
/// The title character's fixed lines (greetings, lines after a stage and before one), read from their sheet. A line
/// is found by its kind, "_clear" once the game is cleared, and its number when the kind has several.
/// </summary>
public static class TitleLines
{
    public const string SheetPath = "Config/TitleLines.csv";
    public const string Speaker = "阿羽";

    public const int FromStageCount = 3;
    public const int LaunchCount = 2;

    /// <summary>The small-talk scripts that can play, by whether the game is cleared.</summary>
    public static readonly string[] SmallTalksBefore = ["smalltalk_A", "smalltalk_B", "smalltalk_C"];
    public static readonly string[] SmallTalksAfter = ["smalltalk_D", "smalltalk_E"];

    public static TitleLine Greeting(bool cleared) => Line(cleared ? "greeting_clear" : "greeting");

    public static TitleLine FromStage(int r, bool cleared) => Line((cleared ? "return_clear_" : "return_") + r);

    /// <summary>Before a stage: two lines to pick from before the game is cleared, one after.</summary>
    public static TitleLine Launch(int r, bool cleared) => Line(cleared ? "launch_clear_0" : "launch_" + r);

    static IReadOnlyDictionary<string, TitleLine>? loaded;

    static TitleLine Line(string key)
    {
        loaded ??= Parse(Runtime.Resources.Text(SheetPath) ?? throw new InvalidOperationException(SheetPath + " is missing"));
        return loaded.TryGetValue(key, out var line) ? line : throw new InvalidOperationException($"{SheetPath}: no line {key}");
    }

    /// <summary>The sheet's rows by key.</summary>
    public static IReadOnlyDictionary<string, TitleLine> Parse(string csv)
    {
        var lines = new Dictionary<string, TitleLine>();
        using var reader = Sep.Reader(o => o with { Unescape = true }).FromText(csv);
        foreach (var row in reader)
        {
            var line = new TitleLine(row["key"].ToString(), row["face"].ToString(), row["tachie"].ToString(), row["text"].ToString(), row["voice"].ToString());
            lines[line.Key] = line;
        }
        return lines;
    }

    /// <summary>Forgets the sheet, for a fresh game (or other content) in the same process.</summary>
    internal static void ResetStatics() => loaded = null;
}
