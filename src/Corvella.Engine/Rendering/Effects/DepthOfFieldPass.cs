using SkiaSharp;

namespace Corvella.Engine.Rendering.Effects;

/// <summary>
/// An out-of-focus blur, made cheap by working small: the picture is halved twice (each halving averages four
/// pixels, so fine patterns do not shimmer), a disc of samples is gathered there, and the result drawn back up.
/// </summary>
sealed class DepthOfFieldPass
{
    const int Downsample = 4;
    static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear, SKMipmapMode.None);

    readonly ShaderPass disc = new(PassShaders.DepthOfField);
    readonly OffscreenSurface half = new();
    readonly OffscreenSurface quarter = new();
    readonly OffscreenSurface blurred = new();
    readonly OffscreenSurface result = new();
    // One paint for every drawing: a new one per frame would be garbage every frame.
    readonly SKPaint shaded = new() { BlendMode = SKBlendMode.Src };

    public bool IsReady => disc.Material != null;

    public SKImage Apply(SKImage source, SKCanvas like, DepthOfField settings, float pixelScale)
    {
        using var halfImage = Shrink(source, half, like);
        using var small = Shrink(halfImage, quarter, like);

        using var smallShader = small.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Linear);
        var blurTarget = blurred.Begin(like, small.Width, small.Height);
        disc.Set("image", smallShader);
        disc.Set("radius", settings.BlurRadius * pixelScale / Downsample);
        using (var shader = disc.Build())
        {
            shaded.Shader = shader;
            blurTarget.Canvas.DrawRect(0, 0, small.Width, small.Height, shaded);
            shaded.Shader = null;
        }
        using var blurredImage = blurTarget.Snapshot();

        var target = result.Begin(like, source.Width, source.Height);
        target.Canvas.DrawImage(blurredImage, new SKRect(0, 0, source.Width, source.Height), Linear);
        return target.Snapshot();
    }

    // Linear sampling halfway between four pixels gives their average.
    static SKImage Shrink(SKImage image, OffscreenSurface into, SKCanvas like)
    {
        var w = Math.Max(1, image.Width / 2);
        var h = Math.Max(1, image.Height / 2);
        var target = into.Begin(like, w, h);
        target.Canvas.DrawImage(image, new SKRect(0, 0, w, h), Linear);
        return target.Snapshot();
    }

    public void Release()
    {
        half.Dispose();
        quarter.Dispose();
        blurred.Dispose();
        result.Dispose();
    }
}
