/*
 * Checks the components that sit in front of a Button and turn its presses into double clicks,
 * long holds and plain down or up events. ButtonWith builds a lone button with the chosen
 * listeners and returns one shared list, to which clicks and listener events are added in the
 * order they happen. The tests then press, hold and release through a HeadlessHost and compare
 * that list. Host time stands still between calls, so the gaps and holds are set by RunFor.
 */
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Game.Ui.Components;

namespace Corvella.Game.Tests.Ui.Components;

public class ButtonListenerTests
{
    /// <summary>A button with the given listeners in front of it, alone on the screen; its clicks are counted.</summary>
    static (Node Node, Button Button, List<string> Heard) ButtonWith(params ButtonListener[] listeners)
    {
        var node = new Node("Button") { SizeDelta = new(300, 200) };
        var heard = new List<string>();
        // Listeners are added before the Button because the order of components matters: one
        // placed behind its button only logs a complaint, as the last test shows.
        foreach (var l in listeners) node.AddComponent(l);
        node.AddComponent(new Image());
        var button = node.AddComponent<Button>();
        button.OnClick.AddListener(() => heard.Add("click"));
        Runtime.SceneGraph.AddRoot(node);
        foreach (var l in listeners)
        {
            switch (l)
            {
                case ButtonDoubleClickListener d: d.DoubleClicked.AddListener(() => heard.Add("double")); break;
                case ButtonLongPressListener p: p.LongPressed.AddListener(() => heard.Add("long")); break;
                case ButtonLongPressUpListener u: u.LongPressReleased.AddListener(() => heard.Add("longUp")); break;
                case ButtonPointerDownListener d: d.PointerWentDown.AddListener(() => heard.Add("down")); break;
                case ButtonPointerUpListener u: u.PointerWentUp.AddListener(() => heard.Add("up")); break;
            }
        }
        return (node, button, heard);
    }

    /// <summary>
    /// Presses at the node's centre, lets the given time run and releases at the same point, so the
    /// pointer never leaves the button.
    /// </summary>
    static void Hold(HeadlessHost host, Node node, double seconds)
    {
        host.Press(node.WorldCenter);
        host.RunFor(seconds);
        host.Release(node.WorldCenter);
    }

    /// <summary>
    /// The window lies between 0.3 and 0.5 seconds. A second click after 0.5 makes no pair but
    /// opens a new window, leaving a count of 1. Three quick clicks give one pair and an open
    /// window; four give two pairs and none open.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.3 }, 1, 0)]
    [InlineData(new[] { 0.5 }, 0, 1)]
    [InlineData(new[] { 0.1, 0.1 }, 1, 1)]
    [InlineData(new[] { 0.1, 0.1, 0.1 }, 2, 0)]
    public void Two_clicks_within_the_window_make_a_double_click(double[] gaps, int doubles, int openWindow)
    {
        using var host = HeadlessHost.Start(() => { });
        var listener = new ButtonDoubleClickListener();
        var (node, _, heard) = ButtonWith(listener);

        host.Click(node);
        foreach (var gap in gaps)
        {
            host.RunFor(gap);
            host.Click(node);
        }

        Assert.Equal(doubles, heard.Count(h => h == "double"));
        // A double click does not swallow its clicks: the button hears the first one and one more
        // per gap.
        Assert.Equal(gaps.Length + 1, heard.Count(h => h == "click"));
        Assert.Equal(openWindow, listener.clicks);
    }

    [Fact]
    public void A_double_click_on_a_button_that_takes_no_input_fires_nothing_and_resets_the_count()
    {
        using var host = HeadlessHost.Start(() => { });
        var listener = new ButtonDoubleClickListener();
        var (node, button, heard) = ButtonWith(listener);
        // With input off, neither the button nor the listener may report, and the count must not
        // stay at 1 or 2, where it could pair up with a later click.
        button.Interactable = false;

        host.Click(node);
        host.Click(node);

        Assert.Empty(heard);
        Assert.Equal(0, listener.clicks);
    }

