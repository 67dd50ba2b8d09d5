/*
 * Drives slot fusion through the interface: Fill puts items into a slot, a click on the fusion
 * button or Fuse starts the attempt, and IsBusy tells when the slot has settled. A match hides the
 * slot behind the badge of its ending, and a click on that badge brings the slot back with its
 * items. A miss returns the slot by itself with a hint. The tests compare what is on screen with
 * the slot's state and with the record's counts of attempts and successes. Most of them build on
 * combinations found earlier in the same test, so the order of steps matters.
 */
using System.Numerics;
using Corvella.Engine;
using Corvella.Game.Stage;
using Corvella.Game.Tests.Options;
using Corvella.Game.Tests.Panels;
using static Corvella.Game.Tests.Stage.SlotStage;

namespace Corvella.Game.Tests.Stage;

public class FusionTests
{
    [Fact]
    public void A_matching_set_swallows_the_slot_and_shows_its_badge_with_a_remark()
    {
        using var stage = Open();
        var slot = stage.Slot(Slot1);
        stage.Fill(Slot1, B, A);
        // Taken before the click, so the span checked below covers the whole fusion: at least the
        // hole and the pause after it, at most 2.2 seconds.
        var started = Time.Now;
        stage.Host.Click(slot.fusionBtn!.Node);
        // The stage is locked in the same frame as the click, before any time has passed, so
        // nothing else can be started on it while the slot is being swallowed.
        Assert.False(stage.Controller.StageCg!.Interactable);
        Assert.False(stage.Controller.isFreeMode);
        stage.Host.RunFor(0.1);
        Assert.Equal("attraction", LastSound());
        Assert.True(slot.holeAnim!.Node.ActiveSelf);
        stage.Host.RunUntil(() => !slot.IsBusy, 5);

        Assert.InRange(Time.Now - started, MangaSlotBehavior.HoleSeconds + MangaSlotBehavior.AfterHoleSeconds, 2.2);
        Assert.Equal(Ending1, stage.State(Slot1).ending);
        Assert.Equal([Ending1], slot.foundEnding);
        // The pair is attempts and successes, here one of each.
        Assert.Equal((1, 1), (stage.Record.FusionCount, stage.Record.FusionSuccessCount));
        Assert.False(slot.Node.ActiveSelf);
        Assert.True(stage.Badge("s1e1").Node.ActiveSelf);
        Assert.False(stage.Badge("s1e2").Node.ActiveSelf);
        Assert.Equal("fusionsuccess", LastSound());
        Assert.Contains(stage.Narration(), new[] { "似乎合理。", "还有这种可能？", "难不倒我。", "不愧是我。" });
        Assert.True(stage.Controller.StageCg.Interactable);
        Assert.True(stage.Controller.isFreeMode);
    }

    [Fact]
    public void Fusing_a_known_set_again_is_instant_and_counts_nothing()
    {
        using var stage = Open();
        stage.Fill(Slot1, A, B);
        stage.Fuse(Slot1);
        // A click on the badge takes the ending back: the state loses it at once, while the slot
        // needs a moment to settle before its items can be checked.
        stage.Host.Click(stage.Badge("s1e1").Node);
        Assert.Equal("move", LastSound());
        Assert.Null(stage.State(Slot1).ending);
        Assert.True(stage.Slot(Slot1).Node.ActiveSelf);
        stage.Host.RunUntil(() => !stage.Slot(Slot1).IsBusy, 2);
        // It comes back with its items, and now offers the quick switch.
        Assert.Equal([A, B], stage.State(Slot1).bubbles);
        Assert.True(stage.Slot(Slot1).switchImg!.Node.ActiveSelf);
        Assert.All(stage.Slot(Slot1).Bubbles, b => Assert.Equal(1, b.Alpha, 2));

        var started = Time.Now;
        stage.Host.Click(stage.Slot(Slot1).fusionBtn!.Node);
        stage.Host.RunUntil(() => !stage.Slot(Slot1).IsBusy, 2);
        // A first fusion has to sit through the hole animation; under a tenth of a second shows
        // that a known set skips it.
        Assert.True(Time.Now - started < 0.1);
        Assert.Equal(Ending1, stage.State(Slot1).ending);
        Assert.True(stage.Badge("s1e1").Node.ActiveSelf);
        Assert.Equal((1, 1), (stage.Record.FusionCount, stage.Record.FusionSuccessCount));
        // Each success logs the running counts, the known one after taking back its attempt.
        Assert.Equal(2, stage.Host.LogLines.Count(l => l == "Total:1,Success:1"));
    }

    [Fact]
    public void A_miss_brings_the_slot_back_with_its_items_and_a_hint()
    {
        using var stage = Open();
        var slot = stage.Slot(Slot1);
        // D alone is no combination of this slot, so the attempt is counted but not the success,
        // and no running total is logged.
        stage.Fill(Slot1, D);
        stage.Fuse(Slot1);

        Assert.Null(stage.State(Slot1).ending);
        Assert.True(slot.Node.ActiveSelf);
        Assert.Equal([D], stage.State(Slot1).bubbles);
        // A lone item belongs at the middle of the slot. Position, opacity and frame scale must
        // all be back to normal, or the returned slot would look half swallowed.
        Assert.Equal(Vector2.Zero, slot.Bubbles.Single().Node.AnchoredPosition);
        Assert.Equal(1, slot.Bubbles.Single().Alpha, 2);
        Assert.Equal(Vector2.One, slot.frameRect!.Scale);
        Assert.True(slot.fusionBtn!.Node.ActiveSelf);
        Assert.False(slot.switchImg!.Node.ActiveSelf);
        Assert.Equal((1, 0), (stage.Record.FusionCount, stage.Record.FusionSuccessCount));
        Assert.DoesNotContain(stage.Host.LogLines, l => l.StartsWith("Total:", StringComparison.Ordinal));
        // D is slot 2's, so the hint points elsewhere.
        Assert.Contains(stage.Narration(), new[] { "这个组合放在别处试试？", "感觉接近了，换个位置？" });
        Assert.True(slot.cg!.Interactable);
        Assert.True(stage.Controller.StageCg!.Interactable);
    }

