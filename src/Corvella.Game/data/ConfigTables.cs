using Corvella.Engine;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Game.Data;

/// <summary>The seven content tables built from their sheets, with every fault found on the way.</summary>
sealed class ConfigTables
{
    public OrderedDictionary<string, DialogConfigData> Dialog { get; private init; } = new();
    public OrderedDictionary<string, InvConfigData> Inv { get; private init; } = new();
    public OrderedDictionary<string, StageConfigData> Stage { get; private init; } = new();
    public OrderedDictionary<string, WidgetConfigData> Widget { get; private init; } = new();
    public OrderedDictionary<string, ChapterConfigData> Chapter { get; private init; } = new();
    public OrderedDictionary<string, StageSlotData> Slot { get; } = new();
    public OrderedDictionary<string, StageEndingData> Ending { get; } = new();
    public List<ContentException> Errors { get; } = new();

    /// <summary>The line each chapter and each slot ending came from, for messages about them.</summary>
    public Dictionary<string, int> ChapterLines { get; } = new();
    public Dictionary<(string Slot, string Ending), int> SlotLines { get; } = new();

    /// <summary>Builds the tables from sheet texts looked up by file ("Config/StageConfig.csv"); none means missing.</summary>
    public static ConfigTables Build(Func<string, string?> readSheet)
    {
        var errors = new List<ContentException>();
        var tables = new ConfigTables
        {
            Dialog = Keyed(ConfigSheets.Dialog, readSheet, r => r.id, errors),
            Inv = Keyed(ConfigSheets.Inv, readSheet, r => r.id, errors),
            Stage = Keyed(ConfigSheets.Stage, readSheet, r => r.id, errors),
            Widget = Keyed(ConfigSheets.Widget, readSheet, r => r.id, errors),
            Chapter = Keyed(ConfigSheets.Chapter, readSheet, r => r.id, errors, out var chapterLines),
        };
        foreach (var (id, line) in chapterLines) tables.ChapterLines[id] = line;
        tables.Errors.AddRange(errors);
        tables.GroupSlots(Read(ConfigSheets.Slot, readSheet, tables.Errors));
        tables.AddEndings(Read(ConfigSheets.Ending, readSheet, tables.Errors));
        return tables;
    }

    public static List<SheetRow<T>> Read<T>(SheetLayout<T> layout, Func<string, string?> readSheet, List<ContentException> errors)
        where T : class => SheetReader.Read(layout, readSheet(layout.File), errors);

    /// <summary>A map from id to row in row order; a repeated or empty id is an error and the first row stays.</summary>
    public static OrderedDictionary<string, T> Keyed<T>(SheetLayout<T> layout, Func<string, string?> readSheet,
        Func<T, string> key, List<ContentException> errors) where T : class => Keyed(layout, readSheet, key, errors, out _);

    static OrderedDictionary<string, T> Keyed<T>(SheetLayout<T> layout, Func<string, string?> readSheet,
        Func<T, string> key, List<ContentException> errors, out Dictionary<string, int> lines) where T : class
    {
        var map = new OrderedDictionary<string, T>();
        lines = new Dictionary<string, int>();
        foreach (var (line, row) in Read(layout, readSheet, errors))
        {
            var id = key(row);
            if (id.Length == 0)
                errors.Add(new ContentException(layout.File, line, "a row without an id"));
            else if (lines.TryGetValue(id, out var first))
                errors.Add(new ContentException(layout.File, line, $"id '{id}' is already used on line {first}"));
            else
            {
                map.Add(id, row);
                lines.Add(id, line);
            }
        }
        return map;
    }

    /// <summary>
    /// A row with an id opens a slot, and every row adds one ending to the open slot. The first row that cannot be
    /// placed ends the sheet; what came before it stays.
    /// </summary>
    void GroupSlots(List<SheetRow<SlotConfigData>> rows)
    {
        StageSlotData? current = null;
        foreach (var (line, row) in rows)
        {
            var problem = SlotRowProblem(row, current);
            if (problem != null)
            {
                ReportStop(ConfigSheets.Slot.File, line, row.id, problem);
                return;
            }
            if (row.id.Length > 0)
            {
                current = new StageSlotData { ID = row.id };
                Slot.Add(row.id, current);
            }
            current!.EndingInfo.Add(row.ending, new StageSlotEndingData { Inv = row.inv.ToList() });
            SlotLines[(current.ID, row.ending)] = line;
        }
    }

    string? SlotRowProblem(SlotConfigData row, StageSlotData? current)
    {
        if (row.ending.Length == 0) return "a slot row without an ending";
        if (row.id.Length > 0) return Slot.ContainsKey(row.id) ? $"slot '{row.id}' is already defined" : null;
        if (current == null) return "a continuation row before any slot";
        return current.EndingInfo.ContainsKey(row.ending) ? $"ending '{row.ending}' is already in slot '{current.ID}'" : null;
    }

    /// <summary>A later row of the same id replaces the earlier one (reported, as it is almost surely a slip).</summary>
    void AddEndings(List<SheetRow<EndingConfigData>> rows)
    {
        var lines = new Dictionary<string, int>();
        foreach (var (line, row) in rows)
        {
            if (row.id.Length == 0)
            {
                ReportStop(ConfigSheets.Ending.File, line, row.id, "an ending row without an id");
                return;
            }
            if (lines.TryGetValue(row.id, out var first))
                Errors.Add(new ContentException(ConfigSheets.Ending.File, line, $"id '{row.id}' is already used on line {first}"));
            lines[row.id] = line;
            Ending[row.id] = new StageEndingData { ID = row.id, Catagory = row.endingcatagory, Desc = row.desc, Title = row.title };
        }
    }

    void ReportStop(string file, int line, string id, string problem)
    {
        Log.Info($"{file}:{line}: {problem}; the rest of the sheet is skipped");
        Log.Info(id + "附近有误");
        Errors.Add(new ContentException(file, line, problem + "; the rest of the sheet is skipped"));
    }
}
