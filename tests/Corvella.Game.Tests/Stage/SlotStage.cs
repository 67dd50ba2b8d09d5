using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Input;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;
using Corvella.Game.Stage;

namespace Corvella.Game.Tests.Stage;

/// <summary>
/// A small stage of two slots on one page, with five items to drag from a bar, over the real game: the tables and
/// the page are fixtures, the slots, badges and the result dialog are the game's own templates.
/// </summary>
sealed class SlotStage : IDisposable
{
    public const string StageKey = "t1";
    public const string A = "t1_inv_A", B = "t1_inv_B", C = "t1_inv_C", D = "t1_inv_D", E = "t1_inv_E";
    public const string Slot1 = "t1_slot1", Slot2 = "t1_slot2";
    public const string Ending1 = "t1_ending1", Ending2 = "t1_ending2", Ending3 = "t1_ending3";

    // Slot 1 plays a part in every ending but the third; slot 2 only in the second and third.
    const string Slots = """
        id,ending,inv
        t1_slot1,t1_ending1,t1_inv_A;t1_inv_B
        ,t1_ending2,t1_inv_A;t1_inv_B;t1_inv_C
        ,t1_ending3,
        t1_slot2,t1_ending1,
        ,t1_ending2,t1_inv_D
        ,t1_ending3,t1_inv_E
        """;

    const string Endings = """
        id,endingcatagory,desc,title
        t1_ending1,Truth,真相的文字,真相
        t1_ending2,Ext1,另一个的文字,另一个
        t1_ending3,Ext2,第三个的文字,第三个
        """;

    const string Items = """
        id,name
        t1_inv_A,甲
        t1_inv_B,乙
        t1_inv_C,丙
        t1_inv_D,丁
        t1_inv_E,戊
        """;

    const string Stages = """
        id,title,question,bgm,hiddentype,hiddenhint
        t1,第一关,谁做的？,Puzzle,Figma,
        t2,第二关,谁做的？,Puzzle,Figma,
        """;

    const string Chapters = """
        id,title,senarios,req
        c1,章,t1;t2,0
        """;

    // The badges sit where their slots are; each names its slot from the template's root.
    const string Page = """
        <Node name="t1" rect="stretch">
          <CanvasGroup/>
          <Node name="Content" rect="stretch">
            <Node name="P1" rect="stretch">
              <Image color="#f6efe0"/>
              <Node name="SlotRoot" rect="stretch">
                <Use template="Prefabs/UI/MangaSlot" name="t1_slot1" pos="-170,200"/>
                <Use template="Prefabs/UI/MangaSlot" name="t1_slot2" pos="170,200"/>
              </Node>
              <Node name="EndingWidgetRoot" rect="stretch">
                <CanvasGroup/>
                <Use template="Prefabs/UI/EndingWidget" name="s1e1" pos="-170,200"><Patch path="."><EndingWidgetBehavior slot="/Content/P1/SlotRoot/t1_slot1"/></Patch></Use>
                <Use template="Prefabs/UI/EndingWidget" name="s1e2" pos="-170,200"><Patch path="."><EndingWidgetBehavior slot="/Content/P1/SlotRoot/t1_slot1"/></Patch></Use>
                <Use template="Prefabs/UI/EndingWidget" name="s2e2" pos="170,200"><Patch path="."><EndingWidgetBehavior slot="/Content/P1/SlotRoot/t1_slot2"/></Patch></Use>
                <Use template="Prefabs/UI/EndingWidget" name="s2e3" pos="170,200"><Patch path="."><EndingWidgetBehavior slot="/Content/P1/SlotRoot/t1_slot2"/></Patch></Use>
              </Node>
            </Node>
          </Node>
        </Node>
        """;

    // One coloured disc per item, each padded to its cell.
    static string Atlas => "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"640\" height=\"128\" viewBox=\"0 0 640 128\">" +
        string.Concat(AllItems.Select((id, i) =>
            $"<g id=\"{id}\"><rect x=\"{i * 128}\" width=\"128\" height=\"128\" fill=\"#000\" fill-opacity=\"0\"/>" +
            $"<circle cx=\"{i * 128 + 64}\" cy=\"64\" r=\"48\" fill=\"{Colours[i]}\" stroke=\"#221c33\" stroke-width=\"5\"/></g>")) +
        "</svg>";

    static string Picture(string colour) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"600\" height=\"600\" viewBox=\"0 0 600 600\"><rect width=\"600\" height=\"600\" fill=\"{colour}\"/><circle cx=\"300\" cy=\"300\" r=\"180\" fill=\"#f6efe0\"/></svg>";

