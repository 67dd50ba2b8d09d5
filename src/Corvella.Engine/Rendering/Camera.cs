using System.Numerics;
using Corvella.Engine.Rendering.Effects;
using Corvella.Engine.Scene;
using SkiaSharp;

namespace Corvella.Engine.Rendering;

/// <summary>What a camera wipes before it draws into its texture.</summary>
public enum CameraClearFlags
{
    /// <summary>The texture is filled with the background colour first.</summary>
    SolidColor,

    /// <summary>Nothing is wiped, so what was drawn before stays: strokes accumulate.</summary>
    DepthOnly,
}

/// <summary>
/// The view onto world-space content: how many world units lie between the centre and the top edge. A camera with
/// a <see cref="TargetTexture"/> draws the strokes below its node into that texture once per step.
/// </summary>
public sealed class Camera : Component
{
    float orthographicSize = 5;

    public float OrthographicSize
    {
        get => orthographicSize;
        set { orthographicSize = value; Runtime.Invalidate(); }
    }

    /// <summary>Width over height of the view; the target's own when it has one.</summary>
    public float Aspect { get; set; } = Screen.Width / Screen.Height;

    public CanvasTexture? TargetTexture { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public SKColor BackgroundColor { get; set; } = SKColors.Transparent;

    /// <summary>
    /// The world point under a pixel of the view, measured from its bottom-left corner: of the target texture when
    /// there is one, else of the canvas.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (w, h) = ViewPixels();
        var unitsPerPixel = 2 * orthographicSize / h;
        return new Vector3((screen.X - w / 2) * unitsPerPixel, (screen.Y - h / 2) * unitsPerPixel, screen.Z);
    }

    /// <summary>The pixel of the target texture, from its top-left corner, that shows a world point.</summary>
    public SKPoint WorldToTexturePixel(Vector3 world)
    {
        var (w, h) = ViewPixels();
        var pixelsPerUnit = h / (2 * orthographicSize);
        return new SKPoint(w / 2 + world.X * pixelsPerUnit, h / 2 - world.Y * pixelsPerUnit);
    }

    (float W, float H) ViewPixels() => TargetTexture is { } t ? (t.Width, t.Height) : (Screen.Width, Screen.Height);

    protected override void OnLateUpdate()
    {
        if (TargetTexture is not { IsDisposed: false } target) return;
        // In the step, not at drawing time: the headless host draws only when asked, and strokes must still land.
        if (ClearFlags == CameraClearFlags.SolidColor) target.Canvas.Clear(BackgroundColor);
        var drew = ClearFlags == CameraClearFlags.SolidColor;
        foreach (var line in Node.GetComponentsInChildren<LineRenderer>())
        {
            if (line.PositionCount == 0) continue;
            line.DrawInto(target.Canvas, WorldToTexturePixel);
            drew = true;
        }
        if (drew) target.Changed();
    }
}
