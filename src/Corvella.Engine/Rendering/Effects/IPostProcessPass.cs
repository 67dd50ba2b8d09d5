using SkiaSharp;

namespace Corvella.Engine.Rendering.Effects;

/// <summary>A full-screen pass: it draws the finished picture onto the target through a shader of its own.</summary>
public interface IPostProcessPass
{
    /// <summary>Whether the pass runs this frame; when none does, the picture is drawn straight to the window.</summary>
    bool IsActive { get; }

    /// <summary>
    /// Draws <paramref name="source"/> (the whole window's pixels) onto <paramref name="target"/>;
    /// <paramref name="canvasArea"/> is where the game's canvas lies in it, in pixels.
    /// </summary>
    void Apply(SKImage source, SKCanvas target, SKRect canvasArea);
}
