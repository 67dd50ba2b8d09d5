using SkiaSharp;

namespace Corvella.Engine.Rendering.Effects;

/// <summary>
/// Bloom in cheap steps: keep the bright parts at a quarter of the size, blur and weigh them there, and add them
/// back over the full picture.
/// </summary>
sealed class BloomPass
{
    const int Downsample = 4;
    // Half the width of the soft step around the threshold.
    const float Knee = 0.1f;
    static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear, SKMipmapMode.None);

    readonly ShaderPass bright = new(PassShaders.BloomBright);
    readonly ShaderPass composite = new(PassShaders.BloomComposite);
    readonly OffscreenSurface small = new();
    readonly OffscreenSurface blurred = new();
    readonly OffscreenSurface weighted = new();
    readonly OffscreenSurface result = new();

    public bool IsReady => bright.Material != null && composite.Material != null;

    public SKImage Apply(SKImage source, SKCanvas like, Bloom settings, float pixelScale)
    {
        var w = Math.Max(1, source.Width / Downsample);
        var h = Math.Max(1, source.Height / Downsample);
        var toSmall = SKMatrix.CreateScale(1f / Downsample, 1f / Downsample);

        using var sourceShader = source.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Linear, toSmall);
        var brightTarget = small.Begin(like, w, h);
        using (var brightShader = ShaderPass.Build(bright.Material!, new Dictionary<string, SKShader> { ["image"] = sourceShader },
            new Dictionary<string, float[]> { ["threshold"] = [settings.Threshold], ["knee"] = [Knee] }))
        using (var paint = new SKPaint { Shader = brightShader, BlendMode = SKBlendMode.Src })
            brightTarget.Canvas.DrawRect(0, 0, w, h, paint);
        using var brightImage = brightTarget.Snapshot();

        var sigma = settings.Spread * pixelScale / Downsample;
        var blurTarget = blurred.Begin(like, w, h);
        using (var blur = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Decal))
        using (var paint = new SKPaint { ImageFilter = blur })
            blurTarget.Canvas.DrawImage(brightImage, 0, 0, Linear, paint);
        using var glowImage = blurTarget.Snapshot();

        using var glowShader = glowImage.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Linear);
        var tint = settings.Tint;
        var weightTarget = weighted.Begin(like, w, h);
        using (var shader = ShaderPass.Build(composite.Material!,
            new Dictionary<string, SKShader> { ["image"] = sourceShader, ["glow"] = glowShader },
            new Dictionary<string, float[]>
            {
                ["intensity"] = [settings.Intensity],
                ["tint"] = [tint.Red / 255f, tint.Green / 255f, tint.Blue / 255f],
            }))
        using (var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src })
            weightTarget.Canvas.DrawRect(0, 0, w, h, paint);
        using var light = weightTarget.Snapshot();

        // Only the small pictures ran through shaders; the full-size work is two plain draws.
        var target = result.Begin(like, source.Width, source.Height);
        target.Canvas.DrawImage(source, 0, 0, Linear);
        using (var add = new SKPaint { BlendMode = SKBlendMode.Plus })
            target.Canvas.DrawImage(light, new SKRect(0, 0, source.Width, source.Height), Linear, add);
        return target.Snapshot();
    }

    public void Release()
    {
        small.Dispose();
        blurred.Dispose();
        weighted.Dispose();
        result.Dispose();
    }
}
