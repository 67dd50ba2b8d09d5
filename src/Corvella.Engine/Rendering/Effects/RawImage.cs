using SkiaSharp;

namespace Corvella.Engine.Rendering.Effects;

/// <summary>Shows a picture made at run time: what a <see cref="RenderTexture"/> draws, or a frozen screen.</summary>
public sealed class RawImage : Graphic
{
    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    RenderTexture? texture;
    SKImage? picture;
    CanvasTexture? canvasTexture;

    /// <summary>The render texture whose picture is shown; it wins over <see cref="Picture"/>.</summary>
    public RenderTexture? Texture { get => texture; set { texture = value; Runtime.Invalidate(); } }

    /// <summary>A picture that is drawn onto over time, such as a drawing board; shown as it stands each frame.</summary>
    public CanvasTexture? CanvasTexture { get => canvasTexture; set { canvasTexture = value; Runtime.Invalidate(); } }

    /// <summary>A picture of its own, such as a screen snapshot; the image keeps no copy, so keep it alive.</summary>
    public SKImage? Picture { get => picture; set { picture = value; Runtime.Invalidate(); } }

    public override void Draw(DrawContext ctx)
    {
        var shown = texture?.Image ?? (canvasTexture is { IsDisposed: false } c ? c.Image : null) ?? picture;
        if (shown == null) return;
        var paint = TintPaint(ctx.Apply(Color));
        if (Material == null) ctx.Canvas.DrawImage(shown, ctx.Bounds, Sampling, paint);
        else DrawThroughMaterial(ctx, Material, shown, paint);
    }

    // Apart, because the closure is made where its captured values are declared, drawn through it or not.
    static void DrawThroughMaterial(DrawContext ctx, Material material, SKImage shown, SKPaint paint)
    {
        var bounds = ctx.Bounds;
        MaterialDrawing.Draw(ctx, material, canvas => canvas.DrawImage(shown, bounds, Sampling, paint));
    }

    // One paint, and the tint's filter kept while the tint stays: new ones per drawing would be garbage every frame.
    readonly SKPaint tintPaint = new() { IsAntialias = true };
    SKColorFilter? tintFilter;
    SKColor tintFilterColor;

    SKPaint TintPaint(SKColor tint)
    {
        tintPaint.Color = SKColors.White.WithAlpha(tint.Alpha);
        tintPaint.ColorFilter = tint.Red != 255 || tint.Green != 255 || tint.Blue != 255 ? TintFilter(tint.WithAlpha(255)) : null;
        return tintPaint;
    }

    SKColorFilter TintFilter(SKColor opaqueTint)
    {
        if (tintFilter != null && tintFilterColor == opaqueTint) return tintFilter;
        tintPaint.ColorFilter = null;
        tintFilter?.Dispose();
        tintFilter = SKColorFilter.CreateBlendMode(opaqueTint, SKBlendMode.Modulate);
        tintFilterColor = opaqueTint;
        return tintFilter;
    }
}
