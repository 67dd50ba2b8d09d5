/*
 * Checks how a label picks its rendered font size and reports overflow, with and without
 * ShrinkToFit, and how PreferredSize and the set lines respond to width. The tests build labels
 * through TextFixture.MakeLabel and read RenderedFontSize, Fits and Layout, so they depend on
 * results and not on how the size is searched for.
 */
using Corvella.Engine.Text;

namespace Corvella.Engine.Tests.Text;

public class ShrinkAndSizeTests
{
    const string Long = "这段文字太长了，放不进这个小框，所以它会缩小字号直到能放下为止。";

    [Fact]
    public void Shrinks_until_the_text_fits()
    {
        var label = TextFixture.MakeLabel(Long, 300, 90, l =>
        {
            l.FontSize = 36;
            l.ShrinkToFit = true;
            l.MinFontSize = 10;
        });

        Assert.True(label.RenderedFontSize < 36);
        Assert.True(label.RenderedFontSize >= 10);
        Assert.True(label.Fits);
        // One step larger would not have fitted: the search stops at the first size that does.
        var larger = TextFixture.MakeLabel(Long, 300, 90, l => l.FontSize = label.RenderedFontSize + Label.ShrinkStep);
        // ShrinkToFit is left off for this second label, so it keeps the size it was given and
        // Fits answers for exactly that size.
        Assert.False(larger.Fits);
    }

    [Fact]
    public void Stops_at_the_minimum_size_and_reports_the_overflow()
    {
        // Ten copies are too much for the box even at size 20, which forces the search down to its
        // lower limit.
        var label = TextFixture.MakeLabel(string.Concat(Enumerable.Repeat(Long, 10)), 300, 90, l =>
        {
            l.ShrinkToFit = true;
            l.MinFontSize = 20;
        });

        Assert.Equal(20, label.RenderedFontSize);
        Assert.False(label.Fits);
    }

    [Fact]
    public void Without_shrinking_the_size_stays_and_overflow_is_reported()
    {
        // No setup is passed, so 36 is the label's own default size.
        var label = TextFixture.MakeLabel(Long, 300, 90);
        Assert.Equal(36, label.RenderedFontSize);
        Assert.False(label.Fits);
    }

    [Fact]
    public void Unwrapped_text_that_is_too_wide_shrinks_too()
    {
        var label = TextFixture.MakeLabel("一二三四五六七八九十", 200, 200, l =>
        {
            l.WordWrap = false;
            l.ShrinkToFit = true;
            l.MinFontSize = 5;
        });
        Assert.Single(TextFixture.Lines(label));
        // Ten ideographs of one em must share 200 units on a single line, which allows at most 20
        // each.
        Assert.True(label.RenderedFontSize <= 20);
        Assert.True(label.Fits);
    }

    [Fact]
    public void Relative_sizes_shrink_along_with_the_label()
    {
        var label = TextFixture.MakeLabel("<size=200%>大</size>小小小小小小小小小小小", 200, 60, l =>
        {
            l.ShrinkToFit = true;
            l.MinFontSize = 4;
        });
        var sizes = label.Layout.Sizes;
        // The percentage applies to the size after shrinking, not to the requested one: if the
        // label ends at 12, 大 is set at 24.
        Assert.Equal(2 * label.RenderedFontSize, sizes[0], 3);
        Assert.True(label.Fits);
    }

    [Fact]
    public void Preferred_size_follows_the_width_it_is_given_and_a_resize_relays_out()
    {
        var label = TextFixture.MakeLabel("一二三四五六", 1000, 1000, l => l.FontSize = 20);
        var one = label.PreferredSize(1000);
        var two = label.PreferredSize(60);
        // Six ideographs at size 20 take 120 units on one line; at a width of 60 they need two
        // lines of three, hence double the height.
        Assert.Equal(120, one.Width, 1);
        Assert.Equal(60, two.Width, 1);
        Assert.Equal(2 * one.Height, two.Height, 1);

        // The lines are read before the resize, so the last assertion shows that changing
        // SizeDelta replaces a layout that was already in use.
        Assert.Single(TextFixture.Lines(label));
        label.Node.SizeDelta = new System.Numerics.Vector2(60, 1000);
        Assert.Equal(["一二三", "四五六"], TextFixture.Lines(label));
    }
}
