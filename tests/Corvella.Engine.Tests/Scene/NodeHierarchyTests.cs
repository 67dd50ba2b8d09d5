/*
 * Covers the node tree: which nodes are active or live, which hooks run when nodes are hidden,
 * moved or destroyed, and how nodes are looked up by path. Probes write their hooks into the
 * shared log; tests clear it after the setup, so that only the hooks of the tested action are
 * compared. A node is active in the hierarchy only if it and its ancestors are switched on and its
 * root is in the live graph. The changes take effect during the call, so no test here steps the
 * runtime.
 */
using System.Numerics;
using Corvella.Engine.Scene;
using static Corvella.Engine.Tests.Near;

namespace Corvella.Engine.Tests.SceneTests;

public sealed class NodeHierarchyTests : RuntimeTest
{
    readonly List<string> log = new();

    /// <summary>
    /// Hiding the parent changes ActiveInHierarchy below it but leaves each child's own ActiveSelf
    /// alone. That stored flag is what lets the parent come back without showing "Hidden", whose
    /// probe therefore stays silent until its own node is switched on.
    /// </summary>
    [Fact]
    public void Hiding_a_parent_hides_the_subtree_and_showing_it_keeps_a_child_that_was_hidden_itself()
    {
        var parent = LiveRoot("Parent");
        var shown = parent.AddChild("Shown");
        var hidden = parent.AddChild("Hidden");
        shown.AddProbe("S", log);
        hidden.AddProbe("H", log);
        hidden.SetActive(false);
        log.Clear();

        parent.SetActive(false);
        Assert.Equal(["S.Disable"], log.Take());
        Assert.True(shown.ActiveSelf);
        Assert.False(shown.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(["S.Enable"], log.Take());
        Assert.True(shown.ActiveInHierarchy);
        Assert.False(hidden.ActiveInHierarchy);

        hidden.SetActive(true);
        Assert.Equal(["H.Enable"], log.Take());
    }

    [Fact]
    public void A_tree_that_is_not_in_the_live_graph_is_never_active_in_hierarchy()
    {
        var detached = new Node("Detached");
        var child = detached.AddChild("Child");
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        // Adding the root is enough to make the whole tree live; the child needs no call of its
        // own.
        Runtime.SceneGraph.AddRoot(detached);
        Assert.True(child.ActiveInHierarchy);
        Assert.True(child.IsLive);
    }

    [Fact]
    public void Setting_the_same_activity_twice_runs_the_hooks_once()
    {
        var node = LiveRoot();
        node.AddProbe("A", log);
        log.Clear();
        node.SetActive(false);
        node.SetActive(false);
        node.SetActive(true);
        node.SetActive(true);
        Assert.Equal(["A.Disable", "A.Enable"], log.Take());
    }

    /// <summary>
    /// Hooks follow the change in ActiveInHierarchy, not the move itself. Going from one active
    /// place to another gives no Disable and Enable pair, and leaving the live graph gives Disable
    /// but no Destroy, since the node can still be used.
    /// </summary>
    public static TheoryData<bool, bool, string[]> Moves => new()
    {
        // New parent live?, new parent active?, hooks the moved child's component gets.
        { true, true, [] },
        { true, false, ["C.Disable"] },
        { false, true, ["C.Disable"] },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Moving_a_live_child_runs_the_hooks_its_new_place_calls_for(bool live, bool active, string[] hooks)
    {
        var child = LiveRoot("Old").AddChild("Child");
        child.AddProbe("C", log);
        var target = live ? LiveRoot("New") : new Node("New");
        // Set before the log is cleared and the child moved, so the child meets a parent that is
        // already hidden or shown.
        target.SetActive(active);
        log.Clear();

        child.SetParent(target);
        Assert.Equal(hooks, log.Take());
        Assert.Same(target, child.Parent);
        Assert.Equal(live, child.IsLive);
        Assert.Equal(live && active, child.ActiveInHierarchy);
    }

    /// <summary>
    /// A null parent only detaches. To be live again the node must be passed to AddRoot or put
    /// under a live parent.
    /// </summary>
    [Fact]
    public void Detaching_a_live_child_makes_it_neither_live_nor_a_root()
    {
        var child = LiveRoot("Old").AddChild("Child");
        child.AddProbe("C", log);
        log.Clear();
        child.SetParent(null);
        Assert.Equal(["C.Disable"], log.Take());
        Assert.False(child.IsLive);
        Assert.DoesNotContain(child, Runtime.SceneGraph.Roots);
    }

    [Fact]
    public void A_root_moved_under_another_node_is_no_longer_a_root()
    {
        var a = LiveRoot("A");
        var b = LiveRoot("B");
        b.SetParent(a);
        Assert.Equal([a], Runtime.SceneGraph.Roots);
        Assert.True(b.ActiveInHierarchy);

        // AddRoot also works on a node that has a parent: it takes the node out from under it
        // first, so a node is not both a child and a root. The node then goes to the end of the
        // roots.
        Runtime.SceneGraph.AddRoot(b);
        Assert.Null(b.Parent);
        Assert.Equal([a, b], Runtime.SceneGraph.Roots);
    }

    /// <summary>
    /// Back keeps the default order, which comes before 5. The two nodes at 5 must stay in the
    /// order they were added, so the sort has to be stable; List.Sort gives no such promise.
    /// </summary>
    [Fact]
    public void Roots_draw_by_sort_order_and_ties_keep_the_order_they_were_added_in()
    {
        var back = LiveRoot("Back");
        var front = LiveRoot("Front");
        var middle = LiveRoot("Middle");
        var alsoMiddle = LiveRoot("AlsoMiddle");
        front.SortOrder = 10;
        middle.SortOrder = alsoMiddle.SortOrder = 5;
        Assert.Equal([back, middle, alsoMiddle, front], Runtime.SceneGraph.RootsInDrawOrder());
    }

    /// <summary>
    /// Either move would close a loop in the parent chain. The refusal must come before anything
    /// changes, so the child still has its old parent afterwards.
    /// </summary>
    [Fact]
    public void A_node_cannot_go_under_itself_or_its_descendants()
    {
        var root = LiveRoot();
        var child = root.AddChild("Child");
        var grandchild = child.AddChild("Grandchild");
        Assert.Throws<InvalidOperationException>(() => root.SetParent(grandchild));
        Assert.Throws<InvalidOperationException>(() => child.SetParent(child));
        Assert.Same(root, child.Parent);
    }

    /// <summary>
    /// The child's pivot starts at (360 + 120 + 33, 720 - 40 + 44) = (513, 724). In the "moved"
    /// case the new parent sits at (160, 1020), so the child's offset has to become (353, -296).
    /// The other rows need the parent's turn and scale undone as well.
    /// </summary>
    public static TheoryData<string, Vector2, float, float> NewParents => new()
    {
        // New parent's anchored position, rotation and uniform scale.
        { "moved", new Vector2(-200, 300), 0, 1 },
        { "rotated", new Vector2(50, -80), 90, 1 },
        { "scaled and turned", new Vector2(10, 20), 30, 2.5f },
    };

    [Theory]
    [MemberData(nameof(NewParents))]
    public void Reparenting_with_keep_world_position_leaves_the_pivot_where_it_was(string what, Vector2 at, float degrees, float scale)
    {
        var root = LiveRoot();
        var oldParent = root.AddChild("Old");
        oldParent.AnchoredPosition = new Vector2(120, -40);
        var child = oldParent.AddChild("Child");
        child.AnchoredPosition = new Vector2(33, 44);
        var newParent = root.AddChild("New");
        newParent.AnchoredPosition = at;
        newParent.Rotation = degrees;
        newParent.Scale = new Vector2(scale, scale);
        var before = child.WorldPosition;

        child.SetParent(newParent, keepWorldPosition: true);

        AssertNear(before, child.WorldPosition, what);
    }

    /// <summary>
    /// Keeping the world position must be asked for. By default the offset (10, 10) is kept and now
    /// counts from the new parent, which is itself 100 to the right of the centre.
    /// </summary>
    [Fact]
    public void Reparenting_without_keep_world_position_keeps_the_anchored_position()
    {
        var root = LiveRoot();
        var child = root.AddChild("Child");
        child.AnchoredPosition = new Vector2(10, 10);
        var newParent = root.AddChild("New");
        newParent.AnchoredPosition = new Vector2(100, 0);

        child.SetParent(newParent);

        Assert.Equal(new Vector2(10, 10), child.AnchoredPosition);
        AssertNear(new Vector2(470, 730), child.WorldPosition, "centre of the canvas, moved twice");
    }

    /// <summary>
    /// The path is relative to the node it is called on, even with a leading slash, and each
    /// segment names a direct child. So "B" alone finds nothing, because B sits under A, and an
    /// empty path gives the node itself.
    /// </summary>
    [Theory]
    [InlineData("A/B", "B")]
    [InlineData("A//B", "B")]
    [InlineData("/A/B/", "B")]
    [InlineData("A/Hidden/Deep", "Deep")]
    [InlineData("", "Root")]
    [InlineData("A/Missing", null)]
    [InlineData("B", null)]
    public void Find_follows_names_skipping_empty_segments_and_finds_hidden_nodes(string path, string? expected)
    {
        var root = LiveRoot();
        var a = root.AddChild("A");
        a.AddChild("B");
        var hidden = a.AddChild("Hidden");
        hidden.AddChild("Deep");
        hidden.SetActive(false);

        Assert.Equal(expected, root.Find(path)?.Name);
    }

    [Fact]
    public void Find_takes_the_first_of_two_siblings_with_the_same_name()
    {
        var root = LiveRoot();
        var first = root.AddChild("Twin");
        root.AddChild("Twin");
        Assert.Same(first, root.Find("Twin"));
    }

    /// <summary>
    /// Unlike a search from a node, the graph's search passes over hidden nodes and what lies below
    /// them. A path with slashes starts at a root's name, with or without the leading slash, while
    /// a bare name is found at any depth.
    /// </summary>
    [Fact]
    public void The_graph_finds_only_active_nodes()
    {
        var root = LiveRoot("Ui");
        var bar = root.AddChild("Bar");
        var title = bar.AddChild("Title");
        Assert.Same(title, Runtime.SceneGraph.Find("/Ui/Bar/Title"));
        Assert.Same(title, Runtime.SceneGraph.Find("Ui/Bar/Title"));
        Assert.Same(title, Runtime.SceneGraph.Find("Title"));

        bar.SetActive(false);
        Assert.Null(Runtime.SceneGraph.Find("/Ui/Bar/Title"));
        Assert.Null(Runtime.SceneGraph.Find("Title"));
        Assert.Same(title, root.Find("Bar/Title"));
    }

    [Fact]
    public void Destroying_a_node_detaches_it_and_marks_its_subtree_for_good()
    {
        var root = LiveRoot();
        var node = root.AddChild("Node");
        var child = node.AddChild("Child");
        var probe = child.AddProbe("C", log);

        // The second call must do nothing; the single "C.Destroy" in the log proves that the hooks
        // did not run again.
        Node.Destroy(node);
        Node.Destroy(node);

        Assert.True(node.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.True(probe.IsDestroyed);
        Assert.Null(node.Parent);
        Assert.Empty(root.Children);
        Assert.False(node.IsLive);
        Assert.Single(log, e => e == "C.Destroy");
        Assert.Throws<InvalidOperationException>(() => node.SetParent(root));
        // On a destroyed node SetActive is ignored, whereas SetParent throws.
        node.SetActive(false);
        Assert.True(node.ActiveSelf);
    }

    [Fact]
    public void Destroying_a_root_takes_it_out_of_the_graph()
    {
        var a = LiveRoot("A");
        var b = LiveRoot("B");
        Node.Destroy(a);
        Assert.Equal([b], Runtime.SceneGraph.Roots);
    }

    /// <summary>
    /// The first child's Disable hook destroys both children while SetActive is still working
    /// through them. "Other" must then get Disable exactly once, whether from the hiding or from
    /// the destroying, and still get its Destroy. An exception reported from a hook would fail the
    /// test when it is disposed.
    /// </summary>
    [Fact]
    public void Destroying_children_from_a_hook_while_the_tree_is_being_hidden_is_safe()
    {
        var parent = LiveRoot("Parent");
        var child = parent.AddChild("Child");
        parent.AddChild("Other").AddProbe("O", log);
        child.AddProbe("C", log).During = hook =>
        {
            if (hook == "Disable") parent.DestroyChildren();
        };
        log.Clear();

        parent.SetActive(false);
        Assert.Empty(parent.Children);
        Assert.Equal(1, log.Count(e => e == "O.Disable"));
        Assert.Contains("O.Destroy", log);
    }
}
