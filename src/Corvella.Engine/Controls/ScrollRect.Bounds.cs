using System.Numerics;

namespace Corvella.Engine.Controls;

/// <summary>Where the content lies against the viewport, and the normalised scroll position.</summary>
public sealed partial class ScrollRect
{
    /// <summary>The content's rectangle in the viewport's local space.</summary>
    internal (Vector2 Min, Vector2 Max) ContentBounds()
    {
        var r = Content!.Rect;
        var a = View.WorldToLocal(Content.LocalToWorld(new Vector2(r.Left, r.Top)));
        var b = View.WorldToLocal(Content.LocalToWorld(new Vector2(r.Right, r.Bottom)));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    internal (Vector2 Min, Vector2 Max) ViewBounds()
    {
        var r = View.Rect;
        return (new Vector2(r.Left, r.Top), new Vector2(r.Right, r.Bottom));
    }

    /// <summary>The shift that would bring the content, moved by <paramref name="delta"/>, back inside the ends.</summary>
    internal Vector2 CalculateOffset(Vector2 delta)
    {
        if (Content == null) return Vector2.Zero;
        var (min, max) = ContentBounds();
        min += delta;
        max += delta;
        var (vMin, vMax) = ViewBounds();
        var pivot = Content.Pivot;
        return new Vector2(
            Horizontal ? ScrollMath.Offset(min.X, max.X, vMin.X, vMax.X, pivot.X) : 0,
            Vertical ? ScrollMath.Offset(min.Y, max.Y, vMin.Y, vMax.Y, pivot.Y) : 0);
    }

    /// <summary>0 to 1 on each axis: x from the left end, y from the bottom end (1 is the top).</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content == null) return Vector2.Zero;
            var (min, max) = ContentBounds();
            var (vMin, vMax) = ViewBounds();
            return new Vector2(Fraction(min.X, max.X, vMin.X, vMax.X), Fraction(min.Y, max.Y, vMin.Y, vMax.Y));
        }
        set
        {
            if (Content == null) return;
            var (min, max) = ContentBounds();
            var (vMin, vMax) = ViewBounds();
            var hidden = (max - min) - (vMax - vMin);
            var wantedMin = vMin - Vector2.Clamp(value, Vector2.Zero, Vector2.One) * Vector2.Max(hidden, Vector2.Zero);
            var shift = wantedMin - min;
            var position = Content.AnchoredPosition;
            if (Horizontal && hidden.X > 0) position.X += shift.X;
            if (Vertical && hidden.Y > 0) position.Y += shift.Y;
            Content.AnchoredPosition = position;
        }
    }

    static float Fraction(float min, float max, float viewMin, float viewMax)
    {
        var hidden = max - min - (viewMax - viewMin);
        return hidden <= 0 ? 0 : (viewMin - min) / hidden;
    }
}
