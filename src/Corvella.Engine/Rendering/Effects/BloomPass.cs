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
    readonly SKPaint shaded = new() { BlendMode = SKBlendMode.Src };
    readonly SKPaint blurring = new();
    readonly SKPaint adding = new() { BlendMode = SKBlendMode.Plus };
    readonly float[] tintValue = new float[3];
    SKImageFilter? blur;
    float blurSigma;

    public bool IsReady => bright.Material != null && composite.Material != null;

    /// <summary>The picture with its glow added, as a new picture.</summary>
    public SKImage Apply(SKImage source, SKCanvas like, Bloom settings, float pixelScale)
    {
        using var light = Light(source, like, settings, pixelScale);
        var target = result.Begin(like, source.Width, source.Height);
        target.Canvas.DrawImage(source, 0, 0, Linear);
        AddLight(target.Canvas, light, source);
        return target.Snapshot();
    }

    /// <summary>
    /// Draws the picture with its glow straight onto <paramref name="target"/> (in its pixels), for a glow that is
    /// the last pass: it saves a full-size picture and one full-size drawing in every frame. Over an opaque picture
    /// it draws what <see cref="Apply"/> makes.
    /// </summary>
    public void DrawOnto(SKCanvas target, SKImage source, Bloom settings, float pixelScale)
    {
        using var light = Light(source, target, settings, pixelScale);
        target.DrawImage(source, 0, 0, Linear);
        AddLight(target, light, source);
    }

    void AddLight(SKCanvas canvas, SKImage light, SKImage source) =>
        canvas.DrawImage(light, new SKRect(0, 0, source.Width, source.Height), Linear, adding);

    // The bright parts, blurred and weighed, at a quarter of the size.
    SKImage Light(SKImage source, SKCanvas like, Bloom settings, float pixelScale)
    {
        var w = Math.Max(1, source.Width / Downsample);
        var h = Math.Max(1, source.Height / Downsample);
        var toSmall = SKMatrix.CreateScale(1f / Downsample, 1f / Downsample);

        using var sourceShader = source.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Linear, toSmall);
        var brightTarget = small.Begin(like, w, h);
        bright.Set("image", sourceShader);
        bright.Set("threshold", settings.Threshold);
        bright.Set("knee", Knee);
        using (var brightShader = bright.Build())
        {
            shaded.Shader = brightShader;
            brightTarget.Canvas.DrawRect(0, 0, w, h, shaded);
            shaded.Shader = null;
        }
        using var brightImage = brightTarget.Snapshot();

        var sigma = settings.Spread * pixelScale / Downsample;
        var blurTarget = blurred.Begin(like, w, h);
        blurring.ImageFilter = Blur(sigma);
        blurTarget.Canvas.DrawImage(brightImage, 0, 0, Linear, blurring);
        using var glowImage = blurTarget.Snapshot();

        using var glowShader = glowImage.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Linear);
        var tint = settings.Tint;
        tintValue[0] = tint.Red / 255f;
        tintValue[1] = tint.Green / 255f;
        tintValue[2] = tint.Blue / 255f;
        var weightTarget = weighted.Begin(like, w, h);
        composite.Set("image", sourceShader);
        composite.Set("glow", glowShader);
        composite.Set("intensity", settings.Intensity);
        composite.Set("tint", tintValue);
        using (var shader = composite.Build())
        {
            shaded.Shader = shader;
            weightTarget.Canvas.DrawRect(0, 0, w, h, shaded);
            shaded.Shader = null;
        }
        // Only the small pictures ran through shaders; the full-size work is two plain draws.
        return weightTarget.Snapshot();
    }

    // The blur is kept while its width stays, as the paints are: new ones per frame would be garbage every frame.
    SKImageFilter Blur(float sigma)
    {
        if (blur != null && blurSigma == sigma) return blur;
        blurring.ImageFilter = null;
        blur?.Dispose();
        blur = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Decal);
        blurSigma = sigma;
        return blur;
    }

    public void Release()
    {
        small.Dispose();
        blurred.Dispose();
        weighted.Dispose();
        result.Dispose();
        blurring.ImageFilter = null;
        blur?.Dispose();
        blur = null;
    }
}
