using SkiaSharp;

namespace Corvella.Engine.Rendering.Effects;

/// <summary>A glow around the bright parts of what the camera sees: lamps, the moon, sparks.</summary>
public sealed class Bloom : VolumeOverride
{
    float intensity = 1;
    float threshold = 0.8f;
    float spread = 12;
    SKColor tint = SKColors.White;

    /// <summary>How strongly the glow is added; 0 draws none.</summary>
    public float Intensity { get => intensity; set => intensity = Changed(Math.Max(0, value)); }

    /// <summary>Brightness (0 to 1) from which a colour starts to glow.</summary>
    public float Threshold { get => threshold; set => threshold = Changed(Math.Clamp(value, 0, 1)); }

    /// <summary>How far the glow spreads (the blur's standard deviation), in canvas units.</summary>
    public float Spread { get => spread; set => spread = Changed(Math.Max(0, value)); }

    public SKColor Tint { get => tint; set { tint = value; Runtime.Invalidate(); } }

    protected override bool HasEffect => intensity > 0 && spread > 0;
}
