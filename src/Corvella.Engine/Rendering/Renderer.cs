using Corvella.Engine.Rendering.Effects;
using Corvella.Engine.Scene;
using SkiaSharp;

namespace Corvella.Engine.Rendering;

/// <summary>Draws the live graph onto a surface, letterboxing the 720 x 1440 canvas into it.</summary>
public static class Renderer
{
    public static readonly SKColor Letterbox = new(0x16, 0x12, 0x24);

    /// <summary>Maps canvas space (y up) to the surface's pixels.</summary>
    public static SKMatrix CanvasToPixels(int pixelWidth, int pixelHeight)
    {
        var s = Math.Min(pixelWidth / Screen.Width, pixelHeight / Screen.Height);
        var ox = (pixelWidth - Screen.Width * s) / 2;
        var oy = (pixelHeight - Screen.Height * s) / 2;
        // Translate, scale, then flip y so that canvas y = 0 is the bottom of the picture.
        return new SKMatrix(s, 0, ox, 0, -s, oy + Screen.Height * s, 0, 0, 1);
    }

    /// <summary>Maps a window pixel to canvas space.</summary>
    public static System.Numerics.Vector2 PixelsToCanvas(float x, float y, int pixelWidth, int pixelHeight)
    {
        var inv = CanvasToPixels(pixelWidth, pixelHeight).Invert();
        var p = inv.MapPoint(x, y);
        return new System.Numerics.Vector2(p.X, p.Y);
    }

    /// <summary>Full-screen passes drawn over the finished picture, such as the ripple.</summary>
    public static PostProcessStack PostProcess { get; } = new();

    public static void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        canvas.ResetMatrix();
        RenderTexture.RenderAll(canvas, CanvasToPixels(pixelWidth, pixelHeight).ScaleX);
        if (PostProcess.IsActive) PostProcess.Draw(canvas, pixelWidth, pixelHeight, DrawGraph);
        else DrawGraph(canvas, pixelWidth, pixelHeight);
        Runtime.MarkDrawn();
    }

    static void DrawGraph(SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        canvas.ResetMatrix();
        canvas.Clear(Letterbox);
        var baseMatrix = CanvasToPixels(pixelWidth, pixelHeight);
        canvas.Save();
        var s = baseMatrix.ScaleX;
        canvas.ClipRect(new SKRect(baseMatrix.TransX, baseMatrix.TransY - Screen.Height * s,
            baseMatrix.TransX + Screen.Width * s, baseMatrix.TransY));
        var ctx = frameContext ??= new DrawContext { Canvas = canvas };
        ctx.Redirect(canvas);
        ctx.PixelScale = s;
        Runtime.SceneGraph.CopyRootsInDrawOrder(drawOrder);
        for (var i = ScreenCover.FirstSeenRoot(drawOrder); i < drawOrder.Count; i++)
            DrawNode(drawOrder[i], baseMatrix, ctx, 1);
        drawOrder.Clear();
        canvas.Restore();
    }

    // Kept between frames, so that drawing a frame allocates neither a list of roots nor a context.
    static readonly List<Node> drawOrder = new();
    static DrawContext? frameContext;

    /// <summary>The canvas area of a surface that size, in its pixels.</summary>
    public static SKRect CanvasArea(int pixelWidth, int pixelHeight)
    {
        var m = CanvasToPixels(pixelWidth, pixelHeight);
        return new SKRect(m.TransX, m.TransY - Screen.Height * m.ScaleX, m.TransX + Screen.Width * m.ScaleX, m.TransY);
    }

    /// <summary>Draws one node and what is below it with <paramref name="baseMatrix"/> in place of canvas-to-pixels.</summary>
    internal static void DrawSubtree(SKCanvas canvas, Node node, SKMatrix baseMatrix, float pixelScale)
    {
        var ctx = new DrawContext { Canvas = canvas, PixelScale = pixelScale };
        canvas.Save();
        DrawNode(node, baseMatrix, ctx, 1);
        canvas.Restore();
    }

    /// <summary>How many pixels a unit of a drawing under that matrix covers across, whatever its rotation or flip.</summary>
    internal static float ScaleOf(SKMatrix m) => MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));

    /// <summary>The matrix from a node's content frame (top-left, y down) to canvas space.</summary>
    internal static SKMatrix ContentFrame(Node node)
    {
        var rect = node.Rect;
        return node.WorldMatrix.PreConcat(SKMatrix.CreateTranslation(rect.Left, rect.Bottom)).PreConcat(SKMatrix.CreateScale(1, -1));
    }

    static void DrawNode(Node node, SKMatrix baseMatrix, DrawContext ctx, float alpha)
    {
        if (!node.ActiveSelf || RenderTexture.DrawsElsewhere(node)) return;
        foreach (var c in node.Components)
            if (c is CanvasGroup { IsActiveAndEnabled: true } g)
                alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
        if (alpha <= 0.001f) return;

        var rect = node.Rect;
        // Content frame: origin at the rectangle's top-left corner, y down.
        var content = baseMatrix.PreConcat(node.WorldMatrix)
            .PreConcat(SKMatrix.CreateTranslation(rect.Left, rect.Bottom))
            .PreConcat(SKMatrix.CreateScale(1, -1));
        ctx.Alpha = alpha;
        ctx.Size = new SKSize(rect.Width, rect.Height);
        ctx.PixelScale = ScaleOf(content);
        ctx.Canvas.SetMatrix(content);

        IChildrenDrawScope? scope = null;
        foreach (var c in node.Components)
        {
            if (c is Graphic { IsActiveAndEnabled: true } g)
            {
                ctx.Canvas.Save();
                g.Draw(ctx);
                ctx.Canvas.Restore();
            }
            if (c is IChildrenDrawScope s && c.IsActiveAndEnabled) scope ??= s;
        }

        if (node.ChildCount == 0) return;
        if (scope != null)
        {
            ctx.Canvas.Save();
            scope.BeginChildren(ctx);
        }
        for (var i = 0; i < node.ChildCount; i++)
            DrawNode(node.GetChild(i), baseMatrix, ctx, alpha);
        if (scope != null)
        {
            ctx.Canvas.SetMatrix(content);
            ctx.Alpha = alpha;
            ctx.Size = new SKSize(rect.Width, rect.Height);
            scope.EndChildren(ctx);
            ctx.Canvas.Restore();
        }
    }
}
