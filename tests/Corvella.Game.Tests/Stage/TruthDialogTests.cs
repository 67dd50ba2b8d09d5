/*
 * Plays judgements in a real stage and follows the result dialog from the judge button to the
 * player's next choice. FusedToTruth prepares a winning stage, while a stage from Open with
 * nothing fused fails. The tests then wait on the dialog's own state: the director starts to play,
 * prepareShowStageSignal brings the stage back after a failure, and endSignal marks the end of the
 * sequence. Around those points they compare the live record with the saved one, and check which
 * canvas groups take input. JudgeAndWait runs the whole path when the steps in between do not
 * matter.
 */
using Corvella.Engine;
using Corvella.Engine.Animation;
using Corvella.Engine.Input;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;
using Corvella.Game.Stage;
using Corvella.Game.Ui.Options;
using static Corvella.Game.Tests.Stage.SlotStage;

namespace Corvella.Game.Tests.Stage;

public class TruthDialogTests
{
    /// <summary>A stage whose first slot is fused to the truth; the second has no part in it.</summary>
    static SlotStage FusedToTruth()
    {
        var stage = Open();
        stage.Fill(Slot1, A, B);
        stage.Fuse(Slot1);
        return stage;
    }

    [Fact]
    public void A_first_truth_clears_the_stage_awards_a_key_costs_stamina_and_celebrates()
    {
        using var stage = FusedToTruth();
        // Read before the press, because a first success changes both and the later check works on
        // the differences.
        var (pieces, stamina) = (stage.Record.Piece.GetValue(), stage.Record.Sta.GetValue());
        stage.Host.Click(stage.JudgeButton);
        Assert.Equal("appear3", LastSound(AudioManager.SE_CHANNEL_DIALOGUE));
        // Both groups are locked by the click itself, with no step in between, so a second press
        // cannot reach the stage or the bar.
        Assert.False(stage.Controller.StageCg!.Interactable);
        Assert.False(stage.Controller.TopCg!.Interactable);
        stage.Host.RunUntil(() => stage.Truth.director!.State == TimelineState.Playing, 3);
        // Game time at the start of the sequence, used below to show that it really played and did
        // not jump to its end.
        var played = Time.Now;
        Assert.False(stage.Controller.StageCg.Node.ActiveSelf);
        Assert.False(stage.Truth.cmdCg!.Interactable);
        // Nothing of the judgement is on disk until the sequence has ended.
        Assert.Equal(0, stage.SavedRecord()!.JudgeCount);
        stage.Host.RunUntil(() => stage.Truth.endSignal, 10);
        Assert.True(Time.Now - played > 1.7, $"the sequence lasted {Time.Now - played:0.00} s");
        // The result is read one step after endSignal turns true, which gives the code waiting on
        // the signal a frame to fill in the page.
        stage.Host.Step();
        Assert.Equal("smile.e0", Character(stage).GetAttachment("eyes"));

        var record = stage.Record;
        Assert.True(record.StageDataDic[StageKey].Clear);
        Assert.True(record.StageDataDic[StageKey].Achievement[Ending1]);
        // One more piece, and stamina lower by exactly StaRequire.
        Assert.Equal((pieces + 1, stamina - GlobalDB.StaRequire), (record.Piece.GetValue(), record.Sta.GetValue()));
        Assert.Equal((1, 1), (record.JudgeCount, record.JudgeSuccessCount));
        // The celebration is a set of timeline tracks: unmuted for a new ending, muted when the
        // ending was already found.
        Assert.All(MangaTruthDialog.NewEndingTracks, t => Assert.False(stage.Truth.director!.IsMuted(t)));
        Assert.True(stage.Truth.newTag!.ActiveSelf);
        Assert.True(stage.Truth.truthTitle!.ActiveSelf);
        Assert.False(stage.Truth.endTitle!.ActiveSelf);
        Assert.True(stage.Truth.finnalRoot!.ActiveSelf);
        Assert.Equal("真相的文字", stage.Truth.truthText!.Text);
        Assert.Equal("UI/Truth/" + Ending1, stage.Truth.truthImg!.Sprite?.Path);
        Assert.True(stage.Truth.cmdCg.Interactable);
        Assert.True(stage.Truth.nextBtn!.Node.ActiveSelf);
        Assert.True(stage.Truth.titleBtn!.Node.ActiveSelf);
        Assert.Equal(1, stage.SavedRecord()!.JudgeSuccessCount);
    }