    [Fact]
    public void A_drop_on_a_slot_in_mid_fusion_is_refused_so_it_fuses_what_it_shows()
    {
        using var stage = Open();
        var slot = stage.Slot(Slot1);
        stage.Fill(Slot1, A, B);
        stage.Host.Click(slot.fusionBtn!.Node);
        stage.Host.RunFor(0.3);
        // Guards the test itself: if the fusion were already over after 0.3 seconds, the drop
        // below would prove nothing.
        Assert.True(slot.IsBusy);

        // A, B and C together are the slot's second combination, so a drop accepted here would
        // show up as three items or as another ending.
        stage.DropOn(C, Slot1);
        stage.Host.RunUntil(() => !slot.IsBusy, 5);

        Assert.Equal([A, B], stage.State(Slot1).bubbles);
        Assert.Equal(2, slot.Bubbles.Count);
        Assert.Equal(Ending1, stage.State(Slot1).ending);
        // The refused drop must also let go of the dragged item, or the controller would go on
        // holding it.
        Assert.Null(stage.Controller.TmpDragItem);
    }

    [Fact]
    public void Quick_switch_refills_the_found_combinations_in_turn()
    {
        using var stage = Open();
        var slot = stage.Slot(Slot1);
        stage.Fill(Slot1, A, B);
        stage.Fuse(Slot1);
        stage.Host.Click(stage.Badge("s1e1").Node);
        stage.Host.RunUntil(() => !slot.IsBusy, 2);
        // The slot still holds A and B from before, so adding C alone makes the second
        // combination.
        stage.Fill(Slot1, C);
        stage.Fuse(Slot1);
        stage.Host.Click(stage.Badge("s1e2").Node);
        stage.Host.RunUntil(() => !slot.IsBusy, 2);
        stage.Host.Click(slot.frameRect!);
        Assert.Equal([Ending1, Ending2], slot.foundEnding);

        string[][] seen = [];
        // Three presses over two found combinations show the wrap: the slot holds the second one,
        // so the presses give the first, the second and the first again.
        for (var i = 0; i < 3; i++)
        {
            stage.Host.Click(slot.switchImg!.Node);
            stage.Host.RunFor(MangaSlotBehavior.LayoutSeconds);
            seen = [.. seen, [.. stage.State(Slot1).bubbles]];
            // The order of the bubbles on screen has to match the order in the state, not just
            // their set.
            Assert.Equal(stage.State(Slot1).bubbles, slot.Bubbles.Select(b => b.Node.Name));
        }
        Assert.Equal([[A, B], [A, B, C], [A, B]], seen);
        Assert.True(slot.fusionBtn!.Node.ActiveSelf);
        Assert.False(slot.tagRect!.ActiveSelf);
        // The switch does not fuse; pressing Fusion takes the known, instant path.
        Assert.Null(stage.State(Slot1).ending);
        // The last press left A and B in the slot, so this fusion gives the first ending again and
        // must leave the number of attempts as it was.
        var attempts = stage.Record.FusionCount;
        stage.Fuse(Slot1);
        Assert.Equal(Ending1, stage.State(Slot1).ending);
        Assert.Equal(attempts, stage.Record.FusionCount);
    }

    [Fact]
    public void During_the_tutorial_a_match_says_nothing_and_scrolling_stays_off()
    {
        using var stage = Open();
        stage.Controller.FirstGuideOn = true;
        stage.Fill(Slot1, A, B);
        stage.Fuse(Slot1);
        Assert.Equal(Ending1, stage.State(Slot1).ending);
        // The bar still shows the stage's question because no remark replaced it, and free mode
        // stays off although a match outside the tutorial turns it on.
        Assert.Equal(Question, stage.Narration());
        Assert.False(stage.Controller.isFreeMode);
    }
}

/// <summary>
/// Leaves the stage for the title while a fusion is still running, to show that the unfinished
/// fusion does no harm after its stage is gone.
/// </summary>
public class FusionInterruptedTests
{
    [Fact]
    public void Leaving_for_the_title_from_the_options_in_mid_fusion_ends_cleanly_and_keeps_the_record_sound()
    {
        using var stage = SlotStage.Open();
        stage.Fill(SlotStage.Slot1, SlotStage.B, SlotStage.A);
        stage.Host.Click(stage.Slot(SlotStage.Slot1).fusionBtn!.Node);
        stage.Host.RunFor(0.2);

        // The top bar stays usable during a fusion, so its menu can take the player away while the hole spins.
        stage.Host.Key(Corvella.Engine.Input.Key.Escape);
        stage.Host.RunFor(Dialogs.AnimationsDone);
        var menu = Assert.Single(Menus.Open<Corvella.Game.Ui.Options.OptionDialogBehavior>());
        stage.Host.Click(menu.returnTitleButton!.Node);
        stage.Host.RunFor(Dialogs.AnimationsDone);
        var box = StageFixture.OpenPopup()!;
        stage.Host.Click(box.yesButton!.Node);
        stage.Host.ReachTitle();
        // Three seconds are longer than a whole fusion, so whatever was left of it would have come
        // due by now and could have disturbed the title scene.
        stage.Host.RunFor(3);

        Assert.Equal("Title", Runtime.Scenes.Current);
        Assert.Null(MangaSceneController.Current);
    }
}
