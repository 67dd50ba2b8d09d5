using SkiaSharp;

namespace Corvella.Engine.Animation.Particles;

/// <summary>What a particle looks like when it has no sprite.</summary>
public enum ParticleShape { Circle, Square, Star, Sparkle, Confetti }

/// <summary>The shapes as paths one unit across, centred on the origin, made once.</summary>
static class ParticleShapes
{
    const float ConfettiAspect = 0.45f;
    const float StarInner = 0.4f;
    const float SparkleWaist = 0.18f;

    static readonly SKPath Star = Points(5, StarInner);
    static readonly SKPath Sparkle = Points(4, SparkleWaist);

    public static void Draw(SKCanvas canvas, ParticleShape shape, SKPaint paint)
    {
        switch (shape)
        {
            case ParticleShape.Circle: canvas.DrawCircle(0, 0, 0.5f, paint); break;
            case ParticleShape.Square: canvas.DrawRect(-0.5f, -0.5f, 1, 1, paint); break;
            case ParticleShape.Confetti: canvas.DrawRect(-0.5f, -ConfettiAspect / 2, 1, ConfettiAspect, paint); break;
            case ParticleShape.Star: canvas.DrawPath(Star, paint); break;
            case ParticleShape.Sparkle: canvas.DrawPath(Sparkle, paint); break;
        }
    }

    /// <summary>A star of <paramref name="points"/> tips, its inner corners at <paramref name="inner"/> of the radius.</summary>
    static SKPath Points(int points, float inner)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? 0.5f : 0.5f * inner;
            var a = MathF.PI * i / points - MathF.PI / 2;
            var p = new SKPoint(r * MathF.Cos(a), r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        return path.Detach();
    }
}
