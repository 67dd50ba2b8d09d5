using Corvella.Engine;
using Corvella.Engine.Animation;
using Corvella.Engine.Controls;
using Corvella.Engine.Input;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;
using Corvella.Game.Ui.Components;

namespace Corvella.Game.Stage;

/// <summary>
/// The judgement's result: a success or failure sequence over a black curtain, then, for a success, the ending's
/// page with Retry, Next and Title. It sits hidden at "Truth" under the interface root.
/// </summary>
public sealed partial class MangaTruthDialog : Component
{
    public const string SuccessTimelinePath = "Timelines/TimelineMisc/SuccessResultTimeline";
    public const string FailTimelinePath = "Timelines/TimelineMisc/FailResultTimeline";

    /// <summary>The tracks of the success sequence that celebrate a new ending only.</summary>
    public static readonly IReadOnlyList<string> NewEndingTracks = ["Particle", "NewTag", "BonusSound"];

    /// <summary>Time runs this much faster while the player holds the screen during a sequence.</summary>
    public const float FastForwardScale = 1.75f;

    public CanvasGroup? cg;
    public Button? bgBtn;
    public TimelinePlayer? director;
    public Timeline? successTimeline, failTimeline;
    public Node? character;
    public Node? successText, failedText;
    public Node? finnalRoot;
    public Image? truthImg;
    public Node? truthTitle, endTitle;
    public Label? truthText;
    public Node? newTag;
    public CanvasGroup? cmdCg;
    public Button? retryBtn, nextBtn, titleBtn;
    public bool endSignal, prepareShowStageSignal;
    public bool isLastSenarioOfChapter;

    /// <summary>The stage after this one in its chapter, none for the last.</summary>
    public string? nextStageKey;

    static MangaSceneController? Controller => GlobalBehavior.Instance?.GetCurrentSceneController<MangaSceneController>();

    public void Init()
    {
        cg = Node.GetComponent<CanvasGroup>();
        bgBtn = Node.GetComponent<Button>();
        director = Node.GetComponent<TimelinePlayer>();
        successTimeline = LoadTimeline(SuccessTimelinePath);
        failTimeline = LoadTimeline(FailTimelinePath);
        // The verdict's words slam down from large: the loading screen rasterises them that large.
        if (successTimeline != null) director?.Expect(successTimeline);
        if (failTimeline != null) director?.Expect(failTimeline);
        character = Node.Find("ResultAnim/Corvella");
        successText = Node.Find("ResultAnim/SuccessText");
        failedText = Node.Find("ResultAnim/FailedText");
        finnalRoot = Node.Find("Finnal");
        truthImg = Node.Find("Finnal/TruthImage")?.GetComponent<Image>();
        truthTitle = Node.Find("Finnal/Truth");
        endTitle = Node.Find("Finnal/Ending");
        truthText = Node.Find("Finnal/TruthView/Viewport/TruthText")?.GetComponent<Label>();
        newTag = Node.Find("Finnal/TruthFrame/NewTag");
        cmdCg = Node.Find("Finnal/Cmd")?.GetComponent<CanvasGroup>();
        retryBtn = Node.Find("Finnal/Cmd/Retry")?.GetComponent<Button>();
        nextBtn = Node.Find("Finnal/Cmd/Next")?.GetComponent<Button>();
        titleBtn = Node.Find("Finnal/Cmd/Title")?.GetComponent<Button>();
        if (bgBtn != null) bgBtn.Interactable = false;

        retryBtn?.OnClick.AddListener(() => StartRoutine(onRetryBtnClickedCor()));
        var stage = TmpData.Instance?.CurrentSenarioKey ?? Controller?.skey ?? "";
        nextStageKey = JudgeRules.NextStage(GlobalDB.ChapterData.Values, stage);
        isLastSenarioOfChapter = nextStageKey == null;
        nextBtn?.Node.SetActive(!isLastSenarioOfChapter);
        nextBtn?.OnClick.AddListener(onNextClicked);
        titleBtn?.OnClick.AddListener(onTitleClicked);
        Node.GetComponent<ButtonLongPressListener>()?.LongPressed.AddListener(onLongPressed);
        Node.GetComponent<ButtonLongPressUpListener>()?.LongPressReleased.AddListener(onLongPressedUp);
    }

    static Timeline? LoadTimeline(string path)
    {
        if (Timeline.Exists(path)) return Timeline.Load(path);
        Log.Error("no result sequence " + path);
        return null;
    }

    /// <summary>The end signal of both sequences.</summary>
    public void onTimelineEndSignalEmit() => endSignal = true;

    /// <summary>The failure sequence's cue to show the stage again under its close.</summary>
    public void onPrepareShowStageSignalEmit() => prepareShowStageSignal = true;

    /// <summary>Holding the screen during a sequence plays it faster.</summary>
    public void onLongPressed()
    {
        if (director?.State == TimelineState.Playing) Time.TimeScale = FastForwardScale;
    }

    public void onLongPressedUp() => Time.TimeScale = 1;

    protected override void OnEnable()
    {
        if (Runtime.Input.Actions.IsReady) Runtime.Input.Actions.Add(ModalBack, ActionPhase.JustReleased, OnCancel);
    }

    protected override void OnDisable() => Runtime.Input.Actions.Remove(ModalBack, ActionPhase.JustReleased, OnCancel);

    const string ModalBack = Ui.Panels.ModalDialogBehavior.BackAction;

    /// <summary>The back action acts as Retry once the ending's page waits for a choice; during a sequence it does nothing.</summary>
    public void OnCancel()
    {
        if (retryBtn != null && retryBtn.Node.ActiveInHierarchy && retryBtn.Interactable && cmdCg is { Interactable: true })
            StartRoutine(onRetryBtnClickedCor());
    }
}
