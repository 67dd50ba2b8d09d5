/*
 * Checks how a Toggle changes state, reports it and shows its checkmark, alone and in a
 * ToggleGroup that limits which members are on. MakeToggle builds a 100 x 100 toggle whose changes
 * go into a shared list as "name=value". Tests with a live root take a Step before clicking, while
 * the start-up test builds its nodes first and adds the root last.
 */
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Tests.Input;

namespace Corvella.Engine.Tests.Controls;

public sealed class ToggleTests : UiTest
{
    readonly List<string> changes = new();

    Toggle MakeToggle(Node parent, string name, float x, ToggleGroup? group, bool on = false)
    {
        var node = Panel(parent, name, x, 0, 100, 100);
        var check = Panel(node, "Check", 20, 20, 60, 60);
        var t = node.AddComponent<Toggle>();
        t.Graphic = check.GetComponent<Image>();
        t.SetIsOnWithoutNotify(on);
        t.Group = group;
        // Listening starts after the state and the group are set, so the setup leaves nothing in
        // the list.
        t.OnValueChanged.AddListener(v => changes.Add($"{name}={v}"));
        return t;
    }

    [Fact]
    public void In_a_group_turning_one_on_turns_the_other_off_and_shows_only_its_checkmark()
    {
        var root = Root();
        var group = root.AddComponent<ToggleGroup>();
        var a = MakeToggle(root, "A", 0, group, on: true);
        var b = MakeToggle(root, "B", 200, group);
        Step();

        Click(250, 50);

        Assert.Equal((false, true), (a.IsOn, b.IsOn));
        // The toggle that gives way reports before the one that was clicked.
        Assert.Equal(new[] { "A=False", "B=True" }, changes);
        // The checkmark is hidden through the graphic's Enabled flag, which follows IsOn.
        Assert.False(a.Graphic!.Enabled);
        Assert.True(b.Graphic!.Enabled);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_last_toggle_on_stays_on_unless_the_group_allows_none(bool allowSwitchOff, bool stillOn)
    {
        var root = Root();
        var group = root.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var a = MakeToggle(root, "A", 0, group, on: true);
        MakeToggle(root, "B", 200, group);
        Step();

        // Clicking the toggle that is on would leave the group empty; the click takes effect only
        // when AllowSwitchOff is true.
        Click(50, 50);

        Assert.Equal(stillOn, a.IsOn);
    }

    [Fact]
    public void A_group_that_must_have_one_on_starts_with_exactly_one()
    {
        // Built before it goes live, as a loaded scene is: the group sorts its members out when it starts.
        var root = new Node("Root");
        var group = root.AddComponent<ToggleGroup>();
        var a = MakeToggle(root, "A", 0, group, on: true);
        var b = MakeToggle(root, "B", 200, group, on: true);
        // This group starts with no member on and does not allow that, so it has to switch C on by
        // itself.
        var none = root.AddComponent<ToggleGroup>();
        var c = MakeToggle(root, "C", 400, none);
        Runtime.SceneGraph.AddRoot(root);
        Step();

        // Of the two that were on, A, the first to join, is kept and B is switched off.
        Assert.Equal((true, false, true), (a.IsOn, b.IsOn, c.IsOn));
    }

    [Fact]
    public void Setting_without_notice_changes_the_state_but_calls_nobody()
    {
        var root = Root();
        var a = MakeToggle(root, "A", 0, null);
        // The silent call makes the next line a real change from on to off, and that one alone is
        // reported.
        a.SetIsOnWithoutNotify(true);
        a.IsOn = false;

        Assert.Equal(new[] { "A=False" }, changes);
    }
}
