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
        var tint = ctx.Apply(Color);
        MaterialDrawing.Draw(ctx, Material, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(tint.Alpha) };
            if (tint.Red != 255 || tint.Green != 255 || tint.Blue != 255)
                paint.ColorFilter = SKColorFilter.CreateBlendMode(tint.WithAlpha(255), SKBlendMode.Modulate);
            canvas.DrawImage(shown, ctx.Bounds, Sampling, paint);
        });
    }
}
