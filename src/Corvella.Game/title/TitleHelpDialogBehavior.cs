/*
 * Shows one of three help pages at a time and opens links from the community page. OnCreate finds
 * the pages, labels and tabs by path and attaches a handler to each tab. Every handler goes
 * through ShowPages, which sets all three pages at once, so no page is left over from the tab
 * before. Clicks reach OnPointerClick, which acts only while the community page is visible and
 * only on ids listed in CommunityLinks.
 */
using Corvella.Engine.Controls;
using Corvella.Engine.Input;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Services.Promotion;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Title;

/// <summary>The title's help: three tabbed pages (system, codes, community); the community page holds links.</summary>
public class TitleHelpDialogBehavior : PopupDialog, IPointerClickHandler
{
    /// <summary>
    /// The paths end in a slash so that a child's name can be appended directly: SysScrollPath +
    /// "System/" gives "Window/Viewport/Content/TextBg/TextViewport/SysScroll/System/".
    /// </summary>
    public const string PagesPath = "Window/Viewport/Content/TextBg/TextViewport/";
    public const string SysScrollPath = PagesPath + "SysScroll/";
    public const string CodePagePath = PagesPath + "CodePage/";
    public const string ComuScrollPath = PagesPath + "ComuScroll/";
    public const string TabsPath = "Window/Viewport/Content/TabRoot/";
    public const string TabSound = "click4";

    /// <summary>The link ids the community page may hold; any other opens nothing.</summary>
    public static readonly IReadOnlySet<string> CommunityLinks =
        new HashSet<string>(StringComparer.Ordinal) { "q1", "q2", "q3", "q4", "q5", "q6", "bilibili", "weibo", "lofter", "Discord" };

    /// <summary>
    /// This and the fields below stay null when the dialog lacks the node or its component; the
    /// code that uses them checks for that.
    /// </summary>
    public Node? sysScrollObj;
    public Node? codePageObj;
    public Node? comuScrollObj;
    public Image? titleImg;
    public Image? tabRootImg;
    public Label? descText;
    public Label? systemText;
    public Label? communityText;
    public Toggle? sysTabToggle;
    public Toggle? codeTabToggle;
    public Toggle? comuTabToggle;

    protected override void OnCreate()
    {
        base.OnCreate();
        sysScrollObj = Node.Find(SysScrollPath);
        codePageObj = Node.Find(CodePagePath);
        comuScrollObj = Node.Find(ComuScrollPath);
        titleImg = Node.Find("Window/Title/")?.GetComponent<Image>();
        tabRootImg = Node.Find(TabsPath)?.GetComponent<Image>();
        descText = Node.Find("Window/Title/Desc/")?.GetComponent<Label>();
        systemText = Node.Find(SysScrollPath + "System/")?.GetComponent<Label>();
        communityText = Node.Find(ComuScrollPath + "Community/")?.GetComponent<Label>();
        sysTabToggle = Node.Find(TabsPath + "SysTab/")?.GetComponent<Toggle>();
        codeTabToggle = Node.Find(TabsPath + "CodeTab/")?.GetComponent<Toggle>();
        comuTabToggle = Node.Find(TabsPath + "ComuTab/")?.GetComponent<Toggle>();
        // The handlers run on a change of tab, and OnCreate itself sets no page's visibility, so
        // until a tab changes they have no say in which page shows.
        sysTabToggle?.OnValueChanged.AddListener(onSysTabToggleChanged);
        codeTabToggle?.OnValueChanged.AddListener(onCodeTabToggleChanged);
        comuTabToggle?.OnValueChanged.AddListener(onComuTabToggleChanged);
    }

    public void ShowDialog()
    {
        Show();
        startShow();
    }

    // Each runs on every change of its tab, on or off; the group reports the tab switched off first, so the page of
    // the tab switched on ends visible.
    public void onSysTabToggleChanged(bool on) => ShowPages(sys: true, code: false, comu: false);

    public void onCodeTabToggleChanged(bool on) => ShowPages(sys: false, code: true, comu: false);

    public void onComuTabToggleChanged(bool on) => ShowPages(sys: false, code: false, comu: true);

    public void onOthersToggleChanged(bool on) => ShowPages(sys: false, code: false, comu: false);

    /// <summary>
    /// The handlers pass fixed flags and ignore the toggle's own value, so the last call decides.
    /// Going from system to codes, the system tab's call shows its page again, then the code tab's
    /// call hides it and shows the codes.
    /// </summary>
    void ShowPages(bool sys, bool code, bool comu)
    {
        PanelSound.Play(TabSound);
        sysScrollObj?.SetActive(sys);
        codePageObj?.SetActive(code);
        comuScrollObj?.SetActive(comu);
    }

    public virtual void OnPointerClick(PointerEventData e)
    {
        // The handler belongs to the whole dialog, so a click made while another page is showing
        // must not be tested against the community text.
        if (comuScrollObj == null || !comuScrollObj.ActiveInHierarchy) return;
        // No link under the pointer gives null, which fails the pattern. The id must then match
        // the set exactly, case included: "Discord" opens a page, "discord" does not.
        if (RichTextLinks.LinkAt(communityText, e) is { } id && CommunityLinks.Contains(id)) LinkPages.Open(id);
    }
}
