/*
 * Drives a button with simulated pointer and key input and checks its clicks, its tint and how it
 * treats failing listeners. MakeButton wires a listener that adds to the clicks field, which the
 * tests read after the input helpers of UiTest have run. Input moves in steps, so raw pointer
 * calls are followed by Step before the result is checked.
 */
using Corvella.Engine.Controls;
using Corvella.Engine.Input;
using Corvella.Engine.Rendering;
using Corvella.Engine.Scene;
using Corvella.Engine.Tests.Input;
using SkiaSharp;

namespace Corvella.Engine.Tests.Controls;

public sealed class ButtonTests : UiTest
{
    int clicks;

    /// <summary>
    /// The button covers x 100 to 300 and y 100 to 180, which is why the tests click at (150, 130).
    /// </summary>
    Button MakeButton(Node parent)
    {
        var b = Panel(parent, "Ok", 100, 100, 200, 80).AddComponent<Button>();
        b.OnClick.AddListener(() => clicks++);
        return b;
    }

    [Theory]
    [InlineData("plain", 1)]
    [InlineData("not-interactable", 0)]
    [InlineData("group-not-interactable", 0)]
    [InlineData("group-ignoring-parents", 1)]
    public void A_click_counts_only_where_interaction_is_allowed(string setup, int expected)
    {
        var root = Root();
        var holder = Box(root, "Holder", 0, 0, 720, 720);
        var button = MakeButton(holder);
        switch (setup)
        {
            case "not-interactable": button.Interactable = false; break;
            case "group-not-interactable": holder.AddComponent<CanvasGroup>().Interactable = false; break;
            case "group-ignoring-parents":
                holder.AddComponent<CanvasGroup>().Interactable = false;
                // The button's own group cuts it off from the holder's locked one, so the click
                // counts again.
                button.Node.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
                break;
        }

        Click(150, 130);

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void Enter_submits_the_selected_button_instead_of_firing_an_action()
    {
        var root = Root();
        MakeButton(root);
        var nexts = 0;
        Runtime.Input.Actions.SetCategoryEnabled(InputActions.PopupCategory, true);
        Runtime.Input.Actions.Add("Next", ActionPhase.JustPressed, () => nexts++);

        Click(150, 130);
        Tap(Key.Enter);
        // One click from the pointer and one from Enter make 2, and the action bound to the same
        // key stays quiet.
        Assert.Equal((2, 0), (clicks, nexts));

        // Pressing empty space deselects it, and Enter is an action again.
        Click(600, 1000);
        Tap(Key.Enter);
        Assert.Equal((2, 1), (clicks, nexts));
    }

    [Fact]
    public void The_target_graphic_keeps_its_colour_under_the_hover_press_and_disabled_tints()
    {
        var root = Root();
        var node = Panel(root, "Ok", 100, 100, 200, 80, new SKColor(200, 100, 50));
        var button = node.AddComponent<Button>();
        button.HighlightedColor = new SKColor(255, 255, 255);
        button.PressedColor = new SKColor(128, 128, 128);
        button.DisabledColor = new SKColor(255, 255, 255, 128);
        var graphic = node.GetComponent<Graphic>()!;

        Runtime.Input.PointerMove(0, new(150, 130));
        Step();
        Assert.Equal(new SKColor(200, 100, 50), graphic.Color);
        Runtime.Input.PointerDown(0, new(150, 130));
        Step();
        // Tints multiply per channel: 200 * 128 / 255 is about 100, and likewise 100 gives 50 and
        // 50 gives 25. White, the hover tint above, changes nothing.
        Assert.Equal(new SKColor(100, 50, 25), graphic.Color);
        button.Interactable = false;
        // No Step comes between, so the tint must follow Interactable at once, even with the
        // pointer still down.
        Assert.Equal(new SKColor(200, 100, 50, 128), graphic.Color);
    }

    [Fact]
    public void A_listener_that_fails_is_reported_and_the_others_still_run()
    {
        var root = Root();
        var button = MakeButton(root);
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => clicks += 10);

        Click(150, 130);

        // 1 from the first listener and 10 from the third, which runs although the second one
        // threw.
        Assert.Equal(11, clicks);
        Assert.Single(TakeErrors());
    }
}
