using SkiaSharp;
using Svg.Skia;

namespace Corvella.Engine.Resources;

/// <summary>Vector art read from SVG: the whole picture, or one element of it picked by id.</summary>
static class SvgArt
{
    public static SKSvg? Load(string file)
    {
        WorkCounters.CountParse();
        var svg = new SKSvg();
        using var stream = File.OpenRead(file);
        return svg.Load(stream) == null ? null : svg;
    }

    /// <summary>The whole picture, at the size its width and height (or else its view box) give.</summary>
    public static Sprite Whole(string path, SKSvg svg)
    {
        var picture = svg.Picture!;
        return new Sprite(path, picture, picture.CullRect.Size);
    }

    /// <summary>
    /// Only the element with that id, moved so that its bounds start at the origin and sized to them. The element's
    /// own transform is in its picture; the transforms of the groups above it are applied here.
    /// </summary>
    public static Sprite? Element(string path, SKSvg svg, string id)
    {
        if (!svg.TryGetRetainedSceneNodeById(id, out var node) || node == null) return null;
        var part = svg.CreateRetainedSceneNodePicture(node, null);
        if (part == null) return null;
        var bounds = node.TransformedBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return null;
        var above = node.Parent?.TotalTransform ?? ShimSkiaSharp.SKMatrix.Identity;

        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, bounds.Width, bounds.Height));
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.Concat(new SKMatrix(above.ScaleX, above.SkewX, above.TransX, above.SkewY, above.ScaleY, above.TransY,
            above.Persp0, above.Persp1, above.Persp2));
        // Played back rather than drawn: the element's picture carries a cull rectangle in document space, which
        // would make the canvas skip it once moved to the origin.
        part.Playback(canvas);
        return new Sprite(path, recorder.EndRecording(), new SKSize(bounds.Width, bounds.Height))
        {
            Origin = new SKPoint(bounds.Left, bounds.Top),
        };
    }
}
