using Corvella.Engine.Resources;
using SkiaSharp;

namespace Corvella.Engine.Rendering.Effects;

/// <summary>The water ripple over the whole canvas, with the values of the current ripple volume.</summary>
public sealed class RippleWavePass : IPostProcessPass
{
    const string Shader = PassShaders.Ripple;

    ResourceCache? loadedFrom;
    Material? material;

    public bool IsActive => RippleWavePostProcessVolume.Current is { Enable: true } && Material() != null;

    public void Apply(SKImage source, SKCanvas target, SKRect canvasArea)
    {
        var volume = RippleWavePostProcessVolume.Current!;
        var m = Material()!;
        m.SetFloat("RippleWaveStrength", volume.RippleWaveStrength);
        m.SetFloat("RippleWaveSpeed", volume.RippleWaveSpeed);
        m.SetFloat("RippleWaveInterval", volume.RippleWaveInterval);
        m.SetVector("origin", canvasArea.Left, canvasArea.Top);
        // The letterbox stays as it is; only the canvas ripples.
        target.DrawImage(source, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), null);
        using var image = source.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var shader = m.ToShader(image, canvasArea.Size);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        target.Save();
        target.ClipRect(canvasArea);
        target.DrawRect(canvasArea, paint);
        target.Restore();
    }

    /// <summary>The ripple's material, made once per content cache; none when the shader is missing or broken.</summary>
    Material? Material()
    {
        if (!ReferenceEquals(loadedFrom, Runtime.Resources))
        {
            loadedFrom = Runtime.Resources;
            material = Runtime.Resources.Material(Shader);
        }
        return material;
    }
}
