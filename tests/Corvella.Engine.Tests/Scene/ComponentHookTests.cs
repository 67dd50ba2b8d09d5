/*
 * Pins down which hooks a component gets and in what order as its node goes live, is hidden, steps
 * or is destroyed. Probes write their tag and the hook's name into one shared log, and a probe's
 * During callback lets a test act from inside a hook. Take hands back the log and empties it, so
 * each check sees only what has happened since the last one. Creating, enabling, disabling and
 * destroying log at once, while start, update and late update need a step.
 */
using Corvella.Engine.Scene;

namespace Corvella.Engine.Tests.SceneTests;

public sealed class ComponentHookTests : RuntimeTest
{
    readonly List<string> log = new();

    [Fact]
    public void A_component_on_a_live_node_runs_its_hooks_in_order()
    {
        var node = LiveRoot();
        node.AddProbe("A", log);
        Assert.Equal(["A.Create", "A.Enable"], log.Take());

        Step();
        Assert.Equal(["A.Start", "A.Update", "A.Late"], log.Take());
        Step();
        Assert.Equal(["A.Update", "A.Late"], log.Take());

        node.SetActive(false);
        Step();
        Assert.Equal(["A.Disable"], log.Take());

        // The node is already hidden, so destroying it brings no second disable hook.
        Node.Destroy(node);
        Step();
        Assert.Equal(["A.Destroy"], log.Take());
    }

    [Fact]
    public void A_detached_node_wakes_its_components_only_when_it_goes_live()
    {
        var node = new Node("Detached");
        node.AddChild("Child").AddProbe("C", log);
        node.AddProbe("P", log);
        // Stepping does nothing for a node outside the scene graph; only adding it as a root wakes
        // it.
        Step();
        Assert.Empty(log.Take());

        Runtime.SceneGraph.AddRoot(node);
        // A parent's components wake before its children's.
        Assert.Equal(["P.Create", "P.Enable", "C.Create", "C.Enable"], log.Take());
        Step();
        // Each phase runs through all the components before the next begins, so both have started
        // before either updates.
        Assert.Equal(["P.Start", "C.Start", "P.Update", "C.Update", "P.Late", "C.Late"], log.Take());
    }

    [Fact]
    public void A_component_never_woken_gets_no_destroy_hook()
    {
        var node = new Node("Detached");
        node.AddProbe("A", log);
        // The node never went live, so its component was never created and has nothing to tear
        // down.
        Node.Destroy(node);
        Assert.Empty(log);
    }

    [Fact]
    public void Start_runs_once_however_often_the_node_is_hidden_and_shown()
    {
        var node = LiveRoot();
        node.AddProbe("A", log);
        Step();
        for (var i = 0; i < 3; i++)
        {
            node.SetActive(false);
            node.SetActive(true);
            Step();
        }
        Assert.Single(log, e => e == "A.Start");
        // One enable from being added to a live node and one for each of the three times it is
        // shown again.
        Assert.Equal(4, log.Count(e => e == "A.Enable"));
        Assert.Equal(3, log.Count(e => e == "A.Disable"));
    }

    [Fact]
    public void A_component_hidden_before_its_first_step_still_starts_once_shown()
    {
        var node = LiveRoot();
        node.AddProbe("A", log);
        node.SetActive(false);
        Step();
        Assert.DoesNotContain("A.Start", log);

        node.SetActive(true);
        Step();
        Assert.Single(log, e => e == "A.Start");
        // The start that was put off is followed directly by the first update, in the same step.
        Assert.Equal("A.Update", log[log.IndexOf("A.Start") + 1]);
    }

    [Fact]
    public void A_disabled_component_is_created_but_not_enabled_until_it_is_turned_on()
    {
        var node = LiveRoot();
        // Switched off before it is added, so the node's going live creates it but cannot enable
        // it.
        var probe = new HookProbe { Tag = "A", Log = log, Enabled = false };
        node.AddComponent(probe);
        Step();
        Assert.Equal(["A.Create"], log.Take());
        Assert.False(probe.IsActiveAndEnabled);

        probe.Enabled = true;
        Step();
        Assert.Equal(["A.Enable", "A.Start", "A.Update", "A.Late"], log.Take());
    }

    [Fact]
    public void A_component_added_during_an_update_starts_before_the_late_updates_and_updates_from_the_next_step()
    {
        var node = LiveRoot();
        var a = node.AddProbe("A", log);
        Step();
        log.Clear();
        a.During = hook =>
        {
            // The count keeps this to a single addition; without it each update of A would add
            // another probe.
            if (hook == "Update" && node.GetComponents<HookProbe>().Count() == 1) node.AddProbe("B", log);
        };

        Step();
        // B is created and enabled inside A's update. It then starts and takes part in this step's
        // late updates, but its first update comes in the next step.
        Assert.Equal(["A.Update", "B.Create", "B.Enable", "B.Start", "A.Late", "B.Late"], log.Take());
        Step();
        Assert.Equal(["A.Update", "B.Update", "A.Late", "B.Late"], log.Take());
    }

