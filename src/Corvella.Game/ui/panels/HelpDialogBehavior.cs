/*
 * Finds two pages and their tab toggles by path on creation, then lets whichever toggle turns on
 * show its page and hide the other. Pages keep the active state they came with until a toggle
 * reports a change, and a path that finds nothing is skipped through the null checks. ShowDialog
 * activates the panel through Show before startShow animates it.
 */
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;

namespace Corvella.Game.Ui.Panels;

/// <summary>The stage's two-page help: a tab for the basics and one for judging.</summary>
public sealed class HelpDialogBehavior : PopupDialog
{
    public const string BasePagePath = "Window/Base/";
    public const string AdvPagePath = "Window/Adv/";
    public const string BaseTabPath = "Window/TabRoot/BaseTab/";
    public const string AdvTabPath = "Window/TabRoot/AdvTab/";

    public Node? baseObj;
    public Node? advObj;
    public Toggle? baseTabToggle;
    public Toggle? advTabToggle;

    protected override void OnCreate()
    {
        base.OnCreate();
        baseObj = Node.Find(BasePagePath);
        advObj = Node.Find(AdvPagePath);
        baseTabToggle = Node.Find(BaseTabPath)?.GetComponent<Toggle>();
        advTabToggle = Node.Find(AdvTabPath)?.GetComponent<Toggle>();
        // Only the toggle turning on acts; a toggle going off is ignored.
        baseTabToggle?.OnValueChanged.AddListener(on => { if (on) ShowPage(basePage: true); });
        advTabToggle?.OnValueChanged.AddListener(on => { if (on) ShowPage(basePage: false); });
    }

    void ShowPage(bool basePage)
    {
        PanelSound.Play(PanelSound.TabClick);
        baseObj?.SetActive(basePage);
        advObj?.SetActive(!basePage);
    }

    /// <summary>Shows the help; it covers no layer.</summary>
    public void ShowDialog()
    {
        Show();
        startShow();
    }
}
