using Corvella.Engine;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Stage;
using Corvella.Game.Title;

namespace Corvella.Game.Tests.Title.Flow;

/// <summary>A first run by pointer: the press, the time check, the opening, the menu, a stage, and back.</summary>
public class FirstRunTests
{
    [Theory]
    [InlineData(true, 0, "那就先从朋友做起。")]
    [InlineData(false, 1, "哼。")]
    public void A_first_run_plays_the_opening_reaches_s1_through_the_story_board_and_returns_to_the_menu(bool online, int answer, string reply)
    {
        using var d = new TitleDriver(online);
        var record = GlobalData.Instance!;
        Assert.Equal(0, record.StoryVars.GetValueOrDefault(TitleSceneController.OpeningEvent));

        d.PressStart();
        if (!online) d.AnswerSyncFailed(retry: false);
        var said = d.ReadLinesUntil(() => TitleDriver.MenuReady, answer);

        // The opening, not a greeting: its first line, the chosen branch and the common last line.
        Assert.Equal("那天晚上，月亮很圆。", said[0]);
        Assert.Contains(reply, said);
        Assert.Equal("那么，今晚吃什么？", said[^1]);
        Assert.DoesNotContain(said, l => l == "欢迎光临，鸦羽姑娘营业中！");
        Assert.Equal(1, record.StoryVars[TitleSceneController.OpeningEvent]);
        Assert.Equal(online, TmpData.Instance!.UpdateNetworkTimePassed);
        Assert.Equal(online ? Runtime.Platform.Clock.Now.Date : DateTime.MinValue, record.LocalLoginDateTime.Date);

        // After the opening she stands on the left, where the menu leaves room for her.
        var ayu = TitleDriver.Title.UIStage!.GetActiveCharacterFromName("阿羽")!;
        Assert.Equal("L", ayu.cinfo.Position);

        d.ClickBoard("Story");
        d.Host.RunUntil(() => TitleDriver.Title.chapterSelectionBh.Node.ActiveInHierarchy && TitleDriver.Title.chapterSelectionBh.CG.Interactable, 5);
        d.Host.Click(TitleDriver.Title.chapterSelectionBh.Node.GetComponentsInChildren<SenarioItemBehavior>().First(i => i.Node.Name == "s1").Node);
        d.ReadLinesUntil(() => Game.Global.IsSwitching, seconds: 10);
        Assert.Equal(("MangaStage", "s1"), (TmpData.Instance!.CurrentSceneName, TmpData.Instance.CurrentSenarioKey));
        d.Host.RunUntil(() => Runtime.Scenes.Current == "MangaStage" && !Game.Global.IsSwitching && Game.CurtainOpen, 15);

        // Back through the stage's options menu.
        var opt = Runtime.SceneGraph.Find("UICanvas/UIRoot/Cmd/TopBar/Option")!;
        d.Host.RunUntil(() => Corvella.Engine.Scene.CanvasGroup.AllowsInteraction(opt), 20);
        d.Host.Click(opt);
        d.Host.RunFor(0.5);
        var menu = TitleDriver.UIRoot.GetComponentInChildren<Corvella.Game.Ui.Options.OptionDialogBehavior>()!;
        d.Host.Click(menu.returnTitleButton!.Node);
        d.Host.RunUntil(() => TitleDriver.Box() is { } b && b.CG.Interactable, 5);
        d.Host.Click(TitleDriver.Box()!.yesButton!.Node);
        d.Host.RunUntil(() => Runtime.Scenes.Current == "Title" && !Game.Global.IsSwitching, 15);

        // Online the day's check passed, so none is asked again; offline the question comes back.
        if (!online) d.AnswerSyncFailed(retry: false);
        d.Host.RunFor(3);
        var greeting = d.ReadLinesUntil(() => TitleDriver.MenuReady);
        Assert.Single(greeting);
        // Back from a stage the press-start screen's logo and notes stay away.
        Assert.False(TitleDriver.Find("Logo").ActiveInHierarchy);
        Assert.False(TitleDriver.Find("TitleDesc").ActiveInHierarchy);
        Assert.Contains(greeting[0], new[] { "接下来打算做什么呢？", "呜——肚子饿了……我想吃鱼丸粗面。", "要在附近休息一下吗？" });
    }
}