    [Fact]
    public void The_same_ending_again_awards_nothing_and_keeps_the_celebration_quiet()
    {
        using var stage = FusedToTruth();
        stage.JudgeAndWait();
        stage.Host.Click(stage.Truth.retryBtn!.Node);
        stage.Host.RunUntil(() => !stage.Truth.Node.ActiveSelf, 2);
        // Read after the first judgement has been paid for, so equal values later mean that the
        // repeat neither costs stamina nor awards a piece.
        var (pieces, stamina) = (stage.Record.Piece.GetValue(), stage.Record.Sta.GetValue());

        stage.JudgeAndWait();

        Assert.Equal((pieces, stamina), (stage.Record.Piece.GetValue(), stage.Record.Sta.GetValue()));
        // The repeat still counts as a success, even though it brings no reward.
        Assert.Equal(2, stage.Record.JudgeSuccessCount);
        Assert.All(MangaTruthDialog.NewEndingTracks, t => Assert.True(stage.Truth.director!.IsMuted(t)));
        Assert.False(stage.Truth.newTag!.ActiveSelf);
    }

    [Fact]
    public void Retry_brings_the_stage_back_with_its_slots_still_fused_and_a_remark()
    {
        using var stage = FusedToTruth();
        stage.JudgeAndWait();
        stage.Host.Click(stage.Truth.retryBtn!.Node);
        stage.Host.RunUntil(() => !stage.Truth.Node.ActiveSelf, 2);

        Assert.True(stage.Controller.StageCg!.Node.ActiveSelf);
        Assert.True(stage.Controller.StageCg.Interactable);
        Assert.True(stage.Controller.TopCg!.Interactable);
        // Retry leaves the fusion alone: the slot keeps its ending and could be judged again as it
        // stands.
        Assert.Equal(Ending1, stage.State(Slot1).ending);
        // Endings 2 and 3 are still to find.
        Assert.Equal("似乎还有其它结局的样子。", stage.Narration());
    }

    [Fact]
    public void A_failure_counts_closes_by_itself_and_hints()
    {
        // Nothing is filled or fused here, so the verdict is bound to be a failure.
        using var stage = Open();
        var retries = TmpData.Instance!.RetryCount;
        stage.Host.Click(stage.JudgeButton);
        stage.Host.RunUntil(() => stage.Truth.director!.State == TimelineState.Playing, 3);
        var played = Time.Now;
        // On a failure this signal comes before endSignal. The stage is shown again behind the
        // dialog while the dialog is still up, and stays locked until the dialog has gone.
        stage.Host.RunUntil(() => stage.Truth.prepareShowStageSignal, 10);
        Assert.Equal("trouble.e0", Character(stage).GetAttachment("eyes"));
        stage.Host.Step();
        Assert.True(stage.Controller.StageCg!.Node.ActiveSelf);
        Assert.True(stage.Truth.Node.ActiveSelf);
        Assert.False(stage.Controller.StageCg.Interactable);
        stage.Host.RunUntil(() => !stage.Truth.Node.ActiveSelf, 5);

        Assert.True(stage.Truth.endSignal);
        Assert.True(Time.Now - played > 1.7, $"the sequence lasted {Time.Now - played:0.00} s");
        Assert.Equal((1, 0), (stage.Record.JudgeCount, stage.Record.JudgeSuccessCount));
        Assert.Equal(retries + 1, TmpData.Instance.RetryCount);
        Assert.True(stage.Controller.StageCg.Interactable);
        Assert.True(stage.Controller.TopCg!.Interactable);
        // Either of the two remarks is accepted, so the test does not depend on which one is
        // picked.
        Assert.Contains(stage.Narration(), new[] { "考虑尝试下别的组合看看。", "似乎还有别的组合的样子。" });
        Assert.Equal(1, stage.SavedRecord()!.JudgeCount);
    }