    [Fact]
    public void Hooks_of_a_subtree_go_down_when_enabling_and_up_when_disabling_or_destroying()
    {
        var parent = LiveRoot("Parent");
        parent.AddProbe("P", log);
        parent.AddChild("Child").AddProbe("C", log);
        log.Clear();

        parent.SetActive(false);
        Assert.Equal(["C.Disable", "P.Disable"], log.Take());
        parent.SetActive(true);
        Assert.Equal(["P.Enable", "C.Enable"], log.Take());
        Node.Destroy(parent);
        // The whole subtree is disabled before anything in it is destroyed, with the child ahead
        // of its parent in both passes.
        Assert.Equal(["C.Disable", "P.Disable", "C.Destroy", "P.Destroy"], log.Take());
    }

    [Fact]
    public void A_node_destroyed_by_an_earlier_update_gets_no_update_and_its_sibling_added_then_none_either()
    {
        var root = LiveRoot();
        var first = root.AddChild("First");
        var second = root.AddChild("Second");
        var armed = false;
        first.AddProbe("First", log).During = hook =>
        {
            // Armed only after the first step, so both siblings have started by then; the
            // destroyed check keeps later updates from adding a third child again.
            if (hook != "Update" || !armed || second.IsDestroyed) return;
            Node.Destroy(second);
            root.AddChild("Third").AddProbe("Third", log);
        };
        second.AddProbe("Second", log);
        Step();
        log.Clear();
        armed = true;

        Step();
        // Second was due to update after First but is gone by then, and Third, added in its place,
        // starts without an update until the next step.
        Assert.Equal(
            ["First.Update", "Second.Disable", "Second.Destroy", "Third.Create", "Third.Enable", "Third.Start", "First.Late", "Third.Late"],
            log.Take());
        Step();
        Assert.Equal(["First.Update", "Third.Update", "First.Late", "Third.Late"], log.Take());
    }

    [Fact]
    public void A_component_that_destroys_its_own_node_in_update_gets_no_late_update()
    {
        var node = LiveRoot();
        node.AddProbe("A", log).During = hook =>
        {
            if (hook == "Update") Node.Destroy(node);
        };
        Step();
        // The first two entries, create and enable, come from adding the probe. The destroy hooks
        // follow the update at once and no late update comes after them.
        Assert.Equal(["A.Start", "A.Update", "A.Disable", "A.Destroy"], log.Skip(2).ToArray());
        Assert.Empty(Runtime.SceneGraph.Roots);
    }

    [Fact]
    public void Removing_one_component_leaves_the_others_running()
    {
        var node = LiveRoot();
        var a = node.AddProbe("A", log);
        node.AddProbe("B", log);
        Step();
        log.Clear();

        a.Destroy();
        Step();
        Assert.Equal(["A.Disable", "A.Destroy", "B.Update", "B.Late"], log.Take());
        Assert.True(a.IsDestroyed);
        Assert.Null(node.GetComponents<HookProbe>().FirstOrDefault(p => p.Tag == "A"));
    }

    [Fact]
    public void A_component_that_hides_its_node_while_waking_leaves_the_rest_of_the_node_asleep()
    {
        var node = new Node("SelfHiding");
        node.AddProbe("A", log).During = hook =>
        {
            // Hides the node from inside A's own enable hook, while B and the child have yet to be
            // enabled.
            if (hook == "Enable") node.SetActive(false);
        };
        var b = node.AddProbe("B", log);
        var c = node.AddChild("Child").AddProbe("C", log);

        Runtime.SceneGraph.AddRoot(node);
        Step();
        // Shown again once everything has been created: the same must hold.
        node.SetActive(true);
        Step();

        Assert.False(node.ActiveInHierarchy);
        Assert.False(b.IsActiveAndEnabled);
        Assert.False(c.IsActiveAndEnabled);
        Assert.DoesNotContain("B.Update", log);
        Assert.DoesNotContain("C.Update", log);
        // B may have been enabled along the way or not at all; what counts is that each enable was
        // matched by a disable.
        Assert.Equal(log.Count(e => e == "B.Enable"), log.Count(e => e == "B.Disable"));
    }

    [Fact]
    public void A_throwing_hook_is_reported_with_where_it_was_and_the_step_goes_on()
    {
        var node = LiveRoot("Thrower");
        node.AddProbe("A", log).During = hook =>
        {
            if (hook == "Update") throw new InvalidOperationException("broken");
        };
        node.AddProbe("B", log);
        Step();

        var (error, context) = Assert.Single(Reported);
        Assert.Equal("broken", error.Message);
        Assert.Contains("OnUpdate", context);
        Assert.Contains("Thrower", context);
        Assert.Contains("B.Update", log);
        // The throw costs A neither its late update nor B's turn: only the failing hook is cut
        // short.
        Assert.Contains("A.Late", log);
        Reported.Clear();
    }
}
