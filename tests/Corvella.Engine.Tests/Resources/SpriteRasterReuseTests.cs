using Corvella.Engine.Resources;
using Corvella.Engine.Scene;
using Corvella.Engine.Tests.Controls;

namespace Corvella.Engine.Tests.Resources;

/// <summary>When a vector sprite is rasterised again for drawing, and how sharp the pixels it draws with are.</summary>
public sealed class SpriteRasterReuseTests
{
    /// <summary>The window's scale in these tests: 0.8 pixels per canvas unit.</summary>
    const float Natural = 0.8f;

    public SpriteRasterReuseTests() => Screen.SetPixelSize((int)(Screen.Width * Natural), (int)(Screen.Height * Natural));

    static long RastersFor(params float[] scales)
    {
        var sprite = Pictures.VectorDisc();
        var before = WorkCounters.Rasterised;
        foreach (var s in scales)
        {
            var image = sprite.ForDrawing(s);
            // Never blurrier than asked for, beyond an upscale too small to see.
            Assert.True(image.Width * Sprite.UnseenUpscale >= sprite.Size.Width * s - 1, $"{image.Width} px for scale {s}");
        }
        return WorkCounters.Rasterised - before;
    }

    public static TheoryData<string, float[], long> Cases => new()
    {
        // The button that once drew at two sizes rasterised twice in every frame.
        { "two sizes, frame after frame", [0.65f, 0.8f, 0.65f, 0.8f, 0.65f, 0.8f], 1 },
        { "a dialog scaling in from half size", [0.4f, 0.5f, 0.6f, 0.7f, 0.8f], 1 },
        { "growing to twice the window's scale", Enumerable.Range(0, 41).Select(i => Natural * (1 + i / 40f)).ToArray(), 5 },
        { "shrinking after growing", [1.6f, 1.2f, 0.8f, 0.4f], 1 },
        { "a frame stretched a few per cent over its box", [Natural, Natural * 1.05f, Natural * 1.1f], 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_sprite_is_rasterised_again_only_when_it_must_be_sharper(string why, float[] scales, long rasters)
    {
        Assert.True(RastersFor(scales) == rasters, why);
    }
}
