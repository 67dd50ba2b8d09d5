using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;
using Corvella.Game.Stage;

namespace Corvella.Game.Tests.Stage;

/// <summary>
/// The real stage scene with a small stage of two pages: the story's page and a last page with two slots. Its
/// tables, pictures and page are fixtures; the slots, badges, item bar and result dialog are the game's own.
/// </summary>
sealed class SlotStage : IDisposable
{
    public const string StageKey = "t1";
    public const string A = "t1_inv_A", B = "t1_inv_B", C = "t1_inv_C", D = "t1_inv_D";
    public const string Slot1 = "t1_slot1", Slot2 = "t1_slot2";
    public const string Ending1 = "t1_ending1", Ending2 = "t1_ending2", Ending3 = "t1_ending3";
    public const string Question = "谁做的？";

    // Slot 1 plays a part in every ending but the third; slot 2 only in the second and third.
    const string Slots = """
        id,ending,inv
        t1_slot1,t1_ending1,t1_inv_A;t1_inv_B
        ,t1_ending2,t1_inv_A;t1_inv_B;t1_inv_C
        ,t1_ending3,
        t1_slot2,t1_ending1,
        ,t1_ending2,t1_inv_D
        ,t1_ending3,t1_inv_C;t1_inv_D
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
        """;

    const string Stages = """
        id,title,question,bgm,hiddentype,hiddenhint
        t1,第一关,谁做的？,Puzzle,Figma,
        t2,第二关,谁做的？,Puzzle,Figma,
        """;

    // The chapter's first row decides the easy first chapter; the stage sits in the second unless asked.
    static string Chapters(bool firstChapter) => firstChapter
        ? "id,title,senarios,req\nc1,章,t1;t2,0\n"
        : "id,title,senarios,req\nc0,序,s9,0\nc1,章,t1;t2,0\n";

    // The badges sit where their slots are; each names its slot from the template's root. Slot 1 has a label
    // (a question the real sheet translates), slot 2 none.
    const string Page = """
        <Node name="t1" rect="stretch">
          <CanvasGroup/>
          <RectMask/>
          <ScrollRect content="Content" vertical="false"/>
          <SnapPager/>
          <Node name="Content" rect="left" size="0,1100">
            <HorizontalLayoutGroup/>
            <ContentSizeFitter horizontalFit="PreferredSize"/>
            <Node name="P1" size="720,1100">
              <Image color="#b9b4d9"/>
            </Node>
            <Node name="P2" size="720,1100">
              <Image color="#f6efe0"/>
              <Node name="SlotRoot" rect="stretch">
                <Use template="Prefabs/UI/MangaSlot" name="t1_slot1" anchor="0,1" pos="190,-340"><Patch path="Tag/Plate/Text"><Label text="谁开过冰箱？"/></Patch></Use>
                <Use template="Prefabs/UI/MangaSlot" name="t1_slot2" anchor="0,1" pos="530,-340"/>
              </Node>
              <Node name="EndingWidgetRoot" rect="stretch">
                <CanvasGroup/>
                <Use template="Prefabs/UI/EndingWidget" name="s1e1" anchor="0,1" pos="190,-340"><Patch path="."><EndingWidgetBehavior slot="/Content/P2/SlotRoot/t1_slot1"/></Patch></Use>
                <Use template="Prefabs/UI/EndingWidget" name="s1e2" anchor="0,1" pos="190,-340"><Patch path="."><EndingWidgetBehavior slot="/Content/P2/SlotRoot/t1_slot1"/></Patch></Use>
                <Use template="Prefabs/UI/EndingWidget" name="s2e2" anchor="0,1" pos="530,-340"><Patch path="."><EndingWidgetBehavior slot="/Content/P2/SlotRoot/t1_slot2"/></Patch></Use>
                <Use template="Prefabs/UI/EndingWidget" name="s2e3" anchor="0,1" pos="530,-340"><Patch path="."><EndingWidgetBehavior slot="/Content/P2/SlotRoot/t1_slot2"/></Patch></Use>
              </Node>
            </Node>
          </Node>
        </Node>
        """;

