/*
 * Checks the order and number of a stage's pages, then where slots and bubble lines stand on them.
 * The later checks need a last page, so the method stops early when the template, its content node
 * or its pages are missing.
 */
using Corvella.Engine.Scene.Xml;
using Corvella.Game.Stage;

namespace Corvella.Tools.Check.Rules;

/// <summary>A stage's pages: P1 ... PN, at least three; slots on the last, whose bubbles never play.</summary>
static class PageRules
{
    public const int MinPages = 3;

    const string Bubbles = MangaSceneController.DialogRootName;

    public static IEnumerable<ContentException> Check(ContentView v, StageView s)
    {
        if (s.Root == null) yield break;
        if (s.ContentNode is not { } content)
        {
            yield return s.Fault(s.Root, $"the template has no '{StageView.ContentName}' holding its pages");
            yield break;
        }
        var pages = s.Pages;
        // Names are compared by position: with P1 and P3 alone, P3 is reported as standing where
        // P2 should.
        for (var i = 0; i < pages.Count; i++)
            if (pages[i].Name != $"P{i + 1}")
                yield return s.Fault(pages[i], $"'{pages[i].Name}' stands where page P{i + 1} should");
        if (pages.Count < MinPages) yield return s.Fault(content, $"{pages.Count} page(s); a stage has at least {MinPages}");
        if (pages.Count == 0) yield break;

        var last = pages[^1];
        foreach (var page in pages.SkipLast(1))
            if (page.Find(MangaSceneController.SlotRootName) is { } slots)
                yield return s.Fault(slots, $"slots on {page.Name}; they stand on the last page, {last.Name}");
        foreach (var row in v.Dialogs(s))
        {
            // The order of the tests matters: the page must exist before it is searched, and a
            // line on the last page is wrong whether or not its bubble exists.
            var page = s.Page(row.page);
            if (page == null)
                yield return v.DialogFault(row.id, $"bubble line '{row.id}' is on page '{row.page}', which the template lacks");
            else if (page == last)
                yield return v.DialogFault(row.id, $"bubble line '{row.id}' is on the last page, {last.Name}, whose bubbles never play");
            else if (page.Find($"{Bubbles}/{row.dialog}") == null)
                yield return v.DialogFault(row.id, $"bubble line '{row.id}' names bubble '{row.dialog}', which {page.Name}'s {Bubbles} lacks");
        }
    }
}
