using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Stage;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Tests.Stage;

/// <summary>
/// The real game, entered into the stage scene from the title. Besides the real stages it knows "t1", a small
/// stage of four pages: P1 with hotspots and two bubbles, P2 with a bubble and no hotspots, P3 with a hotspot and
/// no bubbles, and an empty last page.
/// </summary>
sealed class StageFixture : IDisposable
{
    public const string Stage = "t1";
    public const string Question = "t1 question";

    readonly ContentOverlay? overlay;

    /// <summary>
    /// Boots at the title, lets <paramref name="prepare"/> change the player record, then enters <paramref name="stage"/>.
    /// Unless <paramref name="modeNoticeSeen"/> is false, the standard-mode notice counts as shown already.
    /// A given <paramref name="dataFolder"/> is kept after the game, for another to start on.
    /// </summary>
    public StageFixture(string stage = Stage, Action<GlobalData>? prepare = null, string hidden = "Piece", string? loadArg = null, bool modeNoticeSeen = true,
        string languageTag = "zh-CN", string? dataFolder = null)
    {
        overlay = new ContentOverlay(Files(hidden));
        Host = Game.Boot(languageTag, overlay.Root, dataFolder);
        Host.FailOnError = true;
        Host.ReachTitle();
        if (modeNoticeSeen) GlobalData.Instance!.StoryVars[MangaSceneController.MasterModeGuideVar] = 1;
        prepare?.Invoke(GlobalData.Instance!);
        Game.Global.LoadSceneAndRunSenario("MangaStage", stage, loadArg);
        Host.RunUntil(() => Runtime.Scenes.Current == "MangaStage" && !Game.Global.IsSwitching, 15);
    }

