/*
 * Checks how TagParser.Parse turns marked-up text into elements that each carry a resolved style.
 * The first tests flatten the elements back to a string to show which tags are consumed and which
 * stay as text; the later ones look at the style of single elements to check nesting, sizes,
 * colours and gradients. Element indexes count letters, pictures and breaks, not tags.
 */
using Corvella.Engine.Text;
using SkiaSharp;

namespace Corvella.Engine.Tests.Text;

public class TagParserTests
{
    /// <summary>
    /// Expected strings use Flatten's notation, with | for a break and [N] for a picture; \r\n
    /// gives one break. A tag with an unknown name or a bad value stays as literal text, but a
    /// known closing tag is consumed even when nothing is open, so &lt;color=red&gt;x&lt;/color&gt;
    /// leaves &lt;color=red&gt;x.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("<color=#ff0000>red</color>", "red")]
    [InlineData("<COLOR=#FF0000>red</Color>", "red")]
    [InlineData("<size=50%>a</size><size=20>b</size><line-height=120%>c</line-height>", "abc")]
    [InlineData("<align=center>a</align><b>b</b><gradient=金>c</gradient><link=x>d</link>", "abcd")]
    [InlineData("<bounce>a</bounce><rainb>b</rainb>", "ab")]
    [InlineData("a<br>b\nc\r\nd", "a|b|c|d")]
    [InlineData("go <sprite=3>!", "go [3]!")]
    [InlineData("<unknown>x</unknown>", "<unknown>x</unknown>")]
    [InlineData("a</b>b</color>c", "abc")]
    [InlineData("<color=red>x</color>", "<color=red>x")]
    [InlineData("<color=#12345>x", "<color=#12345>x")]
    [InlineData("<size=big>x<size=-3>y", "<size=big>x<size=-3>y")]
    [InlineData("<align=middle>x", "<align=middle>x")]
    [InlineData("<gradient=nowhere>x", "<gradient=nowhere>x")]
    [InlineData("<link=>x<b=1>y<sprite=a>", "<link=>x<b=1>y<sprite=a>")]
    [InlineData("1 < 2 and 3 > 2 <b>x</b>", "1 < 2 and 3 > 2 x")]
    [InlineData("unclosed <b", "unclosed <b")]
    [InlineData("emoji 😀!", "emoji 😀!")]
    public void Reads_tags_and_keeps_what_it_does_not_understand(string text, string expected) =>
        Assert.Equal(expected, TextFixture.Flatten(TagParser.Parse(text)));

    /// <summary>
    /// The lone high surrogate D800 has no partner, so it becomes one U+FFFD and the b after it
    /// survives.
    /// </summary>
    [Fact]
    public void A_broken_surrogate_pair_becomes_a_replacement_mark() =>
        Assert.Equal("a\uFFFDb", TextFixture.Flatten(TagParser.Parse("a\uD800b")));

    [Fact]
    public void Overlapping_spans_each_restore_only_their_own_part()
    {
        // The elements are x, y and z. Bold closes while the colour is still open, so y must lose
        // only the bold, and z must equal the plain style again.
        var e = TagParser.Parse("<b><color=#112233>x</b>y</color>z").Elements;
        Assert.Equal((true, new SKColor(0x11, 0x22, 0x33)), (e[0].Style.Bold, e[0].Style.Color!.Value));
        Assert.Equal((false, new SKColor(0x11, 0x22, 0x33)), (e[1].Style.Bold, e[1].Style.Color!.Value));
        Assert.Equal(TextStyle.Plain, e[2].Style);
    }

    [Fact]
    public void Nested_spans_of_one_kind_unwind_in_order()
    {
        var e = TagParser.Parse("<color=#ff0000>a<color=#00ff00>b</color>c</color>d").Elements;
        // Green is spelled out because SKColors.Green is (0, 128, 0), not the full green of the
        // tag.
        Assert.Equal([SKColors.Red, new SKColor(0, 255, 0), SKColors.Red], e.Take(3).Select(x => x.Style.Color!.Value));
        Assert.Null(e[3].Style.Color);
    }

    /// <summary>
    /// A percentage multiplies the size set by the tags outside it: 48 then 50% gives 24 whatever
    /// the base, and 50% twice on a base of 40 gives 10. An absolute size inside a percentage
    /// ignores it.
    /// </summary>
    [Theory]
    [InlineData("<size=48><size=50%>a", 36, 24)]
    [InlineData("<size=50%><size=48>a", 36, 48)]
    [InlineData("<size=50%><size=50%>a", 40, 10)]
    [InlineData("<size=48>a", 36, 48)]
    public void Sizes_are_absolute_or_relative_to_the_size_in_force(string text, float baseSize, float expected) =>
        Assert.Equal(expected, TagParser.Parse(text).Elements[0].Style.ResolveSize(baseSize, 1), 3);

    [Fact]
    public void Colour_with_alpha_reads_the_last_pair_as_opacity()
    {
        // Eight digits are read as red, green, blue and alpha, so the final 80 is an opacity of
        // 128 out of 255.
        var c = TagParser.Parse("<color=#5fb3b380>x").Elements[0].Style.Color!.Value;
        Assert.Equal(new SKColor(0x5f, 0xb3, 0xb3, 0x80), c);
    }

    [Fact]
    public void Gradient_names_resolve_to_registered_colours()
    {
        // The name has to be registered before parsing, because a gradient tag with an unknown
        // name is left as text.
        LabelGradients.Register("测试渐变", SKColors.White, SKColors.Black);
        var g = TagParser.Parse("<gradient=测试渐变>x").Elements[0].Style.Gradient!.Value;
        Assert.Equal(new LabelGradient(SKColors.White, SKColors.Black), g);
        // These names must resolve without being registered here; the second argument names the
        // missing one on failure.
        foreach (var builtIn in new[] { "蓝", "紫", "红", "金" })
            Assert.True(LabelGradients.TryGet(builtIn, out _), builtIn);
    }
}