    [Fact]
    public void A_slot_fused_outside_the_ending_spoils_the_verdict()
    {
        using var stage = FusedToTruth();
        // The first slot alone would win, as the tests above show; the extra fusion in the second
        // slot is the only difference.
        stage.Fill(Slot2, D);
        stage.Fuse(Slot2);
        stage.JudgeAndWait();
        Assert.Equal(0, stage.Record.JudgeSuccessCount);
        // A failed result closes by itself, so the dialog is already gone when JudgeAndWait
        // returns.
        Assert.False(stage.Truth.Node.ActiveSelf);
    }

    [Fact]
    public void Too_little_stamina_grants_the_bonus_and_the_next_press_judges()
    {
        using var stage = FusedToTruth();
        // One short of the price, the highest stamina that must still be refused.
        stage.Record.Sta.SetValue(GlobalDB.StaRequire - 1);
        stage.Host.Click(stage.JudgeButton);
        stage.Host.RunFor(0.5);
        Assert.Equal(GlobalDB.StaRequire - 1 + GlobalDB.StaBonus, stage.Record.Sta.GetValue());
        Assert.Equal(GlobalDB.StaRequire - 1 + GlobalDB.StaBonus, stage.SavedRecord()!.Sta.GetValue());
        Assert.False(stage.Truth.Node.ActiveSelf);
        // The first press only tops up and saves the stamina. It does not count as a judgement, so
        // the button has to be pressed again.
        Assert.Equal(0, stage.Record.JudgeCount);

        stage.JudgeAndWait();
        Assert.Equal(1, stage.Record.JudgeSuccessCount);
    }

