namespace Corvella.Engine.Rendering.Effects;

/// <summary>Puts what the camera sees out of focus, so that what is drawn in front of it stands out.</summary>
public sealed class DepthOfField : VolumeOverride
{
    float blurRadius = 7;

    public DepthOfField() => Active = false;

    /// <summary>Radius of the blur disc in canvas units.</summary>
    public float BlurRadius { get => blurRadius; set => blurRadius = Changed(Math.Max(0, value)); }

    protected override bool HasEffect => blurRadius > 0;
}
