using Corvella.Game.Data;

namespace Corvella.Game.Title;

public sealed partial class TitleSceneController
{
    /// <summary>The collection's ending previews, found or not, as its endings tab will show them.</summary>
    public IEnumerable<string> ArtShownLater()
    {
        if (GlobalData.Instance is not { } record) yield break;
        foreach (var entry in CollectionRules.Endings(record))
        {
            var name = entry.Found ? entry.Key + TitleAtlas.PreviewSuffix : TitleAtlas.EmptyEnding;
            if (TitleAtlas.EndingPreviewPath(name) is { } path) yield return path;
        }
    }

    /// <summary>The collection's figure pages and their page dots, rebuilt at every opening of it.</summary>
    public IEnumerable<string> TemplatesShownLater() =>
        GlobalDB.FigmaCost.Keys.Select(id => FigmaPageBehavior.FigmaTemplatePrefix + id).Prepend(FigmaPageBehavior.PagationTemplate);
}
