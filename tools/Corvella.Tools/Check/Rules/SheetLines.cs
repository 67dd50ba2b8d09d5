using Corvella.Game.Data;

namespace Corvella.Tools.Check.Rules;

/// <summary>The line of each row id in the sheets whose tables do not keep it; the first row of an id wins.</summary>
sealed class SheetLines
{
    public required IReadOnlyDictionary<string, int> Stage { get; init; }
    public required IReadOnlyDictionary<string, int> Widget { get; init; }
    public required IReadOnlyDictionary<string, int> Inv { get; init; }
    public required IReadOnlyDictionary<string, int> Dialog { get; init; }
    public required IReadOnlyDictionary<string, int> Ending { get; init; }

    public static SheetLines Read(Func<string, string?> readSheet) => new()
    {
        Stage = Lines(ConfigSheets.Stage, readSheet, r => r.id),
        Widget = Lines(ConfigSheets.Widget, readSheet, r => r.id),
        Inv = Lines(ConfigSheets.Inv, readSheet, r => r.id),
        Dialog = Lines(ConfigSheets.Dialog, readSheet, r => r.id),
        Ending = Lines(ConfigSheets.Ending, readSheet, r => r.id),
    };

    // Faults in the sheets themselves are reported by the tables' own check; here they are only skipped.
    static Dictionary<string, int> Lines<T>(SheetLayout<T> layout, Func<string, string?> readSheet, Func<T, string> id) where T : class
    {
        var lines = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (line, row) in ConfigTables.Read(layout, readSheet, []))
            lines.TryAdd(id(row), line);
        return lines;
    }
}
