using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Scene.Xml;
using Corvella.Game.Story.Vn;

namespace Corvella.Tools.Check.Rules;

/// <summary>
/// The title's stage has every anchor the talk scripts name, and neither its cut-ins nor its colour layer take taps
/// from what lies under them.
/// </summary>
public static class VnStageRules
{
    public static IEnumerable<ContentException> Check()
    {
        var file = StageBehavior.TemplatePath + ".xml";
        if (!Content.TemplateExists(StageBehavior.TemplatePath))
        {
            yield return new ContentException(file, 0, "the title has no visual-novel stage");
            yield break;
        }
        Node stage;
        try { stage = Content.Instantiate(StageBehavior.TemplatePath); }
        // A template that does not build is reported by the loading check already.
        catch (ContentException) { yield break; }
        var lines = new TemplateLines(File.ReadAllText(Path.Combine(Content.Root, file)));
        ContentException Fault(string path, string problem) => new(file, lines.LineOf(path), problem);

        var anchors = stage.Find(StageBehavior.PositionsPath);
        var names = anchors?.Children.Select(c => c.Name).ToHashSet() ?? [];
        foreach (var missing in StageBehavior.RequiredAnchors.Where(a => !names.Contains(a)))
            yield return Fault(StageBehavior.PositionsPath, $"the stage has no anchor \"{missing}\"");

        var foregrounds = stage.Find(StageBehavior.ForegroundsPath);
        if (foregrounds == null) yield return Fault("", $"the stage has no \"{StageBehavior.ForegroundsPath}\" for its cut-ins");
        else if (foregrounds.GetComponent<CanvasGroup>() is not { BlocksRaycasts: false })
            yield return Fault(StageBehavior.ForegroundsPath, "cut-ins would catch taps: give the foreground a CanvasGroup with blocksRaycasts=\"false\"");

        if (stage.Find(StageBehavior.ColorFadeLayerPath)?.GetComponent<Image>() is { RaycastTarget: true })
            yield return Fault(StageBehavior.ColorFadeLayerPath, "the colour layer would catch taps: set raycastTarget=\"false\"");
        Node.Destroy(stage);
    }
}