    static readonly string[] Colours = ["#d8434e", "#f0b93f", "#5fb3b3", "#5b4a8a", "#b9b4d9"];

    readonly ContentOverlay overlay;

    public HeadlessHost Host { get; }

    public MangaSceneController Controller { get; }

    public MangaTruthDialog Truth => Controller.mangaTruthDialog!;

    public GlobalData Record => GlobalData.Instance!;

    public static readonly string[] AllItems = [A, B, C, D, E];

    SlotStage(bool masterMode, bool firstChapter)
    {
        overlay = new ContentOverlay(
            ("Config/SlotConfig.csv", Slots), ("Config/EndingConfig.csv", Endings), ("Config/InvConfig.csv", Items),
            ("Config/StageConfig.csv", Stages), ("Config/ChapterConfig.csv", Chapters), ("Prefabs/Stage/t1.xml", Page),
            ("UI/Inventory/t1_inventory_atlas.svg", Atlas), ("UI/Truth/t1_ending1.svg", Picture("#f0b93f")),
            ("UI/Truth/t1_ending2.svg", Picture("#5fb3b3")), ("UI/Truth/t1_ending3.svg", Picture("#d8434e")),
            ("Stages/t1/fragments/t1_slot1_t1_ending1.svg", Picture("#5b4a8a")), ("Stages/t1/fragments/t1_slot2_t1_ending2.svg", Picture("#5fb3b3")));
        Host = Game.Boot(contentRoot: overlay.Root);
        Host.FailOnError = true;
        Host.ReachTitle();
        Record.MasterMode = masterMode;
        TmpData.Instance!.CurrentSenarioKey = StageKey;
        Controller = Build(firstChapter);
        Host.Step();
    }

    public static SlotStage Open(bool masterMode = true, bool firstChapter = false) => new(masterMode, firstChapter);

    // The part of the stage's set-up that slots, badges and the result dialog rely on.
    MangaSceneController Build(bool firstChapter)
    {
        Runtime.SceneGraph.Find("UICanvas/Background")?.SetActive(false);
        var stageCanvas = new Node("StageCanvas") { SortOrder = -1 };
        stageCanvas.Stretch();
        var stageRoot = stageCanvas.AddChild("StageRoot");
        stageRoot.Stretch();
        Runtime.SceneGraph.AddRoot(stageCanvas);
        var stage = Utils.LoadPrefabAndCopy("Prefabs/Stage/" + StageKey, stageRoot)!;

        var ui = Game.Global.UIRoot!;
        var cmd = ui.AddChild("Cmd");
        cmd.Stretch();
        var top = Group(cmd, "TopBar");
        var middle = Group(cmd, "MiddleDummy");
        var bottom = Group(cmd, "ButtomBar");
        var judge = middle.AddChild("Judge");
        judge.SizeDelta = new Vector2(150, 150);
        judge.AnchoredPosition = new Vector2(250, -420);
        judge.AddComponent(new Image { Sprite = Utils.LoadSprite("UI/Stage/judge_button") });
        var judgeButton = (Button)judge.AddComponent(new Button());
        for (var i = 0; i < AllItems.Length; i++)
        {
            var item = bottom.AddChild(AllItems[i]);
            item.SizeDelta = new Vector2(100, 100);
            item.AnchoredPosition = ItemPlace(i);
            item.AddComponent(new Image { Sprite = Utils.GetSpriteFromAtlasHeXie("UI/Inventory/t1_inventory_atlas", AllItems[i]) });
            item.AddComponent(new ItemSource());
        }
        var truth = Utils.LoadPrefabAndCopy("Prefabs/Dialogs/MangaTruthDialog", ui)!;

        var controllerNode = new Node("SceneController");
        var c = (MangaSceneController)controllerNode.AddComponent(new MangaSceneController());
        Runtime.SceneGraph.AddRoot(controllerNode);
        c.skey = StageKey;
        c.ForceEasyMode = firstChapter;
        c.stageRoot = stageRoot;
        c.StageCg = stage.GetComponent<CanvasGroup>();
        c.TopCg = top.GetComponent<CanvasGroup>();
        c.MiddleDummyCg = middle.GetComponent<CanvasGroup>();
        c.BottomCg = bottom.GetComponent<CanvasGroup>();
        c.mangaTruthDialog = truth.GetComponent<MangaTruthDialog>();
        c.mangaTruthDialog!.Init();
        judgeButton.OnClick.AddListener(c.Judge);
        foreach (var page in stage.Find("Content")!.Children)
        {
            if (page.Find("SlotRoot") is { } slotRoot)
            {
                c.slotsRoot = slotRoot;
                foreach (var s in slotRoot.Children) c.SlotStates[s.Name] = new MangaSlotState();
                foreach (var s in slotRoot.Children)
                {
                    var slot = s.GetComponent<MangaSlotBehavior>()!;
                    c.slots[s.Name] = slot;
                    slot.Init(s.Name);
                }
            }
            if (page.Find("EndingWidgetRoot") is { } badges)
                foreach (var b in badges.Children)
                {
                    var badge = b.GetComponent<EndingWidgetBehavior>()!;
                    c.EndingWidgets[b.Name] = badge;
                    badge.Init();
                    b.SetActive(false);
                }
        }
        return c;
    }

