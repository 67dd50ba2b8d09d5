/*
 * Builds one stage scene and holds the state that the story, drag and fusion flows share. Prepare
 * runs first: it reads the stage key and load argument, copies the stage's template, finds the
 * interface, then walks the pages to fill the dictionaries keyed by object name. After that
 * processDialog plays the pages before the last, looking bubbles up by name and turning pages
 * through the scroller. A drag lights the slots that can use the item, and a fusion reads the slot
 * states and badges collected here. The flows lock input by switching the canvas groups, so they
 * share those switches.
 */
using Corvella.Engine;
using Corvella.Engine.Animation;
using Corvella.Engine.Controls;
using Corvella.Engine.Input;
using Corvella.Engine.Rendering.Effects;
using Corvella.Engine.Scene;
using Corvella.Engine.Scene.Xml;
using Corvella.Engine.Text;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Story;

namespace Corvella.Game.Stage;

/// <summary>
/// The stage scene's controller: builds the stage from its template, plays the story page by page, then hands the
/// last page to the player. Its groups are the locks every stage flow takes and gives back.
/// </summary>
public sealed partial class MangaSceneController : Component, ISceneController
{
    public const string StageRootPath = "StageCanvas/StageRoot";
    public const string MainCameraPath = "MainCamera";
    /// <summary>
    /// The stage key is appended, so the key "s1" loads "Prefabs/Stage/s1".
    /// </summary>
    public const string StageTemplateFolder = "Prefabs/Stage/";
    public const string DragBubbleTemplate = "Prefabs/UI/InventoryBubble";

    public const string TopBarPath = "Cmd/TopBar";
    public const string TitlePath = "Cmd/TopBar/Title";
    public const string IndexPath = "Cmd/TopBar/Index/Desc";
    public const string MiddlePath = "Cmd/MiddleDummy";
    public const string SayPath = "Cmd/MiddleDummy/Say";
    public const string JudgePath = "Cmd/MiddleDummy/Say/Bar/Judge";
    public const string JudgeAnimPath = "Cmd/MiddleDummy/Say/Bar/Judge/JudgeAnim";
    public const string ReplayPath = "Cmd/MiddleDummy/Say/Replay";
    /// <summary>
    /// The spelling has to match the node's name in the scene: Prepare looks this path up through
    /// GroupAt, which throws when nothing is there.
    /// </summary>
    public const string BottomPath = "Cmd/ButtomBar";
    public const string InventoriesPath = "Cmd/ButtomBar/Inventories";
    public const string TruthPath = "Truth";
    public const string InventoryGetPath = "InventoryGetDialog";
    public const string PuzzlePath = "PuzzleDialog";

    public const string WidgetRootName = "WidgetRoot";
    public const string DialogRootName = "DialogRoot";
    public const string SlotRootName = "SlotRoot";
    public const string EndingWidgetRootName = "EndingWidgetRoot";

    public string skey = "";
    /// <summary>
    /// The stage key with an underscore, matched inside dialogue row ids; the underscore keeps
    /// "s1_" from also matching a row of "s10_".
    /// </summary>
    public string skeyForSearch = "";
    public Node? stageRoot;
    public CanvasGroup StageCg = null!;
    public Node contentRoot = null!;
    public SnapPager horizontalScrollSnap = null!;
    public ScrollRect backgroudScroll = null!;
    public int totalPages;
    public CanvasGroup TopCg = null!;
    public CanvasGroup MiddleDummyCg = null!;
    public CanvasGroup BottomCg = null!;
    public NarrationSayDialogBehavior narrationSayDialog = null!;
    /// <summary>
    /// The nullable interface members stay null when their node or component is missing, so callers
    /// test them first and the load goes on without them.
    /// </summary>
    public Button? judgeButton;
    public SkeletonGraphic? judgeAnim;
    public Button? dialogReplayButton;
    public Label? title;
    public Label? titleIndex;
    public DialogStatuePanelBehavior? dialogStatuePanel;
    public MangaTruthDialog? mangaTruthDialog;
    public InventoryBarBehavior? InvBarBh;
    public InventoryGetDialogBehavior? InvGetDialogBh;
    public PuzzleDialogBehavior? puzzleDialogBh;

