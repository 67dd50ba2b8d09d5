/*
 * Plays the first stage's tutorial from its opening question to its end and checks what it says,
 * what it locks and what it saves. TutorialStage drives the stage: a test reads the story, answers
 * yes, then uses a PlayPart1 helper to reach the step it is about. The order of these calls
 * matters, because a step goes on when its own tap, drag or button press arrives. Spoken lines
 * gather in t.Said, which the tests compare with the scripts below or read at its end to learn the
 * current step. Controller state is read through t.C.
 */
using Corvella.Engine;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Stage;
using static Corvella.Game.Stage.MangaSceneController;

namespace Corvella.Game.Tests.Stage;

/// <summary>The first stage's tutorial, played on the real stage with taps and drags only.</summary>
public class TutorialTests
{
    // The scarecrow's own texts come from its row of the hotspot sheet.
    static string[] Part1Lines(WidgetConfigData scarecrow) =>
    [
        "得意:欢迎来到阿羽的推理时间！我来教你怎么玩～",
        "观察:动手之前，先把现场仔细调查一遍吧。",
        "观察:点一点画面里的我——阿羽！",
        "得意:干得好！你拿到了一枚<gradient=蓝>故事碎片</gradient>。",
        "得意:把碎片组合起来，就能拼出不同的结局哦。",
        "思考:再去找找别的碎片吧。",
        "思考:窗台上有一瓶洗洁精，点它看看。",
        "得意:又找到一枚碎片！",
        "思考:先别急着融合，把其他线索也调查一下。",
        "思考:微波炉右边有个小稻草人，多点它几下试试。",
        "思考:再点它两下，别点太快哦。",
        "观察:" + scarecrow.see,
        "听:" + scarecrow.hear,
        "观察:第一次点人或物，会看到它的<gradient=蓝>观察</gradient>。",
        "听:第二次点，就能听到它的<gradient=蓝>心声</gradient>。",
        "听:心声里藏着剧情和融合配方的提示，要仔细听！",
        "思考:好，来试试融合吧。",
        "思考:今晚的汤味道怪怪的，问题可能出在水上。",
        "思考:水为什么会变怪呢？",
        "观察:把“鸦羽姑娘”拖进水箱上的插槽A。",
        "观察:然后按下插槽下面的<gradient=紫>融合</gradient>按钮。",
        "失败:原来汤里的怪味……是我的洗澡水？！",
        "思考:现在按下判定，就能知道这是不是真相。",
        "思考:不过，先告诉你一个秘密。",
        "观察:大部分关卡都藏着两个<gradient=紫>隐藏结局</gradient>。",
        "思考:点一下水箱里的我，取消这次融合。",
        "思考:再把洗洁精也拖进插槽A。",
        "思考:只有拖动时亮起来的插槽，才能融合成功哦。",
        "思考:确认插槽A里放着这两样东西。",
        "思考:按下融合！",
        "失败:呜哇，整个水箱都是泡泡……",
        "思考:一个插槽最多能放3种不同的碎片。",
        "思考:插槽可以空着，不用每个都填满。",
        "思考:结局只要说得通就行。",
        "思考:这一关还有3枚碎片没被发现呢。",
        "观察:不懂的时候，就点上方的问号按钮看看帮助。",
        "观察:这一关的提示答案已经全部解锁了。",
        "思考:仔细调查每个角落吧，还藏着好多东西呢。",
        "思考:请保持现在的画面。",
        "得意:按下右边的判定按钮，解锁一个结局吧！",
    ];

    /// <summary>
    /// Ten lines in spoken order, each with a prefix before the colon. Said is compared with the
    /// whole list, so a line added, dropped, moved or reworded in part two has to change here as
    /// well.
    /// </summary>
    static readonly string[] Part2Lines =
    [
        "观察:来讲讲快捷融合的用法吧。",
        "思考:先点一下水箱里的我，取消刚才的融合。",
        "观察:看到插槽A上方的按钮了吗？按一下它。",
        "思考:插槽里又放回了之前成功过的组合。",
        "思考:按下融合按钮。",
        "得意:结果马上就出来了！这个操作很方便，推荐常用哦。",
        "思考:还剩一个隐藏结局等你来找。",
        "思考:以后随时都可以回到这一关哦。",
        "思考:请保持现在的画面。",
        "得意:按下右边的判定按钮，解锁真相，结束教学吧！",
    ];

