/*
 * Wires three buttons to three dialogs, each loaded from its prefab under the global UI root, and
 * keeps a dot on the promotion button until that button is first pressed. ShowPanel runs Init,
 * which finds the child nodes and attaches the click handlers, and then shows the panel. The dot
 * hangs on one story variable in GlobalData: Init reads it and the promotion handler sets it.
 */
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;
using Corvella.Game.Services.Promotion;
using Corvella.Game.Ui.Options;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Title;

/// <summary>The title's small top panel: options, help, and the promotion button with its "new" dot.</summary>
public class TitleStatuePanelBehavior : BasePanelBehavior, Story.Vn.IStatuePanel
{
    public const string PromotionVar = "promotion";
    public const string OptionTemplate = "Prefabs/Dialogs/OptionDialog";
    public const string HelpTemplate = "Prefabs/Dialogs/TitleHelpDialog";
    public const string ClickSound = "click1";

    public Button? OptionBtn { get; private set; }
    public Button? HelpBtn { get; private set; }
    public Button? PromotionBtn { get; private set; }
    public Node? reddot;

    /// <summary>Called once by the main dialogue box when it sets itself up.</summary>
    public void ShowPanel()
    {
        Init();
        Show();
    }

    public void Init()
    {
        OptionBtn = Node.Find("Option")?.GetComponent<Button>();
        HelpBtn = Node.Find("Help")?.GetComponent<Button>();
        PromotionBtn = Node.Find("Promotion")?.GetComponent<Button>();
        reddot = Node.Find("Promotion/RedDot");
        // Listeners are added without removing earlier ones, so Init counts on running once per
        // panel.
        OptionBtn?.OnClick.AddListener(onOptionBtnClicked);
        HelpBtn?.OnClick.AddListener(onHelpBtnClicked);
        PromotionBtn?.OnClick.AddListener(onPromotionBtnClicked);
        PromotionBtn?.Node.SetActive(true);
        // A key not yet in the record reads as 0 and lights the dot, while a stored 1 hides it.
        // With no record at all the comparison is null == 0, which is false, so the dot stays
        // hidden.
        reddot?.SetActive(GlobalData.Instance?.StoryVars.GetValueOrDefault(PromotionVar) == 0);
    }

    static void Click() => AudioManager.Instance?.PlaySE(ClickSound, AudioManager.SE_CHANNEL_UI);

    /// <summary>
    /// Looked up at each click, so a dialog goes under the root that exists at that moment.
    /// </summary>
    static Node? Root => GlobalBehavior.Instance?.UIRoot;

    public void onOptionBtnClicked()
    {
        Click();
        Utils.LoadPrefabAndGetComp<OptionDialogBehavior>(OptionTemplate, Root)?.ShowInTitle();
    }

    public void onHelpBtnClicked()
    {
        Click();
        Utils.LoadPrefabAndGetComp<TitleHelpDialogBehavior>(HelpTemplate, Root)?.ShowDialog();
    }

    /// <summary>Marks the promotion seen (saved with the record's next save) and opens it.</summary>
    public void onPromotionBtnClicked()
    {
        if (GlobalData.Instance is { } record) record.StoryVars[PromotionVar] = 1;
        // Init reads the variable only when it runs, so the dot has to be hidden by hand here.
        reddot?.SetActive(false);
        Click();
        Utils.LoadPrefabAndGetComp<PromotionDialogBehavior>(PromotionDialogBehavior.TemplatePath, Root)?.ShowDialog();
    }
}
