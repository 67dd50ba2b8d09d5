using System.Numerics;
using Corvella.Engine.Rendering;
using Corvella.Engine.Resources;
using SkiaSharp;

namespace Corvella.Engine.Controls;

/// <summary>Draws a sprite (or a plain colour when it has none) stretched, nine-sliced or partly filled.</summary>
public class Image : Graphic
{
    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    Sprite? sprite;
    ImageType type;
    SKRect border;
    float fillAmount = 1;
    FillMethod fillMethod;
    int fillOrigin;
    bool fillClockwise = true;
    bool preserveAspect;
    SKImage? hitPixels;
    Sprite? hitSource;

    public Sprite? Sprite { get => sprite; set { sprite = value; Runtime.Invalidate(); } }

    public ImageType Type { get => type; set { type = value; Runtime.Invalidate(); } }

    /// <summary>Nine-slice borders in sprite units: Left, Top, Right, Bottom.</summary>
    public SKRect Border { get => border; set { border = value; Runtime.Invalidate(); } }

    public float FillAmount { get => fillAmount; set { fillAmount = Math.Clamp(value, 0, 1); Runtime.Invalidate(); } }

    public FillMethod FillMethod { get => fillMethod; set { fillMethod = value; Runtime.Invalidate(); } }

    /// <summary>One of the <see cref="Controls.FillOrigin"/> values for the fill method.</summary>
    public int FillOrigin { get => fillOrigin; set { fillOrigin = value; Runtime.Invalidate(); } }

