/*
 * Extension methods that the rules share for two jobs: picking a stage's rows out of the tables,
 * and turning a row id and a message into a fault with the sheet's file and line. Rows are matched
 * by StageView.Belongs, not by a stage column. Lines come from SheetLines for most sheets, and
 * from the tables themselves for chapters and slots.
 */
using Corvella.Engine.Scene.Xml;
using Corvella.Game.Data;

namespace Corvella.Tools.Check.Rules;

/// <summary>A stage's rows of each sheet (those whose id starts with its key and "_"), and faults placed on a row.</summary>
static class StageRows
{
    /// <summary>
    /// The query is lazy and scans the whole table again on each enumeration, so callers that walk
    /// the rows repeatedly may want a list.
    /// </summary>
    public static IEnumerable<WidgetConfigData> Widgets(this ContentView v, StageView s) =>
        v.Tables.Widget.Values.Where(r => StageView.Belongs(r.id, s.Key));

    public static IEnumerable<InvConfigData> Items(this ContentView v, StageView s) =>
        v.Tables.Inv.Values.Where(r => StageView.Belongs(r.id, s.Key));

    public static IEnumerable<DialogConfigData> Dialogs(this ContentView v, StageView s) =>
        v.Tables.Dialog.Values.Where(r => StageView.Belongs(r.id, s.Key));

    public static IEnumerable<StageSlotData> Slots(this ContentView v, StageView s) =>
        v.Tables.Slot.Values.Where(r => StageView.Belongs(r.ID, s.Key));

    public static IEnumerable<StageEndingData> Endings(this ContentView v, StageView s) =>
        v.Tables.Ending.Values.Where(r => StageView.Belongs(r.ID, s.Key));

    /// <summary>The recipes of a stage's slots that hold at least one item.</summary>
    public static IEnumerable<(StageSlotData Slot, string Ending, List<string> Items)> Recipes(this ContentView v, StageView s) =>
        from slot in v.Slots(s)
        from e in slot.EndingInfo
        where e.Value.Inv.Count > 0
        select (slot, e.Key, e.Value.Inv);

    public static ContentException StageFault(this ContentView v, StageView s, string problem) =>
        new(ConfigSheets.Stage.File, v.Lines.Stage.GetValueOrDefault(s.Key), problem);

    /// <summary>
    /// Takes a bare id and not a stage, so rows that belong to no stage can be reported as well.
    /// </summary>
    public static ContentException WidgetFault(this ContentView v, string id, string problem) =>
        new(ConfigSheets.Widget.File, v.Lines.Widget.GetValueOrDefault(id), problem);

    public static ContentException ItemFault(this ContentView v, string id, string problem) =>
        new(ConfigSheets.Inv.File, v.Lines.Inv.GetValueOrDefault(id), problem);

    public static ContentException DialogFault(this ContentView v, string id, string problem) =>
        new(ConfigSheets.Dialog.File, v.Lines.Dialog.GetValueOrDefault(id), problem);

    public static ContentException EndingFault(this ContentView v, string id, string problem) =>
        new(ConfigSheets.Ending.File, v.Lines.Ending.GetValueOrDefault(id), problem);

    public static ContentException ChapterFault(this ContentView v, string id, string problem) =>
        new(ConfigSheets.Chapter.File, v.Tables.ChapterLines.GetValueOrDefault(id), problem);

    /// <summary>A fault on one ending row of a slot; the slot's own line when the ending is not one of its rows.</summary>
    public static ContentException SlotFault(this ContentView v, StageSlotData slot, string? ending, string problem)
    {
        var line = ending != null && v.Tables.SlotLines.TryGetValue((slot.ID, ending), out var l)
            ? l
            : v.Tables.SlotLines.GetValueOrDefault((slot.ID, slot.EndingInfo.Keys.FirstOrDefault() ?? ""));
        return new(ConfigSheets.Slot.File, line, problem);
    }
}
