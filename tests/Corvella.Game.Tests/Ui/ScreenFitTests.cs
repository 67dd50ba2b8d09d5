/*
 * Checks the arithmetic that fits the camera and the interface root to a screen's shape, first as
 * plain functions and then in a booted scene.
 */
using System.Numerics;
using Corvella.Game.Ui;

namespace Corvella.Game.Tests.Ui;

public class ScreenFitTests
{
    /// <summary>
    /// Shapes up to 16:9 tall keep 3.6. Taller ones fit 3.6 / (w / h) + 0.05, so 720 by 1440 gives
    /// 7.2 + 0.05 = 7.25.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 3.6)]
    [InlineData(1080, 1920, 3.6)]
    [InlineData(720, 1440, 7.25)]
    [InlineData(720, 1281, 6.455)]
    [InlineData(1920, 1080, 3.6)]
    public void Camera_size_jumps_from_the_design_size_for_taller_screens(float w, float h, double expected) =>
        Assert.Equal(expected, CameraAdjustBehavior.OrthoSizeFor(w / h), 2);

    /// <summary>
    /// At 1536 by 2048 the width is kept and the height is 1536 / 0.5625 = 2730.67. Landscape keeps
    /// the height instead: 1080 * 0.5625 = 607.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1080, 1920)]
    [InlineData(1080, 2400, 720, 1440)]
    [InlineData(1536, 2048, 1536, 2730.67)]
    [InlineData(1920, 1080, 607.5, 1080)]
    [InlineData(720, 1440, 720, 1440)]
    public void Interface_root_size_follows_the_canvas(float w, float h, float rw, float rh)
    {
        var size = UIRootAdapter.RootSizeFor(new Vector2(w, h), 720f / 1280, 0.5f);
        Assert.Equal(rw, size.X, 1);
        Assert.Equal(rh, size.Y, 1);
    }
}

public class ScreenFitInSceneTests
{
    [Fact]
    public void A_landscape_window_still_gets_the_canvas_sized_root_and_camera()
    {
        using var host = Game.Boot();
        // Set before the title loads, so that its scene is laid out for this window.
        Corvella.Engine.Scene.Screen.SetPixelSize(1280, 1024);
        host.ReachTitle();

        Assert.Equal(new Vector2(720, 1440), Game.Global.UIRoot!.Size);
        var camera = Corvella.Engine.Runtime.SceneGraph.Find("MainCamera")!.GetComponent<Corvella.Engine.Rendering.Camera>()!;
        Assert.Equal(7.25, camera.OrthographicSize, 2);
    }
}
