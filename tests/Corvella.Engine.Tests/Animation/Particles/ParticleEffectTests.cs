/*
 * Checks particle emission, motion, lifetime, timing and drawing by running effects for a fixed
 * number of steps, sixty to the second, and comparing counts, positions or pixels with values
 * worked out by hand. Each test builds its effects through Effect, which gives particles
 * ten-second lives unless the test sets others, so a count changes only through emission, clearing
 * or the cap.
 */
using System.Numerics;
using Corvella.Engine.Animation.Particles;
using Corvella.Engine.Tests.Controls;
using Corvella.Engine.Tests.Input;
using SkiaSharp;

namespace Corvella.Engine.Tests.Animation.Particles;

public sealed class ParticleEffectTests : UiTest
{
    static ParticleEffect Effect(Action<ParticleEffect> setUp, bool playOnEnable = true)
    {
        var node = Box(Root(), "Fx", 260, 620, 200, 200);
        // Inactive while it is configured, because activation emits the first burst with whatever
        // settings are in place by then.
        node.SetActive(false);
        var fx = node.AddComponent<ParticleEffect>();
        fx.Lifetime = new Vector2(10, 10);
        fx.PlayOnEnable = playOnEnable;
        setUp(fx);
        node.SetActive(true);
        return fx;
    }

    /// <summary>
    /// Copies the positions out, so a snapshot taken before a restart keeps its values.
    /// </summary>
    static Vector2[] Positions(ParticleEffect fx) => fx.Particles.Select(p => p.Position).ToArray();

    static void Scatter(ParticleEffect fx)
    {
        fx.Burst = 12;
        fx.Rate = 30;
        fx.Spread = 360;
        fx.Speed = new Vector2(50, 200);
        fx.EmitArea = new Vector2(40, 40);
    }

    [Fact]
    public void The_same_seed_plays_the_same_and_another_seed_differently()
    {
        var a = Effect(fx => { Scatter(fx); fx.Seed = 5; });
        var b = Effect(fx => { Scatter(fx); fx.Seed = 5; });
        var c = Effect(fx => { Scatter(fx); fx.Seed = 6; });

        Step(20);

        Assert.Equal(Positions(a), Positions(b));
        Assert.NotEqual(Positions(a), Positions(c));

        // A restart replays the first play exactly.
        var first = Positions(a);
        // Restart has to rewind the random sequence as well as the clock, or the second play would
        // scatter differently.
        a.Restart();
        Step(20);
        Assert.Equal(first, Positions(a));
    }

    [Fact]
    public void A_burst_then_a_rate_for_one_cycle_and_a_loop_bursts_again()
    {
        var once = Effect(fx => { fx.Burst = 10; fx.Rate = 20; fx.Duration = 0.5f; });
        var looped = Effect(fx => { fx.Burst = 10; fx.Rate = 20; fx.Duration = 0.5f; fx.Loop = true; });
        // The burst is out on activation, before any step.
        Assert.Equal(10, once.ParticleCount);

        Step(30); // half a second
        // 10 from the burst and 20 per second for 0.5 s make 20.
        Assert.Equal(20, once.ParticleCount);
        Assert.False(once.IsEmitting);
        // The loop's second cycle has just begun, so its burst is already in: 10 + 10 + 10.
        Assert.Equal(30, looped.ParticleCount);

        Step(30);
        Assert.Equal(20, once.ParticleCount);
        // The second half-second adds 10 by rate and a third burst of 10 to the 30.
        Assert.Equal(50, looped.ParticleCount);
        Assert.True(looped.IsEmitting);
    }

    [Fact]
    public void No_more_than_the_most_particles_live_at_once()
    {
        var fx = Effect(fx => { fx.Burst = 50; fx.MaxParticles = 20; fx.Rate = 100; });

        Step(10);

        // The burst of 50 is cut to 20, and the rate finds no room while those still live.
        Assert.Equal(20, fx.ParticleCount);
    }

