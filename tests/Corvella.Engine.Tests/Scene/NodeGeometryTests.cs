/*
 * Pins down how a node's anchors, pivot, size, rotation and scale become a local rect and a place
 * on the 720 x 1440 canvas, where y points up. The tests put a root into the live graph, set its
 * layout and read the result back straight away, without stepping the runtime. A root left at its
 * defaults has its pivot at the canvas centre (360, 720), and many expected numbers start from
 * there. Tests about nested transforms share one prepared parent and leaf.
 */
using System.Numerics;
using Corvella.Engine.Scene;
using SkiaSharp;
using static Corvella.Engine.Tests.Near;

namespace Corvella.Engine.Tests.SceneTests;

public sealed class NodeGeometryTests : RuntimeTest
{
    /// <summary>
    /// Size is the anchor span times the parent size, plus the size delta; the rect is that size
    /// laid around the pivot. For "left half, pivot off centre" the span is 0.5 x 720 = 360 wide
    /// and 1440 high. A pivot of 0.25 puts the left edge at -90 and the right edge at 270, and the
    /// world x is 90 + 5 = 95.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, SKRect, Vector2> Layouts => new()
    {
        // What, anchor min, anchor max, pivot, anchored position, size delta; expected local rect (Top is the lower y)
        // and the world position of the pivot on the 720 x 1440 canvas.
        { "centred box", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new(-50, -25, 50, 25), new(360, 720) },
        { "bottom-left pivot at the corner", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), new(0, 0, 100, 50), new(10, 20) },
        { "top-right corner hanging inwards", Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new(200, 80), new(-200, -80, 0, 0), new(720, 1440) },
        { "stretched with a margin", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -40), new(-340, -700, 340, 700), new(360, 720) },
        { "top bar", new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, new(0, 120), new(-360, -120, 360, 0), new(360, 1440) },
        { "left half, pivot off centre", Vector2.Zero, new(0.5f, 1), new(0.25f, 0), new(5, 0), Vector2.Zero, new(-90, 0, 270, 1440), new(95, 0) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_size_and_position_give_the_rect_and_the_pivot_on_the_canvas(
        string what, Vector2 min, Vector2 max, Vector2 pivot, Vector2 position, Vector2 sizeDelta, SKRect rect, Vector2 world)
    {
        var node = LiveRoot(what);
        node.AnchorMin = min;
        node.AnchorMax = max;
        node.Pivot = pivot;
        node.AnchoredPosition = position;
        node.SizeDelta = sizeDelta;

        Assert.Equal(rect, node.Rect);
        AssertNear(world, node.WorldPosition);
        AssertNear(new Vector2(rect.Width, rect.Height), node.Size);
    }

    /// <summary>
    /// The panel's lower left corner is at (100, 200), so its upper right is at (500, 500), where
    /// the child's pivot sits; half of 40 inwards gives the centre (480, 480). Shrinking the panel
    /// must move the child without touching the child itself.
    /// </summary>
    [Fact]
    public void A_child_is_laid_out_in_its_parents_rect_and_follows_its_changes()
    {
        var panel = LiveRoot("Panel");
        panel.AnchorMin = panel.AnchorMax = panel.Pivot = Vector2.Zero;
        panel.AnchoredPosition = new Vector2(100, 200);
        panel.SizeDelta = new Vector2(400, 300);
        var corner = panel.AddChild("Corner");
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(40, 40);

        AssertNear(new Vector2(500, 500), corner.WorldPosition);
        AssertNear(new Vector2(480, 480), corner.WorldCenter);

        panel.SizeDelta = new Vector2(200, 100);
        AssertNear(new Vector2(300, 300), corner.WorldPosition);
    }

    [Fact]
    public void A_stretched_child_takes_its_size_from_the_parent()
    {
        var panel = LiveRoot("Panel");
        panel.SizeDelta = new Vector2(300, 200);
        var fill = panel.AddChild("Fill");
        fill.Stretch();
        fill.SizeDelta = new Vector2(-20, -10);
        Assert.Equal(new Vector2(280, 190), fill.Size);

        // SetSize has to reach the wanted size although the anchors are stretched. Writing 50 x 60
        // into SizeDelta instead would give 350 x 260.
        fill.SetSize(new Vector2(50, 60));
        Assert.Equal(new Vector2(50, 60), fill.Size);
    }

    [Fact]
    public void Rotation_turns_counter_clockwise_with_y_up_and_scale_stretches_about_the_pivot()
    {
        var node = LiveRoot();
        node.SizeDelta = new Vector2(100, 20);
        node.Rotation = 90;
        // The right end of the bar now points up.
        AssertNear(new Vector2(360, 770), node.LocalToWorld(new Vector2(50, 0)));

        node.Rotation = 0;
        node.Scale = new Vector2(2, 3);
        // The offset (50, 10) becomes (100, 30) before it is added to the centre (360, 720).
        AssertNear(new Vector2(460, 750), node.LocalToWorld(new Vector2(50, 10)));
        // The rect stays in local units; only the matrix scales.
        Assert.Equal(new SKRect(-50, -10, 50, 10), node.Rect);
    }

    [Fact]
    public void The_world_matrix_chains_rotation_and_scale_of_every_parent()
    {
        var (_, leaf) = TurnedTree();
        var m = leaf.WorldMatrix;
        // Parent: turned 90 degrees and doubled; leaf: 50 to the right in the parent and halved.
        var origin = leaf.LocalToWorld(Vector2.Zero);
        // The leaf's offset of 50 is doubled to 100 and turned from right to up: 720 + 100 = 820.
        // Its own half scale cancels the parent's doubling, so 10 local units stay 10 in the
        // world, also pointing up.
        AssertNear(new Vector2(360, 820), origin);
        var right = leaf.LocalToWorld(new Vector2(10, 0));
        AssertNear(origin + new Vector2(0, 10), right);
        Assert.Equal(origin.X, m.TransX, 3);
    }

    [Fact]
    public void World_to_local_undoes_local_to_world_under_turned_and_scaled_parents()
    {
        // The extra turn of -25 degrees leaves a net angle of 65, so a mistake that cancels out at
        // right angles would still show.
        var (_, leaf) = TurnedTree();
        leaf.Rotation = -25;
        foreach (var p in new[] { Vector2.Zero, new Vector2(13, -7), new Vector2(-300, 250), new Vector2(0.5f, 999) })
        {
            AssertNear(p, leaf.WorldToLocal(leaf.LocalToWorld(p)));
            AssertNear(p, leaf.LocalToWorld(leaf.WorldToLocal(p)));
        }
    }

    [Fact]
    public void Setting_the_world_position_under_a_turned_parent_moves_the_pivot_there()
    {
        var (_, leaf) = TurnedTree();
        leaf.WorldPosition = new Vector2(100, 100);
        AssertNear(new Vector2(100, 100), leaf.WorldPosition);
    }

    /// <summary>
    /// Unturned, the bar covers x 260 to 460 and y 710 to 730, edges included. Turned by 90 degrees
    /// it covers x 350 to 370 and y 620 to 820, so (450, 720) drops out and (360, 810) comes in.
    /// </summary>
    [Fact]
    public void A_point_is_inside_only_the_turned_rectangle_not_its_unturned_box()
    {
        var node = LiveRoot();
        node.SizeDelta = new Vector2(200, 20);
        Assert.True(node.ContainsWorldPoint(new Vector2(450, 720)));
        Assert.True(node.ContainsWorldPoint(new Vector2(460, 730)), "the corner itself counts");

        node.Rotation = 90;
        Assert.False(node.ContainsWorldPoint(new Vector2(450, 720)));
        Assert.True(node.ContainsWorldPoint(new Vector2(360, 810)));
    }

    /// <summary>
    /// A zero scale has no inverse, so WorldToLocal answers NaN instead of throwing, and the hit
    /// test must say no even for the pivot itself.
    /// </summary>
    [Fact]
    public void A_node_scaled_to_nothing_contains_no_point()
    {
        var node = LiveRoot();
        node.Scale = Vector2.Zero;
        Assert.False(node.ContainsWorldPoint(new Vector2(360, 720)));
        Assert.True(float.IsNaN(node.WorldToLocal(new Vector2(360, 720)).X));
    }

    /// <summary>A parent turned 90 degrees and doubled at the canvas centre, with a halved leaf 50 to its right.</summary>
    static (Node Parent, Node Leaf) TurnedTree()
    {
        var parent = LiveRoot("Parent");
        parent.Rotation = 90;
        parent.Scale = new Vector2(2, 2);
        var leaf = parent.AddChild("Leaf");
        leaf.AnchoredPosition = new Vector2(50, 0);
        leaf.Scale = new Vector2(0.5f, 0.5f);
        return (parent, leaf);
    }
}