    /// <summary>A game already running on real content, met in whatever stage it has entered; its host stays the caller's.</summary>
    public StageFixture(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public MangaSceneController Controller => MangaSceneController.Current!;

    public GlobalData Record => GlobalData.Instance!;

    public StageClearData StageRecord => Record.StageDataDic[Controller.skey];

    /// <summary>A point on the page area, clear of the fixture's hotspots.</summary>
    public static readonly Vector2 PageSpot = new(360, 560);

    /// <summary>Runs until the opening has handed over: the story plays, or the skip question waits.</summary>
    public void PassOpening() => Host.RunUntil(() => Controller.activeSay != null || OpenPopup() != null || Controller.isFreeMode, 8);

    /// <summary>The message box now shown, if any.</summary>
    public static PopupDialog? OpenPopup() =>
        Game.Global.UIRoot!.Children.Select(c => c.GetComponent<PopupDialog>()).FirstOrDefault(p => p is { IsDestroyed: false, Node.ActiveSelf: true, isTransitioning: false });

    public void Answer(bool yes)
    {
        var box = OpenPopup() ?? throw new InvalidOperationException("no message box is open");
        Host.Click((yes ? box.yesButton : box.noButton)!.Node);
        Host.RunFor(0.4);
    }

    /// <summary>The bubble that has typed its line and waits for a tap, if any.</summary>
    // A bubble whose line was read keeps its click area while it shrinks away; it is not read twice.
    public MangaSayDialogBehavior? BubbleAwaitingTap =>
        Controller.activeSay is { isClicked: false } say && say.clickArea!.Node.ActiveInHierarchy && !say.GetWritter().Player.IsShowingText
            ? say : null;

    /// <summary>A preparation of the record: the stage's story counts as seen, so the stage asks whether to skip it.</summary>
    public static void StorySeen(GlobalData record) => MangaSceneController.RecordOf(Stage).DialogViewd = true;

    /// <summary>The fixture stage with its story seen and skipped: free play on its first page.</summary>
    public static StageFixture OnFirstPage(string hidden = "Piece", Action<GlobalData>? prepare = null)
    {
        var stage = new StageFixture(prepare: r =>
        {
            StorySeen(r);
            prepare?.Invoke(r);
        }, hidden: hidden);
        stage.SkipStory();
        return stage;
    }

    /// <summary>Taps through every bubble until the story has ended, the prompts answered with <paramref name="answer"/>.</summary>
    public List<string> ReadStory(Action? atPrompt = null)
    {
        var heard = new List<string>();
        Host.RunUntil(() =>
        {
            if (!Controller.IsPlayingStory) return true;
            if (BubbleAwaitingTap is { } say)
            {
                heard.Add($"{say.Name}:{say.GetWritter().Player.Label.Text}:{say.BeepKey}");
                Host.Click(PageSpot);
            }
            else if (OpenPopup() != null) atPrompt?.Invoke();
            return false;
        }, 60);
        return heard;
    }

    /// <summary>Skips the story of a stage whose story was seen: free mode on page 1.</summary>
    public void SkipStory()
    {
        PassOpening();
        Answer(yes: true);
        Host.RunUntil(() => Controller.isFreeMode, 2);
    }

    /// <summary>A slow drag across the page area by <paramref name="dx"/> canvas units, then time to settle.</summary>
    public void Swipe(float dx, int steps = 30)
    {
        Host.Drag(PageSpot, PageSpot + new Vector2(dx, 0), steps);
        Host.RunFor(0.6);
    }

    public void TurnTo(int page)
    {
        while (Controller.getPageIndex() < page) Swipe(-420);
        while (Controller.getPageIndex() > page) Swipe(420);
    }

    public Node Hotspot(string id) => Controller.widgets[id].Node;

    /// <summary>The narration bar's text, once it has finished typing.</summary>
    public string Narration() => NarrationOf(Host);

    /// <summary>The open stage's narration bar text, once it has finished typing.</summary>
    public static string NarrationOf(HeadlessHost host)
    {
        var player = MangaSceneController.Current!.narrationSayDialog.GetWritter().Player;
        host.RunUntil(() => !player.IsShowingText, 5);
        return player.Label.Text;
    }

    /// <summary>The record as last written to disk: the newer of the two save files.</summary>
    public static GlobalData SavedRecord() =>
        SavedFiles.Newest(Runtime.Platform.Storage) ?? throw new InvalidOperationException("nothing has been saved");

    public void Dispose()
    {
        Host.Dispose();
        overlay?.Dispose();
    }

    static (string, object?)[] Files(string hidden) =>
    [
        ("Prefabs/Stage/t1.xml", Template),
        ("Config/StageConfig.csv", Append("StageConfig.csv", $"t1,t1 title,{Question},NightFun,{hidden},t1 hint")),
        ("Config/DialogConfig.csv", Append("DialogConfig.csv",
            "t1_d1,t1_b1,P1,one,bp3", "t1_d2,t1_b1,P1,two,t1cue", "t1_d3,t1_b2,P1,three,bp1", "t1_d4,t1_b3,P2,four,bp1")),
        ("Config/WidgetConfig.csv", Append("WidgetConfig.csv",
            "t1_w_item,see item,hear item,P1,t1_inv_a,bp3,",
            "t1_w_pz,see pz,hear pz,P1,t1_inv_b,bp3,Pz",
            "t1_w_pz2,see pz2,hear pz2,P1,,bp3,Pz",
            "t1_w_talk,see talk,hear talk,P1,,bp6,",
            "t1_w_far,see far,hear far,P3,t1_inv_c,bp3,")),
        ("Config/InvConfig.csv", Append("InvConfig.csv",
            "t1_inv_a,item a", "t1_inv_b,item b", "t1_inv_c,item c", "t1_inv_d,item d", "t1_inv_e,item e", "t1_inv_f,item f")),
        ("UI/Inventory/t1_inventory_atlas.svg", Atlas),
        ("Audio/SE/t1cue.wav", Story.Sounds.Wav(CueLevel, CueSeconds)),
    ];

    /// <summary>The sound of the second bubble row: louder than any beep, and long enough to be told apart.</summary>
    public const float CueLevel = 0.5f;
    public const double CueSeconds = 0.3;

    static string Append(string sheet, params string[] rows)
    {
        var text = File.ReadAllText(Path.Combine(ContentOverlay.RepoContent(), "Config", sheet)).TrimEnd('\n', '\r');
        return text + "\n" + string.Join("\n", rows) + "\n";
    }

    const string Atlas = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 768 128" width="768" height="128">
          <g id="t1_inv_a"><rect x="0" width="128" height="128" fill="#d8434e"/></g>
          <g id="t1_inv_b"><rect x="128" width="128" height="128" fill="#f0b93f"/></g>
          <g id="t1_inv_c"><rect x="256" width="128" height="128" fill="#5fb3b3"/></g>
          <g id="t1_inv_d"><rect x="384" width="128" height="128" fill="#5b4a8a"/></g>
          <g id="t1_inv_e"><rect x="512" width="128" height="128" fill="#b9b4d9"/></g>
          <g id="t1_inv_f"><rect x="640" width="128" height="128" fill="#221c33"/></g>
        </svg>
        """;

    const string Template = """
        <Node name="t1" rect="stretch">
          <CanvasGroup/>
          <RectMask/>
          <ScrollRect content="Content" vertical="false"/>
          <SnapPager/>
          <Node name="Content" rect="left" size="0,1100">
            <HorizontalLayoutGroup/>
            <ContentSizeFitter horizontalFit="PreferredSize"/>
            <Node name="P1" size="720,1100">
              <Image color="#f6efe0"/>
              <Node name="WidgetRoot" rect="stretch">
                <CanvasGroup/>
                <Use template="Prefabs/UI/Hotspot" name="t1_w_item" pos="40,-40" size="200,200"/>
                <Use template="Prefabs/UI/Hotspot" name="t1_w_pz" pos="300,-40" size="200,200"/>
                <Use template="Prefabs/UI/Hotspot" name="t1_w_pz2" pos="40,-300" size="200,200"/>
                <Use template="Prefabs/UI/Hotspot" name="t1_w_talk" pos="300,-300" size="200,200"/>
              </Node>
              <Node name="DialogRoot" rect="stretch">
                <CanvasGroup/>
                <Use template="Prefabs/UI/SpeechBubble" name="t1_b1" pos="360,-700" size="300,100"/>
                <Use template="Prefabs/UI/SpeechBubble" name="t1_b2" pos="360,-900" size="300,100"/>
              </Node>
            </Node>
            <Node name="P2" size="720,1100">
              <Image color="#b9b4d9"/>
              <Node name="DialogRoot" rect="stretch">
                <CanvasGroup/>
                <Use template="Prefabs/UI/SpeechBubble" name="t1_b3" pos="360,-700" size="300,100"/>
              </Node>
            </Node>
            <Node name="P3" size="720,1100">
              <Image color="#5fb3b3"/>
              <Node name="WidgetRoot" rect="stretch">
                <CanvasGroup/>
                <Use template="Prefabs/UI/Hotspot" name="t1_w_far" pos="40,-40" size="200,200"/>
              </Node>
            </Node>
            <Node name="P4" size="720,1100">
              <Image color="#f0b93f"/>
            </Node>
          </Node>
        </Node>
        """;
}
