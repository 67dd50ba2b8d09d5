/*
 * Runs the shaders of the game's content folder over a picture that is half red and half blue, and
 * checks single pixels of the result. Render builds the picture, gives its image a material filled
 * from a text of values, and draws a frame. The tests compare pixels between runs with different
 * values, or with known colours. The last test skips drawing and reads the parsed values straight
 * from the material.
 */
using Corvella.Engine.Controls;
using Corvella.Engine.Rendering;
using Corvella.Engine.Rendering.Effects;
using Corvella.Engine.Resources;
using Corvella.Engine.Tests.Animation;
using Corvella.Engine.Tests.Controls;
using Corvella.Engine.Tests.Input;
using SkiaSharp;

namespace Corvella.Engine.Tests.Rendering;

/// <summary>The game's shaders on an image: each compiles and its values do what they say.</summary>
public sealed class EffectsShaderTests : UiTest
{
    /// <summary>
    /// Materials are looked up by path under this root, so it must be set before a test asks for
    /// one.
    /// </summary>
    public EffectsShaderTests() => Runtime.Resources.Root = SkeletonFixture.GameContent;

    /// <summary>200 x 200: the left half red, the right half blue.</summary>
    static Sprite Halves()
    {
        using var bmp = new SKBitmap(200, 200);
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(SKColors.Red);
            using var blue = new SKPaint { Color = SKColors.Blue };
            c.DrawRect(new SKRect(100, 0, 200, 200), blue);
        }
        // FromBitmap copies the pixels of a mutable bitmap, so the sprite outlives the bitmap
        // disposed here.
        return new Sprite("halves", SKImage.FromBitmap(bmp));
    }

    /// <summary>The halves at canvas (100, 100) to (300, 300), through the shader with those values.</summary>
    static SKBitmap Render(string shader, string values)
    {
        var root = Root();
        var image = Box(root, "Picture", 100, 100, 200, 200).AddComponent<Image>();
        image.Sprite = Halves();
        // An empty shader name leaves the image without a material, which gives the plain picture
        // to compare with.
        if (shader.Length > 0)
        {
            var material = Runtime.Resources.Material("Shaders/" + shader)!;
            MaterialValues.Apply(material, values);
            image.Material = material;
        }
        return Pictures.Render();
    }

    [Theory]
    [InlineData("Shine")]
    [InlineData("Grey")]
    [InlineData("Distortion")]
    [InlineData("Blur")]
    [InlineData("Ripple")]
    public void Each_shader_compiles(string name)
    {
        Assert.NotNull(Runtime.Resources.TryMaterial("Shaders/" + name, out var problem));
        Assert.Null(problem);
    }

    [Fact]
    public void Grey_takes_the_colour_out_by_its_amount_and_luminosity_darkens()
    {
        // Halfway from pure red to a grey g, red is (255 + g) / 2 and green is g / 2. Both ranges
        // hold for a g from 60 to 100.
        var half = Render("Grey", "amount=0.5").At(150, 200);
        Assert.InRange(half.Red, 150, 200);
        Assert.InRange(half.Green, 30, 50);

        var full = Render("Grey", "amount=1").At(150, 200);
        Assert.InRange(full.Green, full.Red - 2, full.Red + 2);
        Assert.InRange(full.Blue, full.Red - 2, full.Red + 2);

        var darker = Render("Grey", "amount=1; luminosity=-0.5").At(150, 200);
        Assert.InRange(darker.Red, full.Red / 2 - 2, full.Red / 2 + 2);
    }

    [Fact]
    public void Shine_lights_the_band_where_its_progress_puts_it_and_nowhere_else()
    {
        // Halfway through, the band runs through the middle of the picture from bottom-left to top-right, far
        // from the other two corners.
        var px = Render("Shine", "progress=0.5; strength=1");

        // This point is on the rising diagonal and in the red half, where green is 0 without the
        // band.
        Assert.True(px.At(160, 160).Green > 200, "the band is lit");
        Assert.Equal(SKColors.Red, px.At(105, 295));
        Assert.Equal(SKColors.Blue, px.At(295, 105));

        var off = Render("Shine", "progress=0.5; strength=0");
        Assert.Equal(SKColors.Red, off.At(160, 160));
    }

    [Fact]
    public void Distortion_without_strength_changes_nothing_and_with_it_moves_the_edge()
    {
        var plain = Render("", "");
        var still = Render("Distortion", "strength=0");
        var wavy = Render("Distortion", "strength=12; frequency=3");

        // x = 199 is the last red column before the split at 200, so a small sideways shift brings
        // blue into it. One changed pixel over the picture's height is enough.
        var column = Enumerable.Range(100, 200).Select(y => (plain.At(199, y), still.At(199, y), wavy.At(199, y))).ToList();
        Assert.All(column, c => Assert.Equal(c.Item1, c.Item2));
        Assert.Contains(column, c => c.Item1 != c.Item3);
    }

    [Fact]
    public void Blur_softens_the_edge_by_its_radius()
    {
        var sharp = Render("Blur", "radius=0");
        var soft = Render("Blur", "radius=12");

        Assert.Equal(SKColors.Red, sharp.At(195, 200));
        // Three pixels left of the split, a radius of 12 mixes both colours. The point at x = 150
        // is 50 pixels from any edge and must stay pure red.
        var edge = soft.At(197, 200);
        Assert.InRange(edge.Blue, 40, 215);
        Assert.InRange(edge.Red, 40, 215);
        Assert.Equal(SKColors.Red, soft.At(150, 200));
    }

    [Fact]
    public void Values_written_in_data_reach_the_material_and_an_unknown_name_is_refused()
    {
        var material = Runtime.Resources.Material("Shaders/Shine")!;
        MaterialValues.Apply(material, "progress=0.25; color=#ff000080");

        Assert.Equal(0.25f, material.GetFloat("progress"));
        // The colour text puts alpha last: ff, 00, 00, 80 become 1, 0, 0 and 128 / 255.
        Assert.Equal([1, 0, 0, 128 / 255f], material.Values["color"]);
        Assert.Throws<ArgumentException>(() => MaterialValues.Apply(material, "glare=1"));
        // An entry without an equals sign is a format error, while a well-formed entry with an
        // unknown name is an argument error.
        Assert.Throws<FormatException>(() => MaterialValues.Apply(material, "progress"));
    }
}
