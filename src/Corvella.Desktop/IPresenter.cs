namespace Corvella.Desktop;

/// <summary>Puts the drawn canvas on the window: through OpenGL or through memory.</summary>
interface IPresenter : IDisposable
{
    /// <summary>For the log: which way the frames reach the screen.</summary>
    string Name { get; }

    /// <summary>Follows the window's new size in pixels.</summary>
    void Resize(int pixelWidth, int pixelHeight);

    /// <summary>Draws the live graph and shows it.</summary>
    void Present();

    /// <summary>Draws with <paramref name="draw"/> (canvas, pixel width, pixel height) in place of the graph and shows it.</summary>
    void Present(Action<SkiaSharp.SKCanvas, int, int> draw);

    /// <summary>Drops the copies of pictures kept for drawing that nothing drew lately; they are made again when drawn.</summary>
    void DropUnusedCopies();
}
