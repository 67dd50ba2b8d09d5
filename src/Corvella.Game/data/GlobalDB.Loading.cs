using Corvella.Engine;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Game.Data;

/// <summary>Reading the sheets into the tables, and checking them for the content lint.</summary>
public static partial class GlobalDB
{
    public const string ConfigFolder = "Config";

    /// <summary>Faults found by the last <see cref="LoadConstantData"/>; the game goes on with what loaded.</summary>
    public static IReadOnlyList<ContentException> LoadErrors { get; private set; } = [];

    /// <summary>Fills the figure costs and the seven content tables from the sheets; once per run.</summary>
    public static void LoadConstantData() => LoadConstantData(ReadContent);

    /// <summary>Forgets the loaded tables, so a game started after another never reads the other's.</summary>
    internal static void ResetTables()
    {
        DialogData = new();
        InvData = new();
        StageData = new();
        WidgetData = new();
        ChapterData = new();
        SlotData = new();
        EndingData = new();
        LoadErrors = [];
    }

    internal static void LoadConstantData(Func<string, string?> readSheet)
    {
        foreach (var (id, unlock) in figures) FigmaCost.TryAdd(id, unlock);
        var tables = ConfigTables.Build(readSheet);
        DialogData = tables.Dialog;
        InvData = tables.Inv;
        StageData = tables.Stage;
        WidgetData = tables.Widget;
        ChapterData = tables.Chapter;
        SlotData = tables.Slot;
        EndingData = tables.Ending;
        LoadErrors = tables.Errors;
        foreach (var e in tables.Errors) Log.Warning(e.Message);
    }

    /// <summary>The rows of the translation sheet, in order; faults are added to <paramref name="errors"/>.</summary>
    public static List<TranslationConfigData> ReadTranslations(List<ContentException> errors) =>
        ReadTranslations(ReadContent, errors);

    internal static List<TranslationConfigData> ReadTranslations(Func<string, string?> readSheet, List<ContentException> errors) =>
        [.. ConfigTables.Keyed(ConfigSheets.Translation, readSheet, r => r.key, errors).Values];

    /// <summary>Every fault in the eight sheets, and references between them that lead nowhere.</summary>
    public static List<ContentException> Validate() => Validate(ReadContent);

    internal static List<ContentException> Validate(Func<string, string?> readSheet)
    {
        var tables = ConfigTables.Build(readSheet);
        var errors = new List<ContentException>(tables.Errors);
        ReadTranslations(readSheet, errors);
        errors.AddRange(ConfigReferences.Check(tables));
        return errors;
    }

    static string? ReadContent(string file) => Runtime.Resources.Text(file);
}
