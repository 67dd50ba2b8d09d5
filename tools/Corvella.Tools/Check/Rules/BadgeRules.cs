using Corvella.Engine.Controls;
using Corvella.Engine.Scene.Xml;
using Corvella.Game.Stage;

namespace Corvella.Tools.Check.Rules;

/// <summary>
/// Every recipe with items has its badge on the last page, named from its slot and ending, with its slot set and a
/// button of its own: a button inside its Content stops answering once Content's group is switched off by a tap.
/// </summary>
static class BadgeRules
{
    public static IEnumerable<ContentException> Check(ContentView v, StageView s)
    {
        if (s.Root == null || s.LastPage == null) yield break;
        var badges = s.LastPage.Find(MangaSceneController.EndingWidgetRootName);
        foreach (var (slot, ending, _) in v.Recipes(s))
        {
            var name = MangaSlotRules.BadgeName(slot.ID, ending);
            var badge = badges?.Find(name);
            if (badge == null)
            {
                yield return v.SlotFault(slot, ending, $"no badge '{name}' on the last page for the recipe of '{slot.ID}' for '{ending}'");
                continue;
            }
            var behavior = badge.GetComponent<EndingWidgetBehavior>();
            if (behavior == null)
                yield return s.Fault(badge, $"badge '{name}' has no {nameof(EndingWidgetBehavior)}");
            else if (behavior.Slot == null)
                yield return s.Fault(badge, $"badge '{name}' has no slot set (it belongs to '{slot.ID}')");
            else if (behavior.Slot.Node.Name != slot.ID)
                yield return s.Fault(badge, $"badge '{name}' is set to slot '{behavior.Slot.Node.Name}', not '{slot.ID}'");
            if (badge.GetComponent<Button>() != null) continue;
            var inside = badge.Find(StageView.ContentName)?.GetComponentInChildren<Button>(includeInactive: true) != null;
            yield return s.Fault(badge, inside
                ? $"badge '{name}' has its button inside {StageView.ContentName}, which a tap switches off"
                : $"badge '{name}' has no button of its own");
        }
    }
}
