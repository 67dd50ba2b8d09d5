/*
 * Covers dragging items from the bar into slots: which frames light up or turn grey, which drops
 * are accepted, and how the bubbles are laid out and taken back. Each test opens a SlotStage,
 * holds or drops items on it, and compares two views that must agree, the item ids in the slot's
 * state and the bubbles shown on its frame. The dragged bubble sits in the controller's
 * TmpDragItem until release, when it either moves into the slot or disappears. Layout and glow are
 * animated, so positions are read after time has been run.
 */
using System.Numerics;
using Corvella.Engine.Tweening;
using Corvella.Game.Stage;
using static Corvella.Game.Tests.Stage.SlotStage;

namespace Corvella.Game.Tests.Stage;

public class SlotDragTests
{
    [Fact]
    public void Standard_mode_lights_every_slot_that_can_use_the_item_and_a_grey_slot_still_takes_it()
    {
        using var stage = Open(masterMode: true);
        stage.HoldOver(D, new Vector2(360, 300));

        var bubble = stage.Controller.TmpDragItem!;
        Assert.Equal(D, bubble.Node.Name);
        Assert.Equal(new Vector2(128, 128), bubble.Node.Size);
        Assert.True(Vector2.Distance(new Vector2(360, 300), bubble.Node.WorldPosition) < 0.01f, $"the bubble is at {bubble.Node.WorldPosition}");
        Assert.True(stage.Slot(Slot2).droppable);
        Assert.True(stage.Slot(Slot2).frameGlow!.Node.ActiveSelf);
        // D has no use in the first slot, so that frame is fully grey (blend 1) while the second
        // one glows.
        Assert.False(stage.Slot(Slot1).droppable);
        Assert.Equal(1, stage.Slot(Slot1).frameRawImage!.Material!.GetFloat(MangaSlotBehavior.GreyscaleBlend));

        // Let go over the grey slot: standard mode does not gate the drop.
        stage.Host.Release(stage.Slot(Slot1).frameRect!.WorldCenter);
        Assert.Equal([D], stage.State(Slot1).bubbles);
        // The slot takes over the very bubble that was dragged, shrinking it from 128 to 64, and
        // the controller lets go of it.
        Assert.Same(bubble, stage.Slot(Slot1).Bubbles.Single());
        Assert.Null(stage.Controller.TmpDragItem);
        Assert.True(stage.Slot(Slot1).fusionBtn!.Node.ActiveSelf);
        Assert.False(stage.Slot(Slot1).tagRect!.ActiveSelf);
        Assert.Equal(new Vector2(64, 64), bubble.Node.Size);
        // Ending the drag resets the highlight on all slots, not just on the one that took the
        // item.
        Assert.All(stage.Controller.slots.Values, s => Assert.False(s.droppable || s.frameGlow!.Node.ActiveSelf));
    }

    [Fact]
    public void Easy_mode_weighs_what_the_slot_holds_and_refuses_a_drop_on_a_grey_slot()
    {
        using var stage = Open(masterMode: false);
        // With A already inside, B still leads to a possible combination and lights the slot,
        // while D does not.
        stage.Fill(Slot1, A);

        stage.HoldOver(B, new Vector2(360, 300));
        Assert.True(stage.Slot(Slot1).droppable);
        stage.Host.Release(new Vector2(360, 300));

        stage.HoldOver(D, stage.Slot(Slot1).frameRect!.WorldCenter);
        Assert.False(stage.Slot(Slot1).droppable);
        stage.Host.Release(stage.Slot(Slot1).frameRect!.WorldCenter);

        Assert.Equal([A], stage.State(Slot1).bubbles);
        Assert.Single(stage.Slot(Slot1).Bubbles);
        Assert.Null(stage.Controller.TmpDragItem);
        // A refused bubble must leave the UI tree as well; clearing TmpDragItem alone would leave
        // it on screen.
        Assert.DoesNotContain(Game.Global.UIRoot!.Descendants(), n => n.Name == D && n.GetComponent<InvBubbleBehavior>() != null);
    }

    [Fact]
    public void The_first_chapter_is_easy_even_in_standard_mode()
    {
        using var stage = Open(masterMode: true, firstChapter: true);
        // The same drop that standard mode accepts on a grey slot is refused here, as the first
        // chapter overrides the mode.
        stage.DropOn(D, Slot1);
        Assert.Empty(stage.State(Slot1).bubbles);
    }

    [Theory]
    [InlineData("A B C D")]   // a fourth item
    [InlineData("A A")]       // a second copy
    public void A_full_slot_or_a_copy_is_refused_and_the_bubble_vanishes(string letters)
    {
        var drops = letters.Split(' ').Select(l => "t1_inv_" + l).ToArray();
        using var stage = Open();
        stage.Fill(Slot1, drops);
        // The expected content is worked out from the drops: A B C D gives A B C, and A A gives a
        // single A.
        Assert.Equal(drops.Distinct().Take(3), stage.State(Slot1).bubbles);
        // Bubbles keep the order of the state, which the layout and taking back the last item
        // depend on.
        Assert.Equal(stage.State(Slot1).bubbles, stage.Slot(Slot1).Bubbles.Select(b => b.Node.Name));
        Assert.Null(stage.Controller.TmpDragItem);
    }

