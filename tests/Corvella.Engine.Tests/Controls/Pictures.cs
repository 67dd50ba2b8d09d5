using Corvella.Engine.Rendering;
using Corvella.Engine.Resources;
using Corvella.Engine.Scene;
using SkiaSharp;

namespace Corvella.Engine.Tests.Controls;

/// <summary>Small sprites drawn in code, and the canvas rendered to pixels that can be read by canvas point.</summary>
static class Pictures
{
    /// <summary>40 x 40: a red frame 10 wide around a blue centre.</summary>
    public static Sprite Framed()
    {
        using var bmp = new SKBitmap(40, 40);
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(SKColors.Red);
            using var blue = new SKPaint { Color = SKColors.Blue };
            c.DrawRect(new SKRect(10, 10, 30, 30), blue);
        }
        return new Sprite("framed", SKImage.FromBitmap(bmp));
    }

    /// <summary>40 x 40: an opaque white disc on transparency.</summary>
    public static Sprite Disc()
    {
        using var bmp = new SKBitmap(40, 40);
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(SKColors.Transparent);
            using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
            c.DrawCircle(20, 20, 20, white);
        }
        return new Sprite("disc", SKImage.FromBitmap(bmp));
    }

    /// <summary>The same disc as vector art.</summary>
    public static Sprite VectorDisc()
    {
        using var recorder = new SKPictureRecorder();
        var c = recorder.BeginRecording(new SKRect(0, 0, 40, 40));
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        c.DrawCircle(20, 20, 20, white);
        return new Sprite("disc", recorder.EndRecording(), new SKSize(40, 40));
    }

    /// <summary>The whole canvas at one pixel per unit.</summary>
    public static SKBitmap Render() => Render((int)Screen.Width, (int)Screen.Height);

    /// <summary>The canvas drawn into a window of that size, letterbox and all.</summary>
    public static SKBitmap Render(int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        Renderer.Draw(surface.Canvas, info.Width, info.Height);
        var bmp = new SKBitmap(info);
        surface.ReadPixels(info, bmp.GetPixels(), bmp.RowBytes, 0, 0);
        return bmp;
    }

    /// <summary>The pixel of an image at a pixel position (y down).</summary>
    public static SKColor PixelAt(SKImage image, int x, int y)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(x, y);
    }

    /// <summary>The pixel at a canvas point (y up).</summary>
    public static SKColor At(this SKBitmap bmp, float x, float y) => bmp.GetPixel((int)x, (int)(Screen.Height - 1 - y));
}
