using System.Numerics;
using Corvella.Engine.Rendering;
using Corvella.Engine.Resources;
using SkiaSharp;

namespace Corvella.Engine.Animation.Particles;

/// <summary>
/// Interface particles drawn over the node's rectangle: bursts and a steady rate, each particle with its own
/// speed, direction, spin, size, colour and fade, pulled by gravity. A seed makes every play the same.
/// </summary>
public sealed partial class ParticleEffect : Graphic
{
    readonly List<Particle> particles = new();
    ParticleRandom random;
    // Time in double and a running count, so that a cycle's rate adds up to exactly rate x duration.
    double cycleTime;
    int rateEmitted;
    bool emitting;

    // Particles fly over buttons; they must not swallow the taps meant for them.
    public ParticleEffect() => RaycastTarget = false;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Starts a new cycle at the end of each one, for as long as the effect plays.</summary>
    public bool Loop { get; set; }

    /// <summary>Particles per second through the cycle.</summary>
    public float Rate { get; set; }

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int Burst { get; set; }

    /// <summary>No more than this many live at once; emission waits for room.</summary>
    public int MaxParticles { get; set; } = 300;

    /// <summary>Seconds a particle lives: the least and the most.</summary>
    public Vector2 Lifetime { get; set; } = new(1, 1);

    /// <summary>Start speed in canvas units per second: the least and the most.</summary>
    public Vector2 Speed { get; set; } = new(100, 100);

    /// <summary>Direction of travel in degrees, counter-clockwise from the right (90 is up).</summary>
    public float Angle { get; set; } = 90;

    /// <summary>Width of the cone of directions in degrees, centred on <see cref="Angle"/> (360 is all around).</summary>
    public float Spread { get; set; }

    /// <summary>Acceleration in canvas units per second squared, y up.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Fraction of its speed a particle loses each second, as air would take it.</summary>
    public float Drag { get; set; }

    /// <summary>Size at birth and at death, in canvas units.</summary>
    public Vector2 Size { get; set; } = new(10, 10);

    /// <summary>Up to this fraction smaller or larger, chosen per particle.</summary>
    public float SizeJitter { get; set; }

    /// <summary>Opacity at birth and at death.</summary>
    public Vector2 Fade { get; set; } = new(1, 0);

    /// <summary>Fraction of the life over which a particle first fades in.</summary>
    public float FadeIn { get; set; }

    /// <summary>Colours a particle is born with, one picked at random.</summary>
    public SKColor[] Palette { get; set; } = [SKColors.White];

    /// <summary>When set, the colour each particle turns to by the end of its life.</summary>
    public SKColor? EndColor { get; set; }

    /// <summary>Rotation at birth in degrees: the least and the most.</summary>
    public Vector2 StartRotation { get; set; }

    /// <summary>Turning speed in degrees per second: the least and the most (negative turns the other way).</summary>
    public Vector2 Spin { get; set; }

    /// <summary>Flips per second, as a strip of paper tumbling edge-on; 0 for none.</summary>
    public float Flutter { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Circle;

    /// <summary>A picture drawn for each particle in place of the shape.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Width and height of the box around the centre where particles are born; 0,0 for the centre itself.</summary>
    public Vector2 EmitArea { get; set; }

    public int Seed { get; set; } = 1;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Counts real time, so the effect goes on while the game's time is slowed or stopped.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Raised when the effect has stopped emitting and its last particle is gone.</summary>
    public event Action<ParticleEffect>? Finished;

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsPlaying => emitting || particles.Count > 0;

    public bool IsEmitting => emitting;

    public int ParticleCount => particles.Count;

    public IReadOnlyList<Particle> Particles => particles;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) Restart();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop(clear: true);
    }

    /// <summary>Starts emitting from the start of a cycle; particles already out live on. Playing already, nothing changes.</summary>
    public void Play()
    {
        if (emitting) return;
        if (particles.Count == 0) random = new ParticleRandom(Seed);
        emitting = true;
        StartCycle();
        Runtime.Invalidate();
    }

    /// <summary>Clears every particle and plays afresh from the seed, the same as the first time.</summary>
    public void Restart()
    {
        Stop(clear: true);
        Play();
    }

    /// <summary>Stops emitting; the particles out finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear && particles.Count > 0)
        {
            particles.Clear();
            Runtime.Invalidate();
        }
    }
}
