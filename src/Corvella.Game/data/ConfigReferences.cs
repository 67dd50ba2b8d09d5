/*
 * Finds names in the chapter and slot sheets that lead nowhere in the stage, ending or item
 * tables. GlobalDB.Validate adds its faults to those found while reading; LoadConstantData does
 * not run it.
 */
using Corvella.Engine.Scene.Xml;

namespace Corvella.Game.Data;

/// <summary>Names in one sheet that must be ids of another: a chapter's stages, a slot's endings and items.</summary>
static class ConfigReferences
{
    /// <summary>
    /// Runs lazily: nothing is checked until the result is enumerated, as AddRange does in
    /// Validate.
    /// </summary>
    public static IEnumerable<ContentException> Check(ConfigTables tables)
    {
        foreach (var chapter in tables.Chapter.Values)
            foreach (var stage in chapter.senarios)
                if (!tables.Stage.ContainsKey(stage))
                    yield return Fault(ConfigSheets.Chapter, tables.ChapterLines[chapter.id], $"chapter '{chapter.id}' names stage '{stage}', which the stage sheet lacks");
        foreach (var slot in tables.Slot.Values)
            foreach (var (ending, info) in slot.EndingInfo)
            {
                // GroupSlots stores a line for every ending it adds, so this key is present; item
                // faults reuse it.
                var line = tables.SlotLines[(slot.ID, ending)];
                if (!tables.Ending.ContainsKey(ending))
                    yield return Fault(ConfigSheets.Slot, line, $"slot '{slot.ID}' names ending '{ending}', which the ending sheet lacks");
                foreach (var item in info.Inv)
                    if (!tables.Inv.ContainsKey(item))
                        yield return Fault(ConfigSheets.Slot, line, $"slot '{slot.ID}' names item '{item}', which the item sheet lacks");
            }
    }

    static ContentException Fault<T>(SheetLayout<T> sheet, int line, string problem) where T : class => new(sheet.File, line, problem);
}
