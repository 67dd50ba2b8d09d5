/*
 * Paints the live particles without changing them. Draw passes a callback to MaterialDrawing,
 * DrawParticles works out size, opacity, colour and transform from how far each particle is
 * through its life, and DrawOne puts down the shape or sprite. One SKPaint serves the whole loop
 * and carries the colour into DrawOne.
 */
using Corvella.Engine.Rendering;
using Corvella.Engine.Rendering.Effects;
using SkiaSharp;

namespace Corvella.Engine.Animation.Particles;

/// <summary>The particles drawn each frame through the effect's material, each as its shape or picture.</summary>
public sealed partial class ParticleEffect
{
    const float TurnsToRadians = 2 * MathF.PI;

    public override void Draw(DrawContext ctx)
    {
        if (particles.Count == 0) return;
        MaterialDrawing.Draw(ctx, Material, canvas => DrawParticles(canvas, ctx));
    }

    void DrawParticles(SKCanvas canvas, DrawContext ctx)
    {
        var centre = new SKPoint(ctx.Size.Width / 2, ctx.Size.Height / 2);
        var tint = ctx.Apply(Color);
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var p in particles)
        {
            var life = p.Life;
            var size = (Size.X + (Size.Y - Size.X) * life) * p.SizeFactor;
            // FadeIn multiplies the birth-to-death fade: with Fade (1, 0) and FadeIn 0.2, a life
            // of 0.1 gives 0.9 * 0.5 = 0.45.
            var alpha = (Fade.X + (Fade.Y - Fade.X) * life) * (FadeIn > 0 ? Math.Min(1, life / FadeIn) : 1);
            if (size <= 0 || alpha <= 0) continue;
            var colour = EndColor is { } end ? Mix(p.Color, end, life) : p.Color;
            paint.Color = Multiply(colour, tint, alpha);
            canvas.Save();
            // The content frame is y down; particles live y up around the centre.
            canvas.Translate(centre.X + p.Position.X, centre.Y - p.Position.Y);
            canvas.RotateDegrees(-p.Rotation);
            // The cosine narrows the width to nothing and then mirrors it; at Flutter 2 and Phase
            // 0 the particle is edge-on at age 0.125.
            var flip = Flutter > 0 ? MathF.Cos((p.Age * Flutter + p.Phase) * TurnsToRadians) : 1;
            canvas.Scale(size * flip, size);
            DrawOne(canvas, paint, ctx.PixelScale * size);
            canvas.Restore();
        }
    }

    void DrawOne(SKCanvas canvas, SKPaint paint, float pixelScale)
    {
        if (Sprite == null)
        {
            ParticleShapes.Draw(canvas, Shape, paint);
            return;
        }
        // The sprite is one unit wide: 200 by 100 gives 0.5, so it spans -0.25 to 0.25 in height.
        var aspect = Sprite.Size.Height / Math.Max(0.001f, Sprite.Size.Width);
        using var tinted = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(paint.Color.Alpha) };
        // Opacity is already in the paint, so the filter colour is made opaque to keep alpha from
        // counting twice.
        if (paint.Color.Red != 255 || paint.Color.Green != 255 || paint.Color.Blue != 255)
            tinted.ColorFilter = SKColorFilter.CreateBlendMode(paint.Color.WithAlpha(255), SKBlendMode.Modulate);
        Sprite.Draw(canvas, new SKRect(-0.5f, -0.5f * aspect, 0.5f, 0.5f * aspect), tinted, pixelScale);
    }

    static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    static SKColor Multiply(SKColor c, SKColor tint, float alpha) => new(
        (byte)(c.Red * tint.Red / 255), (byte)(c.Green * tint.Green / 255), (byte)(c.Blue * tint.Blue / 255),
        (byte)Math.Clamp(c.Alpha * tint.Alpha / 255f * alpha, 0, 255));
}
