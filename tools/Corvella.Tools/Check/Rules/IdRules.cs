/*
 * Tests the ids of sheet rows and of template objects against the stage prefixes. Orphans looks at
 * the whole tables once, while Check looks at one stage's rows and at the objects in its built
 * template. Check hands ids to Problems, which returns only message text, and Check then ties each
 * message to a sheet row or a template node.
 */
using System.Text.RegularExpressions;
using Corvella.Engine.Scene.Xml;
using Corvella.Game.Data;
using Corvella.Game.Stage;

namespace Corvella.Tools.Check.Rules;

/// <summary>
/// Ids start with their stage's key and "_" and hold no other stage's prefix, since the stage finds its rows by that
/// prefix anywhere in an id ("glass1_" would pull a row into s1). Bubble names are unique in a stage.
/// </summary>
static partial class IdRules
{
    /// <summary>
    /// The names of objects directly under these parts are read as ids, so they must keep the
    /// prefix rule too.
    /// </summary>
    static readonly string[] PartsNamedById =
        [MangaSceneController.WidgetRootName, MangaSceneController.DialogRootName, MangaSceneController.SlotRootName];

    /// <summary>Rows whose id starts with no stage's key, which no stage ever shows.</summary>
    public static IEnumerable<ContentException> Orphans(ContentView v)
    {
        var keys = v.Tables.Stage.Keys.ToList();
        // The underscore is part of the test, so "s12_a" belongs to s12 and not to s1.
        bool Orphan(string id) => !keys.Any(k => StageView.Belongs(id, k));
        foreach (var id in v.Tables.Dialog.Keys.Where(Orphan)) yield return v.DialogFault(id, NoStage(id));
        foreach (var id in v.Tables.Widget.Keys.Where(Orphan)) yield return v.WidgetFault(id, NoStage(id));
        foreach (var id in v.Tables.Inv.Keys.Where(Orphan)) yield return v.ItemFault(id, NoStage(id));
        foreach (var id in v.Tables.Ending.Keys.Where(Orphan)) yield return v.EndingFault(id, NoStage(id));
        foreach (var slot in v.Tables.Slot.Values.Where(slot => Orphan(slot.ID))) yield return v.SlotFault(slot, null, NoStage(slot.ID));
    }

    static string NoStage(string id) => $"id '{id}' starts with no stage's key and '_'";

    public static IEnumerable<ContentException> Check(ContentView v, StageView s)
    {
        // These rows were picked by their prefix, so row.id can fail only by holding a foreign
        // one; the bubble name it points to can fail either way.
        foreach (var row in v.Dialogs(s))
            foreach (var problem in Problems(s, row.id, row.dialog)) yield return v.DialogFault(row.id, problem);
        foreach (var row in v.Widgets(s))
            foreach (var problem in Problems(s, row.id, row.inv)) yield return v.WidgetFault(row.id, problem);
        foreach (var row in v.Items(s))
            foreach (var problem in Problems(s, row.id)) yield return v.ItemFault(row.id, problem);
        foreach (var row in v.Endings(s))
            foreach (var problem in Problems(s, row.ID)) yield return v.EndingFault(row.ID, problem);
        foreach (var slot in v.Slots(s))
        {
            foreach (var problem in Problems(s, slot.ID)) yield return v.SlotFault(slot, null, problem);
            // The ending and its items go in together, so a bad item is reported on the row of
            // that ending.
            foreach (var (ending, info) in slot.EndingInfo)
                foreach (var problem in Problems(s, [ending, .. info.Inv])) yield return v.SlotFault(slot, ending, problem);
        }
        foreach (var node in PartsNamedById.SelectMany(s.PartChildren))
            foreach (var problem in Problems(s, node.Name)) yield return s.Fault(node, problem);

        // One dictionary spans all pages: the first bubble keeps the name and each later one is
        // the fault.
        var bubbles = new Dictionary<string, Engine.Scene.Node>(StringComparer.Ordinal);
        foreach (var bubble in s.PartChildren(MangaSceneController.DialogRootName))
            if (!bubbles.TryAdd(bubble.Name, bubble))
                yield return s.Fault(bubble, $"bubble name '{bubble.Name}' is used already on {s.PageOf(bubbles[bubble.Name])?.Name}");
    }

    /// <summary>
    /// Gives at most one problem per id. Empty ids are skipped, since a hotspot may give no item.
    /// </summary>
    static IEnumerable<string> Problems(StageView s, params string[] ids)
    {
        foreach (var id in ids.Where(id => id.Length > 0))
        {
            if (!id.StartsWith(s.Prefix, StringComparison.Ordinal))
            {
                yield return $"'{id}' belongs to stage '{s.Key}' but does not start with '{s.Prefix}'";
                continue;
            }
            // In stage s1, "s1_glass2_x" yields "s1_" and "s2_", and the second is reported;
            // "s1_glass1_x" yields only its own prefix and passes.
            var foreign = StagePrefix().Matches(id).Select(m => m.Value).FirstOrDefault(p => p != s.Prefix);
            if (foreign != null) yield return $"'{id}' holds '{foreign}', the prefix of another stage";
        }
    }

    [GeneratedRegex(@"s\d+_")]
    private static partial Regex StagePrefix();
}
