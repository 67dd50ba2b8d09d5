using System.Numerics;
using Corvella.Engine.Input;
using Corvella.Engine.Rendering;
using Corvella.Engine.Scene;
using SkiaSharp;

namespace Corvella.Engine.Controls;

/// <summary>Clips the children's drawing and the pointer to the shape of the node's own image (its alpha).</summary>
public sealed class Mask : Component, IChildrenDrawScope, IRaycastClip
{
    /// <summary>Whether the image that shapes the mask is itself drawn.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    Image? Shape => Node.GetComponent<Image>();

    public void BeginChildren(DrawContext ctx) => ctx.Canvas.SaveLayer(ctx.Bounds, null);

    public void EndChildren(DrawContext ctx)
    {
        // Keeps what the children drew only where the image is opaque.
        Shape?.DrawShape(ctx, SKColors.Black, SKBlendMode.DstIn, null);
        ctx.Canvas.Restore();
    }

    public bool PassesRaycast(Vector2 canvasPoint)
    {
        var local = Node.WorldToLocal(canvasPoint);
        var r = Node.Rect;
        if (local.X < r.Left || local.X > r.Right || local.Y < r.Top || local.Y > r.Bottom) return false;
        return Shape is not { } image || image.AlphaAt(local) > 0;
    }
}
