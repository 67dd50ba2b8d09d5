/*
 * Checks four visual effects in a developer scene run by a headless host. The constructor goes
 * through the title to load that scene and waits for the curtain, and the tests then find their
 * nodes by path under the interface root. The star and strip are judged by state after measured
 * spans of host time, so the order and length of the runs matter. The skew is checked as plain
 * matrix arithmetic, and the blur by reading back pixels.
 */
using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Rendering.Effects;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Ui.Effects;
using SkiaSharp;

namespace Corvella.Game.Tests.Ui;

/// <summary>The skewed image, the twinkling star, the clue strip and the blur composite of the developer scene.</summary>
public sealed class EffectsTests : IDisposable
{
    const string Scene = "Dev/Effects";
    readonly HeadlessHost host;

    public EffectsTests()
    {
        host = Game.Boot();
        host.ReachTitle();
        GlobalBehavior.Instance!.LoadSceneAndRunSenario(Scene, "", "");
        // Waits for the curtain as well as the scene, since a scene still covered by the loading
        // screen would not take the clicks.
        host.RunUntil(() => Runtime.Scenes.Current == Scene && Game.CurtainOpen, 15);
    }

    public void Dispose() => host.Dispose();

    static Node Find(string path) => Runtime.SceneGraph.Find("UICanvas/UIRoot")!.Find(path)!;

    /// <summary>
    /// Angles are in degrees and y grows downwards. On a 100 by 100 image a 45 degree x skew moves
    /// the top edge right by 100, as tan 45 is 1, so (0, 0) goes to (100, 0). A 45 degree y skew
    /// lifts the right edge by 100, so (100, 0) goes to (100, -100).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 100, 0)]
    [InlineData(45, 0, 100, 0, 200, 0)]
    [InlineData(0, 45, 0, 0, 100, -100)]
    public void A_skew_moves_the_top_and_right_edges_and_keeps_the_bottom_left_corner(float sx, float sy,
        float topLeftX, float topLeftY, float topRightX, float topRightY)
    {
        var m = SkewedImage.Shear(new Vector2(sx, sy), new SKSize(100, 100));
        Assert.Equal(new SKPoint(0, 100), m.MapPoint(0, 100));
        AssertNear(new SKPoint(topLeftX, topLeftY), m.MapPoint(0, 0));
        AssertNear(new SKPoint(topRightX, topRightY), m.MapPoint(100, 0));
    }

    static void AssertNear(SKPoint expected, SKPoint actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    [Fact]
    public void A_star_stays_hidden_for_its_wait_then_twinkles_and_waits_anew_when_enabled_again()
    {
        var star = Find("Stars/Star1").GetComponent<FlashingStarBehavior>()!;
        // The scene's loading screen already took part of the first wait: start one afresh.
        star.Node.SetActive(false);
        star.Node.SetActive(true);
        Assert.InRange(star.Delay, FlashingStarBehavior.ShortestWait, FlashingStarBehavior.LongestWait);
        // Stops 0.2 short of the shortest wait, so the star must still be hidden whichever delay
        // was drawn.
        host.RunFor(FlashingStarBehavior.ShortestWait - 0.2);
        Assert.Equal(0, star.image!.Alpha);
        // Together the two runs come to Delay + 0.45, which lands inside the twinkle.
        host.RunFor(star.Delay - FlashingStarBehavior.ShortestWait + 0.65);
        Assert.True(star.image.Alpha > 0.5f);
        Assert.NotEqual(0, star.Node.Rotation);

        star.Node.SetActive(false);
        star.Node.SetActive(true);
        // Enabling again must reset alpha, rotation and scale, or the star would reappear frozen
        // in the middle of a twinkle.
        Assert.Equal((0f, 0f, Vector2.One), (star.image.Alpha, star.Node.Rotation, star.Node.Scale));
        host.RunFor(FlashingStarBehavior.ShortestWait - 0.2);
        Assert.Equal(0, star.image.Alpha);
    }

    [Fact]
    public void The_strip_unrolls_from_nothing_rolls_up_to_zero_width_and_is_removed_only_when_asked()
    {
        var strip = Find("Strip").GetComponent<BattleCludImageBehavior>()!;
        host.RunFor(0.3);
        Assert.Equal(new Vector2(200, 200), strip.Node.SizeDelta);
        Assert.NotNull(strip.forground!.Sprite);

        host.Click(Find("StripButtons/Roll"));
        host.RunFor(0.3);
        Assert.Equal(0, strip.Node.SizeDelta.X);
        // Rolling up leaves the node alive and active at zero width, which is why it can unroll
        // again below.
        Assert.True(strip.Node.ActiveSelf);
        host.Click(Find("StripButtons/Unroll"));
        host.RunFor(0.1);
        // After 0.1 the strip is part of the way, which shows that the width is animated and not
        // set at once.
        Assert.InRange(strip.Node.SizeDelta.X, 1, 199);
        host.RunFor(0.2);
        host.Click(Find("StripButtons/Remove"));
        host.RunFor(0.3);
        Assert.True(strip.IsDestroyed);
    }

    [Fact]
    public void The_blur_composite_softens_an_edge_and_without_a_material_copies_the_picture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        surface.Canvas.Clear(SKColors.Black);
        using (var white = new SKPaint { Color = SKColors.White }) surface.Canvas.DrawRect(32, 0, 32, 64, white);
        using var source = surface.Snapshot();
        var bokeh = Runtime.SceneGraph.Find("MainCamera")!.GetComponent<Bokehsvd>()!;

        // Renders afresh on each call, so it follows the current material, and reads one pixel
        // from the middle row.
        SKColor At(int x)
        {
            using var output = SKSurface.Create(new SKImageInfo(64, 64));
            bokeh.OnRenderImage(source, output.Canvas);
            using var bitmap = new SKBitmap(64, 64);
            output.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
            return bitmap.GetPixel(x, 32);
        }

        // Beside the edge the dark side lightens and the light side darkens; far from it little changes.
        Assert.InRange(At(30).Red, 40, 220);
        Assert.InRange(At(33).Red, 40, 240);
        Assert.True(At(2).Red < 30);
        bokeh.drunkMaterial = null;
        // The white starts at x = 32, so an exact copy has pure black at 31 and pure white at 32.
        Assert.Equal((byte)0, At(31).Red);
        Assert.Equal((byte)255, At(32).Red);
    }
}
