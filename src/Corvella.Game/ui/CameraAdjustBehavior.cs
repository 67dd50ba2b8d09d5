using Corvella.Engine.Rendering;
using Corvella.Engine.Scene;

namespace Corvella.Game.Ui;

/// <summary>Fits a camera's orthographic size to the screen's shape once, when its scene starts.</summary>
public sealed class CameraAdjustBehavior : Component
{
    public static float DesignWidth = 720;
    public static float DesignHeight = 1280;
    public static float AdaptWidth = 720;
    public static float AdaptHeight = 1440;

    const float DesignOrtho = 3.6f;

    public float designAspect;
    public float adaptAspect;
    public Camera? compCamera;
    public float DefaultOrtho = DesignOrtho;

    protected override void OnCreate()
    {
        designAspect = DesignWidth / DesignHeight;
        adaptAspect = AdaptWidth / AdaptHeight;
        compCamera = GetComponent<Camera>();
    }

    protected override void OnStart() => Adjust();

    /// <summary>
    /// The screen is the game's fixed canvas, not the window: the window letterboxes the canvas, so fitting to the
    /// window would size the picture for a shape that is never shown.
    /// </summary>
    public void Adjust()
    {
        DefaultOrtho = OrthoSizeFor(Screen.Width / Screen.Height);
        if (compCamera != null) compCamera.OrthographicSize = DefaultOrtho;
    }

    /// <summary>3.6 at the design ratio or wider; taller screens see more, in proportion.</summary>
    public static float OrthoSizeFor(float widthOverHeight) =>
        widthOverHeight >= DesignWidth / DesignHeight ? DesignOrtho : 720 / widthOverHeight / 200 + 0.05f;
}