    [Fact]
    public void A_particle_flies_its_angle_and_falls_under_gravity()
    {
        // Straight up at 300 per second, pulled down by 200: after a second it is near 300 - 100 = 200 up.
        var fx = Effect(fx => { fx.Burst = 1; fx.Speed = new Vector2(300, 300); fx.Gravity = new Vector2(0, -200); });

        Step(60);

        var p = Assert.Single(fx.Particles);
        Assert.Equal(0, p.Position.X, 3);
        // With velocity updated before position, sixty steps give 300 - 200 * (60 * 61 / 2) /
        // 3600, about 198.3; moving first would give about 201.7 and miss the range.
        Assert.InRange(p.Position.Y, 195, 200);
        Assert.Equal(100, p.Velocity.Y, 1);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lives_and_the_end_of_the_effect_is_told_once()
    {
        var finished = 0;
        var fx = Effect(fx => { fx.Burst = 5; fx.Lifetime = new Vector2(0.25f, 0.5f); fx.Duration = 0.1f; fx.Finished += _ => finished++; });

        Step(20);
        Assert.True(fx.IsPlaying);
        // At a third of a second, lives of 0.25 to 0.5 s have ended for some particles but not
        // all, and emission stopped at 0.1 s, so it is the living particles that keep the effect
        // playing.
        Assert.InRange(fx.ParticleCount, 1, 4);
        Step(20);

        Assert.False(fx.IsPlaying);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Without_play_on_enable_it_waits_for_play_and_hiding_it_clears_it()
    {
        var fx = Effect(fx => fx.Burst = 8, playOnEnable: false);
        Step(5);
        Assert.Equal(0, fx.ParticleCount);

        fx.Play();
        fx.Play();
        // The second Play adds no second burst: 8, not 16.
        Assert.Equal(8, fx.ParticleCount);

        fx.Node.SetActive(false);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void Stopping_lets_the_particles_out_live_on_unless_cleared()
    {
        var fx = Effect(fx => { fx.Rate = 60; fx.Loop = true; });
        Step(10);
        var count = fx.ParticleCount;

        fx.Stop();
        Step(10);
        // Equal counts show both that emission ended and that nothing already out was removed.
        Assert.Equal(count, fx.ParticleCount);

        fx.Stop(clear: true);
        Assert.Equal(0, fx.ParticleCount);
    }

    [Fact]
    public void With_the_game_paused_only_an_effect_on_real_time_moves()
    {
        var scaled = Effect(fx => fx.Burst = 1);
        var unscaled = Effect(fx => { fx.Burst = 1; fx.UnscaledTime = true; });
        Time.TimeScale = 0;

        Step(30);

        Assert.Equal(Vector2.Zero, scaled.Particles[0].Position);
        // No speed is set, so this rests on the default: 100 per second for half a second.
        Assert.Equal(50, unscaled.Particles[0].Position.Y, 2);
    }

    [Fact]
    public void A_particle_is_drawn_where_it_is_with_its_colour_size_and_fade()
    {
        // The box's centre is canvas (360, 720); a red square 40 across rises 100 in half a second.
        var fx = Effect(fx =>
        {
            fx.Burst = 1;
            fx.Speed = new Vector2(200, 200);
            fx.Shape = ParticleShape.Square;
            fx.Size = new Vector2(40, 40);
            fx.Fade = new Vector2(1, 1);
            fx.Palette = [SKColors.Red];
        });
        Step(30);

        var px = Pictures.Render();

        Assert.Equal(SKColors.Red, px.At(360, 820));
        // The square covers x 340-380 and y 800-840; this point near its corner would lie outside
        // a circle of the same width.
        Assert.Equal(SKColors.Red, px.At(378, 802));
        Assert.NotEqual(SKColors.Red, px.At(360, 720));
        Assert.NotEqual(SKColors.Red, px.At(385, 820));
    }
}
