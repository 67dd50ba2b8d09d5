/*
 * Taps hotspots on a running stage and checks what the player sees and hears. OnFirstPage gives a
 * stage that is ready for tapping; the last test needs the real stage s1 and skips its story
 * instead. A plain hotspot speaks in the narration bar, an item hotspot opens a dialog and locks
 * the stage until it is confirmed, and a hotspot with a hidden thing only counts and sounds.
 * Pauses between clicks let animations finish or let the tap count run out.
 */
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;
using Corvella.Game.Stage;

namespace Corvella.Game.Tests.Stage;

public class HotspotTests
{

    static (string Clip, float Pitch) UiSound()
    {
        // Reads the channel for interface sounds, which keeps its last clip and pitch, so this has
        // to be called right after the click in question.
        var source = AudioManager.Instance!.SESources[AudioManager.SE_CHANNEL_UI];
        return (source.Clip?.Name ?? "", source.Pitch);
    }

    [Fact]
    public void A_plain_hotspot_alternates_its_observe_and_hear_texts_starting_with_observe()
    {
        using var stage = StageFixture.OnFirstPage();
        var bar = stage.Controller.narrationSayDialog;
        var said = new List<string>();
        // Two taps show both texts, and the third shows that the turn goes back to observing.
        // Portrait and beep have to change along with the text.
        for (var i = 0; i < 3; i++)
        {
            stage.Host.Click(stage.Hotspot("t1_w_talk"));
            said.Add($"{bar.portrait}:{stage.Narration()}:{bar.BeepKey}");
        }
        Assert.Equal(["观察:see talk:bp1", "听:hear talk:bp6", "观察:see talk:bp1"], said);
    }

    [Fact]
    public void An_item_find_locks_the_stage_bars_and_replay_until_the_item_is_in_the_bar()
    {
        using var stage = StageFixture.OnFirstPage();
        var c = stage.Controller;
        var h = stage.Host;

        h.Click(stage.Hotspot("t1_w_item"));
        h.RunFor(0.3);
        var dialog = c.InvGetDialogBh!;
        Assert.True(dialog.Node.ActiveSelf);
        Assert.Equal("item a", dialog.desc!.Text);
        // Joined with "or", the check fails if even one of the three is still usable.
        Assert.False(c.StageCg.Interactable || c.BottomCg.Interactable || c.MiddleDummyCg.Interactable);
        // A playback started now would cut the find short.
        h.Click(c.dialogReplayButton!.Node);
        Assert.False(c.IsPlayingStory);

        h.Click(dialog.okButton!.Node);
        h.RunFor(0.3);
        // Single also fails the test if the item is in the list twice.
        var icon = c.InvBarBh!.InvList.Single(i => i.invKey == "t1_inv_a");
        Assert.True(icon.Node.ActiveSelf);
        Assert.True(c.StageCg.Interactable && c.BottomCg.Interactable && c.MiddleDummyCg.Interactable);

        // The item is given only once; from now on the same hotspot answers with its observe text
        // and the dialog stays closed.
        h.Click(stage.Hotspot("t1_w_item"));
        Assert.Equal("see item", stage.Narration());
        Assert.False(dialog.Node.ActiveSelf);
    }

    [Fact]
    public void Taps_on_the_hidden_thing_rise_in_pitch_and_a_pause_of_three_seconds_starts_the_count_again()
    {
        using var stage = StageFixture.OnFirstPage();
        var h = stage.Host;
        var pz = stage.Controller.widgets["t1_w_pz"];
        var pitches = new List<float>();
        // Five taps, one short of the find, so the rising pitch can be heard without setting off
        // the celebration.
        for (var i = 0; i < 5; i++)
        {
            h.Click(pz.Node);
            pitches.Add(UiSound().Pitch);
            h.RunFor(0.2);
        }
        // The pitch starts at 0.6 and rises by 0.1 with each tap; rounding hides float error in
        // the sums.
        Assert.Equal([0.6f, 0.7f, 0.8f, 0.9f, 1.0f], pitches.Select(p => MathF.Round(p, 2)));
        Assert.True(pz.smokeVfx!.ParticleCount >= 5);

        // Just over the limit of three seconds, so the next tap counts as the first again and the
        // pitch falls back to 0.6.
        h.RunFor(3.1);
        h.Click(pz.Node);
        Assert.Equal(1, pz.hiddenClickCount);
        Assert.Equal(("Audio/SE/bubble2", 0.6f), (UiSound().Clip, MathF.Round(UiSound().Pitch, 2)));
        // No text and no item before the find.
        Assert.False(stage.Controller.InvGetDialogBh!.Node.ActiveSelf);
        Assert.Equal("", stage.Controller.narrationSayDialog.GetWritter().Player.Label.Text);
    }

    [Fact]
    public void Beside_the_judge_button_a_remark_keeps_to_the_shorter_width()
    {
        // The story is marked as viewed beforehand, so the stage can be entered as on a later
        // visit and its hotspots tapped straight away.
        using var stage = new StageFixture("s1", prepare: _ => MangaSceneController.RecordOf("s1").DialogViewd = true);
        stage.SkipStory();
        var text = stage.Controller.narrationSayDialog.GetWritter().Node;

        stage.Host.Click(stage.Hotspot("s1_w_热水器"));
        Assert.Equal(Corvella.Game.Story.NarrationSayDialogBehavior.MangaTextSize, text.SizeDelta);
        // Turns to a page where the judge button is visible, and then waits for the turn to end
        // before tapping. The text width is then compared with the one from the first page.
        stage.TurnTo(3);
        stage.Host.RunFor(0.4);
        stage.Host.Click(stage.Hotspot("s1_w_脚印"));

        Assert.True(stage.Controller.judgeButton!.Node.ActiveSelf);
        Assert.Equal(Corvella.Game.Story.NarrationSayDialogBehavior.TruthTextSize, text.SizeDelta);
    }
}