    static Node Group(Node parent, string name)
    {
        var n = parent.AddChild(name);
        n.Stretch();
        n.AddComponent(new CanvasGroup());
        return n;
    }

    static Vector2 ItemPlace(int i) => new(-240 + 120 * i, -600);

    public Node JudgeButton => Game.Global.UIRoot!.Find("Cmd/MiddleDummy/Judge")!;

    /// <summary>The record as last written to disk.</summary>
    public GlobalData? SavedRecord()
    {
        var paths = SavePaths.Default;
        var storage = Host.Storage;
        var newest = new[] { paths.Main, paths.Extra }.Where(storage.FileExists).OrderBy(storage.GetLastWriteTimeUtc).LastOrDefault();
        return newest == null ? null : GlobalDataJson.Parse(System.Text.Encoding.UTF8.GetString(storage.Read(newest)!), out _);
    }

    /// <summary>Presses the judge button and plays the result until its sequence has ended.</summary>
    public void JudgeAndWait()
    {
        Host.Click(JudgeButton);
        Host.RunUntil(() => Truth.endSignal, 10);
        Host.Step();
        Host.Step();
    }

    public Node Item(string id) => Game.Global.UIRoot!.Find("Cmd/ButtomBar/" + id)!;

    public MangaSlotBehavior Slot(string id) => Controller.slots[id];

    public MangaSlotState State(string id) => Controller.SlotStates[id];

    public EndingWidgetBehavior Badge(string name) => Controller.EndingWidgets[name];

    /// <summary>Drags an item from the bar onto a slot's frame and lets go there.</summary>
    public void DropOn(string item, string slot) => Host.Drag(Item(item).WorldCenter, Slot(slot).frameRect!.WorldCenter);

    /// <summary>Presses an item, drags it to a point and holds it there, in mid-drag.</summary>
    public void HoldOver(string item, Vector2 point)
    {
        var from = Item(item).WorldCenter;
        Host.Press(from);
        for (var i = 1; i <= 10; i++)
        {
            Runtime.Input.PointerMove(HeadlessHost.PointerId, Vector2.Lerp(from, point, i / 10f));
            Host.Step();
        }
    }

    /// <summary>Fills a slot with items by drag and drop.</summary>
    public void Fill(string slot, params string[] items)
    {
        foreach (var item in items) DropOn(item, slot);
        Host.RunFor(MangaSlotBehavior.LayoutSeconds);
    }

    /// <summary>Presses the slot's "Fusion" and waits until the fusion is over.</summary>
    public void Fuse(string slot)
    {
        var s = Slot(slot);
        Host.Click(s.fusionBtn!.Node);
        Host.RunUntil(() => !s.IsBusy, 5);
    }

    /// <summary>The sound a channel of the audio service played last.</summary>
    public static string? LastSound(int channel = AudioManager.SE_CHANNEL_UI) =>
        AudioManager.Instance!.SESources[channel].Clip?.Name is { } name ? System.IO.Path.GetFileName(name) : null;

    /// <summary>The player character's remarks, as said so far.</summary>
    public IEnumerable<string> Remarks => Host.LogLines.Where(l => l.Contains("TruthSay", StringComparison.Ordinal));

    public void Dispose()
    {
        Host.Dispose();
        overlay.Dispose();
    }

    /// <summary>An item of the bar as the stage sees it: its drags reach the controller's three handlers.</summary>
    sealed class ItemSource : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        static MangaSceneController C => Game.Global.GetCurrentSceneController<MangaSceneController>()!;

        public void OnBeginDrag(PointerEventData e) => C.BeginItemDrag(Node.Name, C.ItemSprite(Node.Name), e.Position);

        public void OnDrag(PointerEventData e) => C.DragItem(e.Position);

        public void OnEndDrag(PointerEventData e) => C.EndItemDrag();
    }
}
