/*
 * Covers the hidden thing of a stage: six quick taps on a marked hotspot, a cheer, a celebration,
 * and then the stage unlocked again. Find walks that path and returns the saved record and the
 * scroll state as they are when the stage becomes interactable, so each test can judge that
 * moment. Tap spaces its clicks by 0.3 seconds, well inside the three seconds after which a count
 * starts over. Other tests look at the celebration's timing, at the tutorial and at later taps or
 * visits.
 */
using Corvella.Engine;
using Corvella.Engine.Animation;
using Corvella.Engine.Platform.Headless;
using Corvella.Game.Data;
using Corvella.Game.Services;
using Corvella.Game.Stage;

namespace Corvella.Game.Tests.Stage;

public class HiddenFindTests
{
    static void Tap(HeadlessHost h, WidgetBehavior w, int times)
    {
        for (var i = 0; i < times; i++)
        {
            h.Click(w.Node);
            h.RunFor(0.3);
        }
    }

    /// <summary>Six quick taps, then the cheer and the celebration to their end; returns what held when the bars came back.</summary>
    static (GlobalData Saved, bool FreeScroll) Find(StageFixture stage, string id)
    {
        var c = stage.Controller;
        // The sixth tap is made separately, without a pause after it, so the sound and the locked
        // bars are checked in the very frame of the find.
        Tap(stage.Host, c.widgets[id], 5);
        stage.Host.Click(c.widgets[id].Node);
        Assert.Equal(WidgetBehavior.FoundSound, Path.GetFileName(AudioManager.Instance!.SESources[AudioManager.SE_CHANNEL_UI].Clip!.Name));
        Assert.False(c.TopCg.Interactable || c.StageCg.Interactable || c.BottomCg.Interactable || c.MiddleDummyCg.Interactable);
        // While the cheer is typed nothing dims the screen: a replay started now would cut the find short.
        stage.Host.Click(c.dialogReplayButton!.Node);
        Assert.False(c.IsPlayingStory);
        stage.Host.RunUntil(() => c.puzzleDialogBh!.Node.ActiveSelf, 4);
        // The stage becoming interactable marks the end of the find. The save is read right then,
        // so a record written any later would fail the tests.
        stage.Host.RunUntil(() => c.StageCg.Interactable, 6);
        return (StageFixture.SavedRecord(), c.isFreeMode);
    }

    [Theory]
    [InlineData("Piece", 1)]
    [InlineData("Figma", 0)]
    public void The_sixth_quick_tap_finds_the_hidden_thing_and_records_it_before_the_bars_come_back(string hidden, int keys)
    {
        using var stage = StageFixture.OnFirstPage(hidden);
        // Keys are compared with the number held before, so the test does not depend on what a new
        // record starts with; a Piece adds one key and a Figma none.
        var pieces = stage.Record.Piece.GetValue();

        var (saved, freeScroll) = Find(stage, "t1_w_pz");

        Assert.Equal(pieces + keys, stage.Record.Piece.GetValue());
        Assert.True(stage.StageRecord.HiddenGot);
        Assert.True(saved.StageDataDic[StageFixture.Stage].HiddenGot);
        Assert.Equal(pieces + keys, saved.Piece.GetValue());
        Assert.True(freeScroll);
        Assert.True(stage.Controller.TopCg.Interactable && stage.Controller.MiddleDummyCg.Interactable);
    }

    [Fact]
    public void The_celebration_is_a_sequence_whose_end_signal_lets_the_stage_go_on()
    {
        using var stage = StageFixture.OnFirstPage();
        var c = stage.Controller;
        var puzzle = c.puzzleDialogBh!;
        Tap(stage.Host, c.widgets["t1_w_pz"], 5);
        stage.Host.Click(c.widgets["t1_w_pz"].Node);
        stage.Host.RunUntil(() => puzzle.Node.ActiveSelf, 4);
        var shownAt = Time.Now;
        Assert.Equal(TimelineState.Playing, puzzle.director!.State);

        stage.Host.RunUntil(() => !puzzle.Node.ActiveSelf, 5);
        // The signal at 2.6 s ends it, before the sequence itself would run out.
        Assert.True(puzzle.endFlag);
        // The span starts on the frame the celebration is first seen, so the window leaves a
        // little room around 2.6 seconds for frame steps.
        Assert.InRange(Time.Now - shownAt, 2.5, 2.66);
    }

    [Fact]
    public void After_its_find_a_hidden_thing_hotspot_gives_its_item_on_the_next_tap()
    {
        using var stage = StageFixture.OnFirstPage();
        Find(stage, "t1_w_pz");

        // The hidden thing is used up, so this single tap gets the answer of an ordinary item
        // hotspot.
        stage.Host.Click(stage.Hotspot("t1_w_pz"));
        stage.Host.RunFor(0.3);

        Assert.True(stage.Controller.InvGetDialogBh!.Node.ActiveSelf);
        Assert.Equal("item b", stage.Controller.InvGetDialogBh.desc!.Text);
    }

    [Fact]
    public void Each_marked_hotspot_counts_its_own_taps_and_a_second_find_gives_no_second_key()
    {
        using var stage = StageFixture.OnFirstPage();
        var c = stage.Controller;
        var pieces = stage.Record.Piece.GetValue();
        // The taps alternate between the two hotspots. A shared counter would reach six here and
        // make the find, while separate ones stand at three each.
        for (var i = 0; i < 3; i++)
        {
            Tap(stage.Host, c.widgets["t1_w_pz"], 1);
            Tap(stage.Host, c.widgets["t1_w_pz2"], 1);
        }
        Assert.Equal((3, 3), (c.widgets["t1_w_pz"].hiddenClickCount, c.widgets["t1_w_pz2"].hiddenClickCount));

        Find(stage, "t1_w_pz");
        // The first find leaves the other hotspot marked, so a second find can be played in the
        // same visit.
        Assert.True(c.widgets["t1_w_pz2"].isHidden);
        // The pause lets the three taps already made on the second hotspot run out, so it needs
        // the full six again.
        stage.Host.RunFor(3.1);
        Find(stage, "t1_w_pz2");

        // Two finds, one key: the second celebration plays to its end but adds nothing to the
        // record.
        Assert.Equal(pieces + 1, stage.Record.Piece.GetValue());
    }

    [Fact]
    public void A_find_during_the_tutorial_leaves_page_scrolling_to_the_tutorial()
    {
        using var stage = StageFixture.OnFirstPage();
        var c = stage.Controller;
        c.FirstGuideOn = true;
        // The tutorial holds scrolling off from before the find. An ordinary find ends with free
        // scrolling on, and here that would take control away from the tutorial.
        c.EnableFreeScroll(false);

        var (_, freeScroll) = Find(stage, "t1_w_pz");

        Assert.False(freeScroll);
        Assert.False(c.backgroudScroll.Horizontal);
    }

    [Fact]
    public void On_a_visit_after_the_find_the_marked_hotspot_is_a_plain_one()
    {
        // The mark goes into the record through the fixture's prepare step, because the hotspots
        // must find it there when the stage sets them up.
        using var stage = StageFixture.OnFirstPage(prepare: _ => MangaSceneController.RecordOf(StageFixture.Stage).HiddenGot = true);
        var pz = stage.Controller.widgets["t1_w_pz"];

        Assert.False(pz.isHidden);
        Assert.Null(pz.clickAnim);
        stage.Host.Click(pz.Node);
        stage.Host.RunFor(0.3);
        Assert.True(stage.Controller.InvGetDialogBh!.Node.ActiveSelf);
    }
}
