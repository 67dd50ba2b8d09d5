using System.Numerics;
using SkiaSharp;

namespace Corvella.Engine.Scene;

/// <summary>
/// The anchored rectangle of a node. The anchors are fractions of the parent's rectangle; the pivot is a fraction
/// of the node's own rectangle; <see cref="AnchoredPosition"/> moves the pivot from the anchor point and
/// <see cref="SizeDelta"/> is the size beyond the anchors' span. Local space has its origin at the pivot, y up.
/// </summary>
public sealed partial class Node
{
    Vector2 anchorMin = new(0.5f, 0.5f), anchorMax = new(0.5f, 0.5f), pivot = new(0.5f, 0.5f);
    Vector2 anchoredPosition, sizeDelta = new(100, 100), scale = Vector2.One;
    float rotation;

    long cachedVersion = -1;
    SKRect cachedRect;
    SKMatrix cachedWorld;

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; MarkGeometryDirty(); } }

    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; MarkGeometryDirty(); } }

    public Vector2 Pivot { get => pivot; set { pivot = value; MarkGeometryDirty(); } }

    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; MarkGeometryDirty(); } }

    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; MarkGeometryDirty(); } }

    public Vector2 Scale { get => scale; set { scale = value; MarkGeometryDirty(); } }

    /// <summary>Rotation in degrees, counter-clockwise.</summary>
    public float Rotation { get => rotation; set { rotation = value; MarkGeometryDirty(); } }

    /// <summary>Sets both anchors to the same point.</summary>
    public void SetAnchors(Vector2 both) { anchorMin = anchorMax = both; MarkGeometryDirty(); }

    /// <summary>Stretches over the whole parent.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        MarkGeometryDirty();
    }

    static long geometryVersion;

    internal static void MarkGeometryDirty()
    {
        geometryVersion++;
        Runtime.Invalidate();
    }

    /// <summary>The parent's rectangle in the parent's local space; the canvas for a root.</summary>
    SKRect ParentRect => Parent?.Rect ?? new SKRect(0, 0, Screen.Width, Screen.Height);

    /// <summary>The node's rectangle in its local space (origin at the pivot, y up: Top is the larger y).</summary>
    public SKRect Rect
    {
        get
        {
            Refresh();
            return cachedRect;
        }
    }

    public Vector2 Size => new(Rect.Width, Rect.Height);

    /// <summary>Sets the size along one axis regardless of the anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var p = ParentRect;
        var span = new Vector2((anchorMax.X - anchorMin.X) * p.Width, (anchorMax.Y - anchorMin.Y) * p.Height);
        SizeDelta = size - span;
    }

    /// <summary>Local space to canvas space (720 x 1440, y up).</summary>
    public SKMatrix WorldMatrix
    {
        get
        {
            Refresh();
            return cachedWorld;
        }
    }

    void Refresh()
    {
        if (cachedVersion == geometryVersion) return;
        var p = ParentRect;
        var minX = p.Left + anchorMin.X * p.Width;
        var maxX = p.Left + anchorMax.X * p.Width;
        var minY = p.Top + anchorMin.Y * p.Height;
        var maxY = p.Top + anchorMax.Y * p.Height;
        var w = maxX - minX + sizeDelta.X;
        var h = maxY - minY + sizeDelta.Y;
        // Where the pivot sits in the parent's local space.
        var px = minX + (maxX - minX) * pivot.X + anchoredPosition.X;
        var py = minY + (maxY - minY) * pivot.Y + anchoredPosition.Y;
        // SKRect is used with Top as the lower y, since local space is y up.
        cachedRect = new SKRect(-pivot.X * w, -pivot.Y * h, (1 - pivot.X) * w, (1 - pivot.Y) * h);
        var local = SKMatrix.CreateTranslation(px, py);
        if (rotation != 0) local = local.PreConcat(SKMatrix.CreateRotationDegrees(rotation));
        if (scale != Vector2.One) local = local.PreConcat(SKMatrix.CreateScale(scale.X, scale.Y));
        cachedWorld = Parent == null ? local : Parent.WorldMatrix.PreConcat(local);
        cachedVersion = geometryVersion;
    }

    /// <summary>The pivot's position in canvas space.</summary>
    public Vector2 WorldPosition
    {
        get
        {
            var m = WorldMatrix;
            return new Vector2(m.TransX, m.TransY);
        }
        set
        {
            var delta = value - WorldPosition;
            var parentInv = Parent == null ? SKMatrix.Identity : Parent.WorldMatrix.Invert();
            var d = parentInv.MapVector(delta.X, delta.Y);
            AnchoredPosition += new Vector2(d.X, d.Y);
        }
    }

    public Vector2 LocalToWorld(Vector2 local)
    {
        var p = WorldMatrix.MapPoint(local.X, local.Y);
        return new Vector2(p.X, p.Y);
    }

    public Vector2 WorldToLocal(Vector2 world)
    {
        if (!WorldMatrix.TryInvert(out var inv)) return new Vector2(float.NaN, float.NaN);
        var p = inv.MapPoint(world.X, world.Y);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>True when a canvas-space point lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var p = WorldToLocal(world);
        var r = Rect;
        return p.X >= r.Left && p.X <= r.Right && p.Y >= r.Top && p.Y <= r.Bottom;
    }

    /// <summary>The centre of the rectangle in canvas space.</summary>
    public Vector2 WorldCenter => LocalToWorld(new Vector2(Rect.MidX, Rect.MidY));
}