    [Fact]
    public void A_new_player_goes_through_both_parts_with_taps_drags_and_the_fusion_button()
    {
        using var t = new TutorialStage();
        t.ReadStoryToQuestion();
        t.Answer(yes: true);
        Assert.True(t.C.FirstGuideOn);

        t.PlayPart1ToSecondFusion();
        // Nine lines follow the one about the bubbles after the second fusion, from the limit of
        // three pieces per slot to the call to press the judge button.
        t.Continue(9);
        // guideCatchers turning null marks the end of part one. FirstGuideOn can't serve for this,
        // because it stays true until part two is finished or declined.
        t.Until(() => t.C.guideCatchers == null);
        Assert.Equal(Part1Lines(GlobalDB.WidgetData[GuideWidgetKakashi]), t.Said);
        // Part one hands over the judge button only; the tutorial stays on and is not yet counted as done.
        Assert.True(t.C.FirstGuideOn);
        Assert.Equal((false, false, true), (t.C.StageCg.Interactable, t.C.BottomCg.Interactable, t.C.MiddleDummyCg.Interactable));
        Assert.Equal(GuideEnding2, t.SlotA.ending);
        Assert.Equal(3, t.C.InvBarBh!.VisibleCount);
        // A missing key also reads as 0, so this holds whether the variable was never written or
        // was written as 0.
        Assert.Equal(0, t.Stage.Record.StoryVars.GetValueOrDefault(FirstGuideVar));

        t.Judge();
        t.Retry();
        Assert.True(t.Stage.StageRecord.Achievement.GetValueOrDefault(GuideEnding2));
        t.Answer(yes: true);
        // Emptied before part two's first line is passed, so that the comparison at the end sees
        // the ten new lines without part one's.
        t.Said.Clear();
        t.Continue();
        t.Unfuse("s1e2");
        var a = t.Slot(GuideSlotA);
        // The click needs both conditions: the button shown in an active tree, and slot A's group
        // accepting input.
        t.Until(() => a.switchBtn!.Node.ActiveInHierarchy && a.cg!.Interactable);
        t.Host.Click(a.switchBtn!.Node);
        t.Continue();
        t.Fuse(GuideSlotA);
        // Four lines follow the one that praises the quick result, ending with the call to judge
        // the truth.
        t.Continue(4);
        t.Until(() => !t.C.FirstGuideOn);
        Assert.Equal(Part2Lines, t.Said);

        // Read from the saved record, not from the one in memory checked after part one, so
        // finishing must also have written the variable out.
        Assert.Equal(1, StageFixture.SavedRecord().StoryVars.GetValueOrDefault(FirstGuideVar));
        Assert.Null(t.C.guideCatchers);
        Assert.True(t.Slot(GuideSlotB).Node.ActiveSelf);
        Assert.True(t.C.isFreeMode);
        // The truth is judged, and the result offers the next stage again.
        t.Judge();
        Assert.True(t.Stage.StageRecord.Clear);
        Assert.True(t.C.mangaTruthDialog!.nextBtn!.Node.ActiveInHierarchy);
    }

    /// <summary>
    /// Repeats an entry of Part1Lines word for word, prefix included. If the wording changes, both
    /// have to change, or the checks for a waiting step fail.
    /// </summary>
    const string FirstDragLine = "观察:把“鸦羽姑娘”拖进水箱上的插槽A。";

    [Fact]
    public void The_first_drag_goes_on_only_with_the_raven_girl_alone_in_slot_a()
    {
        using var t = new TutorialStage();
        t.ReadStoryToQuestion();
        t.Answer(yes: true);
        t.PlayPart1ToSlotStep();
        var a = t.Slot(GuideSlotA);

        // A different single item, then the right one beside it: the step still waits.
        t.DropOn(GuideItemSoap, GuideSlotA);
        // Gives the guide a full second in which it could wrongly move on; the last spoken line
        // then shows that it did not.
        t.RunFor(1);
        Assert.Equal([GuideItemSoap], t.SlotA.bubbles);
        Assert.Equal(FirstDragLine, t.Said[^1]);
        t.DropOn(GuideItemCorva, GuideSlotA);
        t.RunFor(1);
        // The bubbles keep the order of the drops. The right piece is now present, yet the step
        // asks for it alone, so the line below stays the same.
        Assert.Equal([GuideItemSoap, GuideItemCorva], t.SlotA.bubbles);
        Assert.Equal(FirstDragLine, t.Said[^1]);
        // The scarecrow has no recipe in slot A, and the first stage plays in easy mode: it is refused.
        t.DropOn(GuideItemKakashi, GuideSlotA);
        Assert.Equal([GuideItemSoap, GuideItemCorva], t.SlotA.bubbles);
        // Pages stay put while the tutorial holds the scroller.
        t.Stage.Swipe(420);
        // The index is still 3 after the swipe, the page on which the slot step is played.
        Assert.Equal(3, t.C.getPageIndex());

        // Taking both out by tapping the frame, then the raven girl alone: on to the fusion step.
        t.Host.Click(a.frameRect!);
        t.Host.Click(a.frameRect!);
        Assert.Empty(t.SlotA.bubbles);
        t.DropOn(GuideItemCorva, GuideSlotA);
        t.RunFor(0.5);
        Assert.Equal("观察:然后按下插槽下面的<gradient=紫>融合</gradient>按钮。", t.Said[^1]);
    }

