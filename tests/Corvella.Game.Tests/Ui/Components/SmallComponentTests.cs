/*
 * Checks several small, unrelated components, each alone on a root node in a bare HeadlessHost
 * without the game booted. Root adds the given components before the node joins the scene, so they
 * are configured by the time it becomes live. Time moves only through Step and RunFor, which lets
 * the countdown and hover tests expect exact values.
 */
using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Data;
using Corvella.Game.Ui.Components;

namespace Corvella.Game.Tests.Ui.Components;

public class SmallComponentTests
{
    static Node Root(string name, params Component[] components)
    {
        var node = new Node(name) { SizeDelta = new(300, 200) };
        foreach (var c in components) node.AddComponent(c);
        Runtime.SceneGraph.AddRoot(node);
        return node;
    }

    /// <summary>
    /// The picture goes only when both flags are set; either one alone leaves it showing.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void A_placeholder_picture_is_hidden_in_expert_mode(bool hide, bool expert, bool shown)
    {
        using var host = HeadlessHost.Start(() => { });
        GlobalSetting.Instance.ExpertMode = expert;
        var image = new Image();
        Root("Stand-in", image, new PlaceHolder { hideInExpectMode = hide });
        host.Step();

        Assert.Equal(shown, image.Enabled);
        // The setting is a shared instance, so it is put back to true after the case that turned
        // it off.
        GlobalSetting.Instance.ExpertMode = true;
    }

    /// <summary>
    /// With removeMode off the targets copy the owner's state; with it on they take the opposite,
    /// so switching the owner off switches them on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Connected_objects_follow_their_owner_or_its_opposite(bool removeMode)
    {
        using var host = HeadlessHost.Start(() => { });
        var a = Root("A");
        var b = Root("B");
        var owner = Root("Owner", new ConnectedObject { target = [a, b], removeMode = removeMode });

        Assert.Equal(!removeMode, a.ActiveSelf && b.ActiveSelf);
        owner.SetActive(false);
        Assert.Equal(removeMode, a.ActiveSelf);
        Assert.Equal(removeMode, b.ActiveSelf);
    }

    [Fact]
    public void Hidden_markers_hide_their_object_when_it_is_made()
    {
        using var host = HeadlessHost.Start(() => { });
        // No step is run, so the hiding has to happen while the node is being set up and not in a
        // later update.
        Assert.False(Root("Marked", new HEXIEBehavior()).ActiveSelf);
        Assert.False(Root("Extra", new ExtraHEXIEBehavior()).ActiveSelf);
    }

    [Fact]
    public void A_countdown_shows_the_time_left_within_the_day_then_its_text_and_calls_back()
    {
        using var host = HeadlessHost.Start(() => { });
        var label = new Label();
        var countdown = new CountDownBehavior();
        Root("Countdown", label, countdown);
        var called = 0;

        // The two days are dropped from the display. One step has passed by the first check, so
        // slightly under 9 seconds remain and the fraction is cut off, giving 08.
        countdown.SetTime(host.Clock.Now + new TimeSpan(2, 5, 3, 9), "领取", () => called++);
        host.Step();
        // Two days, five hours and a step under nine seconds are left.
        Assert.Equal("05:03:08", label.Text);
        host.RunFor(1);
        Assert.Equal("05:03:07", label.Text);

        // After Stop the text must stay as it was, although two more seconds go by.
        countdown.Stop();
        host.RunFor(2);
        Assert.Equal("05:03:07", label.Text);

        // A time already past does not call back from within SetTime; the next step writes the
        // text, calls back once and returns the countdown to Idle.
        countdown.SetTime(host.Clock.Now - TimeSpan.FromSeconds(1), "领取", () => called++);
        Assert.Equal(0, called);
        host.Step();
        Assert.Equal("领取", label.Text);
        Assert.Equal(1, called);
        Assert.Equal(CountDownBehavior.Idle, countdown.countDownStateCode);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hover_button_grows_while_the_pointer_is_over_it_when_it_takes_input(bool interactable)
    {
        using var host = HeadlessHost.Start(() => { });
        var hover = new HoverScaleButtonBehavior();
        var node = Root("Hover", hover, new Image(), new Button { Interactable = interactable });
        var entered = 0;
        hover.OnEnter += _ => entered++;

        // The pointer only moves and never presses. The 0.3 seconds give the scale time to reach
        // its end value before it is compared.
        Runtime.Input.PointerMove(HeadlessHost.PointerId, node.WorldCenter);
        host.RunFor(0.3);
        Assert.Equal(interactable ? HoverScaleButtonBehavior.HoverScale : 1, node.Scale.X, 3);
        Assert.Equal(interactable ? 1 : 0, entered);

        // Moves to a point off the node, after which the scale must be back at 1 in both cases.
        Runtime.Input.PointerMove(HeadlessHost.PointerId, new Vector2(5, 5));
        host.RunFor(0.3);
        Assert.Equal(1, node.Scale.X, 3);
    }
}
