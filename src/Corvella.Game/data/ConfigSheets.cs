/*
 * Maps sheet columns to row fields: each layout names its sheet, makes an empty row and pairs a
 * header with the setter for its cell. ConfigTables hands a layout and the sheet's text to
 * SheetReader, and labels faults with the layout's File. Rules about ids and row order are kept in
 * ConfigTables, not here.
 */
namespace Corvella.Game.Data;

/// <summary>The column layout of each of the eight config sheets; the header names are the row records' field names.</summary>
static class ConfigSheets
{
    /// <summary>
    /// Each entry of senarios must be a stage id, which ConfigReferences.Check verifies.
    /// </summary>
    public static readonly SheetLayout<ChapterConfigData> Chapter = new SheetLayout<ChapterConfigData>("ChapterConfig", () => new())
        .Text("id", (r, v) => r.id = v)
        .Text("title", (r, v) => r.title = v)
        .List("senarios", (r, v) => r.senarios = v)
        .Int("req", (r, v) => r.req = v);

    public static readonly SheetLayout<DialogConfigData> Dialog = new SheetLayout<DialogConfigData>("DialogConfig", () => new())
        .Text("id", (r, v) => r.id = v)
        .Text("dialog", (r, v) => r.dialog = v)
        .Text("page", (r, v) => r.page = v)
        .Text("desc", (r, v) => r.desc = v)
        .Text("beep", (r, v) => r.beep = v);

    /// <summary>
    /// Read in row order without Keyed: a repeated id replaces the earlier ending, and an empty id
    /// ends the sheet.
    /// </summary>
    public static readonly SheetLayout<EndingConfigData> Ending = new SheetLayout<EndingConfigData>("EndingConfig", () => new())
        .Text("id", (r, v) => r.id = v)
        .Enum<EndingCatagory>("endingcatagory", (r, v) => r.endingcatagory = v)
        .Text("desc", (r, v) => r.desc = v)
        .Text("title", (r, v) => r.title = v);

    public static readonly SheetLayout<InvConfigData> Inv = new SheetLayout<InvConfigData>("InvConfig", () => new())
        .Text("id", (r, v) => r.id = v)
        .Text("name", (r, v) => r.name = v);

    /// <summary>
    /// An empty id is valid here, so GroupSlots reads the rows instead of Keyed: rows (s1, e1) and
    /// (empty, e2) become one slot s1 with two endings.
    /// </summary>
    public static readonly SheetLayout<SlotConfigData> Slot = new SheetLayout<SlotConfigData>("SlotConfig", () => new())
        .Text("id", (r, v) => r.id = v)
        .Text("ending", (r, v) => r.ending = v)
        .List("inv", (r, v) => r.inv = v);

    public static readonly SheetLayout<StageConfigData> Stage = new SheetLayout<StageConfigData>("StageConfig", () => new())
        .Text("id", (r, v) => r.id = v)
        .Text("title", (r, v) => r.title = v)
        .Text("question", (r, v) => r.question = v)
        .Text("bgm", (r, v) => r.bgm = v)
        .Enum<HiddenType>("hiddentype", (r, v) => r.hiddentype = v)
        .Text("hiddenhint", (r, v) => r.hiddenhint = v);

    public static readonly SheetLayout<WidgetConfigData> Widget = new SheetLayout<WidgetConfigData>("WidgetConfig", () => new())
        .Text("id", (r, v) => r.id = v)
        .Text("see", (r, v) => r.see = v)
        .Text("hear", (r, v) => r.hear = v)
        .Text("page", (r, v) => r.page = v)
        .Text("inv", (r, v) => r.inv = v)
        .Text("beep", (r, v) => r.beep = v)
        .Text("extra", (r, v) => r.extra = v);

    /// <summary>
    /// Not part of ConfigTables.Build; GlobalDB.ReadTranslations reads it through Keyed, so a
    /// repeated key is a fault and the first row stays.
    /// </summary>
    public static readonly SheetLayout<TranslationConfigData> Translation =
        new SheetLayout<TranslationConfigData>("TranslationConfig", () => new())
            .Text("key", (r, v) => r.key = v)
            .Text("zhtw", (r, v) => r.zhtw = v)
            .Text("en", (r, v) => r.en = v)
            .Text("jp", (r, v) => r.jp = v);
}
