using Corvella.Engine.Scene;
using SkiaSharp;

namespace Corvella.Engine.Rendering.Effects;

/// <summary>
/// Draws its node and everything below it into a picture of its own instead of onto the screen, at the start of
/// every frame; a <see cref="RawImage"/> shows the picture. The off-screen character rigs are made this way.
/// </summary>
public sealed class RenderTexture : Component
{
    static readonly List<RenderTexture> live = new();
    static readonly List<RenderTexture> rendering = new();
    static Node? drawing;

    readonly OffscreenSurface surface = new();
    SKImage? image;

    /// <summary>Pixels per canvas unit of the picture; 0 follows the window's scale.</summary>
    public float PixelScale { get; set; }

    /// <summary>The picture drawn last, or none before the first frame.</summary>
    public SKImage? Image => image;

    /// <summary>Whether the renderer must leave this node to its render texture.</summary>
    internal static bool DrawsElsewhere(Node node)
    {
        if (ReferenceEquals(node, drawing)) return false;
        foreach (var c in node.Components)
            if (c is RenderTexture { IsActiveAndEnabled: true }) return true;
        return false;
    }

    /// <summary>Draws every enabled render texture, on the window's GPU when it has one.</summary>
    internal static void RenderAll(SKCanvas window, float windowScale)
    {
        if (live.Count == 0) return;
        // A copy, as a render may enable or disable another texture; kept, so that no frame makes a new one.
        rendering.AddRange(live);
        try
        {
            foreach (var rt in rendering) rt.Render(window, windowScale);
        }
        finally
        {
            rendering.Clear();
        }
    }

    /// <summary>Draws the subtree now, into a picture sized to the node's rectangle.</summary>
    public SKImage? Render(SKCanvas like, float windowScale = 1)
    {
        var rect = Node.Rect;
        var scale = PixelScale > 0 ? PixelScale : windowScale;
        var w = (int)MathF.Ceiling(rect.Width * scale);
        var h = (int)MathF.Ceiling(rect.Height * scale);
        if (w <= 0 || h <= 0) return image;
        var target = surface.Begin(like, w, h);
        // Maps canvas space to the picture so that the node's content frame lands on its pixels.
        var baseMatrix = SKMatrix.CreateScale(w / rect.Width, h / rect.Height).PreConcat(Renderer.ContentFrame(Node).Invert());
        var previous = drawing;
        drawing = Node;
        try { Renderer.DrawSubtree(target.Canvas, Node, baseMatrix, scale); }
        finally { drawing = previous; }
        image?.Dispose();
        image = target.Snapshot();
        return image;
    }

    protected override void OnEnable()
    {
        live.Add(this);
        Runtime.Invalidate();
    }

    protected override void OnDisable()
    {
        live.Remove(this);
        Runtime.Invalidate();
    }

    protected override void OnDestroy()
    {
        image?.Dispose();
        image = null;
        surface.Dispose();
    }
}