    [Fact]
    public void No_to_the_advanced_tips_still_ends_the_tutorial_and_gives_the_whole_stage_back()
    {
        using var t = new TutorialStage();
        t.ReadStoryToQuestion();
        t.Answer(yes: true);
        t.PlayPart1ToSecondFusion();
        t.Continue(9);
        t.Judge();
        t.Retry();
        var c = t.C;
        // Slot B stays hidden through the judgement and the retry. It returns when the tutorial
        // itself ends, which the checks after the answer confirm.
        Assert.False(t.Slot(GuideSlotB).Node.ActiveSelf);
        t.Until(() => StageFixture.OpenPopup() != null, 5);
        // Makes sure the open popup is the question about the advanced tips, so that the No below
        // answers this one and no other.
        Assert.Equal(GuideAdvancedQuestion, StageFixture.OpenPopup()?.desc!.Text);
        t.Answer(yes: false);
        t.RunFor(0.5);

        Assert.False(c.FirstGuideOn);
        Assert.Null(c.guideCatchers);
        // Looked up by name among the direct children of the UI root: the guide's own layer must
        // be gone, not just hidden.
        Assert.DoesNotContain(Game.Global.UIRoot!.Children, n => n.Name == "FirstGuideSyncRoot");
        Assert.True(t.Slot(GuideSlotB).Node.ActiveSelf);
        Assert.True(t.Slot(GuideSlotB).cg!.Interactable);
        Assert.True(c.judgeButton!.Node.ActiveSelf);
        Assert.True(c.judgeButton.IsInteractable());
        // After part one the same three groups read false, false, true; declining part two must
        // open the first two again.
        Assert.Equal((true, true, true), (c.StageCg.Interactable, c.BottomCg.Interactable, c.MiddleDummyCg.Interactable));
        Assert.True(c.isFreeMode && c.backgroudScroll.Horizontal);
        // Declining counts as done too: the saved variable becomes 1, just as it does after
        // playing part two.
        Assert.Equal(1, StageFixture.SavedRecord().StoryVars.GetValueOrDefault(FirstGuideVar));

        // The player swipes back to the first page, where A-Yu's hotspot, handed out by the tutorial, only talks.
        t.Stage.TurnTo(1);
        Assert.Equal(1, c.getPageIndex());
        var row = GlobalDB.WidgetData[GuideWidgetCorva];
        t.Host.Click(t.Stage.Hotspot(GuideWidgetCorva));
        // The tutorial has already given out this hotspot's piece, so the first tap opens no item
        // dialog and shows the row's see text. The second tap shows its hear text.
        Assert.False(c.InvGetDialogBh!.Node.ActiveSelf);
        Assert.Equal(row.see, t.Stage.Narration());
        t.Host.Click(t.Stage.Hotspot(GuideWidgetCorva));
        Assert.Equal(row.hear, t.Stage.Narration());
    }

    [Fact]
    public void The_options_and_help_opened_mid_step_close_again_and_leave_the_step_waiting()
    {
        using var t = new TutorialStage();
        t.ReadStoryToQuestion();
        t.Answer(yes: true);
        t.PlayPart1ToSlotStep();

        // The top bar is the one part of the stage the tutorial never locks.
        t.Host.Key(Corvella.Engine.Input.Key.Escape);
        t.RunFor(Panels.Dialogs.AnimationsDone);
        // Assert.Single fails on none and on two, so one press of Escape must open exactly one
        // options dialog. It also returns the dialog, whose cancel button is clicked next.
        var menu = Assert.Single(Options.Menus.Open<Corvella.Game.Ui.Options.OptionDialogBehavior>());
        t.Host.Click(menu.cancelButton!.Node);
        t.RunFor(Panels.Dialogs.AnimationsDone);
        t.Host.Click(t.C.dialogStatuePanel!.HelpBtn!.Node);
        t.RunFor(Panels.Dialogs.AnimationsDone);
        Assert.Single(Options.Menus.Open<Corvella.Game.Ui.Panels.HelpDialogBehavior>());
        t.Host.Key(Corvella.Engine.Input.Key.Escape);
        t.RunFor(Panels.Dialogs.AnimationsDone);
        Assert.Empty(Options.Menus.Open<Corvella.Game.Ui.Panels.ModalDialogBehavior>());

        // No new line was spoken while the dialogs were open. The drop that follows shows that the
        // guide still listens, since it moves on to the fusion line.
        Assert.Equal(FirstDragLine, t.Said[^1]);
        t.DropOn(GuideItemCorva, GuideSlotA);
        t.RunFor(0.5);
        Assert.Equal("观察:然后按下插槽下面的<gradient=紫>融合</gradient>按钮。", t.Said[^1]);
    }

}
