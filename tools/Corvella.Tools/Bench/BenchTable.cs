/*
 * Collects measured figures as rows, each with a verdict, and prints them in the order they were
 * added. A verdict is true, false or null, where null marks a figure that is not judged. Print
 * builds one set of text cells and writes it either as Markdown or as padded columns.
 */
using System.Globalization;

namespace Corvella.Tools.Bench;

/// <summary>One measured figure beside its target.</summary>
sealed record BenchRow(string Scene, string Figure, string Measured, string Target, bool? Ok)
{
    public string Verdict => Ok switch { true => "ok", false => "MISS", null => "-" };
}

/// <summary>The benchmark's results, printed as a plain table or as Markdown.</summary>
sealed class BenchTable
{
    readonly List<BenchRow> rows = new();

    public IReadOnlyList<BenchRow> Rows => rows;

    public void Add(string scene, string figure, string measured, string target, bool? ok) =>
        rows.Add(new BenchRow(scene, figure, measured, target, ok));

    /// <summary>A figure that could not be taken, with the reason, counted as a miss.</summary>
    public void NotMeasured(string scene, string figure, string target, string why) =>
        rows.Add(new BenchRow(scene, figure, "not measured: " + why, target, false));

    /// <summary>
    /// Comparing with false leaves out unjudged rows, whose Ok is null.
    /// </summary>
    public int Misses => rows.Count(r => r.Ok == false);

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark on every machine: 12.34 with one
    /// decimal gives 12.3.
    /// </summary>
    public static string F(double value, int decimals = 2) =>
        double.IsNaN(value) ? "n/a" : value.ToString("F" + decimals, CultureInfo.InvariantCulture);

    public void Print(TextWriter output, bool markdown)
    {
        string[] header = ["scene", "figure", "measured", "target", "ok"];
        var cells = rows.Select(r => new[] { r.Scene, r.Figure, r.Measured, r.Target, r.Verdict }).ToList();
        if (markdown)
        {
            output.WriteLine("| " + string.Join(" | ", header) + " |");
            // One dash group per column, giving |---|---|---|---|---|.
            output.WriteLine("|" + string.Concat(header.Select(_ => "---|")));
            foreach (var c in cells) output.WriteLine("| " + string.Join(" | ", c) + " |");
            return;
        }
        // A column is as wide as its longest cell or its header: "scene" with "title menu" below
        // it gives 10. Max throws on an empty list, hence the zero when there are no rows.
        var widths = header.Select((h, i) => Math.Max(h.Length, cells.Count == 0 ? 0 : cells.Max(c => c[i].Length))).ToArray();
        // Trimming drops the padding that the last column would leave at the end of the line.
        string Line(string[] c) => string.Join("  ", c.Select((s, i) => s.PadRight(widths[i]))).TrimEnd();
        output.WriteLine(Line(header));
        output.WriteLine(Line(widths.Select(w => new string('-', w)).ToArray()));
        foreach (var c in cells) output.WriteLine(Line(c));
    }
}
