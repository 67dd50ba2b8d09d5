using System.Numerics;
using Corvella.Engine.Scene;
using SkiaSharp;

namespace Corvella.Engine.Rendering;

/// <summary>A component that draws into its node's rectangle and, when it is a raycast target, catches the pointer.</summary>
public abstract class Graphic : Component
{
    SKColor color = SKColors.White;
    Material? material;

    /// <summary>Tint, multiplied with what is drawn; its alpha multiplies the group's opacity.</summary>
    public SKColor Color { get => color; set { color = value; Runtime.Invalidate(); } }

    public float Alpha
    {
        get => color.Alpha / 255f;
        set => Color = color.WithAlpha((byte)Math.Clamp(MathF.Round(value * 255), 0, 255));
    }

    /// <summary>Whether the pointer hits this graphic (the drag bubble and colour layers switch it off).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A shader that replaces the plain drawing, with its own named values.</summary>
    public Material? Material { get => material; set { material = value; Runtime.Invalidate(); } }

    /// <summary>Draws in the content frame: origin at the rectangle's top-left, y down, in canvas units.</summary>
    public abstract void Draw(DrawContext ctx);

    /// <summary>Whether a point in the node's local space (y up, origin at the pivot) hits the graphic.</summary>
    public virtual bool HitTest(Vector2 local)
    {
        var r = Node.Rect;
        return local.X >= r.Left && local.X <= r.Right && local.Y >= r.Top && local.Y <= r.Bottom;
    }

    protected override void OnEnable() => Runtime.Invalidate();

    protected override void OnDisable() => Runtime.Invalidate();
}

/// <summary>What a graphic draws with: the canvas already set to its content frame, and the inherited opacity.</summary>
public sealed class DrawContext
{
    SKCanvas canvas = null!;

    public required SKCanvas Canvas { get => canvas; init => canvas = value; }

    /// <summary>Sends the drawing to another canvas, for a scope that draws its children off screen.</summary>
    internal void Redirect(SKCanvas to) => canvas = to;

    /// <summary>Opacity of the canvas groups above, 0 to 1.</summary>
    public float Alpha { get; internal set; } = 1;

    /// <summary>Width and height of the node's rectangle in canvas units.</summary>
    public SKSize Size { get; internal set; }

    /// <summary>Device pixels per canvas unit here, for drawing art at its final resolution.</summary>
    public float PixelScale { get; internal set; } = 1;

    public SKRect Bounds => new(0, 0, Size.Width, Size.Height);

    /// <summary>A colour with the group opacity applied.</summary>
    public SKColor Apply(SKColor c) => c.WithAlpha((byte)Math.Clamp(MathF.Round(c.Alpha * Alpha), 0, 255));
}

/// <summary>A component that wraps the drawing of its node's children: masks, off-screen passes.</summary>
public interface IChildrenDrawScope
{
    void BeginChildren(DrawContext ctx);

    void EndChildren(DrawContext ctx);
}