    /// <summary>The full-screen ripple's settings on the main camera; the opening's water drop drives them.</summary>
    public RippleWavePostProcessVolume? rippleVfx;

    /// <summary>The template copied for each item drag; none when the stage has no such template.</summary>
    public string? inventoryBubblePrefab;

    /// <summary>
    /// These five dictionaries are filled by WalkPages. Object names link the data tables to the
    /// scene: a dialogue row's dialog value, for example, picks its bubble from says.
    /// </summary>
    public readonly Dictionary<string, WidgetBehavior> widgets = new();
    public readonly Dictionary<string, MangaSayDialogBehavior> says = new();
    public readonly Dictionary<string, MangaSlotBehavior> slots = new();
    /// <summary>
    /// Has an entry for every child of a slot root, even one without a slot component; fusion takes
    /// the stage's slot rows from these keys.
    /// </summary>
    public readonly Dictionary<string, MangaSlotState> SlotStates = new();
    public readonly Dictionary<string, EndingWidgetBehavior> EndingWidgets = new();

    /// <summary>The last page's slot root; the drag bubble is placed in its coordinates.</summary>
    public Node? slotsRoot;

    /// <summary>The bubble that spoke last; never cleared.</summary>
    public MangaSayDialogBehavior? activeSay;

    public bool isFreeMode;
    /// <summary>
    /// nextPage clears this just before it starts the scroll and then waits until it is true;
    /// clearing it later could wipe out the signal and leave the story waiting.
    /// </summary>
    public bool pageChangedEndFlag;
    /// <summary>
    /// The bubble of the current drag. BeginItemDrag destroys the one before it, and EndItemDrag
    /// destroys and clears it. It can be destroyed in between, so DragItem checks IsDestroyed.
    /// </summary>
    public InvBubbleBehavior? TmpDragItem;
    public bool FirstGuideOn;
    public bool ForceEasyMode;

    /// <summary>The parts of the load argument, split at '|'.</summary>
    public string[] loadArgs = [];

    /// <summary>The current controller of the stage scene, if it is loaded.</summary>
    public static MangaSceneController? Current => GlobalBehavior.Instance?.GetCurrentSceneController<MangaSceneController>();

    /// <summary>The stage's row of the stage table.</summary>
    public StageConfigData? StageRow => GlobalDB.StageData.TryGetValue(skey, out var row) ? row : null;

    /// <summary>The player's record of this stage, made when the record has none.</summary>
    public StageClearData StageRecord => RecordOf(skey);

    /// <summary>
    /// Finds a stage's record by key and stores a new one when the key is missing or holds null, so
    /// even a read can add an entry. The result is the stored object itself: changes to it land in
    /// the player record at once.
    /// </summary>
    public static StageClearData RecordOf(string stage)
    {
        var record = GlobalData.Instance ?? throw new InvalidOperationException("no player record loaded");
        if (!record.StageDataDic.TryGetValue(stage, out var data) || data == null)
            record.StageDataDic[stage] = data = new StageClearData();
        return data;
    }

