/*
 * Follows a small four-page stage from its opening drop to the free mode after its story.
 * StageFixture drives a headless host, so time moves only through calls such as Step, RunFor and
 * RunUntil, and the tests can look at exact moments. PassOpening has to come before the story is
 * read, while the ripple test leaves it out because the opening is what it measures. Results are
 * read from the controller, the host's log and recorded audio, and the saved record.
 */
using Corvella.Engine;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;
using Corvella.Game.Stage;

namespace Corvella.Game.Tests.Stage;

public class ControllerStoryTests
{
    [Fact]
    public void A_first_visit_plays_each_page_in_sheet_order_and_arrives_on_the_last_page_with_the_question()
    {
        using var stage = new StageFixture(modeNoticeSeen: false);
        stage.PassOpening();
        var c = stage.Controller;
        // While the story plays, the player has no free mode, no bottom bar and no dragging; the
        // same flags are checked again after the last page, where they must have changed.
        Assert.False(c.isFreeMode);
        Assert.False(c.BottomCg.Interactable);
        Assert.False(TmpData.Instance!.AllowDrag);

        // The stage is not of the first chapter: the standard-mode notice closes its story.
        var heard = stage.ReadStory(atPrompt: () =>
        {
            stage.Host.Click(StageFixture.OpenPopup()!.okButton!.Node);
            stage.Host.RunFor(0.4);
        });

        // The second row of t1_b1 plays a sound instead of beeping, and the bubble keeps its earlier beep.
        Assert.Equal(["t1_b1:one:bp3", "t1_b1:two:bp3", "t1_b2:three:bp1", "t1_b3:four:bp1"], heard);
        // P2 has no hotspots and P3 no bubbles: both are played through, and P4 plays nothing.
        Assert.Equal(3, stage.Host.LogLines.Count(l => l.Contains("nextPageEnd", StringComparison.Ordinal)));
        Assert.Equal(4, c.getPageIndex());
        Assert.True(c.isFreeMode);
        Assert.True(TmpData.Instance.AllowDrag);
        Assert.True(c.judgeButton!.Node.ActiveSelf);
        Assert.False(c.dialogReplayButton!.Node.ActiveSelf);
        Assert.Equal(StageFixture.Question, stage.Narration());
        Assert.Equal(("思考", "bp2"), (c.narrationSayDialog.portrait, c.narrationSayDialog.BeepKey));
        // The viewed mark is checked in the live record and in the saved one, since a mark held
        // only in memory would be lost on leaving the game.
        Assert.True(stage.StageRecord.DialogViewd);
        Assert.True(StageFixture.SavedRecord().StageDataDic[StageFixture.Stage].DialogViewd);
    }

    [Fact]
    public void A_row_whose_beep_is_a_sound_is_heard_whole_over_the_bubbles_beeps()
    {
        using var stage = new StageFixture();
        stage.PassOpening();
        var say = stage.Controller.activeSay!;
        // The first row must be fully typed before the click, so that the click leads on to the
        // second row, the one that plays a sound.
        stage.Host.RunUntil(() => !say.GetWritter().Player.IsShowingText, 5);
        // Dropping the audio recorded so far leaves only what follows the click to be measured.
        stage.Host.RecordingAudio.Clear();
        stage.Host.Click(StageFixture.PageSpot);
        stage.Host.RunFor(0.5);

        // Counts the samples louder than 90% of the cue's level; divided by the sample rate they
        // give the seconds heard. A cue cut off early would fall below 80% of its length.
        var loud = Story.Sounds.Left(stage.Host).Count(s => s > StageFixture.CueLevel * 0.9f);
        var heard = loud / (double)Engine.Platform.Headless.RecordingAudioDevice.Rate;
        Assert.InRange(heard, StageFixture.CueSeconds * 0.8, StageFixture.CueSeconds * 1.2);
    }

    [Fact]
    public void The_opening_drop_ripples_the_screen_and_calms_it_over_a_second_and_a_half_with_input_held()
    {
        using var stage = new StageFixture();
        var c = stage.Controller;
        var ripple = c.rippleVfx!;
        Assert.True(ripple.Enable);
        Assert.Equal(MangaSceneController.RippleStartStrength, ripple.RippleWaveStrength, 2);
        stage.Host.Step();
        Assert.Equal("Audio/SE/" + MangaSceneController.WaterDropSound, AudioManager.Instance!.SESources[AudioManager.SE_CHANNEL_UI].Clip?.Name);
        Assert.False(Game.Global.UICg!.Interactable || c.StageCg.Interactable || c.backgroudScroll.Horizontal);

        stage.Host.RunFor(0.75);
        // Out-sine halfway: 1.5 x (1 - sin 45 degrees).
        Assert.Equal(0.44f, ripple.RippleWaveStrength, 1);
        // 0.75 and 0.8 seconds together pass the 1.5 seconds of the ripple, so it is off, yet
        // input is still held. It comes back only within the next half second.
        stage.Host.RunFor(0.8);
        Assert.False(ripple.Enable);
        Assert.False(Game.Global.UICg.Interactable);
        stage.Host.RunFor(0.5);
        Assert.True(Game.Global.UICg.Interactable && c.StageCg.Interactable);
    }
}
