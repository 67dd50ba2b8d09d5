using Corvella.Engine.Scene.Xml;
using nietras.SeparatedValues;

namespace Corvella.Game.Data;

/// <summary>A row record with the line of the sheet it came from, for error messages.</summary>
readonly record struct SheetRow<T>(int Line, T Row);

/// <summary>Reads a sheet's text into row records; each fault becomes an error with file and line, and its row is skipped.</summary>
static class SheetReader
{
    public static List<SheetRow<T>> Read<T>(SheetLayout<T> layout, string? text, List<ContentException> errors) where T : class
    {
        var rows = new List<SheetRow<T>>();
        if (text == null)
        {
            errors.Add(new ContentException(layout.File, 0, "the sheet is missing"));
            return rows;
        }
        if (text.Length == 0)
        {
            errors.Add(new ContentException(layout.File, 1, "the sheet has no header row"));
            return rows;
        }
        try
        {
            using var reader = Sep.Reader(o => o with { Unescape = true, DisableColCountCheck = true }).FromText(text);
            var order = MatchHeader(layout, reader.Header.ColNames, errors);
            if (order == null) return rows;
            foreach (var row in reader)
            {
                if (IsBlank(row)) continue;
                var parsed = ReadRow(layout, row, order, errors);
                if (parsed != null) rows.Add(new SheetRow<T>(row.LineNumberFrom, parsed));
            }
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or FormatException)
        {
            // The reader gives up on text it cannot split (a quote that never closes); what came before stays.
            errors.Add(new ContentException(layout.File, 0, $"unreadable: {e.Message}"));
        }
        return rows;
    }

    /// <summary>The position of each layout column in the header, or none when a column is missing or unknown.</summary>
    static int[]? MatchHeader<T>(SheetLayout<T> layout, IReadOnlyList<string> header, List<ContentException> errors) where T : class
    {
        var order = new int[layout.Columns.Count];
        var ok = true;
        for (var i = 0; i < layout.Columns.Count; i++)
        {
            order[i] = IndexOf(header, layout.Columns[i].Name);
            if (order[i] >= 0) continue;
            errors.Add(new ContentException(layout.File, 1, $"no column '{layout.Columns[i].Name}'"));
            ok = false;
        }
        foreach (var name in header)
        {
            if (layout.Columns.Any(c => c.Name == name)) continue;
            errors.Add(new ContentException(layout.File, 1, $"unknown column '{name}'"));
            ok = false;
        }
        return ok ? order : null;
    }

    /// <summary>An empty line between rows, which editors tend to leave at the end.</summary>
    static bool IsBlank(SepReader.Row row) => row.ColCount == 1 && row[0].Span.IsWhiteSpace();

    static int IndexOf(IReadOnlyList<string> header, string name)
    {
        for (var i = 0; i < header.Count; i++)
            if (header[i] == name) return i;
        return -1;
    }

    static T? ReadRow<T>(SheetLayout<T> layout, SepReader.Row row, int[] order, List<ContentException> errors) where T : class
    {
        if (row.ColCount != order.Length)
        {
            errors.Add(new ContentException(layout.File, row.LineNumberFrom,
                $"{row.ColCount} cells where the header has {order.Length}"));
            return null;
        }
        var record = layout.Create();
        for (var i = 0; i < order.Length; i++)
        {
            var (name, set) = layout.Columns[i];
            var cell = row[order[i]].ToString();
            if (cell.AsSpan().IndexOfAny('\r', '\n') >= 0)
            {
                // Texts break lines with <br>; a line break in a cell means a quote was left open and swallowed rows.
                errors.Add(new ContentException(layout.File, row.LineNumberFrom, $"column '{name}': a line break inside a cell (a quote left open?)"));
                return null;
            }
            try
            {
                set(record, cell);
            }
            catch (FormatException e)
            {
                errors.Add(new ContentException(layout.File, row.LineNumberFrom, $"column '{name}': {e.Message}"));
                return null;
            }
        }
        return record;
    }
}
