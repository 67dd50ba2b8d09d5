using Corvella.Engine.Scene;

namespace Corvella.Engine.Rendering.Effects;

/// <summary>
/// Settings of the full-screen water ripple; the last one enabled in the scene is the one used. Its values may
/// be tweened; the ripple is drawn only while <see cref="Enable"/> is on.
/// </summary>
public sealed class RippleWavePostProcessVolume : Component
{
    static readonly List<RippleWavePostProcessVolume> enabled = new();

    bool enable;
    float strength = 5;
    float speed = 1;
    float interval = 20;

    /// <summary>The volume the ripple pass reads: the last one enabled, or none.</summary>
    public static RippleWavePostProcessVolume? Current => enabled.Count == 0 ? null : enabled[^1];

    public bool Enable { get => enable; set { enable = value; Runtime.Invalidate(); } }

    /// <summary>Largest displacement at the middle of the screen, in steps of two canvas units.</summary>
    public float RippleWaveStrength { get => strength; set { strength = value; Runtime.Invalidate(); } }

    /// <summary>How fast the rings run outward.</summary>
    public float RippleWaveSpeed { get => speed; set { speed = value; Runtime.Invalidate(); } }

    /// <summary>How many rings lie between the middle and the top edge.</summary>
    public float RippleWaveInterval { get => interval; set { interval = value; Runtime.Invalidate(); } }

    protected override void OnEnable()
    {
        enabled.Remove(this);
        enabled.Add(this);
        Runtime.Invalidate();
    }

    protected override void OnDisable()
    {
        enabled.Remove(this);
        Runtime.Invalidate();
    }

    // The rings move with time, so every frame is a new picture while the ripple shows.
    protected override void OnUpdate()
    {
        if (enable) Runtime.Invalidate();
    }
}
