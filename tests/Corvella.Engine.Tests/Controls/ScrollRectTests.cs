/*
 * Checks how a ScrollRect moves its content under drags, flings and the wheel. Each test builds a
 * 400 x 400 view with MakeScroll, feeds it input through DragBy or Runtime.Input, lets Step
 * process it and then reads the content's AnchoredPosition. In a vertical view that offset is 0 at
 * the top and grows as later content comes into view, while NormalizedPosition.Y runs the other
 * way, from 1 at the top to 0 at the end.
 */
using System.Numerics;
using Corvella.Engine.Controls;

namespace Corvella.Engine.Tests.Controls;

public sealed class ScrollRectTests : ScrollFixture
{
    [Fact]
    public void A_clamped_view_follows_the_drag_and_stops_at_both_ends()
    {
        var scroll = MakeScroll(Root(), "List", new Vector2(400, 1200), horizontal: false, vertical: true);
        scroll.MovementType = MovementType.Clamped;
        scroll.Inertia = false;
        var content = scroll.Content!;

        // The content moves 300 and not 312, because the 12 units DragBy spends on passing the
        // threshold do not count. With inertia off, nothing is added after the release.
        DragBy(new Vector2(200, 50), new Vector2(0, 300), moves: 6);
        Assert.Equal(new Vector2(0, 300), content.AnchoredPosition);

        // The offset can reach 1200 - 400 = 800, so 300 + 900 is cut to 800.
        DragBy(new Vector2(200, 50), new Vector2(0, 900), moves: 6);
        Assert.Equal(800, content.AnchoredPosition.Y, 2);
        Assert.Equal(0, scroll.NormalizedPosition.Y, 3);

        DragBy(new Vector2(200, 300), new Vector2(0, -1500), moves: 6);
        Assert.Equal(0, content.AnchoredPosition.Y, 2);
        Assert.Equal(1, scroll.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void An_elastic_view_gives_way_less_than_the_pull_and_springs_back()
    {
        var scroll = MakeScroll(Root(), "List", new Vector2(400, 1200), horizontal: false, vertical: true);
        var content = scroll.Content!;

        DragBy(new Vector2(200, 300), new Vector2(0, -200), moves: 4, release: false);
        var pulled = content.AnchoredPosition.Y;
        // The content follows past its top end, but by less than the 200 pulled.
        Assert.InRange(pulled, -199, -20);

        // DragBy left the pointer at 300 - 12 - 200 = 88, so releasing there adds no movement of
        // its own.
        Runtime.Input.PointerUp(0, new Vector2(200, 88));
        Step(60);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void A_flung_view_glides_on_slows_down_and_stops_inside_its_ends()
    {
        var scroll = MakeScroll(Root(), "List", new Vector2(400, 4000), horizontal: false, vertical: true);
        scroll.MovementType = MovementType.Clamped;
        var content = scroll.Content!;

        // Three moves of 100 a step with no hold before the release leave the view with speed to
        // glide on.
        DragBy(new Vector2(200, 50), new Vector2(0, 300), moves: 3);
        var released = content.AnchoredPosition.Y;
        var speed = scroll.Velocity.Y;
        Assert.True(speed > 1000, $"speed {speed}");
        Step(10);
        Assert.True(content.AnchoredPosition.Y > released + 100);
        Assert.True(scroll.Velocity.Y < speed);

        Step(600);
        Assert.Equal(0, scroll.Velocity.Y);
        // The far end is 4000 - 400 = 3600; the glide must neither pass it nor run back behind the
        // release point.
        Assert.InRange(content.AnchoredPosition.Y, released, 3600);
    }

    [Fact]
    public void The_wheel_scrolls_by_its_delta_and_a_clamped_view_stops_at_the_end()
    {
        var scroll = MakeScroll(Root(), "List", new Vector2(400, 1200), horizontal: false, vertical: true);
        scroll.MovementType = MovementType.Clamped;
        var moves = new List<Vector2>();
        scroll.OnValueChanged.AddListener(moves.Add);

        Runtime.Input.Wheel(new Vector2(200, 200), new Vector2(0, 120));
        Step();
        Assert.Equal(120, scroll.Content!.AnchoredPosition.Y);
        // Single also proves that one wheel step raises one notification; its value is 1 - 120 /
        // 800 = 0.85.
        Assert.Equal(1 - 120 / 800f, moves.Single().Y, 3);

        // Ten events taken in one step would bring the offset to 120 + 1200 = 1320, which is cut
        // to 800.
        for (var i = 0; i < 10; i++) Runtime.Input.Wheel(new Vector2(200, 200), new Vector2(0, 120));
        Step();
        Assert.Equal(800, scroll.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_drag_across_a_nested_view_moves_the_outer_one_and_a_drag_along_it_the_inner_one()
    {
        var outer = MakeScroll(Root(), "Pages", new Vector2(1200, 400), horizontal: true, vertical: false);
        outer.MovementType = MovementType.Clamped;
        outer.Inertia = false;
        var inner = MakeScroll(outer.Content!, "List", new Vector2(400, 1200), horizontal: false, vertical: true);
        inner.MovementType = MovementType.Clamped;
        inner.Inertia = false;
        // The inner view sits on the outer content's first page.
        inner.Node.SetAnchors(new Vector2(0, 0));

        // The press lands on the inner view, yet the sideways drag has to reach the outer one,
        // since the inner scrolls only vertically.
        DragBy(new Vector2(300, 200), new Vector2(-200, 0), moves: 4);
        Assert.Equal((-200f, 0f), (outer.Content!.AnchoredPosition.X, inner.Content!.AnchoredPosition.Y));

        // The outer content now stands 200 to the left, so the inner view covers x from -200 to
        // 200; the press at x = 100 still hits it.
        DragBy(new Vector2(100, 100), new Vector2(0, 150), moves: 4);
        Assert.Equal((-200f, 150f), (outer.Content.AnchoredPosition.X, inner.Content.AnchoredPosition.Y));
    }
}