    /// <summary>
    /// Each row swaps the two buttons, so either choice is tried both as the one that wins and as
    /// the one that comes too late.
    /// </summary>
    [Theory]
    [InlineData("Finnal/Cmd/Next", "Finnal/Cmd/Title", "MangaStage Senario:t2")]
    [InlineData("Finnal/Cmd/Title", "Finnal/Cmd/Next", "Title Senario:ReturnFromStage")]
    public void One_choice_runs_once_while_the_curtain_closes(string first, string second, string switchedTo)
    {
        using var stage = FusedToTruth();
        stage.JudgeAndWait();
        // Loading the stage has logged its own scene switch, so only lines written after this
        // point are examined.
        var before = stage.Host.LogLines.Count;
        stage.Host.Click(stage.Truth.Node.Find(first)!);
        stage.Host.RunFor(0.2);
        // Enter submits to the pressed button, which stays selected; the pointer tries the other one.
        stage.Host.Key(Key.Enter);
        stage.Host.Click(stage.Truth.Node.Find(second)!);
        stage.Host.RunFor(0.2);

        var lines = stage.Host.LogLines.Skip(before).ToList();
        Assert.Single(lines, l => l.Contains("LoadScene:", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains(switchedTo, StringComparison.Ordinal));
        // No choice runs a second time, not even as far as a refused switch.
        Assert.DoesNotContain(lines, l => l.Contains("ignored", StringComparison.Ordinal));
    }

    [Fact]
    public void The_back_action_does_nothing_during_a_sequence_and_acts_as_retry_after_it()
    {
        using var stage = FusedToTruth();
        stage.Host.Click(stage.JudgeButton);
        stage.Host.RunUntil(() => stage.Truth.director!.State == TimelineState.Playing, 3);
        stage.Host.Key(Key.Escape);
        stage.Host.RunFor(0.3);
        // Nor does the top bar's back action open the options over a result.
        Assert.False(OptionsOpen());
        stage.Host.RunUntil(() => stage.Truth.endSignal, 10);
        stage.Host.Step();
        Assert.True(stage.Truth.Node.ActiveSelf);
        // Full opacity shows that the earlier Escape did not even begin to fade the dialog out.
        Assert.Equal(1, stage.Truth.cg!.Alpha);

        stage.Host.Key(Key.Escape);
        // The second press lands while the dialog is closing, and must not fall through to the top
        // bar and open the options.
        stage.Host.Key(Key.Escape);
        Assert.False(OptionsOpen());
        stage.Host.RunUntil(() => !stage.Truth.Node.ActiveSelf, 2);
        Assert.Equal("似乎还有其它结局的样子。", stage.Narration());
        Assert.False(OptionsOpen());
        // Once the dialog is gone, the bar gets the back action again.
        stage.Host.Key(Key.Escape);
        stage.Host.RunFor(0.3);
        Assert.True(OptionsOpen());
    }

    /// <summary>
    /// Both the character node and its skeleton component must exist; the tests read the face from
    /// its "eyes" attachment.
    /// </summary>
    static SkeletonGraphic Character(SlotStage stage) => stage.Truth.character!.GetComponent<SkeletonGraphic>()!;

    /// <summary>
    /// Looks only at direct children of the interface root, and finds the dialog by its component,
    /// not by a node name.
    /// </summary>
    static bool OptionsOpen() => Game.Global.UIRoot!.Children.Any(c => c.GetComponent<OptionDialogBehavior>() != null);

    [Fact]
    public void The_last_stage_offers_no_next_and_the_tutorial_neither_next_nor_title()
    {
        using var stage = FusedToTruth();
        // Set before the judgement, since the buttons are chosen when the result is shown.
        stage.Truth.isLastSenarioOfChapter = true;
        stage.JudgeAndWait();
        Assert.False(stage.Truth.nextBtn!.Node.ActiveSelf);
        Assert.True(stage.Truth.titleBtn!.Node.ActiveSelf);
        stage.Host.Click(stage.Truth.retryBtn!.Node);
        stage.Host.RunUntil(() => !stage.Truth.Node.ActiveSelf, 2);

        // The flag above is still set for this second judgement. The title button, visible a
        // moment ago, must now be hidden too.
        stage.Controller.FirstGuideOn = true;
        stage.JudgeAndWait();
        Assert.False(stage.Truth.nextBtn.Node.ActiveSelf);
        Assert.False(stage.Truth.titleBtn.Node.ActiveSelf);
    }

    [Fact]
    public void In_a_language_without_a_column_the_ending_shows_its_text_not_its_key()
    {
        using var stage = FusedToTruth();
        TmpData.Instance!.Language = LanguageSupported.SP;
        // The language is held in two places, the session data and the translator, and both are
        // switched before the result is built.
        TranslatorManager.Reset(LanguageSupported.SP);
        stage.JudgeAndWait();
        Assert.Equal("真相的文字", stage.Truth.truthText!.Text);
    }

    [Fact]
    public void Holding_the_screen_speeds_a_sequence_up_and_letting_go_or_its_end_brings_time_back()
    {
        using var stage = FusedToTruth();
        stage.Host.Click(stage.JudgeButton);
        stage.Host.RunUntil(() => stage.Truth.director!.State == TimelineState.Playing, 3);
        var spot = new System.Numerics.Vector2(360, 900);
        stage.Host.Press(spot);
        // Long enough for the press to count as a hold; the same time is used again below, where
        // it must have no effect.
        stage.Host.RunFor(0.6);
        Assert.Equal(MangaTruthDialog.FastForwardScale, Time.TimeScale);
        stage.Host.Release(spot);
        // Normal speed is back as soon as the press ends, without waiting for a step.
        Assert.Equal(1, Time.TimeScale);

        // Held through the end: the result sets normal speed again, and a hold on the ending's page does nothing.
        stage.Host.Press(spot);
        stage.Host.RunUntil(() => stage.Truth.endSignal, 10);
        stage.Host.Step();
        Assert.Equal(1, Time.TimeScale);
        stage.Host.RunFor(0.6);
        Assert.Equal(1, Time.TimeScale);
        stage.Host.Release(spot);
    }
}
