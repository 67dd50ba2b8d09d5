/*
 * Checks a carousel that scrolls a row of items, marks the one nearest the middle as current and
 * glides to it. Carousel builds the node tree by hand, since there is no scene layout here, and
 * passes the items to Setup. The tests then move the content directly, by drag or by tap, and read
 * the content's X together with CurrentSelection. Item i is in the middle when X is -100 * i, and
 * the expected positions follow from that.
 */
using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Game.Ui.Components;

namespace Corvella.Game.Tests.Ui.Components;

public class CarouselTests
{
    /// <summary>A 300-wide carousel of five 100-wide items in the middle of the screen, each with a picture inside.</summary>
    static ScrollListViewBehavior Carousel(out List<Node> items)
    {
        var root = new Node("Carousel") { SizeDelta = new(300, 100) };
        var viewport = root.AddChild("Viewport");
        viewport.Stretch();
        viewport.AddComponent<RectMask>();
        viewport.AddComponent(new Image());
        var content = viewport.AddChild("Content");
        // Anchors and pivot at the left middle make X the offset of the content's left edge. Item
        // i then has its centre at 100 + 100 * i + 50 + X, which equals 150, the viewport's
        // middle, when X is -100 * i.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 0.5f);
        // The scene's layout would line the items up after the left spacer; here they are placed by hand.
        var left = content.AddChild("Left");
        var itemRoot = content.AddChild("Items");
        itemRoot.AnchorMin = itemRoot.AnchorMax = itemRoot.Pivot = new Vector2(0, 0.5f);
        itemRoot.AnchoredPosition = new Vector2(100, 0);
        var right = content.AddChild("Right");
        // A leftover child, there so that a test can see Setup destroy what it finds.
        itemRoot.AddChild("Old");
        // Without inertia, the content moves after a release only through the carousel's own
        // glide.
        var scroll = root.AddComponent(new ScrollRect { Content = content, Viewport = viewport, Vertical = false, Inertia = false, MovementType = MovementType.Clamped });
        var carousel = (ScrollListViewBehavior)root.AddComponent(new ScrollListViewBehavior
        {
            scroll = (ScrollRect)scroll,
            itemRoot = itemRoot,
            leftSpacer = left,
            rightSpacer = right,
            viewport = viewport,
            content = content,
        });
        Runtime.SceneGraph.AddRoot(root);
        items = [.. Enumerable.Range(0, 5).Select(i =>
        {
            var item = new Node("Item" + i);
            item.AddComponent(new Image());
            item.AddChild(ScrollListViewBehavior.CloudImageName).AddComponent(new Image());
            item.Find(ScrollListViewBehavior.CloudImageName)!.SizeDelta = new(40, 40);
            item.AnchorMin = item.AnchorMax = new Vector2(0, 0.5f);
            item.AnchoredPosition = new Vector2(100 * i + 50, 0);
            return item;
        })];
        carousel.Setup(items);
        return carousel;
    }

    /// <summary>
    /// At -249 item 2 is 49 units off the middle and still nearest; at -251 it is 51 off and item
    /// 3, at 49, takes over. Both give 0.76 because the scale depends on the distance, not the
    /// side.
    /// </summary>
    [Theory]
    [InlineData(-200, 2, 1)]
    [InlineData(-249, 2, 0.76)]
    [InlineData(-251, 3, 0.76)]
    [InlineData(0, 0, 1)]
    public void The_item_nearest_the_middle_is_current_and_shrinks_as_it_leaves(float x, int current, float scale)
    {
        using var host = HeadlessHost.Start(() => { });
        var carousel = Carousel(out var items);
        carousel.content!.AnchoredPosition = new Vector2(x, 0);
        host.Step();

        Assert.Same(items[current], carousel.CurrentSelection);
        for (var i = 0; i < items.Count; i++)
            Assert.Equal(i == current ? scale : ScrollListViewBehavior.SmallScale, items[i].Scale.X, 3);
    }

    [Fact]
    public void Setup_takes_the_items_and_sizes_the_spacers_and_content_around_them()
    {
        using var host = HeadlessHost.Start(() => { });
        var carousel = Carousel(out var items);
        var old = carousel.itemRoot!.Find("Old")!;
        host.Step();

        Assert.True(old.IsDestroyed);
        Assert.Equal(items, carousel.itemRoot.Children);
        Assert.All(items, i => Assert.Equal(new Vector2(100, 100), i.SizeDelta));
        Assert.Equal(new Vector2(100, 100), carousel.leftSpacer!.SizeDelta);
        Assert.Equal(new Vector2(100, 100), carousel.rightSpacer!.SizeDelta);
        // The viewport's 300 plus five items of 100 make 800. Each spacer is 100, which is what an
        // item of 100 needs on its outer side to stand in the middle of 300.
        Assert.Equal(new Vector2(300 + 5 * 100, 100), carousel.content!.SizeDelta);
    }

    [Fact]
    public void Let_go_after_a_drag_it_glides_to_the_current_item_at_a_steady_speed()
    {
        using var host = HeadlessHost.Start(() => { });
        var carousel = Carousel(out var items);
        host.Step();
        var middle = carousel.Node.WorldCenter;

        host.Drag(middle, middle - new Vector2(170, 0));
        var x = carousel.content!.AnchoredPosition.X;
        // A range rather than exactly -170: what matters is that the content was let go past -150,
        // where item 2 becomes the nearest, and short of its resting place at -200.
        Assert.InRange(x, -200, -150);
        Assert.False(carousel.isDrag);

        // At a steady speed the time is distance over speed, so from -170 the last 30 units take
        // 30 / SnapSpeed. The extra 0.05 seconds allow for whole steps.
        var glide = MathF.Abs(-200 - x) / ScrollListViewBehavior.SnapSpeed;
        host.RunFor(glide + 0.05);
        Assert.Equal(-200, carousel.content.AnchoredPosition.X, 1);
        Assert.Same(items[2], carousel.CurrentSelection);
    }

    [Fact]
    public void A_tap_on_a_picture_inside_an_item_glides_to_that_item()
    {
        using var host = HeadlessHost.Start(() => { });
        var carousel = Carousel(out var items);
        host.Step();

        // Confirms the start: item 1 stands one item width to the right of the middle, so the
        // glide covers 100 units.
        Assert.Equal(carousel.Node.WorldCenter + new Vector2(100, 0), items[1].WorldCenter);
        // The click lands on the picture, a child of the item, so the item has to be found from
        // its child.
        host.Click(items[1].Find(ScrollListViewBehavior.CloudImageName)!);
        host.RunFor(100 / ScrollListViewBehavior.SnapSpeed + 0.05);

        Assert.Equal(-100, carousel.content!.AnchoredPosition.X, 1);
        Assert.Same(items[1], carousel.CurrentSelection);
    }
}
