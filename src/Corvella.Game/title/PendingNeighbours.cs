// TODO(merge): stand-ins for the glow and depth-of-field passes; they go when the real ones are merged.
using Corvella.Engine.Scene;

namespace Corvella.Engine.Rendering.Effects;

/// <summary>Stand-in until the glow pass is merged.</summary>
public class BloomPostProcessVolume : Component
{
    public float Intensity { get; set; }
}

/// <summary>Stand-in until the depth-of-field pass is merged.</summary>
public class DepthOfFieldPostProcessVolume : Component
{
    public bool Enable { get; set; }
}
