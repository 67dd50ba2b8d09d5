/*
 * Checks how named actions follow the keys bound to them and call handlers for each phase of a
 * press. Handlers are added by action and phase, keys are pressed through Runtime.Input, and Step
 * is what makes the handlers run. An action stays silent until its category is switched on, so
 * tests that expect calls enable PopupCategory.
 */
using Corvella.Engine.Input;

namespace Corvella.Engine.Tests.Input;

public sealed class InputActionsTests : UiTest
{
    readonly List<string> log = new();

    static InputActions Actions => Runtime.Input.Actions;

    void Listen(string action)
    {
        // Registers one handler per phase; each has its own copy of the loop variable and logs the
        // phase it was added for.
        foreach (var phase in Enum.GetValues<ActionPhase>())
            Actions.Add(action, phase, () => log.Add($"{action}.{phase}"));
    }

    [Fact]
    public void Nothing_fires_until_the_category_is_switched_on()
    {
        // Added while the category is off, these handlers are kept and work once it is on.
        Listen("UICancel");
        Assert.False(Actions.IsReady);
        Tap(Key.Escape);
        Assert.Empty(log);

        Actions.SetCategoryEnabled(InputActions.PopupCategory, true);
        Assert.True(Actions.IsReady);
        Tap(Key.Escape);
        // The first two phases fire in the same step, JustPressed before Pressed.
        Assert.Equal(new[] { "UICancel.JustPressed", "UICancel.Pressed", "UICancel.JustReleased" }, log);
    }

    [Fact]
    public void Pressed_fires_every_step_while_any_bound_key_is_held()
    {
        Actions.SetCategoryEnabled(InputActions.PopupCategory, true);
        Listen("Next");

        Runtime.Input.KeyDown(Key.Space);
        Step();
        // A second key for the same action does not start a new press: JustPressed is not
        // repeated, and releasing Space alone does not end it.
        Runtime.Input.KeyDown(Key.Enter);
        Step();
        Runtime.Input.KeyUp(Key.Space);
        Step();
        Assert.True(Actions.IsPressed("Next"));
        Runtime.Input.KeyUp(Key.Enter);
        // The second step shows that JustReleased fires once and Pressed has stopped.
        Step(2);

        Assert.Equal(new[] { "Next.JustPressed", "Next.Pressed", "Next.Pressed", "Next.Pressed", "Next.JustReleased" }, log);
        Assert.False(Actions.IsPressed("Next"));
    }

    [Theory]
    [InlineData(Key.Escape, "UICancel")]
    [InlineData(Key.Space, "Next")]
    [InlineData(Key.Enter, "Next")]
    [InlineData(Key.A, "Auto")]
    [InlineData(Key.LeftCtrl, "Skip")]
    [InlineData(Key.RightCtrl, "Skip")]
    public void Each_key_drives_its_action(Key key, string action)
    {
        Actions.SetCategoryEnabled(InputActions.PopupCategory, true);
        Runtime.Input.KeyDown(key);
        Step();
        Assert.True(Actions.IsPressed(action));
    }

    [Fact]
    public void A_handler_added_while_input_is_dispatched_waits_for_the_next_step()
    {
        Actions.SetCategoryEnabled(InputActions.PopupCategory, true);
        Actions.Add("Next", ActionPhase.JustPressed, () =>
        {
            log.Add("first");
            // Pressed comes after JustPressed in the same step, so a handler added here could
            // still have run at once; it must wait until the following step.
            Actions.Add("Next", ActionPhase.Pressed, () => log.Add("late"));
        });

        Runtime.Input.KeyDown(Key.Space);
        Step();
        Assert.Equal(new[] { "first" }, log);
        Step();
        Assert.Equal(new[] { "first", "late" }, log);
    }

    [Fact]
    public void A_removed_handler_stops_and_an_unknown_action_is_an_error()
    {
        Actions.SetCategoryEnabled(InputActions.PopupCategory, true);
        // Kept in a variable so that Remove is given the same delegate that Add received.
        Action handler = () => log.Add("auto");
        Actions.Add("Auto", ActionPhase.JustPressed, handler);
        Tap(Key.A);
        Actions.Remove("Auto", ActionPhase.JustPressed, handler);
        Tap(Key.A);

        Assert.Equal(new[] { "auto" }, log);
        // Names are checked on the call itself: an unknown action or category throws instead of
        // being ignored.
        Assert.Throws<ArgumentException>(() => Actions.Add("Jump", ActionPhase.JustPressed, handler));
        Assert.Throws<ArgumentException>(() => Actions.SetCategoryEnabled("Nowhere", true));
    }
}
