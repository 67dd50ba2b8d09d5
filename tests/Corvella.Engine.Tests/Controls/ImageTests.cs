/*
 * Renders images to a bitmap and reads single pixels to check slicing, fills, tints, masks and
 * materials, and asks the input system what the pointer would hit. Most drawing tests put the
 * image over a black ground, so a spot left undrawn reads black. Two further tests count
 * rasterisations and require that prewarming has done them all before the frames that need them.
 * Coordinates have y pointing up.
 */
using System.Numerics;
using Corvella.Engine.Animation;
using Corvella.Engine.Controls;
using Corvella.Engine.Rendering;
using Corvella.Engine.Resources;
using Corvella.Engine.Scene;
using Corvella.Engine.Tests.Input;
using SkiaSharp;

namespace Corvella.Engine.Tests.Controls;

public sealed class ImageTests : UiTest
{
    static Image Picture(float x, float y, float w, float h)
    {
        var root = Root();
        Panel(root, "Ground", 0, 0, 720, 1440, SKColors.Black);
        return Panel(root, "Picture", x, y, w, h).GetComponent<Image>()!;
    }

    [Theory]
    [InlineData(ImageType.Simple, 0xFF0000)]
    [InlineData(ImageType.Sliced, 0x0000FF)]
    public void Nine_slicing_keeps_the_frame_its_own_width(ImageType type, int at15)
    {
        // Stretched 5 times across, a simple image's 10-wide frame becomes 50 wide; a sliced one stays 10.
        var image = Picture(100, 100, 200, 40);
        // The sprite is 40 by 40 with a red frame 10 wide around blue. The pixel at x = 115 is 15
        // into the image: inside the frame when it is stretched to 50, past it when it stays 10.
        image.Sprite = Pictures.Framed();
        image.Type = type;
        image.Border = new SKRect(10, 10, 10, 10);

        var px = Pictures.Render();

        Assert.Equal(SKColors.Red, px.At(104, 120));
        // The test data holds only red, green and blue, so full alpha is added before comparing.
        Assert.Equal((uint)at15 | 0xFF000000, (uint)px.At(115, 120));
        Assert.Equal(SKColors.Blue, px.At(200, 120));
    }

    [Fact]
    public void Prewarming_at_rest_leaves_no_rasterising_to_the_first_frame_that_shows_the_images()
    {
        Screen.SetPixelSize((int)Screen.Width, (int)Screen.Height);
        var root = Root();
        // A disc stretched 2.5 times over its box, one sliced, one under a parent drawn twice its size, one hidden.
        Panel(root, "Stretched", 0, 0, 100, 100).GetComponent<Image>()!.Sprite = Pictures.VectorDisc();
        var sliced = Panel(root, "Sliced", 200, 0, 300, 60).GetComponent<Image>()!;
        sliced.Sprite = Pictures.VectorDisc();
        sliced.Type = ImageType.Sliced;
        sliced.Border = new SKRect(10, 10, 10, 10);
        var zoomed = Box(root, "Zoomed", 0, 400, 100, 100);
        zoomed.Scale = new Vector2(2, 2);
        Panel(zoomed, "Inside", 0, 0, 40, 40).GetComponent<Image>()!.Sprite = Pictures.VectorDisc();
        var hidden = Panel(root, "Hidden", 0, 800, 120, 120);
        hidden.GetComponent<Image>()!.Sprite = Pictures.VectorDisc();
        hidden.SetActive(false);

        // The inactive image has to be reached here too, because it is shown for the second render
        // and would otherwise be rasterised then.
        foreach (var image in Runtime.SceneGraph.AllComponents<Image>()) image.PrewarmAtRest(Screen.PixelScale);
        // Read after prewarming, so the difference counts only what the two renders add.
        var before = WorkCounters.Rasterised;
        Pictures.Render();
        hidden.SetActive(true);
        Pictures.Render();

        Assert.Equal(0, WorkCounters.Rasterised - before);
    }

    [Fact]
    public void A_timeline_a_player_expects_has_the_images_it_enlarges_rasterised_before_it_plays()
    {
        Screen.SetPixelSize((int)Screen.Width, (int)Screen.Height);
        var root = Root();
        var player = root.AddComponent<TimelinePlayer>();
        var words = Box(root, "Words", 300, 600, 40, 40);
        words.AddComponent<Image>().Sprite = Pictures.VectorDisc();
        // The words slam down from two and a half times their size.
        var slam = Timeline.Parse("Timelines/Slam", """
            <Timeline duration="1">
              <Animation target="Words"><Key time="0" scale="2.5"/><Key time="1" scale="1"/></Animation>
            </Timeline>
            """);
        Assert.Equal(2.5f, slam.Tracks.OfType<TimelineAnimationTrack>().Single().LargestScale);
        // Draws the words at rest first, so that whatever this size needs is done and only the
        // enlarged one is left to prewarm.
        Pictures.Render();

        // Expect must come before PrewarmImages, which learns from it that the 40-wide image will
        // reach 2.5 * 40 = 100.
        player.Expect(slam);
        player.PrewarmImages(Screen.PixelScale);
        var before = WorkCounters.Rasterised;
        player.Play(slam);
        // 20 steps of 0.05 make up the timeline's one second, so it ends on the last key, at scale
        // 1.
        for (var i = 0; i < 20; i++)
        {
            Step(dt: 0.05f);
            Pictures.Render();
        }

        Assert.Equal(1, words.Scale.X);
        Assert.Equal(0, WorkCounters.Rasterised - before);
    }

