/*
 * Plays a test stage whose story counts as already seen, so that the skip question appears and
 * free mode can be reached. Most tests call SkipStory first and then turn, swipe or tap through
 * the fixture, reading page index, button state and canvas groups from the controller. They cover
 * what changes between story and free mode, and on arriving at or leaving page 4, the last one.
 * Animations and page snaps need game time, so the waits between actions matter.
 */
using System.Numerics;
using Corvella.Game.Core;
using Corvella.Game.Stage;

namespace Corvella.Game.Tests.Stage;

public class ControllerFreeModeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_later_visit_asks_whether_to_skip_the_story(bool skip)
    {
        using var stage = new StageFixture(prepare: StageFixture.StorySeen);
        stage.PassOpening();
        Assert.Equal(MangaSceneController.SkipStoryQuestion, StageFixture.OpenPopup()!.desc!.Text);

        stage.Answer(yes: skip);

        var c = stage.Controller;
        if (skip)
        {
            Assert.True(c.isFreeMode);
            Assert.True(c.dialogReplayButton!.Node.ActiveSelf);
            Assert.False(c.IsPlayingStory);
            Assert.Equal(1, c.getPageIndex());
        }
        else
        {
            // The first bubble appears some frames after the answer, so the test waits for it
            // before reading.
            stage.Host.RunUntil(() => c.activeSay != null, 2);
            Assert.False(c.isFreeMode);
            Assert.Equal(4, stage.ReadStory().Count);
        }
    }

    [Fact]
    public void The_question_is_said_on_each_arrival_at_the_last_page_but_not_when_it_snaps_back()
    {
        using var stage = new StageFixture(prepare: StageFixture.StorySeen);
        stage.SkipStory();
        var starts = 0;
        // Subscribed after the story is skipped, so only narration begun by the page turns is
        // counted.
        stage.Controller.narrationSayDialog.GetWritter().onWritterStart += () => starts++;

        stage.TurnTo(4);
        Assert.Equal(1, starts);
        Assert.Equal(StageFixture.Question, stage.Narration());
        Assert.True(TmpData.Instance!.AllowDrag);

        // Too short a swipe to change the page: it snaps back to page 4, and that must not count
        // as a new arrival.
        stage.Swipe(120);
        Assert.Equal(4, stage.Controller.getPageIndex());
        Assert.Equal(1, starts);

        stage.TurnTo(3);
        Assert.False(TmpData.Instance.AllowDrag);
        // Gives the judge button time to shrink away; it is switched off only at the end of that
        // animation.
        stage.Host.RunFor(0.4);
        Assert.False(stage.Controller.judgeButton!.Node.ActiveSelf);
        stage.TurnTo(4);
        Assert.Equal(2, starts);
    }

    [Fact]
    public void While_the_pages_move_nothing_on_them_or_in_the_bars_takes_a_tap()
    {
        using var stage = new StageFixture(prepare: StageFixture.StorySeen);
        stage.SkipStory();
        var c = stage.Controller;
        var h = stage.Host;

        h.Press(StageFixture.PageSpot);
        // Ten steps of 30 drag the page 300 to the left with the finger still down. The release
        // below uses the same end point, so it adds no jump.
        for (var i = 1; i <= 10; i++)
        {
            Engine.Runtime.Input.PointerMove(0, StageFixture.PageSpot - new Vector2(30 * i, 0));
            h.Step();
        }
        Assert.False(c.BottomCg.Interactable || c.StageCg.Interactable || c.MiddleDummyCg.Interactable);
        h.Release(StageFixture.PageSpot - new Vector2(300, 0));
        // Lifting the finger does not end the move. Input has to stay off until the snap has
        // settled too.
        Assert.True(c.horizontalScrollSnap.IsSnapping);
        Assert.False(c.StageCg.Interactable);

        h.RunUntil(() => !c.horizontalScrollSnap.IsSnapping, 1);
        Assert.True(c.BottomCg.Interactable && c.StageCg.Interactable && c.MiddleDummyCg.Interactable);
        Assert.Equal(2, c.getPageIndex());
    }

    [Fact]
    public void Replay_plays_the_centred_page_again_and_is_not_offered_on_the_last_page()
    {
        using var stage = new StageFixture(prepare: StageFixture.StorySeen);
        stage.SkipStory();
        var c = stage.Controller;
        stage.TurnTo(2);

        stage.Host.Click(c.dialogReplayButton!.Node);
        // A replay leaves free mode for as long as it plays. Reading the story to its end must
        // restore both the mode and the button.
        Assert.False(c.dialogReplayButton.Node.ActiveSelf);
        Assert.False(c.isFreeMode);
        Assert.False(c.BottomCg.Interactable);
        var heard = stage.ReadStory();

        Assert.Equal(["t1_b3:four:bp1"], heard);
        Assert.True(c.isFreeMode);
        Assert.True(c.dialogReplayButton.Node.ActiveSelf);
        stage.TurnTo(4);
        Assert.False(c.dialogReplayButton.Node.ActiveSelf);
    }

    [Fact]
    public void The_judge_button_called_back_while_it_shrinks_ends_up_whole_and_live()
    {
        using var stage = new StageFixture(prepare: StageFixture.StorySeen);
        stage.SkipStory();
        var c = stage.Controller;
        var judge = c.judgeButton!;
        c.JudgeBtnAnim(true);
        stage.Host.RunFor(0.4);

        c.JudgeBtnAnim(false);
        // A tenth of a second falls inside the shrink. If the hide animation went on after the new
        // call, it could switch the button off or leave it below full size.
        stage.Host.RunFor(0.1);
        c.JudgeBtnAnim(true);
        stage.Host.RunFor(0.4);

        Assert.True(judge.Node.ActiveSelf);
        Assert.Equal(Vector2.One, judge.Node.Scale);
        Assert.True(judge.Interactable);
    }
}
