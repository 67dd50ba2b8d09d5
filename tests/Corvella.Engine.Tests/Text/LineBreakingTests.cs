/*
 * Checks where a label starts new lines by comparing the strings from TextFixture.Lines with
 * expected arrays. The CJK and picture cases share a box five em wide, while the Latin cases first
 * measure a sample with PreferredSize and use that width, so they do not depend on the font's
 * letter widths. Trailing spaces are kept in the compared strings and a picture appears as □.
 */
namespace Corvella.Engine.Tests.Text;

public class LineBreakingTests
{
    /// <summary>Ideographs and full-width punctuation are one em wide, so five fit a line of five em.</summary>
    const float Em = 20;

    /// <summary>
    /// The box is 100 wide and 1000 high, so only the width decides the breaks.
    /// </summary>
    static string[] SetFiveAcross(string text) =>
        TextFixture.Lines(TextFixture.MakeLabel(text, 5 * Em, 1000, l => l.FontSize = Em));

    /// <summary>
    /// A closing mark may not start a line and an opening one may not end it. In 一二三四五。六 the stop
    /// would come sixth, so 五 moves down with it and the first line keeps four characters.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七", new[] { "一二三四五", "六七" })]
    [InlineData("一二三四五。六", new[] { "一二三四", "五。六" })]
    [InlineData("一二三四五，」六", new[] { "一二三四", "五，」六" })]
    [InlineData("一二三四五！", new[] { "一二三四", "五！" })]
    [InlineData("一二三四「五六", new[] { "一二三四", "「五六" })]
    [InlineData("一二三「「五六", new[] { "一二三", "「「五六" })]
    [InlineData("一二三四五……六", new[] { "一二三四", "五……六" })]
    [InlineData("あいうえおかき", new[] { "あいうえお", "かき" })]
    [InlineData("一二\n三四五六七八", new[] { "一二", "三四五六七", "八" })]
    [InlineData("一二<br><br>三", new[] { "一二", "", "三" })]
    public void Cjk_breaks_between_any_two_characters_but_keeps_punctuation_with_its_word(string text, string[] expected) =>
        Assert.Equal(expected, SetFiveAcross(text));

    [Fact]
    public void Latin_breaks_at_spaces_and_leaves_them_at_the_end_of_the_line()
    {
        var width = TextFixture.MakeLabel("aaa bbb", 1000, 100, l => l.WordWrap = false).PreferredSize(float.PositiveInfinity).Width;

        var label = TextFixture.MakeLabel("aaa bbb ccc ddd", width, 1000, l => l.Language = "en");

        // The width was measured without a trailing space, yet the first line keeps one, so spaces
        // at a line's end do not count against the width.
        Assert.Equal(["aaa bbb ", "ccc ddd"], TextFixture.Lines(label));
    }

    [Fact]
    public void A_word_longer_than_the_line_breaks_anywhere_after_the_words_before_it()
    {
        var width = TextFixture.MakeLabel("abcd", 1000, 100).PreferredSize(float.PositiveInfinity).Width;

        var label = TextFixture.MakeLabel("ab abcdefghij", width, 1000, l => l.Language = "en");

        // The long word does not fill up the space after "ab "; it starts on its own line and is
        // then cut wherever the width of "abcd" runs out.
        Assert.Equal(["ab ", "abcd", "efgh", "ij"], TextFixture.Lines(label));
    }

    [Fact]
    public void Latin_inside_cjk_stays_whole_while_ideographs_around_it_may_break()
    {
        var lines = SetFiveAcross("我用ab拍照片了");
        // Single throws unless exactly one line contains the whole "ab".
        Assert.Equal("ab", lines.Select(l => l.Contains("ab") ? "ab" : null).Single(l => l != null));
        Assert.All(lines, l => Assert.False(l.EndsWith('a')));
    }

    [Fact]
    public void Without_word_wrap_only_hard_breaks_start_lines()
    {
        // Eight ideographs need 160 units in a box of 60, so only the newline can explain the
        // second line.
        var label = TextFixture.MakeLabel("一二三四五六七八\n九", 3 * Em, 1000, l =>
        {
            l.FontSize = Em;
            l.WordWrap = false;
        });
        Assert.Equal(["一二三四五六七八", "九"], TextFixture.Lines(label));
    }

    /// <summary>A picture is as wide as the line is high, about one and a half em.</summary>
    [Theory]
    [InlineData("一二三四<sprite=1>五", new[] { "一二三四", "□五" })]
    [InlineData("一二三<sprite=1>五六", new[] { "一二三□", "五六" })]
    [InlineData("一二三<sprite=1>。六", new[] { "一二三", "□。六" })]
    public void Pictures_break_like_ideographs(string text, string[] expected) =>
        Assert.Equal(expected, SetFiveAcross(text));
}