    public static readonly string[] AllItems = [A, B, C, D];

    static readonly string[] Colours = ["#d8434e", "#f0b93f", "#5fb3b3", "#5b4a8a"];

    // One coloured disc per item, each padded to its cell.
    static string Atlas => "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"512\" height=\"128\" viewBox=\"0 0 512 128\">" +
        string.Concat(AllItems.Select((id, i) =>
            $"<g id=\"{id}\"><rect x=\"{i * 128}\" width=\"128\" height=\"128\" fill=\"#000\" fill-opacity=\"0\"/>" +
            $"<circle cx=\"{i * 128 + 64}\" cy=\"64\" r=\"48\" fill=\"{Colours[i]}\" stroke=\"#221c33\" stroke-width=\"5\"/></g>")) +
        "</svg>";

    static string Picture(string colour) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"600\" height=\"600\" viewBox=\"0 0 600 600\"><rect width=\"600\" height=\"600\" fill=\"{colour}\"/><circle cx=\"300\" cy=\"300\" r=\"180\" fill=\"#f6efe0\"/></svg>";

    readonly ContentOverlay overlay;

    public HeadlessHost Host { get; }

    public MangaSceneController Controller => MangaSceneController.Current!;

    public MangaTruthDialog Truth => Controller.mangaTruthDialog!;

    public GlobalData Record => GlobalData.Instance!;

    SlotStage(bool masterMode, bool firstChapter, string language)
    {
        overlay = new ContentOverlay(
            ("Config/SlotConfig.csv", Slots), ("Config/EndingConfig.csv", Endings), ("Config/InvConfig.csv", Items),
            ("Config/StageConfig.csv", Stages), ("Config/ChapterConfig.csv", Chapters(firstChapter)),
            ("Prefabs/Stage/t1.xml", Page), ("UI/Inventory/t1_inventory_atlas.svg", Atlas),
            ("UI/Truth/t1_ending1.svg", Picture("#f0b93f")), ("UI/Truth/t1_ending2.svg", Picture("#5fb3b3")),
            ("UI/Truth/t1_ending3.svg", Picture("#d8434e")),
            ("Stages/t1/fragments/t1_slot1_t1_ending1.svg", Picture("#5b4a8a")),
            ("Stages/t1/fragments/t1_slot2_t1_ending2.svg", Picture("#5fb3b3")));
        Host = Game.Boot(language, overlay.Root);
        Host.FailOnError = true;
        Host.ReachTitle();
        Record.MasterMode = masterMode;
        // The standard-mode notice has been seen; the items are shown at once, as the debug load argument does.
        Record.StoryVars["mastermode_guide"] = 1;
        TmpData.Instance!.DebugMode = true;
        Game.Global.LoadSceneAndRunSenario("MangaStage", StageKey, "inv");
        Host.RunUntil(() => Runtime.Scenes.Current == "MangaStage" && !Game.Global.IsSwitching, 15);
        // The story's page has no bubbles: the pages turn by themselves to the last, where dragging begins.
        Host.RunUntil(() => TmpData.Instance.AllowDrag && Controller.isFreeMode, 15);
        Host.RunFor(0.5);
    }

    public static SlotStage Open(bool masterMode = true, bool firstChapter = false, string language = "zh-CN") =>
        new(masterMode, firstChapter, language);

    public Node JudgeButton => Controller.judgeButton!.Node;

    /// <summary>The record as last written to disk.</summary>
    public GlobalData? SavedRecord() => SavedFiles.Newest(Host.Storage);

    /// <summary>Presses the judge button and plays the result until its sequence has ended.</summary>
    public void JudgeAndWait()
    {
        Host.Click(JudgeButton);
        Host.RunUntil(() => Truth.endSignal, 10);
        Host.Step();
        Host.Step();
    }

    public Node Item(string id) => Controller.InvBarBh!.InvList.Single(i => i.Node.Name == id).Node;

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

    /// <summary>The narration bar's text, once it has finished typing.</summary>
    public string Narration() => StageFixture.NarrationOf(Host);

    public void Dispose()
    {
        Host.Dispose();
        overlay.Dispose();
    }
}
