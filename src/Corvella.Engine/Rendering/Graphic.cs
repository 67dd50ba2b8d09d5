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
