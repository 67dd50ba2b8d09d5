using Corvella.Engine.Rendering;
using Corvella.Engine.Scene;
using SkiaSharp;

namespace Corvella.Engine.Platform.Headless;

/// <summary>Pictures of the headless game, drawn on a raster surface as the window would show them.</summary>
public sealed partial class HeadlessHost
{
    /// <summary>Draws the current frame at the given pixel size; the caller owns the bitmap.</summary>
    public SKBitmap Capture(int width = 720, int height = 1440)
    {
        // The headless "window" takes the picture's size, so art rasterised at the window's scale is sharp in it.
        Screen.SetPixelSize(width, height);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        Renderer.Draw(surface.Canvas, width, height);
        surface.Canvas.Flush();
        return bitmap;
    }

    /// <summary>Draws the current frame and writes it as a PNG file.</summary>
    public void Screenshot(string pngPath, int width = 720, int height = 1440)
    {
        using var bitmap = Capture(width, height);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var folder = Path.GetDirectoryName(Path.GetFullPath(pngPath));
        if (folder != null) Directory.CreateDirectory(folder);
        using var file = File.Create(pngPath);
        data.SaveTo(file);
    }
}