    [Fact]
    public void A_long_hold_fires_once_per_press()
    {
        using var host = HeadlessHost.Start(() => { });
        var (node, _, heard) = ButtonWith(new ButtonLongPressListener());

        // Holding for 3 seconds, several times the needed length, still gives one "long". The
        // click on release is kept as well.
        Hold(host, node, 3);
        Assert.Equal(["long", "click"], heard);
        Hold(host, node, 0.6);
        Assert.Equal(["long", "click", "long", "click"], heard);
        Hold(host, node, 0.3);
        // Four entries from the two long holds and one plain click from the 0.3 second hold, which
        // is too short.
        Assert.Equal(4 + 1, heard.Count);
    }

    [Fact]
    public void A_hold_that_completes_while_the_button_takes_no_input_fires_nothing_for_that_press()
    {
        using var host = HeadlessHost.Start(() => { });
        var (node, button, heard) = ButtonWith(new ButtonLongPressListener(), new ButtonLongPressUpListener());

        // Input is off from 0.2 to 0.7 seconds into the hold, which covers the moment it becomes
        // long. Turning it on again and holding to 1.2 seconds must not make up for the missed
        // event.
        host.Press(node.WorldCenter);
        host.RunFor(0.2);
        button.Interactable = false;
        host.RunFor(0.5);
        button.Interactable = true;
        host.RunFor(0.5);
        host.Release(node.WorldCenter);

        Assert.DoesNotContain("long", heard);
        // Both listeners heard the press: the second is reached through the first.
        Assert.Equal(["longUp"], heard.Where(h => h != "click"));
    }

    [Theory]
    [InlineData(0.6, true)]
    [InlineData(0.3, false)]
    public void Letting_go_after_a_long_hold_fires_the_release(double held, bool fires)
    {
        using var host = HeadlessHost.Start(() => { });
        var (node, _, heard) = ButtonWith(new ButtonLongPressUpListener());
        // A full long hold comes first and is then forgotten, so the 0.3 second case fails if the
        // listener carries its state over from the earlier press.
        Hold(host, node, 1);
        heard.Clear();

        Hold(host, node, held);

        Assert.Equal(fires, heard.Contains("longUp"));
    }

    /// <summary>
    /// At a time scale of 1.75, 0.25 real seconds are about 0.44 of game time, which is too short,
    /// and 0.33 are about 0.58, which is enough. Counted in real time, neither would reach half a
    /// second.
    /// </summary>
    [Theory]
    [InlineData(0.25, false)]
    [InlineData(0.33, true)]
    public void Holds_count_game_time_so_a_faster_game_holds_shorter(double realSeconds, bool fired)
    {
        using var host = HeadlessHost.Start(() => { });
        var (node, _, heard) = ButtonWith(new ButtonLongPressListener());
        Time.TimeScale = 1.75f;

        host.Press(node.WorldCenter);
        host.RunFor(realSeconds);

        Assert.Equal(fired, heard.Contains("long"));
        // The time scale is static, so it is set back for whatever runs next.
        Time.TimeScale = 1;
    }

    [Fact]
    public void Pointer_listeners_pass_the_press_on_and_a_listener_behind_its_button_says_it_hears_nothing()
    {
        // FailOnError is off because the end of this test provokes a complaint in the log on
        // purpose.
        using var host = HeadlessHost.Start(() => { }, new HeadlessOptions { FailOnError = false });
        var (node, button, heard) = ButtonWith(new ButtonPointerDownListener(), new ButtonPointerUpListener());

        host.Press(node.WorldCenter);
        // The button being Pressed shows that the press went through both listeners and still
        // reached it.
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        host.Release(node.WorldCenter);
        Assert.Equal(["down", "up", "click"], heard);

        var late = new Node("Late") { SizeDelta = new(100, 100) };
        late.AddComponent<Button>();
        late.AddComponent<ButtonLongPressListener>();
        Runtime.SceneGraph.AddRoot(late);
        Assert.Contains(host.LogLines, l => l.Contains("comes after its button", StringComparison.Ordinal));
    }
}
