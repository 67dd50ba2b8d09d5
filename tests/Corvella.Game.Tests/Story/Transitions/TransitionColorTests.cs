/*
 * Lists colour texts with the value that each of the two parsers in TransitionColor must return.
 */
using Corvella.Game.Story.Transitions;
using SkiaSharp;

namespace Corvella.Game.Tests.Story.Transitions;

public class TransitionColorTests
{
    /// <summary>
    /// Codes put alpha last and SKColor takes it first, so #33669980 becomes 0x80336699. Short
    /// forms double each digit: the 8 in #f008 gives alpha 0x88.
    /// </summary>
    [Theory]
    [InlineData("black", 0xff000000u)]
    [InlineData("red", 0xffff0000u)]
    [InlineData("#0f0", 0xff00ff00u)]
    [InlineData("#336699", 0xff336699u)]
    [InlineData("#33669980", 0x80336699u)]
    [InlineData("#f008", 0x88ff0000u)]
    [InlineData("#ggg", 0xffffffffu)]
    [InlineData("#12345", 0xffffffffu)]
    [InlineData("BLACK", 0xffffffffu)]
    [InlineData(" ", 0xffffffffu)]
    [InlineData("", 0xffffffffu)]
    [InlineData(null, 0xffffffffu)]
    public void Colour_words_and_codes_read_as_written_and_anything_else_is_white(string? text, uint argb) =>
        Assert.Equal(new SKColor(argb), TransitionColor.Parse(text));

    /// <summary>
    /// This parser also takes a code without the hash sign, as a1b2c3 shows.
    /// </summary>
    [Theory]
    [InlineData("#abc", 0xffaabbccu)]
    [InlineData("a1b2c3", 0xffa1b2c3u)]
    [InlineData("#a1b2c3", 0xffa1b2c3u)]
    [InlineData("#zzzzzz", 0xffffffffu)]
    public void Hex_codes_expand_short_forms_and_are_always_opaque(string hex, uint argb) =>
        Assert.Equal(new SKColor(argb), TransitionColor.hex2rgb(hex));
}