    /// <summary>
    /// Sets the stage up in an order that matters: the key comes first because the template and
    /// easy mode depend on it, and the interface and stage must exist before items are hooked up
    /// and pages walked. A missing required node throws and ends the load.
    /// </summary>
    public void Prepare()
    {
        var tmp = TmpData.Instance!;
        if (Content.TemplateExists(DragBubbleTemplate)) inventoryBubblePrefab = DragBubbleTemplate;
        skey = tmp.CurrentSenarioKey ?? "";
        ForceEasyMode = IsFirstChapterStage(skey);
        // An empty argument gives an empty array, where Split would return one empty string.
        // "a|inv" gives "a" and "inv".
        loadArgs = string.IsNullOrEmpty(tmp.CurrentLoadArg) ? [] : tmp.CurrentLoadArg.Split('|');
        skeyForSearch = skey + "_";
        Log.Info("Stage: " + skey);

        BuildStage();
        FindInterface();
        tmp.RetryCount = 0;

        InvBarBh?.Init();
        if (tmp.DebugMode && loadArgs.Any(a => a.Contains("inv"))) InvBarBh?.DebugInit();
        puzzleDialogBh?.Init();
        foreach (var item in InvBarBh?.InvList ?? [])
        {
            // The hooks reach the items that are in the bar at this point. The lambda compiles
            // even if the partial handler has no body, as the compiler then drops the call, while
            // a direct method reference would not.
            item.onBeginDrag += (i, e) => onInventoryItemBeginDrag(i, e);
            item.onDrag += (i, e) => onInventoryItemDrag(i, e);
            item.onEndDrag += (i, e) => onInventoryEndDrag(i, e);
        }

        WalkPages();
        TopCg = GroupAt(TopBarPath);
        BottomCg = GroupAt(BottomPath);
        MiddleDummyCg = GroupAt(MiddlePath);
        SubscribePageEvents();
        rippleVfx = Runtime.SceneGraph.Find(MainCameraPath)?.GetComponent<RippleWavePostProcessVolume>();

        InvGetDialogBh?.Init();
        narrationSayDialog.Init();
        narrationSayDialog.SetPortrait(null);
        narrationSayDialog.Clear();
    }

    /// <summary>A stage of the first chapter, in sheet order, is always played in easy mode.</summary>
    public static bool IsFirstChapterStage(string stage) =>
        GlobalDB.ChapterData.Count > 0 && GlobalDB.ChapterData.GetAt(0).Value.senarios.Contains(stage);

    void BuildStage()
    {
        stageRoot = Runtime.SceneGraph.Find(StageRootPath)
            ?? throw new InvalidOperationException($"the stage scene has no {StageRootPath}");
        var stage = Utils.LoadPrefabAndCopy(StageTemplateFolder + skey, stageRoot)
            ?? throw new InvalidOperationException($"no stage template for '{skey}'");
        StageCg = stage.GetComponent<CanvasGroup>() ?? stage.AddComponent<CanvasGroup>();
        // The path goes through a child named after the stage key, so the copied template has to
        // sit under the stage root with that name.
        contentRoot = stageRoot.Find(skey + "/Content")
            ?? throw new InvalidOperationException($"the stage template '{skey}' has no Content");
        horizontalScrollSnap = stage.GetComponent<SnapPager>()
            ?? throw new InvalidOperationException($"the stage template '{skey}' has no page scroller");
        backgroudScroll = stage.GetComponent<ScrollRect>()!;
    }

    /// <summary>
    /// Looks the interface up by path. The interface root and the narration bar are required; the
    /// other parts may be absent, and their setup is then skipped.
    /// </summary>
    void FindInterface()
    {
        var ui = GlobalBehavior.Instance!.UIRoot ?? throw new InvalidOperationException("the stage scene has no interface root");
        narrationSayDialog = ui.Find(SayPath)?.GetComponent<NarrationSayDialogBehavior>()
            ?? throw new InvalidOperationException($"the stage scene has no narration bar at {SayPath}");
        mangaTruthDialog = ui.Find(TruthPath)?.GetComponent<MangaTruthDialog>();
        mangaTruthDialog?.Init();
        dialogStatuePanel = ui.Find(TopBarPath)?.GetComponent<DialogStatuePanelBehavior>();
        dialogStatuePanel?.Init();
        judgeButton = ui.Find(JudgePath)?.GetComponent<Button>();
        // Each run adds a listener, so calling this twice on the same interface would make one
        // click judge twice; the replay button below behaves the same way.
        judgeButton?.OnClick.AddListener(() => Judge());
        judgeButton?.Node.SetActive(false);
        judgeAnim = ui.Find(JudgeAnimPath)?.GetComponent<SkeletonGraphic>();
        InvGetDialogBh = ui.Find(InventoryGetPath)?.GetComponent<InventoryGetDialogBehavior>();
        title = ui.Find(TitlePath)?.GetComponent<Label>();
        titleIndex = ui.Find(IndexPath)?.GetComponent<Label>();
        dialogReplayButton = ui.Find(ReplayPath)?.GetComponent<Button>();
        dialogReplayButton?.OnClick.AddListener(() => StartRoutine(onDialogReplayCor()));
        dialogReplayButton?.Node.SetActive(false);
        InvBarBh = ui.Find(InventoriesPath)?.GetComponent<InventoryBarBehavior>();
        puzzleDialogBh = ui.Find(PuzzlePath)?.GetComponent<PuzzleDialogBehavior>();
    }

