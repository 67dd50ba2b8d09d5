using Corvella.Engine.Rendering.Effects;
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
        using var snapshot = surface.Snapshot();
        return snapshot.ToRasterImage(ensurePixelData: true);
    }
}
