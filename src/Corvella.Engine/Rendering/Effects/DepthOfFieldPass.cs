using SkiaSharp;

namespace Corvella.Engine.Rendering.Effects;

/// <summary>An out-of-focus blur: a disc of samples gathered at half size, then drawn back up smoothly.</summary>
sealed class DepthOfFieldPass
{
    const int Downsample = 2;
    static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear, SKMipmapMode.None);

    readonly ShaderPass disc = new(PassShaders.DepthOfField);
    readonly OffscreenSurface small = new();
    readonly OffscreenSurface result = new();

    public bool IsReady => disc.Material != null;

    public SKImage Apply(SKImage source, SKCanvas like, DepthOfField settings, float pixelScale)
    {
        var w = Math.Max(1, source.Width / Downsample);
        var h = Math.Max(1, source.Height / Downsample);
        using var sourceShader = source.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Linear,
            SKMatrix.CreateScale(1f / Downsample, 1f / Downsample));
        var blurTarget = small.Begin(like, w, h);
        using (var shader = ShaderPass.Build(disc.Material!, new Dictionary<string, SKShader> { ["image"] = sourceShader },
            new Dictionary<string, float[]> { ["radius"] = [settings.BlurRadius * pixelScale / Downsample] }))
        using (var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src })
            blurTarget.Canvas.DrawRect(0, 0, w, h, paint);
        using var blurred = blurTarget.Snapshot();

        var target = result.Begin(like, source.Width, source.Height);
        target.Canvas.DrawImage(blurred, new SKRect(0, 0, source.Width, source.Height), Linear);
        return target.Snapshot();
    }

    public void Release()
    {
        small.Dispose();
        result.Dispose();
    }
}
