namespace Corvella.Engine.Scene;

/// <summary>The fixed canvas every scene is laid out on, and the window it is shown in.</summary>
public static class Screen
{
    public const float Width = 720;
    public const float Height = 1440;

    /// <summary>Size of the window's drawable area in pixels.</summary>
    public static int PixelWidth { get; internal set; } = 720;

    public static int PixelHeight { get; internal set; } = 1440;

    /// <summary>Pixels per canvas unit once the canvas is letterboxed into the window.</summary>
    public static float PixelScale => Math.Min(PixelWidth / Width, PixelHeight / Height);

    public static void SetPixelSize(int width, int height)
    {
        if (width == PixelWidth && height == PixelHeight) return;
        PixelWidth = Math.Max(1, width);
        PixelHeight = Math.Max(1, height);
        Runtime.Invalidate();
    }
}
