/*
 * Drives the item bar, its icons and the item-found dialog of a test stage through simulated
 * clicks, pointer moves and stepped time. Most tests start from a stage in free play, put items in
 * the bar by id, run the host past the animation and then read the state of the bar or icon. Where
 * a check follows an action with no time run in between, it is about the state during the
 * animation. The expected counts rest on the test stage having six items. Game state is reached
 * through static instances, so each test disposes its stage on leaving.
 */
using System.Numerics;
using Corvella.Engine;
using Corvella.Game.Core;
using Corvella.Game.Services;
using Corvella.Game.Stage;

namespace Corvella.Game.Tests.Stage;

public class InventoryBarTests
{
    /// <summary>
    /// Hands over a stage whose story is already skipped, so items can be added and tapped at once.
    /// The caller owns the fixture and must dispose it.
    /// </summary>
    static StageFixture InFreeMode()
    {
        var stage = new StageFixture(prepare: StageFixture.StorySeen);
        stage.SkipStory();
        return stage;
    }

    /// <summary>
    /// Single throws when the id is missing or listed twice, so a lookup also proves that the bar
    /// holds one icon for that id.
    /// </summary>
    static InventoryItemBehavior Icon(StageFixture stage, string id) => stage.Controller.InvBarBh!.InvList.Single(i => i.invKey == id);

    [Fact]
    public void The_bar_holds_every_item_of_the_stage_hidden_in_sheet_order()
    {
        using var stage = InFreeMode();
        var bar = stage.Controller.InvBarBh!;

        // The icons exist from the start and are merely inactive, which is why InvList can be
        // checked before anything is found.
        Assert.Equal(["t1_inv_a", "t1_inv_b", "t1_inv_c", "t1_inv_d", "t1_inv_e", "t1_inv_f"], bar.InvList.Select(i => i.Node.Name));
        Assert.All(bar.InvList, i => Assert.False(i.Node.ActiveSelf));
        Assert.Equal("item c", Icon(stage, "t1_inv_c").markText!.Text);
        Assert.Equal(6, bar.RemainInvCount());
    }

    [Fact]
    public void The_arrows_come_on_with_the_fifth_item_and_a_new_find_brings_a_scrolled_bar_back_to_its_start()
    {
        using var stage = InFreeMode();
        var bar = stage.Controller.InvBarBh!;
        var h = stage.Host;
        // Four items still fit the window, so after the 1.1 seconds neither arrow may take input.
        foreach (var id in new[] { "t1_inv_a", "t1_inv_b", "t1_inv_c", "t1_inv_d" }) bar.AddInventory(id);
        h.RunFor(1.1);
        Assert.False(bar.leftBtn!.Interactable || bar.rightBtn!.Interactable);

        bar.AddInventory("t1_inv_e");
        h.RunFor(1.1);
        Assert.True(bar.rightBtn!.Interactable);
        // Five of the six items are found, which leaves one.
        Assert.Equal(1, bar.RemainInvCount());

        h.Click(bar.rightBtn.Node);
        h.RunFor(0.6);
        var scrolled = bar.invRoot!.AnchoredPosition.X;
        // Paging right moves the content to the left, hence a negative X. Five items need a single
        // page turn, so the right arrow goes off and the left one comes on.
        Assert.True(scrolled < 0);
        Assert.True(bar.leftBtn.Interactable);
        Assert.False(bar.rightBtn.Interactable);

        bar.AddInventory("t1_inv_f");
        // Checked before time runs: the bar takes no input while it scrolls back, and gets it back
        // once BackToStartSeconds have passed.
        Assert.False(bar.cg!.Interactable);
        h.RunFor(InventoryBarBehavior.BackToStartSeconds + 0.05);
        Assert.Equal(0, bar.invRoot.AnchoredPosition.X, 1);
        Assert.True(bar.cg.Interactable);
        Assert.False(bar.leftBtn.Interactable);
        // A new find becomes the first child, so the start of the bar is where the player sees it.
        Assert.Equal("t1_inv_f", bar.invRoot.GetChild(0).Name);
        Assert.Equal(0, bar.RemainInvCount());
    }

    [Fact]
    public void Finding_an_item_again_moves_it_to_the_front_with_its_sound_and_an_unknown_id_changes_nothing()
    {
        using var stage = InFreeMode();
        var bar = stage.Controller.InvBarBh!;
        bar.AddInventory("t1_inv_a");
        bar.AddInventory("t1_inv_b");
        stage.Host.RunFor(1.1);
        AudioManager.Instance!.SESources[AudioManager.SE_CHANNEL_UI].Stop();

        bar.AddInventory("t1_inv_a");
        Assert.Equal("t1_inv_a", bar.invRoot!.GetChild(0).Name);
        Assert.Equal("Audio/SE/" + InventoryItemBehavior.AppearSound, AudioManager.Instance.SESources[AudioManager.SE_CHANNEL_UI].Clip?.Name);
        // No time has run since the item was found again, so its button is still locked by the
        // appearance.
        Assert.False(Icon(stage, "t1_inv_a").btn!.Interactable);

        bar.AddInventory("t1_inv_nothing");
        // Two icons show, because the repeated find is not counted twice and the unknown id adds
        // none. That leaves 6 - 2 = 4 to find.
        Assert.Equal(2, bar.VisibleCount);
        Assert.Equal(4, bar.RemainInvCount());
    }

