using Corvella.Engine.Scene;
using SkiaSharp;

namespace Corvella.Engine.Rendering.Effects;

/// <summary>
/// The post-processing a camera carries: the <see cref="VolumeOverride"/>s on its node (depth of field, bloom,
/// colour adjustments, in that order) work on what is drawn below the node, and leave what is drawn beside or in
/// front of it alone. While none shows, the children are drawn straight, at no cost.
/// </summary>
public sealed class VolumeProfile : Component, IChildrenDrawScope
{
    static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest, SKMipmapMode.None);

    readonly OffscreenSurface layer = new();
    readonly DepthOfFieldPass depthOfField = new();
    readonly BloomPass bloom = new();
    // One paint for every frame: a new one per frame would be garbage every frame.
    readonly SKPaint paint = new();
    SKCanvas? outer;
    // The children leave their own scale in the context, so the camera's is kept from the start.
    float pixelScale = 1;

    /// <summary>How many times a profile has run its blur or glow over the picture, for the benchmark.</summary>
    public static long PassesDrawn { get; private set; }

    /// <summary>The override of that kind on this profile, whether active or not.</summary>
    public bool TryGet<T>(out T component) where T : VolumeOverride
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void BeginChildren(DrawContext ctx)
    {
        outer = null;
        if (!AnyShows()) return;
        var area = ctx.Canvas.DeviceClipBounds;
        if (area.Width <= 0 || area.Height <= 0) return;
        outer = ctx.Canvas;
        pixelScale = ctx.PixelScale;
        var surface = layer.Begin(outer, area.Right, area.Bottom);
        surface.Canvas.ClipRect(area);
        // The children draw with whole-picture matrices, so they land on the same pixels of the layer.
        ctx.Redirect(surface.Canvas);
    }

    public void EndChildren(DrawContext ctx)
    {
        if (outer == null) return;
        var target = outer;
        outer = null;
        ctx.Redirect(target);
        var scale = pixelScale;
        var blur = Shows<DepthOfField>(out var dof) && depthOfField.IsReady;
        var glow = Shows<Bloom>(out var bloomSettings) && bloom.IsReady;
        paint.ColorFilter = Shows<ColorGrading>(out var colour) ? colour.ToFilter() : null;
        target.Save();
        target.ResetMatrix();
        if (!blur && !glow)
        {
            // Colour alone needs no picture of the layer: it is drawn straight, pixel on pixel, as the snapshot would be.
            layer.Surface!.Draw(target, 0, 0, paint);
        }
        else
        {
            PassesDrawn++;
            // The passes have to read the layer, so only they take a snapshot of it.
            var image = layer.Surface!.Snapshot();
            try
            {
                if (blur) Replace(ref image, depthOfField.Apply(image, target, dof, scale));
                // A last glow with no colour change is added on the screen itself, not into a picture of its own.
                if (glow && paint.ColorFilter == null) bloom.DrawOnto(target, image, bloomSettings, scale);
                else
                {
                    if (glow) Replace(ref image, bloom.Apply(image, target, bloomSettings, scale));
                    target.DrawImage(image, 0, 0, Nearest, paint);
                }
            }
            finally
            {
                image.Dispose();
            }
        }
        target.Restore();
        paint.ColorFilter = null;
    }

    static void Replace(ref SKImage image, SKImage next)
    {
        image.Dispose();
        image = next;
    }

    bool Shows<T>(out T component) where T : VolumeOverride => TryGet(out component) && component.Shows;

    bool AnyShows()
    {
        foreach (var c in Node.Components)
            if (c is VolumeOverride { Shows: true }) return true;
        return false;
    }

    protected override void OnDestroy()
    {
        layer.Dispose();
        depthOfField.Release();
        bloom.Release();
    }
}
