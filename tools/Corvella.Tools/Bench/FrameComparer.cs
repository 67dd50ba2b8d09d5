using Corvella.Engine;
using Corvella.Engine.Rendering;
using Corvella.Engine.Scene;
using SkiaSharp;

namespace Corvella.Tools.Bench;

/// <summary>
/// Draws the game again, off the window at half the canvas size, after each frame the loop drew, and tells whether
/// the picture differs from the one before. Done between frames, so it costs the measured frames nothing.
/// </summary>
sealed class FrameComparer : IDisposable
{
    const int Width = (int)(Screen.Width / 2), Height = (int)(Screen.Height / 2);

    readonly SKBitmap current = new(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
    readonly SKSurface surface;
    byte[]? previous;

    public FrameComparer() => surface = SKSurface.Create(current.Info, current.GetPixels(), current.RowBytes);

    /// <summary>Frames that showed the same picture as the frame before them.</summary>
    public int Same { get; private set; }

    public int Different { get; private set; }

    /// <summary>Compares the frame just drawn with the one before; the first frame only sets the reference.</summary>
    public void Add()
    {
        // The loop has just drawn, so nothing waits to be drawn and this drawing hides no change from it.
        var pending = Runtime.NeedsRedraw;
        Renderer.Draw(surface.Canvas, Width, Height);
        surface.Canvas.Flush();
        if (pending) Runtime.Invalidate();
        var pixels = current.GetPixelSpan();
        if (previous != null)
        {
            if (pixels.SequenceEqual(previous)) Same++;
            else Different++;
        }
        previous = pixels.ToArray();
    }

    public void Dispose()
    {
        surface.Dispose();
        current.Dispose();
    }
}
