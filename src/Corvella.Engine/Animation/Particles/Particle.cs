using System.Numerics;
using SkiaSharp;

namespace Corvella.Engine.Animation.Particles;

/// <summary>One live particle, in the emitter's space: origin at the rectangle's centre, y up.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Rotation;
    public float Spin;
    public float SizeFactor;
    public SKColor Color;

    /// <summary>Where the confetti flutter starts, so pieces do not flip in step.</summary>
    public float Phase;

    public readonly float Life => Lifetime <= 0 ? 1 : Math.Clamp(Age / Lifetime, 0, 1);
}
