using SkiaSharp;

namespace Corvella.Engine.Rendering.Effects;

/// <summary>
/// The passes drawn over the finished picture, in order. Only while one is active is the picture drawn off
/// screen first, since every pass costs a full-screen draw.
/// </summary>
public sealed class PostProcessStack
{
    readonly OffscreenSurface first = new();
    readonly OffscreenSurface second = new();

    public List<IPostProcessPass> Passes { get; } = [new RippleWavePass()];

    public bool IsActive => Passes.Exists(p => p.IsActive);

    internal void Draw(SKCanvas canvas, int width, int height, Action<SKCanvas, int, int> drawGraph)
    {
        var active = Passes.Where(p => p.IsActive).ToList();
        var area = Renderer.CanvasArea(width, height);
        var from = first.Begin(canvas, width, height);
        drawGraph(from.Canvas, width, height);
        for (var i = 0; i < active.Count; i++)
        {
            using var source = from.Snapshot();
            var last = i == active.Count - 1;
            var target = last ? canvas : (from == first.Surface ? second : first).Begin(canvas, width, height).Canvas;
            target.Save();
            target.ResetMatrix();
            active[i].Apply(source, target, area);
            target.Restore();
            if (!last) from = from == first.Surface ? second.Surface! : first.Surface!;
        }
    }

    /// <summary>Lets go of the off-screen surfaces, for a window that closes or loses its GPU.</summary>
    public void Release()
    {
        first.Dispose();
        second.Dispose();
    }
}
