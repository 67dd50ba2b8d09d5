/*
 * Checks the ripple post-process by comparing rendered pictures of a striped canvas pixel by
 * pixel. The constructor builds the stripes, Volume adds a ripple on a root of its own, and
 * Differences counts the changed pixels against a plain picture taken first. The base class resets
 * the runtime before each test, so volumes and the resource root do not carry over.
 */
using Corvella.Engine.Controls;
using Corvella.Engine.Rendering;
using Corvella.Engine.Rendering.Effects;
using Corvella.Engine.Tests.Animation;
using Corvella.Engine.Tests.Controls;
using Corvella.Engine.Tests.Input;
using SkiaSharp;

namespace Corvella.Engine.Tests.Rendering;

public sealed class EffectsPostProcessTests : UiTest
{
    /// <summary>
    /// 24 stripes at a spacing of 60 fill the canvas height of 1440; each is 30 high, so white and
    /// background alternate evenly.
    /// </summary>
    const int Stripes = 24;

    public EffectsPostProcessTests()
    {
        // The base constructor has already reset the runtime by now, so this setting stays in
        // force for the test.
        Runtime.Resources.Root = SkeletonFixture.GameContent;
        // Horizontal stripes over the whole canvas, so that any displacement shows in the pixels.
        var root = Root();
        for (var i = 0; i < Stripes; i++)
            Panel(root, "Stripe" + i, 0, i * 60, 720, 30, SKColors.White);
    }

    static RippleWavePostProcessVolume Volume(bool enable, float strength)
    {
        var v = Root("Volume").AddComponent<RippleWavePostProcessVolume>();
        v.Enable = enable;
        v.RippleWaveStrength = strength;
        return v;
    }

    /// <summary>
    /// Samples every third pixel in both directions, so one difference stands for a 3 by 3 block.
    /// The second picture must be at least as large as the first.
    /// </summary>
    static int Differences(SKBitmap a, SKBitmap b)
    {
        var n = 0;
        for (var y = 0; y < a.Height; y += 3)
            for (var x = 0; x < a.Width; x += 3)
                if (a.GetPixel(x, y) != b.GetPixel(x, y)) n++;
        return n;
    }

    [Fact]
    public void The_ripple_changes_the_picture_only_while_it_is_enabled()
    {
        var plain = Pictures.Render();
        var volume = Volume(enable: false, strength: 3);
        Assert.False(Renderer.PostProcess.IsActive);
        Assert.Equal(0, Differences(plain, Pictures.Render()));

        volume.Enable = true;
        Step();
        var rippled = Pictures.Render();
        Assert.True(Differences(plain, rippled) > 1000, "the stripes bend");

        volume.Enable = false;
        Assert.Equal(0, Differences(plain, Pictures.Render()));
    }

    [Fact]
    public void The_last_volume_enabled_is_the_one_drawn_and_strength_zero_leaves_the_picture_alone()
    {
        var plain = Pictures.Render();
        Volume(enable: true, strength: 3);
        // Enabled last and with no strength: if the first volume were still the one drawn, the
        // picture would change.
        var calm = Volume(enable: true, strength: 0);

        Assert.Equal(0, Differences(plain, Pictures.Render()));

        // Deactivating the node withdraws its volume, and the earlier one takes over again.
        calm.Node.SetActive(false);
        Assert.True(Differences(plain, Pictures.Render()) > 1000);
    }

    [Fact]
    public void The_letterbox_beside_the_canvas_is_left_as_it_is()
    {
        Volume(enable: true, strength: 8);

        // At this size the scale is 1, so the 720-wide canvas leaves bars of 140 on each side; x =
        // 20 and x = 985 fall inside them.
        using var bmp = Pictures.Render(1000, 1440);

        for (var y = 0; y < 1440; y += 40)
        {
            Assert.Equal(Renderer.Letterbox, bmp.GetPixel(20, y));
            Assert.Equal(Renderer.Letterbox, bmp.GetPixel(985, y));
        }
    }

    [Fact]
    public void Without_its_shader_the_ripple_is_logged_once_and_draws_nothing()
    {
        var empty = Directory.CreateTempSubdirectory("corvella-noshader-").FullName;
        var errors = new List<string>();
        Log.Sink sink = (level, message) => { if (level == LogLevel.Error) errors.Add(message); };
        Log.AddSink(sink);
        try
        {
            Runtime.Resources.Root = empty;
            var plain = Pictures.Render();
            Volume(enable: true, strength: 3);

            Assert.Equal(0, Differences(plain, Pictures.Render()));
            // A further render without the shader, so that an error logged per frame would show up
            // as a second entry.
            Pictures.Render();
        }
        finally
        {
            // The sink is registered on the static Log, so it has to be removed even when an
            // assertion fails.
            Log.RemoveSink(sink);
            Directory.Delete(empty);
        }
        Assert.Contains("Shaders/Ripple", Assert.Single(errors));
    }
}