    /// <summary>
    /// Each row gives a fill, then a point inside it and one outside. Horizontal from the right at
    /// 0.25 covers x 150 to 200 of 200, so 180 is full and 120 empty. Radial fills turn clockwise:
    /// a quarter from the top covers the upper right, and half from the bottom covers the left
    /// side.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.5f, 50, 100, 150, 100)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 180, 100, 120, 100)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.3f, 100, 20, 100, 100)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.3f, 100, 180, 100, 100)]
    [InlineData(FillMethod.Radial360, FillOrigin.RadialTop, 0.25f, 150, 150, 50, 150)]
    [InlineData(FillMethod.Radial360, FillOrigin.RadialBottom, 0.5f, 50, 100, 150, 100)]
    public void A_fill_shows_only_its_part_from_its_origin(FillMethod method, int origin, float amount,
        float fullX, float fullY, float emptyX, float emptyY)
    {
        var image = Picture(0, 0, 200, 200);
        image.Color = SKColors.Lime;
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        var px = Pictures.Render();

        Assert.Equal(SKColors.Lime, px.At(fullX, fullY));
        Assert.Equal(SKColors.Black, px.At(emptyX, emptyY));
    }

    [Fact]
    public void Preserving_the_aspect_centres_the_sprite_and_a_tint_colours_it()
    {
        var image = Picture(0, 0, 400, 100);
        image.Sprite = Pictures.Disc();
        // The square sprite shrinks to 100 by 100 in the middle of the 400-wide box, from x = 150
        // to 250, so x = 140 is just outside.
        image.PreserveAspect = true;
        image.Color = SKColors.Red;

        var px = Pictures.Render();

        Assert.Equal(SKColors.Red, px.At(200, 50));
        Assert.Equal(SKColors.Black, px.At(140, 50));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_an_alpha_threshold_the_transparent_corners_let_the_pointer_through(bool vector)
    {
        var image = Picture(0, 0, 200, 200);
        image.Sprite = vector ? Pictures.VectorDisc() : Pictures.Disc();
        image.AlphaHitThreshold = 0.5f;

        Assert.Same(image, Runtime.Input.Raycast(new Vector2(100, 100)));
        // (10, 10) is about 127 from the centre of a disc with radius 100, so the sprite is
        // transparent there and the ray goes on to the ground.
        Assert.Equal("Ground", Runtime.Input.Raycast(new Vector2(10, 10))!.Node.Name);
    }

    [Fact]
    public void A_rect_mask_cuts_its_children_to_its_rectangle()
    {
        var root = Root();
        Panel(root, "Ground", 0, 0, 720, 1440, SKColors.Black);
        var window = Box(root, "Window", 100, 100, 100, 100);
        window.AddComponent<RectMask>();
        // Reaches from x = 50 to 350, so the black pixels at 80 and 250 are inside the child and
        // outside the window, which ends at 200.
        Panel(window, "Wide", -50, 0, 300, 100, SKColors.Lime);

        var px = Pictures.Render();

        Assert.Equal(SKColors.Lime, px.At(150, 150));
        Assert.Equal(SKColors.Black, px.At(80, 150));
        Assert.Equal(SKColors.Black, px.At(250, 150));
    }

    [Fact]
    public void A_mask_cuts_its_children_to_its_image_shape_for_drawing_and_for_the_pointer()
    {
        var root = Root();
        Panel(root, "Ground", 0, 0, 720, 1440, SKColors.Black);
        var disc = Panel(root, "Disc", 100, 100, 200, 200);
        disc.GetComponent<Image>()!.Sprite = Pictures.Disc();
        // Hides the disc's own picture while its shape still cuts the square.
        disc.AddComponent<Mask>().ShowMaskGraphic = false;
        var square = Panel(disc, "Square", 0, 0, 200, 200, SKColors.Lime);

        var px = Pictures.Render();

        Assert.Equal(SKColors.Lime, px.At(200, 200));
        Assert.Equal(SKColors.Black, px.At(105, 105));
        Assert.Same(square.GetComponent<Graphic>(), Runtime.Input.Raycast(new Vector2(200, 200)));
        // (105, 105) is inside the square's rectangle but outside the disc, so the mask must keep
        // the pointer off as well.
        Assert.NotSame(square.GetComponent<Graphic>(), Runtime.Input.Raycast(new Vector2(105, 105)));
    }

    [Fact]
    public void A_material_reshades_what_the_image_would_draw_in_place()
    {
        // Swaps red and blue: the framed sprite's red edge turns blue and its blue centre red.
        const string Swap = "uniform shader image; half4 main(float2 p) { return image.eval(p).bgra; }";
        var effect = SKRuntimeEffect.CreateShader(Swap, out var errors);
        // CreateShader returns null when the source does not compile, and the compiler's message
        // becomes the test's failure text.
        Assert.True(effect != null, errors);
        var image = Picture(100, 100, 40, 40);
        image.Sprite = Pictures.Framed();
        image.Material = new Material("Swap", effect);

        var px = Pictures.Render();

        Assert.Equal(SKColors.Blue, px.At(103, 120));
        Assert.Equal(SKColors.Red, px.At(120, 120));
        // Five units past the image's right edge, where the material must paint nothing.
        Assert.Equal(SKColors.Black, px.At(145, 120));
    }

    [Fact]
    public void Native_size_is_the_sprite_size()
    {
        var image = Picture(0, 0, 10, 10);
        image.Sprite = Pictures.Framed();
        image.SetNativeSize();
        Assert.Equal(new Vector2(40, 40), image.Node.Size);
    }
}
