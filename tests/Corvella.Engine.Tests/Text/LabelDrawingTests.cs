/*
 * Renders labels from TextFixture.MakeLabel into in-memory bitmaps and judges them by pixel alpha
 * and colour instead of stored reference images. Draw produces the bitmap, then Ink counts covered
 * pixels in a vertical strip or Densest picks the most opaque pixel. Most thresholds are loose,
 * because the exact coverage of a glyph depends on the font. The picture test also swaps the
 * static Label.SpriteResolver and has to put it back.
 */
using Corvella.Engine.Rendering;
using Corvella.Engine.Resources;
using Corvella.Engine.Text;
using SkiaSharp;

namespace Corvella.Engine.Tests.Text;

/// <summary>Draws labels onto a small bitmap and reads the pixels back.</summary>
public class LabelDrawingTests
{
    const float Em = 40;

    /// <summary>
    /// The caller owns the returned bitmap and disposes it; only the canvas is released here.
    /// </summary>
    static SKBitmap Draw(Label label, float width, float height)
    {
        var bitmap = new SKBitmap((int)width, (int)height);
        using var canvas = new SKCanvas(bitmap);
        // Starting from zero alpha lets the tests treat alpha alone as a sign that something was
        // drawn.
        canvas.Clear(SKColors.Transparent);
        label.Draw(new DrawContext { Canvas = canvas, Size = new SKSize(width, height) });
        return bitmap;
    }

    /// <summary>How many pixels of a cell carry any ink.</summary>
    static int Ink(SKBitmap b, int left, int width)
    {
        var n = 0;
        // Pixels with an alpha of 40 or less are not counted, so faint antialiased edges do not
        // register as ink.
        for (var y = 0; y < b.Height; y++)
            for (var x = left; x < left + width; x++)
                if (b.GetPixel(x, y).Alpha > 40) n++;
        return n;
    }

    [Fact]
    public void Only_revealed_characters_are_drawn()
    {
        // The label holds three cells of 40 pixels; with two characters revealed, the cell from x
        // = 80 to 119 must stay empty.
        var label = TextFixture.MakeLabel("一二三", 3 * Em, 60, l => l.FontSize = Em);
        label.MaxVisibleCharacters = 2;
        using var bitmap = Draw(label, 3 * Em, 60);
        Assert.True(Ink(bitmap, 0, (int)Em) > 20);
        Assert.True(Ink(bitmap, (int)Em, (int)Em) > 20);
        Assert.Equal(0, Ink(bitmap, 2 * (int)Em, (int)Em));
    }

    [Fact]
    public void Colour_tags_replace_the_label_colour_but_its_alpha_still_fades()
    {
        var label = TextFixture.MakeLabel("<color=#ff0000>■</color>", Em, 60, l =>
        {
            l.FontSize = Em;
            l.Color = SKColors.Blue.WithAlpha(128);
        });
        using var bitmap = Draw(label, Em, 60);
        var c = Densest(bitmap);
        // GetPixel returns unpremultiplied colour, so red reads near 255 even at half opacity,
        // while the alpha stays near the label's 128.
        Assert.True(c.Red > 200 && c.Blue < 30, c.ToString());
        Assert.InRange(c.Alpha, 110, 140);
    }

    [Fact]
    public void Gradients_run_from_their_top_colour_to_their_bottom_colour()
    {
        LabelGradients.Register("测试黑白", SKColors.White, SKColors.Black);
        var label = TextFixture.MakeLabel("<gradient=测试黑白>■</gradient>", Em, 60, l => l.FontSize = Em);
        using var bitmap = Draw(label, Em, 60);
        // Only fully opaque pixels of the middle column count, as edge pixels have blended alpha;
        // they run top to bottom, so column[0] is the highest.
        var column = Enumerable.Range(0, bitmap.Height).Select(y => bitmap.GetPixel((int)Em / 2, y)).Where(p => p.Alpha == 255).ToArray();
        Assert.True(column.Length > 10);
        Assert.True(column[0].Red > column[^1].Red + 100, $"{column[0]} then {column[^1]}");
    }

    [Fact]
    public void Pictures_are_drawn_in_their_square_and_a_missing_one_leaves_it_blank()
    {
        var red = RedSquare();
        var previous = Label.SpriteResolver;
        try
        {
            Label.SpriteResolver = n => n == 1 ? red : null;
            var label = TextFixture.MakeLabel("<sprite=9><sprite=1>", 200, 80, l => l.FontSize = Em);
            // Element 0 is the unresolved picture, so its advance is also the x where the second
            // picture starts.
            var side = (int)label.Layout.Advances[0];
            using var bitmap = Draw(label, 200, 80);
            Assert.Equal(0, Ink(bitmap, 0, side));
            Assert.True(Ink(bitmap, side, side) > side * side / 2);
        }
        finally
        {
            // The resolver is static, so without this a failed assertion would leave the red
            // square in place for other tests.
            Label.SpriteResolver = previous;
        }
    }

    static SKColor Densest(SKBitmap b)
    {
        // The comparison is strict, so the first of equally opaque pixels wins, and an empty
        // bitmap yields Transparent.
        var best = SKColors.Transparent;
        for (var y = 0; y < b.Height; y++)
            for (var x = 0; x < b.Width; x++)
                if (b.GetPixel(x, y).Alpha > best.Alpha) best = b.GetPixel(x, y);
        return best;
    }

    static Sprite RedSquare()
    {
        var image = new SKBitmap(8, 8);
        image.Erase(SKColors.Red);
        return new Sprite("red", SKImage.FromBitmap(image));
    }
}
