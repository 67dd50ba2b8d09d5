namespace Corvella.Engine.Rendering.Effects;

/// <summary>The content shaders the full-screen passes draw with, and the inputs each pass hands them.</summary>
public static class PassShaders
{
    public const string Ripple = "Shaders/Ripple";
    public const string BloomBright = "Shaders/BloomBright";
    public const string BloomComposite = "Shaders/BloomComposite";
    public const string DepthOfField = "Shaders/DepthOfField";

    /// <summary>Shader path to the child shaders and uniforms its pass sets; a shader must declare each one.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Inputs = new Dictionary<string, string[]>
    {
        [Ripple] = ["image", "origin", "RippleWaveStrength", "RippleWaveSpeed", "RippleWaveInterval"],
        [BloomBright] = ["image", "threshold", "knee"],
        [BloomComposite] = ["image", "glow", "intensity", "tint"],
        [DepthOfField] = ["image", "radius"],
    };
}
