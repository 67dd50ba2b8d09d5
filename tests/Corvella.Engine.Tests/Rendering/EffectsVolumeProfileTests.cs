/*
 * Draws a small scene through a camera node that carries a VolumeProfile and checks what bloom,
 * depth of field and colour grading do to it. The constructor builds the scene, and each test adds
 * effect components to the same camera node, where the profile finds them. Most checks compare a
 * frame with a plain one rendered before the effect was added or switched on. The front square is
 * on a root with a higher sort order, so it shows whether an effect reaches past the camera's own
 * picture. One test calls BloomPass directly, without drawing the scene.
 */
using Corvella.Engine.Rendering.Effects;
using Corvella.Engine.Scene;
using Corvella.Engine.Tests.Animation;
using Corvella.Engine.Tests.Controls;
using Corvella.Engine.Tests.Input;
using SkiaSharp;

namespace Corvella.Engine.Tests.Rendering;

/// <summary>
/// A camera's profile over a small scene: a dark backdrop with a white lamp and a dim grey patch below the
/// camera, and a second white square in front of it that the profile must leave alone.
/// </summary>
public sealed class EffectsVolumeProfileTests : UiTest
{
    // Lamp: 300..400 x 700..800; grey patch: 300..400 x 300..400; front square: 300..400 x 1100..1200.
    static readonly SKColor Backdrop = new(0x10, 0x10, 0x18);
    /// <summary>
    /// Grey enough to be told from the backdrop, yet too dim to glow in the bloom test.
    /// </summary>
    static readonly SKColor DimGrey = new(0x60, 0x60, 0x60);

    readonly Node camera;
    readonly VolumeProfile profile;

    public EffectsVolumeProfileTests()
    {
        Runtime.Resources.Root = SkeletonFixture.GameContent;
        camera = Root("Camera");
        profile = camera.AddComponent<VolumeProfile>();
        Panel(camera, "Backdrop", 0, 0, 720, 1440, Backdrop);
        Panel(camera, "Lamp", 300, 700, 100, 100, SKColors.White);
        Panel(camera, "Grey", 300, 300, 100, 100, DimGrey);
        var front = Root("Front", sortOrder: 1);
        Panel(front, "Square", 300, 1100, 100, 100, SKColors.White);
    }

    /// <summary>
    /// A plain average of the channels, used only to compare brightness. White gives 255 and the
    /// backdrop (16 + 16 + 24) / 3 = 18.
    /// </summary>
    static int Luma(SKColor c) => (c.Red + c.Green + c.Blue) / 3;

    [Fact]
    public void Without_an_override_that_shows_the_picture_is_drawn_straight()
    {
        var plain = Pictures.Render();
        // Zero intensity, depth of field left inactive and grading at its defaults must each count
        // as showing nothing, so the frame matches byte for byte.
        camera.AddComponent<Bloom>().Intensity = 0;
        camera.AddComponent<DepthOfField>();
        camera.AddComponent<ColorGrading>();

        var withProfile = Pictures.Render();
        Assert.Equal(plain.Bytes, withProfile.Bytes);
        Assert.True(profile.TryGet<Bloom>(out _));
        // TryGet finds an override even when it is inactive, so a caller has to look at Active as
        // well.
        Assert.True(profile.TryGet<DepthOfField>(out var dof));
        Assert.False(dof.Active);
    }

    [Fact]
    public void Bloom_makes_the_lamp_glow_but_not_the_dim_patch_nor_what_lies_in_front()
    {
        var plain = Pictures.Render();
        var bloom = camera.AddComponent<Bloom>();
        bloom.Intensity = 2;

        var glowing = Pictures.Render();
        // Just outside the lamp's edge.
        Assert.True(Luma(glowing.At(408, 750)) > Luma(plain.At(408, 750)) + 20, "the lamp glows");
        // The same distance from the grey patch as from the lamp, so only the brightness of the
        // source differs.
        Assert.InRange(Luma(glowing.At(408, 350)) - Luma(plain.At(408, 350)), -2, 2);
        // The front square is as white as the lamp and would glow here if the effect took it in.
        Assert.Equal(plain.At(408, 1150), glowing.At(408, 1150));
        Assert.Equal(plain.At(350, 1150), glowing.At(350, 1150));

        bloom.Intensity = 1;
        var softer = Pictures.Render();
        // Half the intensity must land clearly between no glow and the full one, so the value
        // scales the glow and does not just switch it on.
        Assert.InRange(Luma(softer.At(408, 750)), Luma(plain.At(408, 750)) + 5, Luma(glowing.At(408, 750)) - 5);

        bloom.Active = false;
        Assert.Equal(plain.Bytes, Pictures.Render().Bytes);
    }

