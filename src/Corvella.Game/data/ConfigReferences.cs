using Corvella.Engine.Scene.Xml;

namespace Corvella.Game.Data;

/// <summary>Names in one sheet that must be ids of another: a chapter's stages, a slot's endings and items.</summary>
static class ConfigReferences
{
    public static IEnumerable<ContentException> Check(ConfigTables tables)
    {
        foreach (var chapter in tables.Chapter.Values)
            foreach (var stage in chapter.senarios)
                if (!tables.Stage.ContainsKey(stage))
                    yield return Fault(ConfigSheets.Chapter, $"chapter '{chapter.id}' names stage '{stage}', which the stage sheet lacks");
        foreach (var slot in tables.Slot.Values)
            foreach (var (ending, info) in slot.EndingInfo)
            {
                if (!tables.Ending.ContainsKey(ending))
                    yield return Fault(ConfigSheets.Slot, $"slot '{slot.ID}' names ending '{ending}', which the ending sheet lacks");
                foreach (var item in info.Inv)
                    if (!tables.Inv.ContainsKey(item))
                        yield return Fault(ConfigSheets.Slot, $"slot '{slot.ID}' names item '{item}', which the item sheet lacks");
            }
    }

    // The tables no longer know their lines; the message names the row instead.
    static ContentException Fault<T>(SheetLayout<T> sheet, string problem) where T : class => new(sheet.File, 0, problem);
}
