/*
 * Builds the figures tab from the keys of GlobalDB.FigmaCost. Init finds the nodes and must come
 * first, as UpdatePage does nothing without both roots. UpdatePage then clears the old dots and
 * pages, and creates a dot and a page per figure, each page a FigmaSubPageBehavior that handles
 * its own unlocking. The pager reports page changes to MarkPage, which selects the matching dot.
 */
using Corvella.Engine.Animation.Particles;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Data;

namespace Corvella.Game.Title;

/// <summary>The figures tab: one page per figure of the unlock table, with a dot per page; rebuilt at every opening.</summary>
public sealed class FigmaPageBehavior : Component
{
    public const string PagationTemplate = "Prefabs/UI/PageNationItem";
    public const string FigmaTemplatePrefix = "Prefabs/UI/";

    public List<FigmaSubPageBehavior> figmaSubPages = new();
    public ParticleEffect? vfx;
    public SnapPager? scrollSnap;
    public Node? contentRoot;
    public Node? pagationRoot;
    public string? pagationPrefab;
    public Dictionary<string, string> figmaPrefabs = new();

    public void Init()
    {
        scrollSnap = GetComponent<SnapPager>();
        contentRoot = Node.Find("Viewport/Content/");
        pagationRoot = Node.Find("Pagation");
        vfx = Node.Find("GotVfx/")?.GetComponent<ParticleEffect>();
        pagationPrefab = PagationTemplate;
        figmaPrefabs.Clear();
        foreach (var id in GlobalDB.FigmaCost.Keys) figmaPrefabs[id] = FigmaTemplatePrefix + id;
        // Each call adds a listener, so Init belongs to the tab's setup and UpdatePage to its
        // openings.
        scrollSnap?.OnSnapped.AddListener(MarkPage);
    }

    public void UpdatePage()
    {
        if (contentRoot == null || pagationRoot == null) return;
        Utils.RemoveAllChildObjects(pagationRoot);
        Utils.RemoveAllChildObjects(contentRoot);
        var group = pagationRoot.GetComponent<ToggleGroup>();
        // Dots and pages are added in the same table order, because MarkPage uses the page index
        // as the dot index.
        foreach (var id in GlobalDB.FigmaCost.Keys)
        {
            if (pagationPrefab != null && Utils.LoadPrefabAndCopy(pagationPrefab, pagationRoot) is { } dot)
            {
                dot.Name = id;
                if (dot.GetComponent<Toggle>() is { } toggle) toggle.Group = group;
            }
            if (Utils.LoadPrefabAndCopy(figmaPrefabs.GetValueOrDefault(id, FigmaTemplatePrefix + id), contentRoot) is not { } page) continue;
            // The name has to be set before Init, which copies it into the page's key; UpdatePage
            // then looks the figure up by that key.
            page.Name = id;
            if (page.GetComponent<FigmaSubPageBehavior>() is not { } sub) continue;
            sub.Vfx = vfx;
            sub.Init();
            sub.UpdatePage();
        }
        scrollSnap?.GoTo(0, animate: false);
        // The dots are new, so the first is marked here directly without relying on the pager to
        // report a snap.
        MarkPage(0);
    }

    /// <summary>Does nothing: the pages are rebuilt at every opening.</summary>
    public void Reset()
    {
    }

    /// <summary>
    /// Only switches a dot on; clearing the previous one is left to the ToggleGroup the dots share.
    /// The count check covers an empty table, where page 0 has no dot.
    /// </summary>
    void MarkPage(int page)
    {
        if (pagationRoot != null && page < pagationRoot.ChildCount && pagationRoot.GetChild(page).GetComponent<Toggle>() is { } dot)
            dot.IsOn = true;
    }
}
