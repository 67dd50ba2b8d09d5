/*
 * Checks which link id Label.TryGetLinkAt reports for a point in the label's local space, under
 * several alignments and with part of the text hidden. Each case builds a fresh label with two
 * links separated by one unlinked character.
 */
using System.Numerics;
using Corvella.Engine.Text;

namespace Corvella.Engine.Tests.Text;

public class LinkTests
{
    // A 400 x 200 rectangle around its centre: local x runs -200..200, y runs 100 (top) .. -100.
    const float Size = 40;

    static Label LinkLabel(TextAlignment alignment) =>
        TextFixture.MakeLabel("<link=门>一二</link>三<link=窗>四</link>", 400, 200, l =>
        {
            l.FontSize = Size;
            l.Alignment = alignment;
        });

    /// <summary>
    /// With 40-unit characters the top-left line puts 门 at x -200 to -120, the unlinked 三 up to -80
    /// and 窗 up to -40. Aligned right, the 160-unit line starts at x = 40, so 60 falls on 门.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, -180, 80, "门")]
    [InlineData(TextAlignment.TopLeft, -130, 80, "门")]
    [InlineData(TextAlignment.TopLeft, -60, 80, "窗")]
    [InlineData(TextAlignment.TopLeft, -100, 80, null)]
    [InlineData(TextAlignment.TopLeft, 100, 80, null)]
    [InlineData(TextAlignment.TopLeft, -180, -50, null)]
    [InlineData(TextAlignment.TopRight, 60, 80, "门")]
    [InlineData(TextAlignment.TopRight, -180, 80, null)]
    [InlineData(TextAlignment.BottomLeft, -180, -80, "门")]
    [InlineData(TextAlignment.BottomLeft, -180, 80, null)]
    public void Finds_the_link_under_a_point(TextAlignment alignment, float x, float y, string? expected)
    {
        var found = LinkLabel(alignment).TryGetLinkAt(new Vector2(x, y), out var id);
        // A miss is turned into null, so one expected value covers both the result and the id.
        Assert.Equal(expected, found ? id : null);
    }

    [Fact]
    public void Unrevealed_links_are_not_hit()
    {
        var label = LinkLabel(TextAlignment.TopLeft);
        // Three visible characters cover 一二三, which leaves the 四 of the second link hidden.
        label.MaxVisibleCharacters = 3;
        Assert.True(label.TryGetLinkAt(new Vector2(-180, 80), out _));
        Assert.False(label.TryGetLinkAt(new Vector2(-60, 80), out _));
    }

    [Fact]
    public void Labels_do_not_catch_the_pointer_unless_asked() =>
        Assert.False(new Label().RaycastTarget);
}
