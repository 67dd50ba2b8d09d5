using Corvella.Engine.Scene;
using Corvella.Engine.Scene.Xml;
using Corvella.Game.Stage;

namespace Corvella.Tools.Check.Rules;

/// <summary>
/// Every page's hotspot and badge roots carry a canvas group that starts interactable and hit-blocking: the stage
/// switches investigation through those groups, and one that starts off leaves its page dead.
/// </summary>
static class GroupRules
{
    static readonly string[] SwitchedParts = [MangaSceneController.WidgetRootName, MangaSceneController.EndingWidgetRootName];

    public static IEnumerable<ContentException> Check(StageView s)
    {
        foreach (var page in s.Pages)
            foreach (var name in SwitchedParts)
            {
                if (page.Find(name) is not { } part) continue;
                var group = part.GetComponent<CanvasGroup>();
                if (group == null) yield return s.Fault(part, $"{page.Name}'s {name} has no {nameof(CanvasGroup)}");
                else if (!group.Interactable) yield return s.Fault(part, $"{page.Name}'s {name} starts not interactable");
                else if (!group.BlocksRaycasts) yield return s.Fault(part, $"{page.Name}'s {name} starts letting taps through");
            }
    }
}
