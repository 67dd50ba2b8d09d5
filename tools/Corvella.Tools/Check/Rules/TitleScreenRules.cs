using Corvella.Engine;
using Corvella.Engine.Animation;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Scene.Xml;
using Corvella.Engine.Text;
using Corvella.Game.Data;
using Corvella.Game.Title;

namespace Corvella.Tools.Check.Rules;

/// <summary>
/// What the chapter page and the collection rely on: room in the collection for every ending (and never fewer than
/// 70), an ending mark on a stage card for each ending a stage can have, and for every figure of the unlock table
/// a page template with its figure (which can appear), its unlock button and its description.
/// </summary>
public static class TitleScreenRules
{
    public const int EndingRoom = 70;
    public const string CollectionTemplate = "Prefabs/Title/CollectionDialog";
    public const string ItemTemplate = ChapterSelectionBehavior.ItemTemplate;
    public const string EndingPanels = "BG/EndingRoot/Viewport/Content";

    /// <summary>Every fault; the tables are read afresh from the content, so the game's loaded ones are left alone.</summary>
    public static IEnumerable<ContentException> Check(IEnumerable<string> figures)
    {
        var tables = ConfigTables.Build(Runtime.Resources.Text);
        int EndingsOf(string stage) => tables.Ending.Keys.Count(e => e.StartsWith(stage + "_", StringComparison.Ordinal));
        var endings = tables.Chapter.Values.SelectMany(c => c.senarios).Sum(EndingsOf);
        foreach (var f in Room(Math.Max(EndingRoom, endings))) yield return f;
        var most = tables.Stage.Keys.Select(EndingsOf).DefaultIfEmpty(0).Max();
        foreach (var f in Marks(most)) yield return f;
        foreach (var f in PageDot()) yield return f;
        // A figure's stage may not be written yet; a figure whose stage has no row stays locked.
        foreach (var id in figures) foreach (var f in Figure(id)) yield return f;
    }

    static IEnumerable<ContentException> Room(int needed)
    {
        if (Build(CollectionTemplate) is not { } root) yield break;
        var room = root.Find(EndingPanels)?.Children.Sum(panel => panel.Children.Count(w => w.GetComponent<Button>() != null)) ?? 0;
        if (room < needed)
            yield return Fault(CollectionTemplate, "EndingRoot", $"the collection has room for {room} endings; it needs {needed}");
    }

    static IEnumerable<ContentException> Marks(int most)
    {
        if (Build(ItemTemplate) is not { } root) yield break;
        var marks = root.Find(SenarioItemBehavior.EndingsPath)?.Children.Count(c => c.GetComponent<Image>() != null) ?? 0;
        if (marks < most)
            yield return Fault(ItemTemplate, "Endings", $"a stage card has {marks} ending marks; a stage has up to {most} endings");
    }

    static IEnumerable<ContentException> PageDot()
    {
        if (Build(FigmaPageBehavior.PagationTemplate) is { } dot && dot.GetComponent<Toggle>() == null)
            yield return new ContentException(File(FigmaPageBehavior.PagationTemplate), 1, "a page dot needs a Toggle on its root");
    }

    static IEnumerable<ContentException> Figure(string id)
    {
        var path = FigmaPageBehavior.FigmaTemplatePrefix + id;
        if (!Content.TemplateExists(path))
        {
            yield return new ContentException(File(path), 0, $"figure '{id}' has no page template {path}");
            yield break;
        }
        if (Build(path) is not { } root) yield break;
        var figure = root.Find("Figma");
        var graphic = figure?.GetComponent<SkeletonGraphic>();
        if (graphic == null || figure?.GetComponent<Button>() == null)
            yield return new ContentException(File(path), 1, $"figure '{id}' needs 'Figma' with a SkeletonGraphic and a Button");
        else if (!graphic.HasAnimation(FigmaSubPageBehavior.AppearAnimation))
            yield return new ContentException(File(path), 1, $"figure '{id}' is drawn by '{graphic.Skeleton}', which has no animation '{FigmaSubPageBehavior.AppearAnimation}'");
        if (root.Find("Unlock")?.GetComponent<Button>() == null || root.Find("Unlock/BtnDesc")?.GetComponent<Label>() == null)
            yield return new ContentException(File(path), 1, $"figure '{id}' needs an 'Unlock' button with a 'BtnDesc' label");
        if (root.Find("Desc")?.GetComponent<Label>() is not { Text.Length: > 0 })
            yield return new ContentException(File(path), 1, $"figure '{id}' needs a 'Desc' label with its description");
        if (root.GetComponent<FigmaSubPageBehavior>() == null)
            yield return new ContentException(File(path), 1, $"figure '{id}' needs a FigmaSubPageBehavior on its root");
    }

    /// <summary>The template built detached; one that does not load is reported by the template check already.</summary>
    static Node? Build(string path)
    {
        if (!Content.TemplateExists(path)) return null;
        try
        {
            return Content.Instantiate(path);
        }
        catch (ContentException)
        {
            return null;
        }
    }

    static string File(string path) => path + ".xml";

    static ContentException Fault(string template, string node, string problem)
    {
        var text = System.IO.File.ReadAllLines(Runtime.Resources.FullPath(File(template)));
        var line = Array.FindIndex(text, l => l.Contains($"name=\"{node}\"", StringComparison.Ordinal)) + 1;
        return new ContentException(File(template), line, problem);
    }
}
