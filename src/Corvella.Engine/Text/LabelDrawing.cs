using Corvella.Engine.Rendering;
using SkiaSharp;

namespace Corvella.Engine.Text;

/// <summary>Drawing of a label: the revealed letters, their colours, gradients, pictures and motion.</summary>
public sealed partial class Label
{
    /// <summary>How high a bouncing letter rises, as a share of its size.</summary>
    const float BounceHeight = 0.12f;

    const float BouncesPerSecond = 1.5f;

    /// <summary>Phase between neighbouring bouncing letters, in radians, so that a wave runs along the word.</summary>
    const float BouncePhasePerLetter = 0.6f;

    const float RainbowCyclesPerSecond = 0.5f;

    /// <summary>Hue between neighbouring colour-cycling letters, in degrees.</summary>
    const float RainbowHuePerLetter = 24;

    const float RainbowSaturation = 65;

    const float RainbowValue = 100;

    /// <summary>
    /// The letter area that gradients span, as shares of the size above and below the baseline: the em box of
    /// CJK faces, where ideographs sit; the line box would leave the top colour above every letter.
    /// </summary>
    const float GradientAbove = 0.88f, GradientBelow = 0.12f;

    readonly SKPaint paint = new() { IsAntialias = true };

    public override void Draw(DrawContext ctx)
    {
        var l = CurrentLayout();
        var top = VerticalOffset(l, ctx.Size.Height);
        var visible = VisibleCount;
        var now = (float)Time.Now;
        for (var n = 0; n < l.Lines.Count; n++)
        {
            var line = l.Lines[n];
            for (var i = line.First; i < line.End; i++)
            {
                var e = l.Text.Elements[i];
                if (e.CharacterIndex >= visible) return;
                if (e.IsSpace) continue;
                var x = line.OffsetX + l.X[i];
                var baseline = top + line.Baseline;
                if (e.Style.Bounce) baseline -= Bounce(now, e.CharacterIndex) * l.Sizes[i];
                if (e.IsSprite) DrawSprite(ctx, l, i, x, baseline);
                else DrawLetter(ctx, l, i, x, baseline, now);
            }
        }
    }

    static float Bounce(float now, int index) =>
        MathF.Sin(now * MathF.Tau * BouncesPerSecond + index * BouncePhasePerLetter) * BounceHeight;

    void DrawLetter(DrawContext ctx, TextLayout l, int i, float x, float baseline, float now)
    {
        var e = l.Text.Elements[i];
        var size = l.Sizes[i];
        var rgb = e.Style.Color ?? Color;
        if (e.Style.Rainbow)
            rgb = SKColor.FromHsv((now * RainbowCyclesPerSecond * 360 + e.CharacterIndex * RainbowHuePerLetter) % 360,
                RainbowSaturation, RainbowValue);
        // A tag's colour replaces the label's, but the label's alpha still fades it.
        var alpha = (e.Style.Color?.Alpha ?? 255) / 255f * Color.Alpha;
        paint.Shader = null;
        if (e.Style.Gradient is { } g)
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, baseline - size * GradientAbove),
                new SKPoint(0, baseline + size * GradientBelow), [g.Top, g.Bottom], SKShaderTileMode.Clamp);
            rgb = SKColors.White;
        }
        paint.Color = ctx.Apply(rgb.WithAlpha((byte)Math.Clamp(MathF.Round(alpha), 0, 255)));
        if (l.LetterBlob(i) is { } blob) ctx.Canvas.DrawText(blob, x, baseline, paint);
        paint.Shader?.Dispose();
        paint.Shader = null;
    }

    void DrawSprite(DrawContext ctx, TextLayout l, int i, float x, float baseline)
    {
        var sprite = SpriteResolver?.Invoke(l.Text.Elements[i].Value);
        if (sprite == null) return;
        var (ascent, _) = l.LineBox(l.Sizes[i]);
        var side = l.Advances[i];
        paint.Shader = null;
        paint.Color = ctx.Apply(SKColors.White.WithAlpha(Color.Alpha));
        // Keep the picture's proportions inside its square.
        var fit = Math.Min(side / sprite.Size.Width, side / sprite.Size.Height);
        var w = sprite.Size.Width * fit;
        var h = sprite.Size.Height * fit;
        var dest = SKRect.Create(x + (side - w) / 2, baseline - ascent + (side - h) / 2, w, h);
        sprite.Draw(ctx.Canvas, dest, paint, ctx.PixelScale);
    }
}
