using Corvella.Engine.Rendering;
using Corvella.Engine.Scene;
using Corvella.Engine.Scene.Xml;
using Corvella.Game.Stage;

namespace Corvella.Tools.Check.Rules;

/// <summary>
/// Hotspots and items: every hotspot row has its object on its page, one that taps can hit; every object has its
/// row; every item has its row, its picture in the stage's atlas and a hotspot that gives it.
/// </summary>
static class HotspotRules
{
    /// <summary>The atlas of a stage's item pictures, one element per item id.</summary>
    public static string ItemSprite(string stage, string item) => $"UI/Inventory/{stage}_inventory_atlas#{item}";

    public static IEnumerable<ContentException> Check(ContentView v, StageView s)
    {
        foreach (var row in v.Widgets(s))
        {
            if (row.inv.Length > 0 && !v.Tables.Inv.ContainsKey(row.inv))
                yield return v.WidgetFault(row.id, $"hotspot '{row.id}' gives item '{row.inv}', which the item sheet lacks");
            if (s.Root == null) continue;
            var page = s.Page(row.page);
            var node = page?.Find($"{MangaSceneController.WidgetRootName}/{row.id}");
            if (page == null)
                yield return v.WidgetFault(row.id, $"hotspot '{row.id}' is on page '{row.page}', which the template lacks");
            else if (node == null)
                yield return v.WidgetFault(row.id, $"hotspot '{row.id}' has no object in {page.Name}'s {MangaSceneController.WidgetRootName}");
            else if (WhyNotHit(node) is { } why)
                yield return s.Fault(node, $"hotspot '{row.id}' cannot be tapped: {why}");
        }
        foreach (var node in s.PartChildren(MangaSceneController.WidgetRootName))
            if (node.GetComponent<WidgetBehavior>() != null && !v.Tables.Widget.ContainsKey(node.Name))
                yield return s.Fault(node, $"hotspot '{node.Name}' has no row in the hotspot sheet");
        foreach (var item in v.Items(s))
        {
            if (!v.SpriteExists(ItemSprite(s.Key, item.id)))
                yield return v.ItemFault(item.id, $"item '{item.id}' has no picture: {ItemSprite(s.Key, item.id)}");
            if (!v.Widgets(s).Any(w => w.inv == item.id))
                yield return v.ItemFault(item.id, $"no hotspot of stage '{s.Key}' gives item '{item.id}'");
        }
    }

    /// <summary>Why a tap cannot land on the object, or none when it can.</summary>
    static string? WhyNotHit(Node node)
    {
        if (!node.ActiveSelf) return "it starts hidden";
        if (!node.GetComponents<Graphic>().Any(g => g.RaycastTarget)) return "it has no picture that takes taps";
        return node.Rect.Width > 0 && node.Rect.Height > 0 ? null : $"its size is {node.Rect.Width} x {node.Rect.Height}";
    }
}