    public bool FillClockwise { get => fillClockwise; set { fillClockwise = value; Runtime.Invalidate(); } }

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get => preserveAspect; set { preserveAspect = value; Runtime.Invalidate(); } }

    /// <summary>When above 0, the pointer only hits where the sprite's alpha reaches this fraction.</summary>
    public float AlphaHitThreshold { get; set; }

    /// <summary>Sizes the node to the sprite's natural size.</summary>
    public void SetNativeSize()
    {
        if (sprite != null) Node.SetSize(new Vector2(sprite.Size.Width, sprite.Size.Height));
    }

    /// <summary>
    /// Rasterises the sprite as sharp as this image draws it where it stands (a frame stretched over a larger box,
    /// a sliced panel), or <paramref name="scaledBy"/> times that for an animation that will enlarge it, so that
    /// its first drawing costs nothing.
    /// </summary>
    public void PrewarmAtRest(float windowPixelScale, float scaledBy = 1)
    {
        if (sprite is not { IsVector: true }) return;
        var pixelScale = windowPixelScale * scaledBy * Renderer.ScaleOf(Node.WorldMatrix);
        if (!(pixelScale > 0)) return;
        // As drawing asks: a sliced image at the scale alone, any other stretched into its rectangle.
        if (type == ImageType.Sliced)
        {
            sprite.ForDrawing(pixelScale);
            return;
        }
        var dest = DrawRect(new SKRect(0, 0, Node.Rect.Width, Node.Rect.Height));
        if (dest.Width > 0 || dest.Height > 0) sprite.ForDrawingIn(dest, pixelScale);
    }

    public override void Draw(DrawContext ctx)
    {
        if (Node.GetComponent<Mask>() is { IsActiveAndEnabled: true, ShowMaskGraphic: false }) return;
        if (Node.GetComponent<Outline>() is { IsActiveAndEnabled: true, Style: OutlineStyle.EightDirections } outline) DrawOutline(ctx, outline);
        DrawShape(ctx, ctx.Apply(Color), SKBlendMode.SrcOver, Material);
    }

    void DrawOutline(DrawContext ctx, Outline outline)
    {
        var colour = ctx.Apply(outline.EffectColor);
        using var paint = new SKPaint { IsAntialias = true, ColorFilter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn) };
        if (sprite != null) paint.Color = SKColors.White.WithAlpha(ctx.Apply(Color).Alpha);
        var rect = DrawRect(ctx.Bounds);
        foreach (var offset in outline.Offsets())
        {
            ctx.Canvas.Save();
            ctx.Canvas.Translate(offset.X, offset.Y);
            DrawContent(ctx.Canvas, rect, paint, ctx.PixelScale);
            ctx.Canvas.Restore();
        }
    }

    /// <summary>Draws the image's shape with a tint and blend mode; masks draw it to cut their children.</summary>
    internal void DrawShape(DrawContext ctx, SKColor tint, SKBlendMode blend, Material? material)
    {
        var canvas = ctx.Canvas;
        var bounds = ctx.Bounds;
        var rect = DrawRect(bounds);
        canvas.Save();
        if (type == ImageType.Filled)
        {
            if (fillAmount <= 0) { canvas.Restore(); return; }
            using var clip = ImageGeometry.FillClip(rect, fillMethod, fillOrigin, fillAmount, fillClockwise);
            if (clip != null) canvas.ClipPath(clip, antialias: true);
        }
        if (material != null)
        {
            using var picture = Record(bounds, rect, tint, ctx.PixelScale);
            using var image = picture.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, SKFilterMode.Linear, SKMatrix.Identity, bounds);
            using var shader = material.ToShader(image, bounds.Size);
            materialPaint.BlendMode = blend;
            materialPaint.Shader = shader;
            canvas.DrawRect(bounds, materialPaint);
            materialPaint.Shader = null;
        }
        else
        {
            DrawContent(canvas, rect, TintPaint(tint, blend), ctx.PixelScale);
        }
        canvas.Restore();
    }

    SKPicture Record(SKRect bounds, SKRect rect, SKColor tint, float pixelScale)
    {
        var c = recorder.BeginRecording(bounds);
        DrawContent(c, rect, TintPaint(tint, SKBlendMode.SrcOver), pixelScale);
        return recorder.EndRecording();
    }

    // One paint per image, set afresh for every drawing, and the tint's filter kept while the tint stays: a new
    // paint and filter per drawing would be garbage in every frame. The finalisers release them with the image.
    readonly SKPaint tintPaint = new();
    readonly SKPaint materialPaint = new() { IsAntialias = true };
    readonly SKPictureRecorder recorder = new();
    SKColorFilter? tintFilter;
    SKColor tintFilterColor;

    SKPaint TintPaint(SKColor tint, SKBlendMode blend)
    {
        var paint = tintPaint;
        paint.IsAntialias = true;
        paint.BlendMode = blend;
        paint.ColorFilter = null;
        if (sprite == null)
        {
            paint.Color = tint;
            return paint;
        }
        paint.Color = SKColors.White.WithAlpha(tint.Alpha);
        if (tint.Red != 255 || tint.Green != 255 || tint.Blue != 255) paint.ColorFilter = TintFilter(tint.WithAlpha(255));
        return paint;
    }

    SKColorFilter TintFilter(SKColor opaqueTint)
    {
        if (tintFilter != null && tintFilterColor == opaqueTint) return tintFilter;
        tintFilter?.Dispose();
        tintFilter = SKColorFilter.CreateBlendMode(opaqueTint, SKBlendMode.Modulate);
        tintFilterColor = opaqueTint;
        return tintFilter;
    }

    SKRect DrawRect(SKRect bounds) =>
        preserveAspect && sprite != null && type != ImageType.Sliced ? ImageGeometry.Fit(bounds, sprite.Size) : bounds;

    void DrawContent(SKCanvas canvas, SKRect rect, SKPaint paint, float pixelScale)
    {
        if (sprite == null) canvas.DrawRect(rect, paint);
        else if (type == ImageType.Sliced) DrawSliced(canvas, rect, paint, pixelScale);
        else sprite.Draw(canvas, rect, paint, pixelScale);
    }

    void DrawSliced(SKCanvas canvas, SKRect rect, SKPaint paint, float pixelScale)
    {
        var img = sprite!.ForDrawing(pixelScale);
        var (sx, sy, dx, dy) = SliceEdges(img, rect);
        // Slices meet exactly; antialiased edges would show seams between them.
        paint.IsAntialias = false;
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var src = new SKRect(sx[col], sy[row], sx[col + 1], sy[row + 1]);
                var dst = new SKRect(dx[col], dy[row], dx[col + 1], dy[row + 1]);
                if (src.Width <= 0 || src.Height <= 0 || dst.Width <= 0 || dst.Height <= 0) continue;
                canvas.DrawImage(img, src, dst, Sampling, paint);
            }
        }
    }

    // Reused by every drawing and hit test of this image, so that a sliced image drawn each frame makes no garbage.
    readonly float[] sliceSx = new float[4], sliceSy = new float[4], sliceDx = new float[4], sliceDy = new float[4];

    (float[] Sx, float[] Sy, float[] Dx, float[] Dy) SliceEdges(SKImage img, SKRect rect)
    {
        var kx = img.Width / sprite!.Size.Width;
        var ky = img.Height / sprite.Size.Height;
        (sliceSx[0], sliceSx[1], sliceSx[2], sliceSx[3]) = (0, border.Left * kx, img.Width - border.Right * kx, img.Width);
        (sliceSy[0], sliceSy[1], sliceSy[2], sliceSy[3]) = (0, border.Top * ky, img.Height - border.Bottom * ky, img.Height);
        var dx = ImageGeometry.SliceEdges(rect.Left, rect.Width, border.Left, border.Right, sliceDx);
        var dy = ImageGeometry.SliceEdges(rect.Top, rect.Height, border.Top, border.Bottom, sliceDy);
        return (sliceSx, sliceSy, dx, dy);
    }

    public override bool HitTest(Vector2 local)
    {
        if (!base.HitTest(local)) return false;
        if (AlphaHitThreshold <= 0 || sprite == null) return true;
        return AlphaAt(local) >= AlphaHitThreshold;
    }

    /// <summary>The sprite's alpha (0 to 1) at a point in the node's local space; 0 outside the drawn sprite.</summary>
    internal float AlphaAt(Vector2 local)
    {
        if (sprite == null) return 1;
        var r = Node.Rect;
        var bounds = new SKRect(0, 0, r.Width, r.Height);
        // Content frame: from the top-left corner, y down.
        var x = local.X - r.Left;
        var y = r.Bottom - local.Y;
        var pixels = HitPixels();
        if (pixels == null) return 1;
        float px, py;
        if (type == ImageType.Sliced)
        {
            var (sx, sy, dx, dy) = SliceEdges(pixels, bounds);
            px = ImageGeometry.SliceToSource(x, dx, sx);
            py = ImageGeometry.SliceToSource(y, dy, sy);
        }
        else
        {
            var d = DrawRect(bounds);
            if (!d.Contains(x, y)) return 0;
            px = (x - d.Left) / d.Width * pixels.Width;
            py = (y - d.Top) / d.Height * pixels.Height;
        }
        var ix = Math.Clamp((int)px, 0, pixels.Width - 1);
        var iy = Math.Clamp((int)py, 0, pixels.Height - 1);
        using var pixmap = pixels.PeekPixels();
        return pixmap == null ? 1 : pixmap.GetPixelColor(ix, iy).Alpha / 255f;
    }

    SKImage? HitPixels()
    {
        if (ReferenceEquals(hitSource, sprite)) return hitPixels;
        hitSource = sprite;
        hitPixels = sprite!.Picture is { } picture ? RasteriseForHits(picture, sprite.Size) : ToRaster(sprite.Rasterise(1));
        return hitPixels;
    }

    /// <summary>
    /// Vector art gets its own raster at one pixel per unit, so that hit tests do not make the sprite drop the
    /// raster it keeps at the window's scale.
    /// </summary>
    static SKImage RasteriseForHits(SKPicture picture, SKSize size)
    {
        var w = Math.Max(1, (int)MathF.Ceiling(size.Width));
        var h = Math.Max(1, (int)MathF.Ceiling(size.Height));
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(w / size.Width, h / size.Height);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot().ToRasterImage();
    }

    /// <summary>A copy in memory when the image is not one already (decoded lazily, or on the GPU).</summary>
    static SKImage ToRaster(SKImage image) => image.IsLazyGenerated || image.IsTextureBacked ? image.ToRasterImage() : image;
}
