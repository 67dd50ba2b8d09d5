/*
 * Runs talks inside the booted title and checks what the player would see and keep: the lists
 * offered, the dialogue history, the menu and the save files. TalkFlow replaces a talk's script
 * where a test passes one, and its PlayUntil does the tapping until a condition holds. Each test
 * prepares the record or the queued answers first, then presses start, since the title picks what
 * to play from there.
 */
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Title.Talk;

namespace Corvella.Game.Tests.Title.Talk;

/// <summary>Talks played through the real title, by taps, from the press-start screen to the menu.</summary>
public class TalkFlowTests
{
    const string Opening = """
        旁白: 那天晚上。
        @portrait 生气 阿羽-普通 to=C from=L
        阿羽|？？: 你终于来了。  [v17]
        @choice
        > 还不是朋友<sprite=24>  => 朋友
        > 吃我吧<sprite=10>  => 吃我
        *朋友
        @portrait 普通 阿羽-普通
        阿羽: 那就先做朋友。  [v32]
        @goto 之后
        *吃我
        @portrait 痴女 阿羽-普通
        阿羽: 哦？  [v33]
        我: 开玩笑的。
        阿羽: 哼。  [v34]
        *之后
        @portrait 小高兴 阿羽-普通
        阿羽: 那么，请多指教。  [v35]
        旁白: 就这样。
        @notify_question 要开启通知吗？仅会在<sprite=0>回满时发送<gradient=紫>一次</gradient>。
        """;

    /// <summary>
    /// Being active is not enough: the tests click the menu's button right after this holds, so its
    /// canvas group must take input too.
    /// </summary>
    static bool MenuShown() => TalkFlow.Title.mainMenuBh.Node.ActiveInHierarchy && TalkFlow.Title.mainMenuBh.Node.GetComponent<Engine.Scene.CanvasGroup>()?.Interactable == true;

    [Theory]
    [InlineData(0, new[] { "那就先做朋友。" })]
    [InlineData(1, new[] { "哦？", "开玩笑的。", "哼。" })]
    public void The_first_greeting_plays_the_opening_with_the_answer_tapped_then_saves_it_and_opens_the_menu(int answer, string[] replies)
    {
        using var flow = new TalkFlow(scripts: (TalkEvents.Opening, Opening));
        flow.Answers.Enqueue(answer);
        flow.PressStart();
        flow.PlayUntil(MenuShown);

        // The opening has no topic to tap, so the script's own choice is the only list offered.
        Assert.Equal([["还不是朋友<sprite=24>", "吃我吧<sprite=10>"]], flow.Offered);
        // For the speaker 阿羽|？？ the history shows only the part after the bar, and the voice tag
        // at the end of a line is not part of its text.
        Assert.Equal(["旁白: 那天晚上。", "？？: 你终于来了。", .. replies.Select(r => (r == "开玩笑的。" ? "我: " : "阿羽: ") + r),
            "阿羽: 那么，请多指教。", "旁白: 就这样。"], TalkFlow.History());
        Assert.False(TmpData.Instance!.BacklogOn);
        // The desktop needs no permission, so the talk ends before the question.
        Assert.Equal(0, flow.Host.Notifications.PermissionRequests);
        Assert.Equal(1, flow.Saved().StoryVars[TalkEvents.Opening]);
    }

    [Fact]
    public void Where_reminders_need_permission_the_question_is_asked_without_a_name_and_the_request_follows()
    {
        // At level 33 the runner asks its question, and TalkFlow starts the host with the
        // permission not yet granted.
        using var flow = new TalkFlow(notificationLevel: 33, scripts: (TalkEvents.Opening, Opening));
        flow.PressStart();
        flow.PlayUntil(MenuShown);

        // The question has no speaker, so the name before the colon is empty.
        Assert.Equal(": 要开启通知吗？仅会在<sprite=0>回满时发送<gradient=紫>一次</gradient>。", TalkFlow.History()[^1]);
        Assert.Equal(1, flow.Host.Notifications.PermissionRequests);
        Assert.Equal(1, flow.Saved().StoryVars[TalkEvents.Opening]);
    }

