using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Animation;
using Corvella.Engine.Controls;
using Corvella.Engine.Rendering;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Core;
using Corvella.Game.Services;
using Corvella.Game.Story.Transitions;
using Corvella.Game.Story.Vn;

namespace Corvella.Game.Title;

/// <summary>
/// The title scene's controller: the press-start screen, the network check and daily reset, the greetings, and the
/// menu loop that leads to the chapter page, the collection and the talks. Split by topic into partial files.
/// </summary>
public sealed partial class TitleSceneController : Component, ISceneController, ITitleMainScene
{
    public const string PressStartKey = InitSceneController.PressStartKey;
    public const string ReturnFromStageKey = "ReturnFromStage";

    public const string PressStartTextPath = "PressStart/PressStartText/";
    public const string LogoPath = "Logo/";
    public const string VersionPath = "TitleDesc/Version/";
    public const string HealthHintPath = "TitleDesc/HealthHint/";
    public const string AgeHintPath = "TitleDesc/AgeHint";
    public const string BrandHintPath = "TitleDesc/Brand";
    public const string LocalizationPath = "TitleDesc/Localization/";
    public const string TitleDescPath = "TitleDesc/";
    public const string PressStartPath = "PressStart/";

    public DialogSelectionBehavior dialogSelectionBh = null!;
    public ChapterSelectionBehavior chapterSelectionBh = null!;
    public CollectionDialogBehavior collectionDialogBh = null!;
    public MainMenuBehavior mainMenuBh = null!;
    public MainSayDialogBehavior mainSayDialogBh = null!;

    /// <summary>Carries the title's screen effects (depth of field behind the press-start screen, the talks' glow).</summary>
    public Camera? bgCamera;

    /// <summary>The main stage behind the title character; hidden while a page or a scene picture covers the screen.</summary>
    public Node? MainStage;

    /// <summary>Parent of the scene pictures the talks put up.</summary>
    public Node? CgRoot;

    /// <summary>The full-screen colour layer of the colour fades.</summary>
    public Image? colorFadeLayer;

    public StageBehavior? UIStage;

    /// <summary>The snapshot service of the scripted transitions.</summary>
    public RenderTextureBehavior? renderTextureBh;

    public Label? pressStartTextText;
    public Image? logoImg;
    public Label? versionText;
    public Node? healthHint;
    public Node? ageHint;
    public Node? brandHint;
    public Button? localizationBtn;
    public CanvasGroup? titleDescCg;
    public Button? pressStartBtn;

    /// <summary>The controller's own player, which plays the talks' timelines.</summary>
    public TimelinePlayer? director;

    /// <summary>Set by timeline signals; a talk waits until it reads 1.</summary>
    public int timelineFlag;

    /// <summary>The talk started by the test hook.</summary>
    Routine? eventCor;

    /// <summary>The current title controller, when the title is loaded.</summary>
    public static TitleSceneController? Current => GlobalBehavior.Instance?.GetCurrentSceneController<TitleSceneController>();

    protected override void OnCreate()
    {
        FindInterfaceParts();
        healthHint?.SetActive(false);
        ageHint?.SetActive(false);
        brandHint?.SetActive(true);
        localizationBtn?.Node.SetActive(true);
        localizationBtn?.OnClick.AddListener(onLocalizationBtnClicked);
        pressStartBtn?.OnClick.AddListener(onPressStartBtnClicked);
        FindScreenEffects();
        director = GetComponent<TimelinePlayer>() ?? Node.AddComponent<TimelinePlayer>();
    }

    void FindInterfaceParts()
    {
        var root = GlobalBehavior.Instance?.UIRoot;
        if (root == null) return;
        pressStartTextText = root.Find(PressStartTextPath)?.GetComponent<Label>();
        logoImg = root.Find(LogoPath)?.GetComponent<Image>();
        versionText = root.Find(VersionPath)?.GetComponent<Label>();
        healthHint = root.Find(HealthHintPath);
        ageHint = root.Find(AgeHintPath);
        brandHint = root.Find(BrandHintPath);
        localizationBtn = root.Find(LocalizationPath)?.GetComponent<Button>();
        titleDescCg = root.Find(TitleDescPath)?.GetComponent<CanvasGroup>();
        pressStartBtn = root.Find(PressStartPath)?.GetComponent<Button>();
    }

    public void Prepare()
    {
        dialogSelectionBh.Init();
        mainSayDialogBh.Init();
        chapterSelectionBh.Init();
        collectionDialogBh.Init();
        mainMenuBh.Init();
        TmpData.Instance!.AllowInvestigation = false;
    }

    public IEnumerator Ready()
    {
        var key = TmpData.Instance!.CurrentSenarioKey;
        if (key == PressStartKey) yield return enterTitle();
        else if (key == ReturnFromStageKey) yield return handleGreetingFromStage();
    }

    IEnumerator enterTitle()
    {
        TmpData.Instance!.AllowInvestigation = false;
        yield return preparePressStart();
    }

    void onLocalizationBtnClicked()
    {
        AudioManager.Instance?.PlaySE(ClickSound, AudioManager.SE_CHANNEL_UI);
        Utils.LoadPrefabAndGetComp<Ui.LocalizationDialogBehavior>(LocalizationDialogTemplate, GlobalBehavior.Instance?.UIRoot)?.ShowDialog();
    }

    public const string LocalizationDialogTemplate = "Prefabs/Dialogs/LocalizationDialog";
    public const string ClickSound = "click1";
}
