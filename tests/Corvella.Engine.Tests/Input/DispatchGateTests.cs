/*
 * Checks the gate that stops input from reaching nodes and key actions. SetDispatchEnabled records
 * a block for an owner object, and input flows again once no owner holds one. Closing the gate
 * also ends whatever is in progress: a held press, a drag or a pressed key. The tests put
 * recorders on panels or handlers on actions, switch the gate around simulated input and compare
 * the log.
 */
using System.Numerics;
using Corvella.Engine.Input;

namespace Corvella.Engine.Tests.Input;

public sealed class DispatchGateTests : UiTest
{
    readonly List<string> log = new();
    /// <summary>
    /// Owners are told apart as objects; their contents play no part, so two plain objects stand
    /// for two independent blocks.
    /// </summary>
    readonly object transition = new(), dialog = new();

    [Fact]
    public void Switching_off_mid_drag_ends_the_drag_and_the_press_at_once()
    {
        var root = Root();
        Panel(root, "Piece", 0, 0, 100, 100).AddComponent<EventRecorder>().Log = log;
        // Leaves the pointer down and dragging, so that the switch below has something to end.
        Drag(new Vector2(50, 50), new Vector2(50, 200), moves: 2, release: false);
        log.Clear();

        Runtime.Input.SetDispatchEnabled(transition, false);

        // No Step lies between, so both events were sent inside the call, the up before the end of
        // the drag.
        Assert.Equal(new[] { "up:Piece", "enddrag:Piece" }, log);
        Assert.False(Runtime.Input.Pointer(0)!.IsDragging);

        // The release that follows finds nothing held, and moves and presses go nowhere.
        log.Clear();
        Runtime.Input.PointerUp(0, new Vector2(50, 200));
        Runtime.Input.PointerDown(0, new Vector2(50, 50));
        Runtime.Input.PointerMove(0, new Vector2(50, 300));
        Runtime.Input.PointerUp(0, new Vector2(50, 300));
        Step();
        Assert.Empty(log);
    }

    [Fact]
    public void Dispatch_comes_back_only_when_every_owner_lets_it()
    {
        var root = Root();
        Panel(root, "Button", 0, 0, 100, 100).AddComponent<ClickRecorder>().Log = log;

        Runtime.Input.SetDispatchEnabled(transition, false);
        Runtime.Input.SetDispatchEnabled(dialog, false);
        // The dialog's block is still in place, so lifting the first one opens nothing.
        Runtime.Input.SetDispatchEnabled(transition, true);
        Assert.False(Runtime.Input.DispatchEnabled);
        Click(50, 50);
        Assert.Empty(log);

        Runtime.Input.SetDispatchEnabled(dialog, true);
        Assert.True(Runtime.Input.DispatchEnabled);
        Click(50, 50);
        Assert.Equal(new[] { "down:Button", "up:Button", "click:Button" }, log);
    }

    [Fact]
    public void A_block_may_leave_one_part_of_the_graph_reachable_by_the_pointer()
    {
        var root = Root();
        Panel(root, "Scene", 0, 0, 400, 400).AddComponent<ClickRecorder>().Log = log;
        var overlay = Panel(root, "Overlay", 0, 0, 100, 100);
        overlay.AddComponent<ClickRecorder>().Log = log;

        // Both panels lie under (50, 50) but only Scene under (300, 300), so the second click
        // shows that the exception covers the overlay and nothing else.
        Runtime.Input.SetDispatchEnabled(transition, false, overlay);
        Click(50, 50);
        Click(300, 300);
        Assert.Equal(new[] { "down:Overlay", "up:Overlay", "click:Overlay" }, log);

        // A second block without that exception shuts the overlay too.
        log.Clear();
        // A node gets through only if every block in force excepts it.
        Runtime.Input.SetDispatchEnabled(dialog, false);
        Click(50, 50);
        Assert.Empty(log);
    }

    [Fact]
    public void Keys_are_blocked_too_and_a_held_key_is_forgotten()
    {
        var actions = Runtime.Input.Actions;
        actions.SetCategoryEnabled(InputActions.PopupCategory, true);
        actions.Add("Skip", ActionPhase.Pressed, () => log.Add("skip"));
        actions.Add("Skip", ActionPhase.JustReleased, () => log.Add("skip-up"));
        actions.Add("Next", ActionPhase.JustPressed, () => log.Add("next"));

        // This one step gives the one "skip" in the log.
        Runtime.Input.KeyDown(Key.LeftCtrl);
        Step();
        // The held key is dropped without a JustReleased, so "skip-up" is never logged.
        Runtime.Input.SetDispatchEnabled(transition, false);
        Step();
        Tap(Key.Space);
        // Ctrl has not been released, but the forgotten key does not count as pressed again, and
        // its later KeyUp has nothing to release.
        Runtime.Input.SetDispatchEnabled(transition, true);
        Step();
        Runtime.Input.KeyUp(Key.LeftCtrl);
        Step();

        Assert.Equal(new[] { "skip" }, log);
        Assert.False(actions.IsPressed("Skip"));
    }

    [Fact]
    public void A_click_that_switches_dispatch_off_ends_its_own_press_once()
    {
        var root = Root();
        var node = Panel(root, "Open", 0, 0, 100, 100);
        var gate = node.AddComponent<GateOnClick>();
        gate.Owner = transition;
        gate.Log = log;

        // The block goes up inside the click handler, after the up was delivered; closing the gate
        // must not send a second up for the same press.
        Click(50, 50);

        Assert.Equal(new[] { "up", "click" }, log);
        Assert.False(Runtime.Input.DispatchEnabled);
    }

    /// <summary>
    /// Closes the gate from within its own click, and logs the up and the click so that a repeated
    /// one would show.
    /// </summary>
    sealed class GateOnClick : Scene.Component, IPointerUpHandler, IPointerClickHandler
    {
        public object Owner { get; set; } = new();

        public List<string> Log { get; set; } = new();

        public void OnPointerUp(PointerEventData e) => Log.Add("up");

        public void OnPointerClick(PointerEventData e)
        {
            Log.Add("click");
            Runtime.Input.SetDispatchEnabled(Owner, false);
        }
    }
}