    [Fact]
    public void A_last_glow_drawn_straight_onto_the_screen_matches_the_glow_made_as_a_picture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(200, 200, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(Backdrop);
        using var white = new SKPaint { Color = SKColors.White };
        surface.Canvas.DrawRect(80, 80, 40, 40, white);
        using var source = surface.Snapshot();
        var settings = camera.AddComponent<Bloom>();
        settings.Intensity = 2;
        var pass = new BloomPass();
        // Checked first, so that a pass that cannot run fails here and not as a wrong picture.
        Assert.True(pass.IsReady);

        using var made = pass.Apply(source, surface.Canvas, settings, 1);
        using var straight = new SKBitmap(200, 200, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var screen = new SKCanvas(straight))
        {
            // Red is far from any expected colour, so a pixel that DrawOnto leaves uncovered fails
            // the comparison.
            screen.Clear(SKColors.Red);
            pass.DrawOnto(screen, source, settings, 1);
        }
        using var madeBits = SKBitmap.FromImage(made);

        // Four pixels right of the square, which ends at 120. Without this check two pictures that
        // both lack a glow would match and pass.
        Assert.True(Luma(madeBits.GetPixel(124, 100)) > Luma(Backdrop) + 20, "the glow shows");
        // A step of 7 samples 29 x 29 points over the whole picture. One level per channel is
        // allowed for rounding.
        for (var y = 0; y < 200; y += 7)
            for (var x = 0; x < 200; x += 7)
            {
                var (a, b) = (madeBits.GetPixel(x, y), straight.GetPixel(x, y));
                Assert.True(Math.Abs(a.Red - b.Red) <= 1 && Math.Abs(a.Green - b.Green) <= 1 && Math.Abs(a.Blue - b.Blue) <= 1,
                    $"({x}, {y}): {a} made, {b} drawn straight");
            }
        pass.Release();
    }

    [Fact]
    public void Depth_of_field_blurs_what_the_camera_sees_and_only_while_on()
    {
        // Taken before the component is added; the flat area, the front square and the
        // switched-off frame are all compared with it.
        var plain = Pictures.Render();
        var dof = camera.AddComponent<DepthOfField>();
        dof.Active = true;

        var blurred = Pictures.Render();
        // Either side of the lamp's left edge, the hard step becomes a ramp.
        Assert.InRange(Luma(blurred.At(302, 750)), Luma(Backdrop) + 30, 255 - 30);
        Assert.InRange(Luma(blurred.At(297, 750)), Luma(Backdrop) + 10, 255 - 30);
        // The middle of a flat area stays as it was, and so does the square in front.
        Assert.InRange(Luma(blurred.At(100, 1000)) - Luma(plain.At(100, 1000)), -1, 1);
        // The front square has its left edge at x = 300 like the lamp, so the same two columns
        // would show a ramp if it were blurred.
        Assert.Equal(plain.At(302, 1150), blurred.At(302, 1150));
        Assert.Equal(plain.At(297, 1150), blurred.At(297, 1150));

        dof.Active = false;
        Assert.Equal(plain.Bytes, Pictures.Render().Bytes);
    }

    /// <summary>
    /// The rows work on the stored 0 to 255 values. One step of exposure doubles or halves 0x60.
    /// Contrast moves it about 0x80: -100 lands on 0x80, and 100 doubles the distance of 0x20,
    /// giving 0x40. The filter multiplies each channel, so 0x60 x 0x80 / 0xff is 0x30.
    /// </summary>
    [Theory]
    // exposure, contrast, saturation, filter, the dim grey becomes (each channel within 3)
    [InlineData(1f, 0f, 0f, "#ffffff", 0xc0, 0xc0, 0xc0)]
    [InlineData(-1f, 0f, 0f, "#ffffff", 0x30, 0x30, 0x30)]
    [InlineData(0f, -100f, 0f, "#ffffff", 0x80, 0x80, 0x80)]
    [InlineData(0f, 100f, 0f, "#ffffff", 0x40, 0x40, 0x40)]
    [InlineData(0f, 0f, 0f, "#ff8000", 0x60, 0x30, 0x00)]
    public void Colour_adjustments_change_the_colours_below_the_camera(float exposure, float contrast, float saturation,
        string filter, int r, int g, int b)
    {
        var adjust = camera.AddComponent<ColorGrading>();
        adjust.Exposure = exposure;
        adjust.Contrast = contrast;
        adjust.Saturation = saturation;
        adjust.Filter = SKColor.Parse(filter);

        var c = Pictures.Render().At(350, 350);
        Assert.InRange(c.Red, r - 3, r + 3);
        Assert.InRange(c.Green, g - 3, g + 3);
        Assert.InRange(c.Blue, b - 3, b + 3);
        // The front square stays white under each row, even with a negative exposure or an orange
        // filter.
        Assert.Equal(SKColors.White, Pictures.Render().At(350, 1150));
    }

    [Fact]
    public void No_saturation_greys_a_colour_and_keeps_its_brightness()
    {
        var red = Panel(camera, "Red", 500, 300, 100, 100, new SKColor(0xd8, 0x43, 0x4e));
        camera.AddComponent<ColorGrading>().Saturation = -100;

        // 0.2126 x 216 + 0.7152 x 67 + 0.0722 x 78 is about 99, or 0x63. A plain average would
        // give 120 and fail.
        var c = Pictures.Render().At(550, 350);
        Assert.InRange(c.Red - c.Green, -2, 2);
        Assert.InRange(c.Green - c.Blue, -2, 2);
        // Rec. 709 brightness of the red.
        Assert.InRange(c.Red, 0x63 - 3, 0x63 + 3);
        Assert.NotNull(red);
    }
}