    [Fact]
    public void Letting_go_outside_every_slot_leaves_no_bubble_and_every_frame_normal()
    {
        using var stage = Open();
        // Counts under both the UI root and the stage root, so a leftover bubble is found in
        // either tree.
        int Bubbles() => Game.Global.UIRoot!.Descendants().Concat(stage.Controller.stageRoot!.Descendants())
            .Count(n => n.GetComponent<InvBubbleBehavior>() != null);
        stage.Host.Drag(stage.Item(A).WorldCenter, new Vector2(360, 1000));
        Assert.Null(stage.Controller.TmpDragItem);
        Assert.Equal(0, Bubbles());
        Assert.All(stage.Controller.slots.Values, s =>
        {
            Assert.False(s.droppable);
            // Blend 0 is the normal look, so slots greyed during the drag must be restored too.
            Assert.Equal(0, s.frameRawImage!.Material!.GetFloat(MangaSlotBehavior.GreyscaleBlend));
        });
    }

    [Fact]
    public void Bubbles_rearrange_for_their_number_and_a_frame_tap_gives_back_the_last()
    {
        using var stage = Open();
        var slot = stage.Slot(Slot1);
        stage.Fill(Slot1, A, B);
        // Two bubbles stand on a diagonal. A third changes the places of the earlier ones: the
        // first moves to the top centre and the other two form a row below it.
        Assert.Equal([new(32, 32), new(-32, -32)], slot.Bubbles.Select(b => b.Node.AnchoredPosition));
        stage.Fill(Slot1, C);
        Assert.Equal([new(0, 32), new(-32, -32), new(32, -32)], slot.Bubbles.Select(b => b.Node.AnchoredPosition));

        stage.Host.Click(slot.frameRect!);
        Assert.Equal("click4", LastSound());
        // The state changes with the tap itself, whereas the bubbles reach their new places after
        // LayoutSeconds.
        Assert.Equal([A, B], stage.State(Slot1).bubbles);
        stage.Host.RunFor(MangaSlotBehavior.LayoutSeconds);
        Assert.Equal([new(32, 32), new(-32, -32)], slot.Bubbles.Select(b => b.Node.AnchoredPosition));

        // Two taps without a wait between them take out B and then A, so a tap must count even
        // while the layout is still moving.
        stage.Host.Click(slot.frameRect!);
        stage.Host.Click(slot.frameRect!);
        stage.Host.RunFor(MangaSlotBehavior.LayoutSeconds);
        Assert.Empty(stage.State(Slot1).bubbles);
        Assert.Empty(slot.Bubbles);
        // An empty slot shows its tag again and hides the fusion button, the reverse of what the
        // first item does.
        Assert.True(slot.tagRect!.ActiveSelf);
        Assert.False(slot.fusionBtn!.Node.ActiveSelf);

        // An empty frame only clicks.
        stage.Host.Click(slot.frameRect!);
        Assert.Empty(stage.State(Slot1).bubbles);
    }

    [Fact]
    public void A_lit_frame_shines_and_its_halo_pulses_until_the_drag_ends()
    {
        using var stage = Open();
        var slot = stage.Slot(Slot1);
        stage.HoldOver(A, new Vector2(360, 900));
        var material = slot.frameRawImage!.Material!;
        Assert.Equal(1, material.GetFloat(MangaSlotBehavior.ShineGlow));
        stage.Host.RunFor(MangaSlotBehavior.ShineSeconds / 2);
        // Halfway through ShineSeconds the shine should be near the middle of its sweep; the wide
        // range allows for easing and frame steps.
        Assert.InRange(material.GetFloat(MangaSlotBehavior.ShineLocation), 0.3f, 0.7f);
        Assert.True(slot.frameGlow!.Alpha < 1);
        Assert.True(slot.frameGlow.Node.Scale.X > 1);

        stage.Host.Release(new Vector2(360, 900));
        stage.Host.RunFor(0.2);
        // Both shine values must return to 0, or the frame would keep a frozen streak after the
        // drag.
        Assert.Equal(0, material.GetFloat(MangaSlotBehavior.ShineLocation));
        Assert.Equal(0, material.GetFloat(MangaSlotBehavior.ShineGlow));
        Assert.False(slot.frameGlow.Node.ActiveSelf);
    }

    [Fact]
    public void The_fusion_button_speaks_the_players_language_when_it_first_appears()
    {
        using var stage = Open(language: "en");
        // The button is hidden while the slot is empty, so one item is put in to make it appear
        // before its label is read.
        stage.Fill(Slot1, A);
        Assert.Equal("Fuse", stage.Slot(Slot1).fusionBtn!.Node.Find("Text")!.GetComponent<Corvella.Engine.Text.Label>()!.Text);
    }
}
