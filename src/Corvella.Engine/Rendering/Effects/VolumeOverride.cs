using Corvella.Engine.Scene;

namespace Corvella.Engine.Rendering.Effects;

/// <summary>One effect's settings in a <see cref="VolumeProfile"/> on the same node; drawn only while active.</summary>
public abstract class VolumeOverride : Component
{
    bool active = true;

    public bool Active
    {
        get => active;
        set { active = value; Runtime.Invalidate(); }
    }

    /// <summary>Whether the effect changes the picture at all with its current values.</summary>
    internal bool Shows => Active && IsActiveAndEnabled && HasEffect;

    protected abstract bool HasEffect { get; }

    protected float Changed(float value)
    {
        Runtime.Invalidate();
        return value;
    }
}
