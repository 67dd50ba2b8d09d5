/*
 * Advances the effect by one time step. OnUpdate picks the clock, and Simulate moves the particles
 * already out before Emit adds new ones, so a newborn is first drawn where it was born. Emit and
 * StartCycle share cycleTime and rateEmitted, which say how much of the current cycle's rate has
 * been paid out.
 */
using System.Numerics;
using SkiaSharp;

namespace Corvella.Engine.Animation.Particles;

/// <summary>Each step: the particles age, move and die, and the cycle emits its burst and its steady rate.</summary>
public sealed partial class ParticleEffect
{
    /// <summary>Moves the effect on by <paramref name="dt"/> seconds; the step does this by itself.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0 || !IsPlaying) return;
        Move(dt);
        if (emitting) Emit(dt);
        Runtime.Invalidate();
        // IsPlaying was true on entry, so false here means this very step removed the last
        // particle.
        if (!IsPlaying) Finished?.Invoke(this);
    }

    protected override void OnUpdate() => Simulate(UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    void Move(float dt)
    {
        // Clamped at 0 so that strong drag over a long step halts a particle instead of reversing
        // it.
        var keep = Math.Max(0, 1 - Drag * dt);
        // Runs backwards so that RemoveAt shifts only particles already visited.
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Velocity = (p.Velocity + Gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            particles[i] = p;
        }
    }

    void Emit(float dt)
    {
        var end = Math.Max(0, Duration);
        cycleTime += dt;
        // Counted from the cycle's total time, so step length does not alter the sum: Rate 30 over
        // 1 second comes to 30.
        var due = (int)Math.Floor(Rate * Math.Min(cycleTime, end));
        for (; rateEmitted < due; rateEmitted++) Spawn();
        if (cycleTime < end) return;
        if (!Loop)
        {
            emitting = false;
            return;
        }
        var over = cycleTime - end;
        StartCycle();
        // Set after StartCycle, which zeroes it. A cycle of 1 second left at 1.05 resumes at about
        // 0.05.
        cycleTime = end > 0 ? over % end : 0;
    }

    void StartCycle()
    {
        cycleTime = 0;
        rateEmitted = 0;
        for (var i = 0; i < Burst; i++) Spawn();
    }

    void Spawn()
    {
        if (particles.Count >= MaxParticles) return;
        var angle = (Angle + (random.Next() - 0.5f) * Spread) * MathF.PI / 180;
        var speed = random.Range(Speed.X, Speed.Y);
        var place = new Vector2((random.Next() - 0.5f) * EmitArea.X, (random.Next() - 0.5f) * EmitArea.Y);
        // The draws run in the order written; reordering them changes what a given seed plays.
        particles.Add(new Particle
        {
            Position = place,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Lifetime = random.Range(Lifetime.X, Lifetime.Y),
            Rotation = random.Range(StartRotation.X, StartRotation.Y),
            Spin = random.Range(Spin.X, Spin.Y),
            SizeFactor = 1 + (random.Next() * 2 - 1) * SizeJitter,
            Color = Palette.Length == 0 ? SKColors.White : Palette[(int)(random.Next() * Palette.Length) % Palette.Length],
            Phase = random.Next(),
        });
    }
}
