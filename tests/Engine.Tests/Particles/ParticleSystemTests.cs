/*
 * Tests particle simulation by counting and reading live particles after a known number of frames.
 * Most tests take a paused one-burst system from Burst, adjust it, call Play and step the
 * TweenWorld; the others let the system start by itself and emit at a rate. The expected numbers
 * rest on frame counts, at 60 frames per second unless a test sets its own step.
 */
using System.Numerics;
using Coingrove.Engine.Animation;
using Coingrove.Engine.Particles;
using Coingrove.Engine.Tests.Tweening;

namespace Coingrove.Engine.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>
    /// Returns the system before it plays, so a test can still change its settings, and leaves
    /// disposing the world to the caller. The rate is 0, so all particles come from bursts, and the
    /// fixed seed keeps random values repeatable.
    /// </summary>
    private static (TweenWorld W, ParticleSystem Ps) Burst(int count, float lifetime = 1f, bool looping = false)
    {
        var w = new TweenWorld();
        var node = w.AddNode("Boom");
        var ps = new ParticleSystem { PlayOnAwake = false, Looping = looping, Duration = 1f, RateOverTime = 0f, StartLifetime = lifetime, Seed = 7 };
        ps.Bursts.Add(new ParticleBurst(0f, count));
        node.AddComponent(ps);
        return (w, ps);
    }

    [Theory]
    [InlineData(0.5f, 60)]
    [InlineData(1f, 60)]
    [InlineData(2f, 60)]
    [InlineData(3f, 60)]
    [InlineData(1f, 30)]
    [InlineData(0.7f, 50)]
    [InlineData(10f, 144)]
    public void A_burst_appears_at_once_and_expires_after_its_lifetime(float lifetime, int fps)
    {
        var (w, ps) = Burst(30, lifetime);
        using var scope = w;
        w.Clock.StepSeconds = 1.0 / fps;
        // The step that emits the burst does not age it. With 0.7 s at 50 fps this is 35: all
        // particles are still there after 35 steps and gone on the 36th.
        var frames = (int)Math.Round(lifetime * fps);
        ps.Play();
        w.Step();
        Assert.Equal(30, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
        w.Step(frames - 1);
        Assert.Equal(30, ps.ParticleCount);
        // The frame that brings the summed age to the lifetime ends it, float rounding or not.
        w.Step();
        Assert.Equal(0, ps.ParticleCount);
        // One-shot: once the cycle is over and the last particle is gone, it stops playing.
        w.Step(60);
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void Looping_repeats_bursts_each_cycle_and_the_cap_holds()
    {
        // A lifetime of 5 seconds outlasts both cycles, so nothing expires and the counts only
        // grow.
        var (w, ps) = Burst(40, lifetime: 5f, looping: true);
        using var scope = w;
        ps.MaxParticles = 100;
        // Adds 10 at 0.5 s and 10 at 0.6 s, so one cycle yields 40 + 20 = 60.
        ps.Bursts.Add(new ParticleBurst(0.5f, 10, Cycles: 2, Interval: 0.1f));
        ps.Play();
        w.Step(60);
        Assert.Equal(60, ps.ParticleCount);
        w.Step(60);
        // The second cycle would bring the total to 120; the cap stops it at 100.
        Assert.Equal(100, ps.ParticleCount);
    }

    [Fact]
    public void Emission_over_time_follows_the_rate()
    {
        using var w = new TweenWorld();
        var ps = w.AddNode().AddComponent(new ParticleSystem { RateOverTime = 30f, StartLifetime = 10f, Seed = 1 });
        w.Step(60);
        // One second at 30 per second; the last particle may still be a rounding error short of
        // due.
        Assert.InRange(ps.ParticleCount, 29, 30);
    }

    /// <summary>
    /// Twenty frames at 60 per second emit 20 particles, and none of them expires within the test,
    /// so only the stop behaviour decides how many are left.
    /// </summary>
    [Theory]
    [InlineData(ParticleStopBehavior.StopEmitting, 20)]
    [InlineData(ParticleStopBehavior.StopEmittingAndClear, 0)]
    public void Stop_ends_emission_and_optionally_clears(ParticleStopBehavior behavior, int left)
    {
        using var w = new TweenWorld();
        var ps = w.AddNode().AddComponent(new ParticleSystem { RateOverTime = 60f, StartLifetime = 10f });
        w.Step(20);
        ps.Stop(behavior);
        w.Step(20);
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsEmitting);
        Assert.Equal(left, ps.ParticleCount);
        ps.Clear();
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void Gravity_velocity_size_and_colour_shape_each_particle()
    {
        var (w, ps) = Burst(1, lifetime: 2f);
        using var scope = w;
        ps.StartSpeed = 0f;
        ps.ShapeRadius = 0f;
        ps.GravityModifier = 1f;
        ps.VelocityOverLifetime = new Vector2(1, 0);
        ps.SizeOverLifetime = Curve.Linear(1f, 0f);
        ps.ColorOverLifetime = Gradient.Between(Color.White, Color.Clear);
        ps.StartSize = 2f;
        ps.Play();
        // The first step emits and the next 60 age the particle by one second, half of its
        // lifetime.
        w.Step(61);
        var p = ps.Particles[0];
        Assert.Equal(1f, p.Position.X, 1);
        // Half of 9.8 times one second squared. Comparing at zero decimals leaves room for the
        // error of stepwise integration.
        Assert.Equal(-4.9f, p.Position.Y, 0);
        // Start size 2 times the curve's halfway value of 0.5.
        Assert.Equal(1f, p.Size, 1);
        Assert.Equal(0.5f, p.Color.A, 1);
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_emitter_moves()
    {
        foreach (var space in new[] { ParticleSpace.World, ParticleSpace.Local })
        {
            var (w, ps) = Burst(1, lifetime: 5f);
            using var scope = w;
            ps.StartSpeed = 0f;
            ps.ShapeRadius = 0f;
            ps.SimulationSpace = space;
            ps.Node.LocalPosition = new Vector3(3, 0, 0);
            ps.Play();
            w.Step();
            ps.Node.LocalPosition = new Vector3(10, 0, 0);
            w.Step();
            // World-space particles store world positions, while local ones must go through the
            // node's current transform. Emitted at x = 3, the first stays at 3 and the second
            // follows the node to 10.
            var drawnAt = space == ParticleSpace.World ? ps.Particles[0].Position : ps.Node.TransformPoint(ps.Particles[0].Position);
            Assert.Equal(space == ParticleSpace.World ? 3f : 10f, drawnAt.X, 3);
        }
    }

    [Fact]
    public void Duration_and_start_lifetime_read_back()
    {
        var ps = new ParticleSystem { Duration = 1.5f, StartLifetime = new FloatRange(0.4f, 0.8f) };
        Assert.Equal(1.5f, ps.Duration);
        // For a range, Constant reads back the upper bound.
        Assert.Equal(0.8f, ps.StartLifetime.Constant);
        Assert.Equal(0.4f, ps.StartLifetime.Min);
    }
}
