/*
 * Checks how the Renderer fits the canvas into a window of any shape and how it turns points from
 * one to the other. Windows lists window sizes with the pixel area the canvas should fill, and
 * both theories run over it. The first checks the forward matrix and the drawn area, the second
 * the way back.
 */
using System.Numerics;
using Corvella.Engine.Rendering;
using Corvella.Engine.Scene;
using SkiaSharp;
using static Corvella.Engine.Tests.Near;

namespace Corvella.Engine.Tests.Rendering;

public sealed class LetterboxTests
{
    /// <summary>
    /// The scale is the smaller of width / 720 and height / 1440. For 1080 x 2400 that is 1.5, so
    /// the canvas is 2160 pixels high and leaves bars of 120.
    /// </summary>
    public static TheoryData<string, int, int, SKRect> Windows => new()
    {
        // The canvas area in pixels: centred, as large as fits, with bars on the long sides.
        { "exact", 720, 1440, new SKRect(0, 0, 720, 1440) },
        { "portrait phone", 1080, 2400, new SKRect(0, 120, 1080, 2280) },
        { "landscape", 1920, 1080, new SKRect(690, 0, 1230, 1080) },
        { "odd size", 1001, 777, new SKRect(306.25f, 0, 694.75f, 777) },
        { "tiny", 3, 5, new SKRect(0.25f, 0, 2.75f, 5) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_canvas_is_centred_and_as_large_as_fits_with_y_up(string what, int width, int height, SKRect area)
    {
        var m = Renderer.CanvasToPixels(width, height);
        // Canvas bottom-left is the area's bottom-left pixel; top-right its top-right pixel.
        AssertNear(new Vector2(area.Left, area.Bottom), Map(m, 0, 0), what);
        AssertNear(new Vector2(area.Right, area.Top), Map(m, Screen.Width, Screen.Height), what);
        // Both axes must share one scale, or the picture would be stretched.
        Assert.Equal(area.Width / Screen.Width, area.Height / Screen.Height, 4);
        var drawn = Renderer.CanvasArea(width, height);
        AssertNear(new Vector2(area.Left, area.Top), new Vector2(drawn.Left, drawn.Top), what);
        AssertNear(new Vector2(area.Right, area.Bottom), new Vector2(drawn.Right, drawn.Bottom), what);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_pixel_maps_back_to_the_canvas_point_it_shows(string what, int width, int height, SKRect area)
    {
        var m = Renderer.CanvasToPixels(width, height);
        foreach (var canvas in new[] { Vector2.Zero, new Vector2(360, 720), new Vector2(719.5f, 3), new Vector2(12, 1400) })
        {
            var pixel = Map(m, canvas.X, canvas.Y);
            AssertNear(canvas, Renderer.PixelsToCanvas(pixel.X, pixel.Y, width, height), what);
        }
        // A pixel in a bar lies outside the canvas.
        var bar = Renderer.PixelsToCanvas(area.Left / 2, area.Top / 2, width, height);
        // The probe is in the middle of a bar. For 1080 x 2400 it is pixel y = 60, which is canvas
        // y = 1440 + 60 / 1.5 = 1480. A row without that bar skips the check.
        if (area.Left > 0) Assert.True(bar.X < 0, what);
        if (area.Top > 0) Assert.True(bar.Y > Screen.Height, what);
    }

    static Vector2 Map(SKMatrix m, float x, float y)
    {
        var p = m.MapPoint(x, y);
        return new Vector2(p.X, p.Y);
    }
}
