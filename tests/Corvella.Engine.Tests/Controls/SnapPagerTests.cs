/*
 * Checks how a SnapPager brings a ScrollRect to rest on whole pages after a drag, a flick or a
 * GoTo call. MakePager lays three pages of 400 side by side and logs the pager's events, which the
 * tests compare with CurrentPage and the content offset. A slow drag is settled by position and a
 * fast one by its direction, so the number of moves and hold steps passed to DragBy decides which
 * rule a test reaches.
 */
using System.Numerics;
using Corvella.Engine.Controls;

namespace Corvella.Engine.Tests.Controls;

public sealed class SnapPagerTests : ScrollFixture
{
    readonly List<string> log = new();

    SnapPager MakePager()
    {
        var scroll = MakeScroll(Root(), "Pages", new Vector2(1200, 400), horizontal: true, vertical: false);
        var pager = scroll.Node.AddComponent<SnapPager>();
        // Begin reports the page being left and snapped the page arrived at, so the log shows both
        // ends of a turn.
        pager.OnBeginSnap.AddListener(p => log.Add($"begin:{p}"));
        pager.OnSnapped.AddListener(p => log.Add($"snapped:{p}"));
        return pager;
    }

    /// <summary>
    /// Negative for later pages: page 1 stands at -400.
    /// </summary>
    static float X(SnapPager pager) => pager.GetComponent<ScrollRect>()!.Content!.AnchoredPosition.X;

    /// <summary>
    /// Drags in pages are 0.375, 0.625 and 1.625, which round to 0, 1 and 2; -1500 runs past the
    /// end and stays on the last page.
    /// </summary>
    [Theory]
    [InlineData(-150, 0)]
    [InlineData(-250, 1)]
    [InlineData(-650, 2)]
    [InlineData(-1500, 2)]
    public void A_slow_drag_settles_on_the_nearest_page(float by, int page)
    {
        var pager = MakePager();

        // The 20 steps of holding still let the drag's speed die away, so that the release does
        // not count as a flick.
        DragBy(new Vector2(350, 200), new Vector2(by, 0), moves: 60, holdSteps: 20);
        Assert.Equal(new[] { "begin:0" }, log);
        Step(30);

        Assert.Equal(new[] { "begin:0", $"snapped:{page}" }, log);
        Assert.Equal(page, pager.CurrentPage);
        Assert.Equal(-400 * page, X(pager), 1);
    }

    [Fact]
    public void The_snap_glides_over_about_a_third_of_a_second()
    {
        var pager = MakePager();

        DragBy(new Vector2(350, 200), new Vector2(-250, 0), moves: 60, holdSteps: 20);
        // DragBy already took one step after the release, so this looks at the tenth step of a
        // glide from -250 to -400.
        Step(9);
        var halfway = X(pager);
        Assert.InRange(halfway, -399, -262);
        Assert.DoesNotContain("snapped:1", log);
        Step(12);
        Assert.Contains("snapped:1", log);
    }

    /// <summary>
    /// A drag of 80 is a fifth of a page and would fall back by distance alone; two quick moves
    /// without a hold make the speed decide.
    /// </summary>
    [Theory]
    [InlineData(0, -80, 1)]
    [InlineData(1, 80, 0)]
    [InlineData(1, -80, 2)]
    public void A_fast_flick_turns_one_page_even_when_short(int from, float by, int page)
    {
        var pager = MakePager();
        pager.GoTo(from, animate: false);
        log.Clear();

        DragBy(new Vector2(350, 200), new Vector2(by, 0), moves: 2);
        Step(30);

        Assert.Equal(page, pager.CurrentPage);
    }

    [Fact]
    public void Going_to_a_page_counts_pages_by_the_item_size_and_stops_at_the_content_end()
    {
        var pager = MakePager();
        pager.ItemSize = 300;
        Step();

        // 1200 / 300 = 4 pages.
        Assert.Equal(4, pager.PageCount);
        pager.GoTo(1, animate: false);
        Assert.Equal(-300, X(pager), 1);
        // Page 9 is cut to the last page, 3. Its place would be -900, but the content ends at 400
        // - 1200 = -800.
        pager.GoTo(9, animate: false);
        Assert.Equal((3, -800f), (pager.CurrentPage, X(pager)));
        Assert.Equal(new[] { "begin:0", "snapped:1", "begin:1", "snapped:3" }, log);
    }

    [Fact]
    public void A_vertical_pager_turns_pages_downwards()
    {
        var scroll = MakeScroll(Root(), "Pages", new Vector2(400, 1200), horizontal: false, vertical: true);
        var pager = scroll.Node.AddComponent<SnapPager>();

        // Dragging up by 250 is 0.625 of a page, so it turns to page 1, whose offset is positive
        // on this axis.
        DragBy(new Vector2(200, 50), new Vector2(0, 250), moves: 60, holdSteps: 20);
        Step(30);

        Assert.Equal((1, 3), (pager.CurrentPage, pager.PageCount));
        Assert.Equal(400, scroll.Content!.AnchoredPosition.Y, 1);
    }
}
