using Corvella.Engine.Scene.Xml;
using Corvella.Engine.Text;
using Corvella.Game.Data;
using Corvella.Game.Story;

namespace Corvella.Tools.Check.Rules;

/// <summary>
/// A stage's words fit where they are shown, in the source and in each translation: a bubble's line in its bubble's
/// text box, an observe or hear text in the narration bar, the question in the bar beside the judge button. Labels
/// shrink their letters to fit, so a text that still overflows at the smallest size is cut off on screen.
/// </summary>
static class TextFitRules
{
    public const string NarrationBar = "Prefabs/UI/NarrationBar";
    public const string NarrationText = "Bar/Text";
    public const string BubbleText = "Text";

    /// <summary>The glyph language each column is set in, as the game sets it.</summary>
    static readonly (string Column, string Glyphs, Func<TranslationConfigData?, string?> Pick)[] Languages =
    [
        ("zh", "zh-Hans", _ => null),
        ("zhtw", "zh-Hant", r => r?.zhtw),
        ("en", "en", r => r?.en),
        ("jp", "ja", r => r?.jp),
    ];

    public static IEnumerable<ContentException> Check(ContentView v, StageView s, NarrationLabel? bar)
    {
        foreach (var row in v.Dialogs(s))
        {
            var label = s.Page(row.page)?.Find($"{Game.Stage.MangaSceneController.DialogRootName}/{row.dialog}/{BubbleText}")?.GetComponent<Label>();
            if (label == null) continue;
            foreach (var problem in Overflows(v, label, row.desc))
                yield return v.DialogFault(row.id, $"the {problem.Column} text of '{row.id}' overflows bubble '{row.dialog}': \"{Short(problem.Text)}\"");
        }
        if (bar == null) yield break;
        bar.SetSize(NarrationSayDialogBehavior.MangaTextSize);
        foreach (var fault in WidgetOverflows(v, bar, v.Widgets(s), "the narration bar")) yield return fault;
        // On the last page the judge button stands beside what a hotspot says, and the text has less room.
        bar.SetSize(NarrationSayDialogBehavior.TruthTextSize);
        var lastPage = v.Widgets(s).Where(r => r.page == s.LastPage?.Name);
        foreach (var fault in WidgetOverflows(v, bar, lastPage, "the bar beside the judge button")) yield return fault;
        foreach (var problem in Overflows(v, bar.Label, s.Row.question))
            yield return v.StageFault(s, $"the {problem.Column} question of '{s.Key}' overflows the bar beside the judge button: \"{Short(problem.Text)}\"");
    }

    static IEnumerable<ContentException> WidgetOverflows(ContentView v, NarrationLabel bar, IEnumerable<WidgetConfigData> rows, string where)
    {
        foreach (var row in rows)
            foreach (var (kind, text) in new[] { ("observe", row.see), ("hear", row.hear) })
                foreach (var problem in Overflows(v, bar.Label, text))
                    yield return v.WidgetFault(row.id, $"the {problem.Column} {kind} text of '{row.id}' overflows {where}: \"{Short(problem.Text)}\"");
    }

    /// <summary>The languages whose text does not fit the label, with that text.</summary>
    internal static IEnumerable<(string Column, string Text)> Overflows(ContentView v, Label label, string source) =>
        EachLanguage(v, label, source).Where(_ => !label.Fits);

    /// <summary>Sets the label to the source and then to each translation, handing each on while it is set.</summary>
    internal static IEnumerable<(string Column, string Text)> EachLanguage(ContentView v, Label label, string source)
    {
        if (source.Length == 0) yield break;
        var row = v.Translations.GetValueOrDefault(source);
        foreach (var (column, glyphs, pick) in Languages)
        {
            var text = column == "zh" ? source : pick(row);
            if (string.IsNullOrEmpty(text)) continue;
            label.Language = glyphs;
            label.Text = text.Replace("\\n", "\n", StringComparison.Ordinal);
            yield return (column, text);
        }
    }

    internal static string Short(string text) => text.Length <= 30 ? text : text[..30] + "…";
}
