using System.Collections;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Core;

namespace Corvella.Game.Story.Vn;

/// <summary>
/// The title's dialogue box: a story panel (text, speaker name, history button) that fades between scenes of a
/// talk, the title's status panel, optional skip and auto toggles, and portraits shown inside the box.
/// </summary>
public sealed partial class MainSayDialogBehavior : SayDialogBaseBehavior
{
    public const string TemplatePath = "Prefabs/Title/MainSayDialog";
    public const string NamePanelPath = "BG/SayPanelRoot/NamePanel";
    public const string NameTextPath = "Name";
    public const string BacklogButtonPath = "BG/SayPanelRoot/Backlog";
    public const string PortraitRootPath = "Portrait";
    public const string StatusPath = "Status";

    /// <summary>The story panel fades in over this long before a line said while it is hidden.</summary>
    public const float SayPanelFadeSeconds = 0.3f;

    public static MainSayDialogBehavior? Instance { get; private set; }

    public Toggle? skipToggle;
    public Toggle? autoToggle;

    /// <summary>The story panel: text, name panel and history button.</summary>
    public CanvasGroup storyCg = null!;

    /// <summary>The whole box.</summary>
    public CanvasGroup canvasgroup = null!;

    public Node? namePanel;
    public Label? nameText;
    public Node? statuePanel;

    /// <summary>The title's status panel on <see cref="statuePanel"/>; none until the title puts it there.</summary>
    public IStatuePanel? statuePanelBh;
    public Button? backlogBtn;
    public Node? portraitRoot;

    public MainSayDialogData data = new();

    /// <summary>Forgets the box of an earlier game in this process.</summary>
    internal static void ForgetInstance() => Instance = null;

    public override void Init()
    {
        base.Init();
        Instance = this;
        windowLayerTag = DialogLayer;
        Node.SetActive(false);
        canvasgroup ??= GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();

        portraitRoot = Node.Find(PortraitRootPath);
        statuePanel = Node.Find(StatusPath);
        ShowStatuePanel();
        statuePanelBh = statuePanel?.GetComponent<IStatuePanel>();
        statuePanelBh?.ShowPanel();

        backlogBtn = Node.Find(BacklogButtonPath)?.GetComponent<Button>();
        backlogBtn?.OnClick.AddListener(OpenBacklog);

        namePanel = Node.Find(NamePanelPath);
        nameText = namePanel?.Find(NameTextPath)?.GetComponent<Label>();

        skipToggle?.OnValueChanged.AddListener(HanldeSkip);
        autoToggle?.OnValueChanged.AddListener(HandleAuto);
    }

    /// <summary>A line: the story panel fades in first when it is hidden or part way faded, then the line runs.</summary>
    public override IEnumerator Say(string text, string? voice, bool wait)
    {
        if (!storyCg.Node.ActiveSelf || storyCg.Alpha != 1) yield return ShowSayPanel(SayPanelFadeSeconds);
        yield return base.Say(text, voice, wait);
    }

    /// <summary>The speaker's name on its panel, translated; none hides the panel.</summary>
    public void SetSpeaker(string? who)
    {
        if (namePanel == null) return;
        if (string.IsNullOrEmpty(who))
        {
            namePanel.SetActive(false);
            return;
        }
        namePanel.SetActive(true);
        if (nameText != null) nameText.Text = who.Translate();
    }

    public void ShowStatuePanel() => statuePanel?.SetActive(true);

    public void HideStatuePanel() => statuePanel?.SetActive(false);

    /// <summary>Back to the menu: nothing goes on by itself.</summary>
    public void handleMainMenu()
    {
        if (TmpData.Instance is not { } tmp) return;
        tmp.Auto = false;
        tmp.Skip = false;
    }

    void OpenBacklog() =>
        Utils.LoadPrefabAndGetComp<BacklogDialogBehavior>(BacklogDialogBehavior.TemplatePath, GlobalBehavior.Instance?.UIRoot)?.ShowDialog();
}