    [Fact]
    public void The_talk_button_offers_the_next_event_which_starts_only_once_its_topic_is_tapped()
    {
        using var flow = new TalkFlow(scripts: ("event_目的地", "@portrait 小害羞 阿羽-普通\n阿羽: 要去哪里呢？  [v39]\n我: 去车站。"));
        // With the opening done, the greeting does not play it, and 6 pieces are just enough for
        // event_目的地.
        TalkFlow.Record.StoryVars[TalkEvents.Opening] = 1;
        TalkFlow.Record.Piece.SetValue(6);
        flow.PressStart();
        flow.PlayUntil(MenuShown);
        Assert.True(TalkFlow.Title.mainMenuBh.interactionNewTagObj?.ActiveSelf);
        // A baseline, so that the checks below do not depend on what the history held before the
        // topic.
        var greeted = TalkFlow.History().Count;

        flow.Host.Click(TalkFlow.Title.mainMenuBh.interactionBtn!.Node);
        // PlayUntil tests its condition before it answers, so it returns with the list open and
        // still untapped.
        flow.PlayUntil(() => TalkFlow.Title.dialogSelectionBh.Node.ActiveInHierarchy && TalkFlow.Title.dialogSelectionBh.cg.Interactable);
        Assert.Equal(greeted, TalkFlow.History().Count);
        // Untapped, the topic waits: no line is said.
        flow.Host.RunFor(3);
        Assert.Equal(greeted, TalkFlow.History().Count);
        Assert.True(TalkFlow.Title.dialogSelectionBh.Node.ActiveInHierarchy);

        // No answer is queued, so the topic, as item 0, is tapped now. The variable is set before
        // the menu returns, hence the wait for both.
        flow.PlayUntil(() => TalkFlow.Record.StoryVars.GetValueOrDefault("event_目的地") == 1 && MenuShown());
        Assert.Equal([["话题：目的地"]], flow.Offered);
        Assert.Equal(["阿羽: 要去哪里呢？", "我: 去车站。"], TalkFlow.History()[^2..]);
        Assert.Equal(1, flow.Saved().StoryVars["event_目的地"]);
        // Six pieces fall short of the 16 that the next event needs, so nothing is pending.
        Assert.Null(TalkFlow.Title.getUnlockableEvent());
        Assert.False(TalkFlow.Title.mainMenuBh.interactionNewTagObj?.ActiveSelf);

        // With nothing pending the button leads to small talk, which the history does not keep.
        var afterEvent = TalkFlow.History();
        flow.Answers.Enqueue(0);
        flow.Host.Click(TalkFlow.Title.mainMenuBh.interactionBtn!.Node);
        // The count is needed as well, because the menu can still be showing right after the
        // click, before the list has opened.
        flow.PlayUntil(() => flow.Offered.Count == 2 && MenuShown());
        Assert.Equal(["闲聊一下", "返回"], flow.Offered[1]);
        Assert.Equal(afterEvent, TalkFlow.History());
        // It did play: her last voice is one of the small talks' before the clear.
        Assert.Matches(@"^v([6-9]|1[0-2])$", Corvella.Game.Services.AudioManager.Instance!.VoiceSource.Clip!.Name.Split('/').Last());
    }

    [Fact]
    public void The_test_hook_with_an_unknown_name_only_marks_it_done_and_saves()
    {
        using var flow = new TalkFlow();
        TmpData.Instance!.CurrentLoadArg = "event_没有这一段";
        flow.PressStart();
        // Polls the save files instead of the live record, so it ends only once the mark has been
        // written.
        flow.PlayUntil(() => flow.Saved().StoryVars.GetValueOrDefault("event_没有这一段") == 1);
        Assert.Empty(TalkFlow.History());
        Assert.Empty(flow.Offered);
    }
}
