/*
 * Runs a dialog of three pages, switched by toggles, with activePage recording which one is in
 * view. Init finds the parts, attaches the toggle handlers and sets up the pages. ShowDialog
 * refreshes the pages and puts the dialog back on the figures; after that a toggle turning on
 * leads to ShowPage, which swaps the visible node. The dialog outlives its closing, so ShowDialog
 * has to reset whatever the last visit left behind.
 */
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Core;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Title;

/// <summary>The collection: three tabs (endings, figures, statistics) and the piece count; it always opens on the figures.</summary>
public sealed partial class CollectionDialogBehavior : FullPageDialogBehavior
{
    public Node? gotVfxObj;
    public Node? pieceTrans;
    public Node? endingPageContentTrans;
    public Node? figmaPageContentTrans;
    /// <summary>
    /// The slide moves this label's parent and fades the canvas group on numText's parent, so
    /// moving either label in the prefab changes the slide as well.
    /// </summary>
    public Label? titleDesc;
    public Label? numText;
    public Label? statsDescText;
    public Toggle? endTabToggle;
    public Toggle? figmaTabToggle;
    public Toggle? statsTabToggle;
    public EndingPageBehavior? endingPageBh;
    public FigmaPageBehavior? figmaPageBh;
    public StatsPageBehavior? statsPageBh;
    /// <summary>
    /// Null until the first ShowDialog. It must change together with the nodes' active state,
    /// because ShowPage relies on it to ignore a page already in view.
    /// </summary>
    public CanvasGroup? activePage;
    public CanvasGroup? figmaPage;
    public CanvasGroup? endingPage;
    public CanvasGroup? statsPage;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Keeps the instance on closing, so the parts and listeners from the single Init serve
        // later openings.
        destroyOnClose = false;
    }

    /// <summary>Finds the parts and sets up the three pages; called once by the title.</summary>
    public void Init()
    {
        gotVfxObj = Node.Find("BG/FigmaRoot/GotVfx/");
        pieceTrans = Node.Find("BG/Piece/");
        endingPageContentTrans = Node.Find("BG/EndingRoot/Viewport/Content/");
        figmaPageContentTrans = Node.Find("BG/FigmaRoot/Viewport/Content/");
        titleDesc = Node.Find("BG/Title/Desc")?.GetComponent<Label>();
        numText = Node.Find("BG/Piece/Num/")?.GetComponent<Label>();
        statsDescText = Node.Find("BG/StatsRoot/Content/Desc/")?.GetComponent<Label>();
        endTabToggle = Node.Find("BG/TabRoot/EndTab/")?.GetComponent<Toggle>();
        figmaTabToggle = Node.Find("BG/TabRoot/FigmaTab/")?.GetComponent<Toggle>();
        statsTabToggle = Node.Find("BG/TabRoot/StatsTab/")?.GetComponent<Toggle>();
        figmaPage = Node.Find("BG/FigmaRoot/")?.GetComponent<CanvasGroup>();
        endingPage = Node.Find("BG/EndingRoot/")?.GetComponent<CanvasGroup>();
        statsPage = Node.Find("BG/StatsRoot/")?.GetComponent<CanvasGroup>();
        endTabToggle?.OnValueChanged.AddListener(onEndTabToggleChanged);
        figmaTabToggle?.OnValueChanged.AddListener(onFigmaTabToggleChanged);
        statsTabToggle?.OnValueChanged.AddListener(onStatsTabToggleChanged);
        // The behaviors sit on the same nodes as the canvas groups, so those must be found first.
        // The init calls below must come last, since they silently skip a behavior that is still
        // null.
        endingPageBh = endingPage?.GetComponent<EndingPageBehavior>();
        figmaPageBh = figmaPage?.GetComponent<FigmaPageBehavior>();
        statsPageBh = statsPage?.GetComponent<StatsPageBehavior>();
        initFigmaPage();
        initEndingPage();
        initStaticsPage();
    }

    public void initFigmaPage() => figmaPageBh?.Init();

    public void initEndingPage() => endingPageBh?.Init();

    public void initStaticsPage() => statsPageBh?.Init();

    /// <summary>Opens on the figures tab with every tab refreshed; the menu then waits on <see cref="ModalDialogBehavior.WaitForInteract"/>.</summary>
    public void ShowDialog()
    {
        Show();
        startShow();
        TitleSound.Play(TitleSound.OpenBook);
        // Set before the toggle is turned on below. If that raises the change event, ShowPage
        // finds the figures already active and returns, so no tab sound plays over the opening
        // one.
        activePage = figmaPage;
        // Refreshes hidden pages too, because ShowPage only switches nodes and never updates their
        // content.
        endingPageBh?.UpdatePage();
        figmaPageBh?.UpdatePage();
        statsPageBh?.UpdatePage();
        if (figmaTabToggle != null) figmaTabToggle.IsOn = true;
        if (numText != null) numText.Text = Utils.GetPieceCount().ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Nodes are switched directly because ShowPage would return early with activePage already
        // on the figures. After a visit that ended on the statistics, this is what hides that page
        // again.
        endingPage?.Node.SetActive(false);
        statsPage?.Node.SetActive(false);
        figmaPage?.Node.SetActive(true);
    }

    public void onEndTabToggleChanged(bool on)
    {
        // Turning off needs no action: the old page is hidden by ShowPage when another tab turns
        // on.
        if (on) showEndingPage();
    }

    public void onFigmaTabToggleChanged(bool on)
    {
        if (on) showFigmaPage();
    }

    public void onStatsTabToggleChanged(bool on)
    {
        if (on) showStatsPage();
    }

    public void showEndingPage() => ShowPage(endingPage);

    public void showFigmaPage() => ShowPage(figmaPage);

    public void showStatsPage() => ShowPage(statsPage);

    void ShowPage(CanvasGroup? page)
    {
        // A page missing from the prefab, or the one already in view, changes nothing and makes no
        // sound.
        if (page == null || page == activePage) return;
        TitleSound.Play(TitleSound.Tab);
        // One pass shows the chosen page and hides the others: going from figures to endings sets
        // endings active and the other two inactive. A missing page is skipped.
        foreach (var other in new[] { endingPage, figmaPage, statsPage }) other?.Node.SetActive(other == page);
        activePage = page;
    }
}