    /// <summary>
    /// Gets the canvas group at a path under the interface root. A missing node throws, but a
    /// missing group is added, so the fields set from it are not null after Prepare. It relies on
    /// FindInterface having checked the root.
    /// </summary>
    CanvasGroup GroupAt(string path)
    {
        var node = GlobalBehavior.Instance!.UIRoot!.Find(path) ?? throw new InvalidOperationException($"the stage scene has no {path}");
        return node.GetComponent<CanvasGroup>() ?? node.AddComponent<CanvasGroup>();
    }

    /// <summary>Registers every page's hotspots, bubbles, slots and badges by object name; a later name replaces an earlier one.</summary>
    void WalkPages()
    {
        // Counts the children of Content, whatever their names. The story speaks on the pages
        // before the last one: with a total of 3 it plays P1 and P2, turning the page after each,
        // and ends on P3.
        totalPages = 0;
        foreach (var page in contentRoot.Children)
        {
            totalPages++;
            foreach (var part in page.Children)
            {
                switch (part.Name)
                {
                    case WidgetRootName:
                        foreach (var child in part.Children)
                            if (child.GetComponent<WidgetBehavior>() is { } widget)
                            {
                                widget.Init();
                                widgets[child.Name] = widget;
                            }
                        break;
                    case DialogRootName:
                        foreach (var child in part.Children)
                            if (child.GetComponent<MangaSayDialogBehavior>() is { } say)
                            {
                                say.Init();
                                says[child.Name] = say;
                                child.SetActive(false);
                            }
                        break;
                    case SlotRootName:
                        slotsRoot = part;
                        // The first pass gives every child a state before the second pass
                        // initialises any slot, so the states of the whole page are there when
                        // Init runs.
                        foreach (var child in part.Children) SlotStates[child.Name] = new MangaSlotState();
                        foreach (var child in part.Children)
                            if (child.GetComponent<MangaSlotBehavior>() is { } slot)
                            {
                                slots[child.Name] = slot;
                                slot.Init(child.Name);
                            }
                        break;
                    case EndingWidgetRootName:
                        foreach (var child in part.Children)
                            if (child.GetComponent<EndingWidgetBehavior>() is { } badge)
                            {
                                // Registered by name so that a fusion can find the badge from its
                                // slot and ending; it is hidden here and shown by that fusion.
                                EndingWidgets[child.Name] = badge;
                                badge.Init();
                                child.SetActive(false);
                            }
                        break;
                }
            }
        }
    }

    /// <summary>Answers none for any name: slots are found through <see cref="slots"/>.</summary>
    public Node? GetSlotObject(string key) => null;

    /// <summary>The page node "P{page}", 1-based; none past the last page.</summary>
    public Node? PageNode(int page) => contentRoot.Find("P" + page);

    /// <summary>The canvas group of one of a page's parts; none when the page lacks that part.</summary>
    public CanvasGroup? PagePartGroup(int page, string part) => PageNode(page)?.Find(part)?.GetComponent<CanvasGroup>();

    // The drag handlers and the judgement are built with the slots and the result dialog.
    partial void onInventoryItemBeginDrag(InventoryItemBehavior item, PointerEventData e);

    partial void onInventoryItemDrag(InventoryItemBehavior item, PointerEventData e);

    partial void onInventoryEndDrag(InventoryItemBehavior item, PointerEventData e);

    partial void Judge();
}
