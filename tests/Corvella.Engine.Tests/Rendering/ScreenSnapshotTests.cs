using Corvella.Engine.Controls;
using Corvella.Engine.Rendering;
using Corvella.Engine.Rendering.Effects;
using Corvella.Engine.Tests.Animation;
using Corvella.Engine.Tests.Controls;
using Corvella.Engine.Tests.Input;
using SkiaSharp;

namespace Corvella.Engine.Tests.Rendering;

/// <summary>The frozen screen behind a transition, and the pictures a material samples besides its own drawing.</summary>
public sealed class ScreenSnapshotTests : UiTest
{
    public ScreenSnapshotTests() => Runtime.Resources.Root = SkeletonFixture.GameContent;

    [Fact]
    public void A_capture_draws_the_canvas_and_keeps_its_surface_until_the_size_changes()
    {
        var root = Root();
        Panel(root, "Red", 0, 0, Scene.Screen.Width, Scene.Screen.Height, SKColors.Red);
        using var snap = new ScreenSnapshot();
        var first = snap.Capture(36, 72);
        using (var bmp = SKBitmap.FromImage(first)) Assert.Equal(SKColors.Red, bmp.GetPixel(18, 36));
        snap.Capture(36, 72);
        Assert.Equal(1, snap.SurfacesMade);
        snap.Capture(0.05f);
        Assert.Equal(1, snap.SurfacesMade);
        snap.Capture(72, 144);
        Assert.Equal(2, snap.SurfacesMade);
        Assert.Equal(new SKSizeI(72, 144), snap.PixelSize);
        snap.Release();
        Assert.Null(snap.Picture);
    }

    [Fact]
    public void A_material_samples_a_named_picture_and_copies_keep_it()
    {
        var material = Runtime.Resources.Material("Shaders/TransMaterial")!;
        Assert.True(material.HasTexture("_Mask"));
        Assert.False(material.HasTexture("image"));
        Assert.Throws<ArgumentException>(() => material.SetTexture("nothing", null));

        // A rule at the drawing's own size: dark on the left, light on the right.
        using var bmp = new SKBitmap(200, 200);
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(SKColors.Black);
            using var white = new SKPaint { Color = SKColors.White };
            c.DrawRect(new SKRect(100, 0, 200, 200), white);
        }
        using var rule = SKImage.FromBitmap(bmp);
        material.SetTexture("_Mask", rule);
        Assert.Same(rule, material.Clone().GetTexture("_Mask"));

        // Half way through, the dark left of the rule has gone and the light right is still drawn.
        material.SetFloat("_Progress", 0.5f);
        material.SetFloat("_AlphaThreshold", 0.2f);
        var image = Box(Root(), "Picture", 100, 100, 200, 200).AddComponent<Image>();
        image.Color = SKColors.Red;
        image.Material = material;
        var shot = Pictures.Render();
        Assert.Equal(Renderer.Letterbox, shot.At(120, 200));
        Assert.True(shot.At(280, 200).Red > 200);
    }
}
