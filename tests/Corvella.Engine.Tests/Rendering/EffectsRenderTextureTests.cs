/*
 * Checks that a subtree carrying a RenderTexture is drawn into an image instead of onto the
 * screen, and that a screen capture keeps its picture. Rig builds the subtree and Shown puts a
 * RawImage on a second root to display the result. Pictures.Render then draws a frame, and the
 * tests read single pixels at canvas coordinates, with y going up.
 */
using Corvella.Engine.Rendering.Effects;
using Corvella.Engine.Tests.Controls;
using Corvella.Engine.Tests.Input;
using SkiaSharp;

namespace Corvella.Engine.Tests.Rendering;

public sealed class EffectsRenderTextureTests : UiTest
{
    /// <summary>A 100 x 100 rig at the canvas's bottom-left, its left half red, drawn into a texture.</summary>
    static RenderTexture Rig()
    {
        var rig = Box(Root("Rig"), "Rig", 0, 0, 100, 100);
        Panel(rig, "Left", 0, 0, 50, 100, SKColors.Red);
        return rig.AddComponent<RenderTexture>();
    }

    static RawImage Shown(RenderTexture? texture, float x, float y, float w, float h)
    {
        var raw = Box(Root("Ui", 1), "Raw", x, y, w, h).AddComponent<RawImage>();
        raw.Texture = texture;
        return raw;
    }

    [Fact]
    public void A_rig_is_not_drawn_where_it_stands_but_in_the_raw_image_showing_its_texture()
    {
        Shown(Rig(), 300, 300, 200, 200);

        // The 100-unit rig is shown at twice its size, so its red half covers x 300 to 400 and the
        // empty half 400 to 500.
        var px = Pictures.Render();

        Assert.NotEqual(SKColors.Red, px.At(25, 50));
        Assert.Equal(SKColors.Red, px.At(350, 400));
        Assert.NotEqual(SKColors.Red, px.At(450, 400));
    }

    [Fact]
    public void A_rig_drawn_off_screen_does_not_catch_the_pointer_where_it_stands()
    {
        var rt = Rig();
        Assert.Null(Engine.Input.Raycaster.Raycast(new System.Numerics.Vector2(25, 50)));

        // Disabling the texture puts the rig back on the screen, so the same point is hit again.
        rt.Enabled = false;
        Assert.NotNull(Engine.Input.Raycaster.Raycast(new System.Numerics.Vector2(25, 50)));
    }

    [Fact]
    public void The_texture_has_the_rectangle_s_size_at_its_pixel_scale_and_follows_changes()
    {
        var rt = Rig();
        rt.PixelScale = 2;
        Shown(rt, 300, 300, 200, 200);
        Pictures.Render();
        // 100 canvas units at a pixel scale of 2 make 200 pixels.
        Assert.Equal((200, 200), (rt.Image!.Width, rt.Image.Height));

        rt.Node.Find("Left")!.GetComponent<Engine.Controls.Image>()!.Color = SKColors.Lime;
        Assert.Equal(SKColors.Lime, Pictures.Render().At(350, 400));

        rt.Enabled = false;
        Assert.Equal(SKColors.Lime, Pictures.Render().At(25, 50));
    }

    [Fact]
    public void A_snapshot_freezes_the_screen_as_it_is_now()
    {
        var panel = Panel(Root("Scene"), "Panel", 100, 1000, 200, 200, SKColors.Blue);
        var frozen = ScreenCapture.Take();
        // The panel is hidden after the capture, so blue at its centre can come only from the
        // frozen picture.
        panel.SetActive(false);
        Shown(null, 0, 0, 720, 1440).Picture = frozen;

        var px = Pictures.Render();

        Assert.Equal((720, 1440), (frozen.Width, frozen.Height));
        Assert.Equal(SKColors.Blue, px.At(200, 1100));
    }
}
