using SkiaSharp;

namespace Corvella.Engine.Controls;

/// <summary>The pure geometry of images: aspect fitting, nine-slice edges and fill clip shapes (content frame, y down).</summary>
static class ImageGeometry
{
    /// <summary>The largest rectangle of the sprite's aspect centred in <paramref name="bounds"/>.</summary>
    public static SKRect Fit(SKRect bounds, SKSize sprite)
    {
        if (sprite.Width <= 0 || sprite.Height <= 0) return bounds;
        var s = Math.Min(bounds.Width / sprite.Width, bounds.Height / sprite.Height);
        var w = sprite.Width * s;
        var h = sprite.Height * s;
        return SKRect.Create(bounds.MidX - w / 2, bounds.MidY - h / 2, w, h);
    }

    /// <summary>
    /// The four edges along one axis of a nine-slice: borders keep their size, shrunk together when the
    /// rectangle is smaller than both.
    /// </summary>
    public static float[] SliceEdges(float start, float length, float before, float after) =>
        SliceEdges(start, length, before, after, new float[4]);

    /// <summary>The same edges written into <paramref name="into"/>, for a caller that draws every frame.</summary>
    public static float[] SliceEdges(float start, float length, float before, float after, float[] into)
    {
        var total = before + after;
        if (total > length && total > 0)
        {
            var f = length / total;
            before *= f;
            after *= f;
        }
        into[0] = start;
        into[1] = start + before;
        into[2] = start + length - after;
        into[3] = start + length;
        return into;
    }

    /// <summary>Maps a position along one axis of the drawn slices back to the source, for hit tests.</summary>
    public static float SliceToSource(float x, float[] dest, float[] source)
    {
        for (var i = 0; i < 3; i++)
        {
            if (x > dest[i + 1] && i < 2) continue;
            var span = dest[i + 1] - dest[i];
            var t = span <= 0 ? 0 : (x - dest[i]) / span;
            return source[i] + t * (source[i + 1] - source[i]);
        }
        return source[3];
    }

    /// <summary>The region a fill shows; null when it shows everything.</summary>
    public static SKPath? FillClip(SKRect r, FillMethod method, int origin, float amount, bool clockwise)
    {
        amount = Math.Clamp(amount, 0, 1);
        if (amount >= 1) return null;
        using var path = new SKPathBuilder();
        switch (method)
        {
            case FillMethod.Horizontal:
                var w = r.Width * amount;
                path.AddRect(origin == FillOrigin.Right ? new SKRect(r.Right - w, r.Top, r.Right, r.Bottom) : new SKRect(r.Left, r.Top, r.Left + w, r.Bottom), SKPathDirection.Clockwise);
                break;
            case FillMethod.Vertical:
                var h = r.Height * amount;
                path.AddRect(origin == FillOrigin.Top ? new SKRect(r.Left, r.Top, r.Right, r.Top + h) : new SKRect(r.Left, r.Bottom - h, r.Right, r.Bottom), SKPathDirection.Clockwise);
                break;
            default:
                if (amount <= 0) break;
                // Skia's angles grow clockwise on screen because the content frame has y down.
                var start = origin switch
                {
                    FillOrigin.RadialRight => 0f,
                    FillOrigin.RadialTop => 270f,
                    FillOrigin.RadialLeft => 180f,
                    _ => 90f,
                };
                var radius = MathF.Sqrt(r.Width * r.Width + r.Height * r.Height);
                var oval = new SKRect(r.MidX - radius, r.MidY - radius, r.MidX + radius, r.MidY + radius);
                path.MoveTo(r.MidX, r.MidY);
                path.ArcTo(oval, start, 360 * amount * (clockwise ? 1 : -1), false);
                path.Close();
                break;
        }
        return path.Detach();
    }
}
