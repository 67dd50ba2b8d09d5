/*
 * Checks how canvas groups on a node's ancestors decide whether it may be interacted with or hit
 * by a raycast. One table of outer and inner groups serves both questions: Build makes the chain,
 * the test picks which flag to set, and the static queries are asked about the leaf at the bottom.
 * Two more tests cover a group switched off later and the range of alpha.
 */
using Corvella.Engine.Scene;

namespace Corvella.Engine.Tests.SceneTests;

public sealed class CanvasGroupTests : RuntimeTest
{
    /// <summary>Outer and inner groups around a leaf; each group is described as "on", "off" or "none".</summary>
    public static TheoryData<string, string, bool, bool> Chains => new()
    {
        // Outer group, inner group, inner ignores parent groups, allowed.
        { "none", "none", false, true },
        { "on", "on", false, true },
        { "off", "on", false, false },
        { "on", "off", false, false },
        { "off", "on", true, true },
        { "on", "off", true, false },
        { "off", "none", false, false },
        { "off", "disabled", false, false },
        { "off", "disabled", true, false },
    };

    /// <summary>
    /// An inner group that ignores its parents ends the walk, so an "off" above it no longer
    /// matters, though its own "off" still does. A disabled inner group is passed over along with
    /// its ignore flag, so the walk reaches the outer "off" and the answer is no.
    /// </summary>
    [Theory]
    [MemberData(nameof(Chains))]
    public void Interaction_is_allowed_when_every_group_up_to_one_that_ignores_its_parents_allows_it(
        string outer, string inner, bool ignoreParents, bool allowed)
    {
        var leaf = Build(outer, inner, ignoreParents, (g, on) => g.Interactable = on);
        Assert.Equal(allowed, CanvasGroup.AllowsInteraction(leaf));
        // The flag not set by this test keeps its default, which shows that the two answers do not
        // affect each other.
        Assert.True(CanvasGroup.AllowsRaycast(leaf));
    }

    [Theory]
    [MemberData(nameof(Chains))]
    public void Raycasts_follow_the_same_walk_up(string outer, string inner, bool ignoreParents, bool allowed)
    {
        var leaf = Build(outer, inner, ignoreParents, (g, on) => g.BlocksRaycasts = on);
        Assert.Equal(allowed, CanvasGroup.AllowsRaycast(leaf));
        Assert.True(CanvasGroup.AllowsInteraction(leaf));
    }

    [Fact]
    public void A_disabled_group_stops_applying()
    {
        var outer = LiveRoot("Outer");
        var group = outer.AddComponent<CanvasGroup>();
        group.Interactable = false;
        var leaf = outer.AddChild("Leaf");
        Assert.False(CanvasGroup.AllowsInteraction(leaf));

        group.Enabled = false;
        Assert.True(CanvasGroup.AllowsInteraction(leaf));
    }

    [Fact]
    public void Alpha_is_kept_between_nothing_and_full()
    {
        var group = LiveRoot().AddComponent<CanvasGroup>();
        group.Alpha = 1.5f;
        Assert.Equal(1, group.Alpha);
        group.Alpha = -0.2f;
        Assert.Equal(0, group.Alpha);
    }

    static Node Build(string outer, string inner, bool ignoreParents, Action<CanvasGroup, bool> set)
    {
        var outerNode = LiveRoot("Outer");
        var innerNode = outerNode.AddChild("Inner");
        var leaf = innerNode.AddChild("Leaf");
        Add(outerNode, outer, false);
        Add(innerNode, inner, ignoreParents);
        return leaf;

        void Add(Node node, string kind, bool ignore)
        {
            if (kind == "none") return;
            var g = node.AddComponent<CanvasGroup>();
            g.IgnoreParentGroups = ignore;
            set(g, kind == "on");
            // Its kind is not "on", so the group was set to refuse before being disabled.
            if (kind == "disabled") g.Enabled = false;
        }
    }
}
