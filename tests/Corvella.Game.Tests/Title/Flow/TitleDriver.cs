using System.Net;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Title;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Tests.Title.Flow;

/// <summary>Plays the title by pointer only: the press, the time check's question, lines, choices and the menu.</summary>
sealed class TitleDriver : IDisposable
{
    /// <summary>A short opening in the real format, so the flow does not wait on the full scene's pictures.</summary>
    public const string OpeningFixture = """
        旁白: 那天晚上，月亮很圆。
        @portrait 生气 阿羽-普通 to=C from=L
        阿羽|？？: 你终于来了。  [v17]
        @choice
        > 还不是朋友<sprite=24>  => 朋友
        > 吃我吧<sprite=10>  => 吃我
        *朋友
        阿羽: 那就先从朋友做起。  [v32]
        @goto 之后
        *吃我
        阿羽: 哦？  [v33]
        我: 开玩笑的。
        阿羽: 哼。  [v34]
        *之后
        @portrait 小高兴 阿羽-普通
        阿羽: 那么，今晚吃什么？  [v35]
        """;

    readonly ContentOverlay overlay;

    public TitleDriver(bool online, string language = "zh-CN", string? dataFolder = null, Func<DateTime>? netTime = null)
    {
        overlay = new ContentOverlay(("Talk/event_开场.talk", OpeningFixture));
        Host = HeadlessHost.Start(GameEntry.Boot, new HeadlessOptions
        {
            LanguageTag = language,
            ContentRoot = overlay.Root,
            DataFolder = dataFolder,
            HttpHandler = online ? new MakerTimeService(netTime) : null,
        });
        Host.ReachTitle();
    }

    public HeadlessHost Host { get; }

    public static TitleSceneController Title => TitleSceneController.Current!;

    public static Node UIRoot => Game.Global.UIRoot!;

    public static Node Find(string path) => UIRoot.Find(path) ?? throw new InvalidOperationException("no " + path);

    public void PressStart() => Host.Click(Find("PressStart"));

    /// <summary>The open message box, if any.</summary>
    public static PopupDialog? Box() =>
        UIRoot.GetComponentsInChildren<PopupDialog>().FirstOrDefault(d => d.GetType() == typeof(PopupDialog) && !d.IsDestroyed);

    /// <summary>Waits for the question that the time check failed and answers it.</summary>
    public void AnswerSyncFailed(bool retry)
    {
        // The curtain takes taps until it has opened.
        Host.RunUntil(() => Box()?.desc?.Text == TitleSceneController.SyncFailedText.Translate() && Box()!.CG.Interactable && Game.CurtainOpen, 15);
        var box = Box()!;
        Host.Click((retry ? box.yesButton : box.noButton)!.Node);
    }

    static Node ClickArea => Find("MainSayDialog/ClickArea");

    /// <summary>True while a line waits for the tap that ends it.</summary>
    static bool LineWaiting => ClickArea.ActiveInHierarchy && Title.mainSayDialogBh.GetWritter().IsWaitingForClick;

    static DialogSelectionList Choices => new(Title.dialogSelectionBh);

    /// <summary>Taps lines away until <paramref name="done"/>; a choice on the way is answered with <paramref name="answer"/>.</summary>
    public List<string> ReadLinesUntil(Func<bool> done, int answer = 0, double seconds = 60) => ReadLinesUntil(done, [answer], seconds);

    /// <summary>Taps lines away until <paramref name="done"/>; the choices on the way take the answers in turn, the last one repeating.</summary>
    public List<string> ReadLinesUntil(Func<bool> done, int[] answers, double seconds = 60)
    {
        var said = new List<string>();
        var choice = 0;
        Host.RunUntil(() =>
        {
            if (done()) return true;
            if (LineWaiting)
            {
                said.Add(Title.mainSayDialogBh.GetWritter().GetComponent<Corvella.Engine.Text.Label>()?.Text ?? "");
                Host.Click(ClickArea);
            }
            else if (Choices.Ready) Host.Click(Choices.Item(answers[Math.Min(choice++, answers.Length - 1)]));
            return done();
        }, seconds);
        return said;
    }

    /// <summary>The menu is in and can be used.</summary>
    public static bool MenuReady => Title.mainMenuBh.Node.ActiveInHierarchy && Title.mainMenuBh.mainMenuCg.Interactable;

    public void WaitForMenu() => Host.RunUntil(() => MenuReady, 20);

    public void ClickBoard(string name) => Host.Click(Find("MainMenu/" + name));

    public void Dispose()
    {
        Host.Dispose();
        overlay.Dispose();
    }

    /// <summary>The maker's time service, answering every request with a Beijing time (now by default) in milliseconds.</summary>
    sealed class MakerTimeService(Func<DateTime>? beijingTime) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var time = beijingTime?.Invoke() ?? DateTime.UtcNow.AddHours(8);
            var ms = (long)(time - new DateTime(1970, 1, 1, 8, 0, 0)).TotalMilliseconds;
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(ms.ToString()) });
        }
    }
}

/// <summary>The choice list's items as the player sees them.</summary>
readonly struct DialogSelectionList(Corvella.Game.Story.Vn.DialogSelectionBehavior list)
{
    public bool Ready => list.Node.ActiveInHierarchy && list.GetComponent<CanvasGroup>()!.Interactable && Buttons.Count > 0;

    List<Button> Buttons => list.Node.GetComponentsInChildren<Button>();

    public Node Item(int i) => Buttons[i].Node;
}