    [Fact]
    public void A_second_tap_on_an_icon_starts_its_name_tag_again_from_nothing()
    {
        using var stage = InFreeMode();
        stage.Controller.InvBarBh!.AddInventory("t1_inv_a");
        stage.Host.RunFor(1.1);
        var icon = Icon(stage, "t1_inv_a");

        stage.Host.Click(icon.Node);
        stage.Host.RunFor(1.0);
        Assert.Equal(1, icon.markCg!.Alpha, 2);
        stage.Host.Click(icon.Node);
        // The tag was fully opaque before this tap. The small range above zero leaves room for the
        // fade-in to have begun during the click.
        Assert.InRange(icon.markCg.Alpha, 0, 0.1f);
        stage.Host.RunFor(2.6);
        Assert.False(icon.markCg.Node.ActiveSelf);
    }

    /// <summary>
    /// With dragging off from the start, no event arrives. Switched off after the first move, the
    /// drag events stop but the end still comes, so a listener can clean up what it began.
    /// </summary>
    [Theory]
    [InlineData(false, false, "")]
    [InlineData(true, false, "begin drag end")]
    [InlineData(true, true, "begin drag off end")]
    public void A_drag_reaches_the_stage_only_while_allowed_and_a_drag_that_began_always_ends(bool allowed, bool switchedOffMidway, string expected)
    {
        using var stage = InFreeMode();
        stage.Controller.InvBarBh!.AddInventory("t1_inv_a");
        stage.Host.RunFor(1.1);
        var icon = Icon(stage, "t1_inv_a");
        var events = new List<string>();
        icon.onBeginDrag += (_, _) => events.Add("begin");
        // Runs of drag events are folded into one entry. Because "off" is logged too, a drag
        // reported after the switch would add a second "drag" and fail the comparison. A drag
        // before any begin would throw on the empty list.
        icon.onDrag += (_, _) => { if (events[^1] != "drag") events.Add("drag"); };
        icon.onEndDrag += (_, _) => events.Add("end");
        TmpData.Instance!.AllowDrag = allowed;

        var h = stage.Host;
        var from = icon.Node.WorldCenter;
        h.Press(from);
        // This first move of 30 must already raise both begin and drag, since the expected text
        // has them ahead of "off".
        Runtime.Input.PointerMove(0, from + new Vector2(0, 30));
        h.Step();
        if (switchedOffMidway)
        {
            TmpData.Instance.AllowDrag = false;
            events.Add("off");
        }
        for (var i = 1; i <= 5; i++)
        {
            // The offsets run 90, 150, 210, 270, 330, and the pointer is then released at the last
            // of them.
            Runtime.Input.PointerMove(0, from + new Vector2(0, 30 + 60 * i));
            h.Step();
        }
        h.Release(from + new Vector2(0, 330));

        Assert.Equal(expected, string.Join(" ", events));
        Assert.True(icon.btn!.Interactable);
        Assert.False(icon.IsDragging);
    }

    /// <summary>
    /// The argument is matched by its parts between bars: "x|inv" contains "inv" and shows all six,
    /// "x|y" does not. Without debug mode even a plain "inv" shows none, and a null argument is
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData(true, "x|inv", 6)]
    [InlineData(true, "x|y", 0)]
    [InlineData(false, "inv", 0)]
    [InlineData(true, null, 0)]
    public void In_debug_mode_an_inv_part_of_the_load_argument_shows_every_item_at_once(bool debug, string? loadArg, int shown)
    {
        // Built directly, not through InFreeMode, because the debug flag and the load argument
        // have to go in with the constructor.
        using var stage = new StageFixture(prepare: _ => TmpData.Instance!.DebugMode = debug, loadArg: loadArg);

        Assert.Equal(shown, stage.Controller.InvBarBh!.VisibleCount);
    }

    [Fact]
    public void One_item_found_dialog_serves_every_find_and_its_picture_settles_within_a_second()
    {
        using var stage = InFreeMode();
        var c = stage.Controller;
        var dialog = c.InvGetDialogBh!;
        stage.Host.Click(stage.Hotspot("t1_w_item"));
        // Read right after the click, while the picture is still at its full distortion.
        Assert.Equal(InventoryGetDialogBehavior.DistortFrom, dialog.DistortAmount, 2);
        stage.Host.RunFor(1.05);
        Assert.Equal(0, dialog.DistortAmount, 3);
        Assert.Equal(InventoryGetDialogBehavior.NameTo, dialog.desc!.Node.AnchoredPosition);
        stage.Host.Click(dialog.okButton!.Node);
        stage.Host.RunFor(0.4);
        Assert.False(dialog.Node.ActiveSelf);

        stage.TurnTo(3);
        stage.Host.Click(stage.Hotspot("t1_w_far"));
        stage.Host.RunFor(0.3);

        // Closing the dialog just deactivated it, so the second find must reopen the same object
        // with the new item's name in it.
        Assert.Same(dialog, c.InvGetDialogBh);
        Assert.False(dialog.IsDestroyed);
        Assert.True(dialog.Node.ActiveSelf);
        Assert.Equal("item c", dialog.desc.Text);
    }
}
