using Corvella.Engine.Tests.Controls;
using Corvella.Engine.Tests.Xml;
using SkiaSharp;

namespace Corvella.Engine.Tests.Resources;

/// <summary>Parts picked from one SVG must keep their place in the document, however deeply they are nested.</summary>
public sealed class SvgElementPlacementTests : IDisposable
{
    // The green square sits at (60, 50) in the document: 40 + 10 across, 30 + 20 down, through two moved groups
    // and a move of its own.
    const string NestedSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="100" viewBox="0 0 200 100">
          <g transform="translate(40 30)">
            <g id="outer" transform="translate(10 0)">
              <rect id="green" transform="translate(10 20)" x="0" y="0" width="20" height="10" fill="#00ff00"/>
            </g>
          </g>
          <g transform="scale(2)"><g id="scaled"><rect x="70" y="10" width="10" height="5" fill="#0000ff"/></g></g>
          <g id="framed"><rect width="200" height="100" fill="none"/><circle cx="150" cy="50" r="10" fill="#ff0000"/></g>
        </svg>
        """;

    readonly ContentFolder content = new();

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData("art#green", 60, 50, 20, 10, 70, 55)]
    [InlineData("art#outer", 60, 50, 20, 10, 70, 55)]
    [InlineData("art#scaled", 140, 20, 20, 10, 150, 25)]
    [InlineData("art#framed", 0, 0, 200, 100, 150, 50)]
    public void A_part_knows_where_it_lies_in_the_document_and_draws_its_own_shapes(string path,
        float left, float top, float width, float height, int inkX, int inkY)
    {
        content.Write("art.svg", NestedSvg);

        var part = Runtime.Resources.Sprite(path)!;

        Assert.Equal(new SKSize(width, height), part.Size);
        Assert.Equal(new SKPoint(left, top), part.Origin);
        var pixels = part.Rasterise(1);
        // A group's move applied twice would push the shape out of its own bounds, leaving them empty.
        Assert.NotEqual(0, Pictures.PixelAt(pixels, inkX - (int)left, inkY - (int)top).Alpha);
    }
}
