using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Rendering;
using Corvella.Engine.Rendering.Effects;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using Corvella.Game.Story.Transitions;
using SkiaSharp;

namespace Corvella.Game.Core;

public static partial class Utils
{
    public const int SnapshotWidth = 256, SnapshotHeight = 144;

    /// <summary>A small picture of the whole screen, 256 × 144 and opaque, as PNG bytes.</summary>
    public static byte[] Snapshoot()
    {
        using var screen = ScreenCapture.Take();
        using var surface = SKSurface.Create(new SKImageInfo(SnapshotWidth, SnapshotHeight, SKColorType.Rgb888x, SKAlphaType.Opaque))
            ?? throw new InvalidOperationException("no memory for a snapshot");
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.DrawImage(screen, SKRect.Create(SnapshotWidth, SnapshotHeight), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A copy of a picture whose pixels can be read, whatever memory the original lives in.</summary>
    public static SKImage DeCompress(SKImage source)
    {
        using var surface = SKSurface.Create(new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("no memory for a copy");
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(source, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), null);
        var snapshot = surface.Snapshot();
        var raster = snapshot.ToRasterImage(ensurePixelData: true);
        // A snapshot already in main memory comes back as itself, and must then outlive this call.
        if (!ReferenceEquals(raster, snapshot)) snapshot.Dispose();
        return raster;
    }

    /// <summary>How far the screen swings at most, in world units of the main camera.</summary>
    public const float ShakeStrength = 0.5f;
    public const int ShakeVibrato = 10;
    public const float ShakeRandomness = 90;
    public const string MainCameraPath = "MainCamera";

    /// <summary>The two full-screen faders, by the number scripts use for them.</summary>
    static readonly string[] FadeTemplates = [SolidScreenTransitionBehavior.TemplatePath, ShutterScreenTransitionBehavior.TemplatePath];

    /// <summary>
    /// Shakes the whole interface for <paramref name="dur"/> seconds, dying away, and puts it back where it was.
    /// The interface is drawn straight onto the screen, not through the camera, so it is the interface that moves.
    /// </summary>
    public static ShakeTween? ShakeScreen(float dur)
    {
        if (GlobalBehavior.Instance?.UIRoot is not { } root) return null;
        var pixels = ShakeStrength * PixelsPerWorldUnit();
        // A shake still running ends where it began, so the new one starts from the resting place.
        Runtime.Tweens.KillTarget(root, complete: true);
        return root.TweenShakeAnchored(dur, new Vector2(pixels), ShakeVibrato, ShakeRandomness, () => GameRandom.Range(0f, 1f));
    }

    static float PixelsPerWorldUnit()
    {
        var camera = Runtime.SceneGraph.Find(MainCameraPath)?.GetComponent<Camera>();
        var ortho = camera?.OrthographicSize ?? Ui.CameraAdjustBehavior.OrthoSizeFor(Screen.Width / Screen.Height);
        return Screen.Height / (2 * ortho);
    }

    /// <summary>A fresh fader in front of the whole interface: 0 a plain black one, 1 the shutters; none for other numbers.</summary>
    public static ScreenTransitionBehavior? LoadFadeObj(int id)
    {
        if (id < 0 || id >= FadeTemplates.Length)
        {
            Log.Warning($"there is no screen fader {id}");
            return null;
        }
        var fader = LoadPrefabAndGetComp<ScreenTransitionBehavior>(FadeTemplates[id], GlobalBehavior.Instance?.UIRoot);
        fader?.Node.SetAsLastSibling();
        return fader;
    }
}
