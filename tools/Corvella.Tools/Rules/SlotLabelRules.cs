using Corvella.Engine.Scene.Xml;
using Corvella.Engine.Text;
using Corvella.Game.Stage;

namespace Corvella.Tools.Rules;

/// <summary>
/// Every slot carries its label: a text of its own in the source and in every translation, that fits its plate in
/// each language and names none of the stage's items, since a label that named one would give the answer away.
/// </summary>
static class SlotLabelRules
{
    /// <summary>Where the slot template keeps the label's text.</summary>
    public const string LabelText = "Tag/Plate/Text";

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
        }
    }
}
