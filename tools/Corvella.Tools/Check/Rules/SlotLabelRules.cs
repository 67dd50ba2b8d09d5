using System.Numerics;
using Corvella.Engine.Scene;
using Corvella.Engine.Scene.Xml;
using Corvella.Engine.Text;
using Corvella.Game.Stage;
using SkiaSharp;

namespace Corvella.Tools.Check.Rules;

/// <summary>
/// Every slot carries its label: a text of its own in the source and in every translation, that fits its plate in
/// each language and names none of the stage's items, since a label that named one would give the answer away. The
/// plate stays inside the page's panels, clear of the paper margin round them.
/// </summary>
static class SlotLabelRules
{
    /// <summary>Where the slot template keeps the label's plate and its text.</summary>
    public const string LabelPlate = "Tag/Plate", LabelText = LabelPlate + "/Text";

    /// <summary>Letters a label's last line needs, so that no word is split to leave a letter or two behind.</summary>
    const int ShortestLastLine = 2;

    /// <summary>The paper margin between a page's edge and its panels.</summary>
    public const float PageMargin = 20;

    /// <summary>A one-character item name (我) is too common a word to keep out of a question.</summary>
    const int ShortestNameChecked = 2;

    public static IEnumerable<ContentException> Check(ContentView v, StageView s)
    {
        var slotRoot = s.LastPage?.Find(MangaSceneController.SlotRootName);
        if (slotRoot == null) yield break;
        var names = v.Items(s).Select(i => i.name).Where(n => n.Length >= ShortestNameChecked).Distinct().ToList();
        foreach (var slot in v.Slots(s))
        {
            if (slotRoot.Find(slot.ID) is not { } node) continue;
            var label = node.Find(LabelText)?.GetComponent<Label>();
            var text = label?.Text.Trim() ?? "";
            if (label == null || text.Length == 0)
            {
                yield return s.Fault(node, $"slot '{slot.ID}' has no label (patch {LabelText} with its question)");
                continue;
            }
            foreach (var name in names.Where(n => text.Contains(n, StringComparison.Ordinal)))
                yield return s.Fault(node, $"the label of '{slot.ID}' names the item '{name}': \"{text}\"");
            var row = v.Translations.GetValueOrDefault(text);
            foreach (var (column, translated) in new[] { ("zhtw", row?.zhtw), ("en", row?.en), ("jp", row?.jp) })
                if (string.IsNullOrWhiteSpace(translated))
                    yield return s.Fault(node, $"the label of '{slot.ID}' has no {column} translation: \"{text}\"");
            foreach (var problem in TextFitRules.Overflows(v, label, text))
                yield return s.Fault(node, $"the {problem.Column} label of '{slot.ID}' overflows its plate: \"{TextFitRules.Short(problem.Text)}\"");
            foreach (var (column, lastLine) in Widows(v, label, text))
                yield return s.Fault(node, $"the {column} label of '{slot.ID}' leaves \"{lastLine}\" alone on its last line (shorten it or break it with \\n)");
            if (node.Find(LabelPlate) is { } plate && s.PageOf(node) is { } page && !WithinPanels(plate, page))
                yield return s.Fault(node, $"the label of '{slot.ID}' reaches past the panels of {page.Name} (patch {LabelPlate} pos to move it)");
        }
    }

    /// <summary>The languages whose label, set on its plate, ends on a line of fewer than two letters (a split word).</summary>
    static IEnumerable<(string Column, string LastLine)> Widows(ContentView v, Label label, string source)
    {
        foreach (var (column, _) in TextFitRules.EachLanguage(v, label, source))
        {
            var lines = label.SetLines();
            if (lines.Count > 1 && lines[^1].Count(char.IsLetterOrDigit) < ShortestLastLine) yield return (column, lines[^1].Trim());
        }
    }

    static bool WithinPanels(Node plate, Node page)
    {
        var r = plate.Rect;
        var p = page.Rect;
        var panels = new SKRect(p.Left + PageMargin, p.Top + PageMargin, p.Right - PageMargin, p.Bottom - PageMargin);
        foreach (var corner in new[] { new Vector2(r.Left, r.Top), new Vector2(r.Right, r.Top), new Vector2(r.Left, r.Bottom), new Vector2(r.Right, r.Bottom) })
        {
            var at = page.WorldToLocal(plate.LocalToWorld(corner));
            if (at.X < panels.Left || at.X > panels.Right || at.Y < panels.Top || at.Y > panels.Bottom) return false;
        }
        return true;
    }
}
