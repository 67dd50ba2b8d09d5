using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services.Ads;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Title;

/// <summary>
/// The chapter page: one snapping page per chapter with its stages, the stamina with its way to more. Choosing an
/// open stage closes the page and leaves the stage key in <see cref="ClickResult"/>.
/// </summary>
public sealed partial class ChapterSelectionBehavior : FullPageDialogBehavior
{
    public const string Layer = "ChapterSelection";
    public const string PageTemplate = "Prefabs/Title/ChapterPage";
    public const string ItemTemplate = "Prefabs/Title/SenarioItem";
    public const string DotTemplate = "Prefabs/UI/PageNationItem";
    public const string DotsPath = "BG/Pagation";
    public const string PageItemsPath = "Items";
    public const string LockedMessage = "开启本关需要<sprite=1>≥{0}。<br>(当前<sprite=1>：{1})";

    public List<SenarioItemBehavior> chapterBtns = new();
    public Node? recoveringObj;
    public Node? completeTagObj;
    public Label? staNumText;
    public Label? subTitleText;
    public Node? stamAddObj;
    public Button? stamAddBtn;
    public Button? quitBtn;
    public Node? titleTrans;
    public SnapPager? scrollRect;

    public string? ClickResult { get; set; }

    Node? contents;
    Node? dots;

    protected override void OnCreate()
    {
        base.OnCreate();
        destroyOnClose = false;
        windowLayerTag = Layer;
    }

    /// <summary>Finds the page's parts and builds one page per chapter of the table; called once by the title.</summary>
    public void Init()
    {
        recoveringObj = Node.Find("BG/Stam/StamBar/Recovering/");
        staNumText = Node.Find("BG/Stam/StamBar/StaNum/")?.GetComponent<Label>();
        subTitleText = Node.Find("BG/SubTitle/")?.GetComponent<Label>();
        stamAddObj = Node.Find("BG/Stam/StamBar/StamAdd/");
        stamAddBtn = Node.Find("BG/Stam/")?.GetComponent<Button>();
        quitBtn = Node.Find("BG/Quit/")?.GetComponent<Button>();
        titleTrans = Node.Find("BG/Title/");
        scrollRect = Node.Find("BG/Chapters/")?.GetComponent<SnapPager>();
        contents = Node.Find("BG/Chapters/Viewport/Contents/");
        dots = Node.Find(DotsPath);
        Node.Find("BG/SubTitle/")?.GetComponent<Button>()?.OnClick.AddListener(() =>
        {
            if (TmpData.Instance is { } tmp) tmp.DebugCount++;
        });
        BuildPages();
        BindItems();
        stamAddBtn?.OnClick.AddListener(onStamAddBtnClicked);
        scrollRect?.OnSnapped.AddListener(onPageCentred);
    }

    // The pages follow the chapter table, so adding chapters and stages needs no change here.
    void BuildPages()
    {
        if (contents == null) return;
        foreach (var chapter in GlobalDB.ChapterData.Values)
        {
            var page = Utils.LoadPrefabAndCopy(PageTemplate, contents);
            if (page == null) return;
            page.Name = chapter.id;
            var items = page.Find(PageItemsPath) ?? page;
            foreach (var _ in chapter.senarios) Utils.LoadPrefabAndCopy(ItemTemplate, items);
            if (dots != null && Utils.LoadPrefabAndCopy(DotTemplate, dots)?.GetComponent<Toggle>() is { } dot)
                dot.Group = dots.GetComponent<ToggleGroup>();
        }
    }

    void BindItems()
    {
        if (contents == null) return;
        for (var p = 0; p < contents.ChildCount; p++)
        {
            if (!GlobalDB.ChapterData.TryGetValue(ChapterSelectionRules.ChapterKey(p), out var chapter)) continue;
            var items = Items(contents.GetChild(p));
            for (var i = 0; i < items.Count && i < chapter.senarios.Length; i++)
            {
                var item = items[i];
                item.Init(chapter.req);
                item.Node.GetComponent<Button>()?.OnClick.AddListener(() => onSenarioClicked(item));
                item.Node.Name = chapter.senarios[i];
            }
        }
    }

    static List<SenarioItemBehavior> Items(Node page) =>
        (page.Find(PageItemsPath) ?? page).Children.Select(c => c.GetComponent<SenarioItemBehavior>()).OfType<SenarioItemBehavior>().ToList();

    /// <summary>Every stage item, page by page.</summary>
    public IEnumerable<SenarioItemBehavior> AllItems() =>
        contents == null ? [] : contents.Children.SelectMany(Items);

    /// <summary>The page of a chapter, pages counted from 0.</summary>
    public Node? Page(int index) => contents != null && index < contents.ChildCount ? contents.GetChild(index) : null;

    /// <summary>Opens the page; the menu then waits on <see cref="ModalDialogBehavior.WaitForInteract"/> and reads <see cref="ClickResult"/>.</summary>
    public void ShowDialog()
    {
        TitleSound.Play(TitleSound.OpenBook);
        // The page is kept between openings; an old choice must not answer a new one.
        ClickResult = null;
        Show();
        startShow();
        foreach (var item in AllItems()) item.UpdateState();
        onStamChanged(GlobalData.Instance?.Sta.GetValue() ?? 0);
        // The page in view when the page opens counts as centred.
        onPageCentred(scrollRect?.CurrentPage ?? 0);
    }

    void onPageCentred(int page)
    {
        var key = ChapterSelectionRules.ChapterKey(page);
        Log.Info(key);
        if (subTitleText != null && GlobalDB.ChapterData.TryGetValue(key, out var chapter)) subTitleText.Text = chapter.title.Translate();
        if (dots != null && page < dots.ChildCount && dots.GetChild(page).GetComponent<Toggle>() is { } dot) dot.IsOn = true;
    }

    /// <summary>A locked stage only says what it needs; an open one closes the page with its key.</summary>
    public void onSenarioClicked(SenarioItemBehavior item)
    {
        var pieces = GlobalData.Instance?.Piece.GetValue() ?? 0;
        if (!ChapterSelectionRules.IsOpen(pieces, item.Cost))
        {
            TitleSound.Play(TitleSound.Locked);
            Utils.ShowOKDialog(string.Format(System.Globalization.CultureInfo.InvariantCulture, LockedMessage.Translate(), item.Cost, pieces), "", "");
            return;
        }
        TitleSound.Play(TitleSound.Chosen);
        ClickResult = item.Node.Name;
        InteractResult = ButtonType.YES;
        startClose();
    }

    public void onStamAddBtnClicked()
    {
        TitleSound.Play(TitleSound.Stamina);
        GlobalBehavior.Instance?.StartRoutine(Utils.ShowResAddAdDialog(ResTokenType.Sta, Utils.StandardBonus, null, true));
    }

    public void onStamChanged(int val)
    {
        var view = ChapterSelectionRules.Stamina(val);
        if (staNumText != null) staNumText.Text = view.Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        stamAddObj?.SetActive(view.ShowAdd);
        recoveringObj?.SetActive(view.ShowRecovering);
    }
}
