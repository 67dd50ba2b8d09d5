using System.Numerics;
using Corvella.Engine;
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

    /// <summary>The full-screen faders <see cref="LoadFadeObj"/> makes, by id.</summary>
    public static readonly string[] FadeObjTemplates = [SolidScreenTransitionBehavior.TemplatePath, "Prefabs/ShutterScreenTransition"];

    // Half a unit of the design camera, which shows 1280 points over 7.2 units.
    const float ShakeStrength = 0.5f * 1280 / 7.2f;
    const int ShakeVibrato = 10;
    const float ShakeRandomness = 90;

    /// <summary>Shakes the scene's interface for <paramref name="dur"/> seconds, fading out, and leaves it where it was.</summary>
    public static void ShakeScreen(float dur)
    {
        if (GlobalBehavior.Instance?.UIRoot is not { } root) return;
        // A shake still running ends where it began, so the new one starts from the resting place.
        Runtime.Tweens.KillTarget(root, complete: true);
        root.TweenShakeAnchored(dur, new Vector2(ShakeStrength), ShakeVibrato, ShakeRandomness, () => GameRandom.Range(0f, 1f));
    }

    /// <summary>A full-screen fader in front of the scene's interface: 0 the black block, 1 the shutter; none for another id.</summary>
    public static ScreenTransitionBehavior? LoadFadeObj(int id)
    {
        if (id < 0 || id >= FadeObjTemplates.Length) return null;
        var copy = LoadPrefabAndCopy(FadeObjTemplates[id], GlobalBehavior.Instance?.UIRoot);
        copy?.SetAsLastSibling();
        return copy?.GetComponent<ScreenTransitionBehavior>();
    }
}
