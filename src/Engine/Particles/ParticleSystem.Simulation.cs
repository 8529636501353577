/*
 * Advances the particles by one time step: living ones age and move first, then the rate and the
 * bursts add new ones, so a fresh particle first moves on the next step. Living particles fill the
 * first _count slots of _particles, and removal does not keep their order. Play sets the delay,
 * the accumulator and the burst counters that emission then uses up. Once emission has ended,
 * Simulate ends play when the last particle is gone.
 */
using System.Numerics;

namespace Coingrove.Engine.Particles;

public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;
    private const float DegToRad = MathF.PI / 180f;

    /// <summary>
    /// Slack on the end of life, per second of lifetime: ages are float sums of frame steps, so a
    /// 1 s particle at 60 fps would otherwise reach 0.9999997 and live a frame too long.
    /// </summary>
    private const float AgeSlack = 1e-4f;

    private float _delayLeft;
    /// <summary>
    /// Fraction of a particle owed from earlier steps. At 10 per second and steps of 0.016 s it
    /// grows by 0.16, so the seventh step emits one and keeps 0.12.
    /// </summary>
    private float _emitAccumulator;
    /// <summary>
    /// Runs parallel to Bursts by index: how often each burst has fired in this cycle.
    /// </summary>
    private int[] _burstCyclesDone = [];

    /// <summary>Moves the system on by <paramref name="dt"/> seconds: ages, moves and emits particles.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0) return;
        AgeAndMove(dt);
        if (IsEmitting) Emit(dt);
        if (IsPlaying && !IsEmitting && _count == 0) IsPlaying = false;
    }

    /// <summary>Emits <paramref name="count"/> particles now, whatever the emission settings.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++) Spawn();
    }

    private void AgeAndMove(float dt)
    {
        var gravity = new Vector2(0, -Gravity * GravityModifier);
        // Gravity points down in the world, so particles kept in node space need it turned into
        // the node's frame; TransformNormal leaves out the translation.
        if (SimulationSpace == ParticleSpace.Local && gravity != Vector2.Zero && Node != null)
            gravity = Vector2.TransformNormal(gravity, Node.WorldToLocalMatrix);
        var extra = VelocityOverLifetime;
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime - AgeSlack * MathF.Max(1f, p.Lifetime))
            {
                // The last living particle fills the gap. The index stays put so that the moved
                // particle is still aged in this step.
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += gravity * dt;
            // The extra velocity is added here and not to p.Velocity, where it would build up step
            // after step.
            p.Position += (p.Velocity + extra) * dt;
            p.Rotation += p.AngularVelocity * dt;
            var life = p.NormalizedAge;
            p.Size = SizeOverLifetime == null ? p.StartSize : p.StartSize * SizeOverLifetime.Evaluate(life);
            p.Color = ColorOverLifetime == null ? p.StartColor : p.StartColor * ColorOverLifetime.Evaluate(life);
            i++;
        }
    }

    private void Emit(float dt)
    {
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0) return;
            // Only the time past the delay counts: with 0.010 s left and a step of 0.016 s,
            // emission runs for 0.006 s.
            dt = -_delayLeft;
            _delayLeft = 0;
        }
        Time += dt;
        _emitAccumulator += RateOverTime.Pick(_random) * dt;
        var whole = (int)_emitAccumulator;
        _emitAccumulator -= whole;
        Emit(whole);
        FireBursts(Time);

        // A looping system carries the overshoot on: with a Duration of 5, a Time of 5.01 becomes
        // 0.01, and bursts due by then fire in this same step. A Duration of zero or less puts
        // Time back to 0.
        if (Time < Duration) return;
        if (Looping)
        {
            // A new cycle: bursts fire again.
            Time -= Duration <= 0 ? Time : Duration;
            ResetBursts();
            FireBursts(Time);
        }
        else
        {
            Time = Duration;
            IsEmitting = false;
        }
    }

    private void FireBursts(float to)
    {
        if (_burstCyclesDone.Length != Bursts.Count) Array.Resize(ref _burstCyclesDone, Bursts.Count);
        for (var b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            var cycles = Math.Max(1, burst.Cycles);
            while (_burstCyclesDone[b] < cycles)
            {
                // With Time 1, Interval 0.5 and three cycles, a burst is due at 1, 1.5 and 2. A
                // step that reaches 1.6 from below 1 fires the first two, so long steps lose none.
                var at = burst.Time + _burstCyclesDone[b] * burst.Interval;
                if (at > to) break;
                _burstCyclesDone[b]++;
                Emit((int)MathF.Round(burst.Count.Pick(_random)));
            }
        }
    }

    private void ResetBursts()
    {
        if (_burstCyclesDone.Length != Bursts.Count) _burstCyclesDone = new int[Bursts.Count];
        else Array.Clear(_burstCyclesDone);
    }

    private void Spawn()
    {
        if (_count >= _maxParticles) return;
        // Storage doubles up to the cap: 64, 128, 256, 512, then 1000 with the default cap.
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(_maxParticles, _particles.Length * 2));

        Vector2 position, direction;
        if (Shape == ParticleShape.Circle)
        {
            var angle = _random.NextSingle() * MathF.Tau;
            direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // The square root spreads particles evenly over the area: a draw of 0.25 gives half
            // the radius, and that inner circle holds a quarter of the area.
            position = direction * (ShapeRadius * MathF.Sqrt(_random.NextSingle()));
        }
        else
        {
            var spread = (_random.NextSingle() * 2 - 1) * ShapeAngle * DegToRad;
            // A spread of 0 gives (0, 1), straight up; a positive spread leans to the left.
            direction = new Vector2(-MathF.Sin(spread), MathF.Cos(spread));
            position = new Vector2((_random.NextSingle() * 2 - 1) * ShapeRadius, 0);
        }

        // A seed repeats an effect only while the draws from _random keep their order, so moving
        // or adding one changes seeded effects.
        var speed = StartSpeed.Pick(_random);
        var velocity = direction * speed;
        if (SimulationSpace == ParticleSpace.World && Node != null)
        {
            // World particles take the node's frame once, here, so later moves of the node leave
            // them alone.
            position = Node.TransformPoint(position);
            velocity = Vector2.TransformNormal(velocity, Node.LocalToWorldMatrix);
        }

        var size = StartSize.Pick(_random);
        var color = StartColor.Pick(_random);
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Rotation = StartRotation.Pick(_random),
            AngularVelocity = AngularVelocity.Pick(_random),
            StartSize = size,
            StartColor = color,
            Size = size,
            Color = color,
            Lifetime = Math.Max(1e-4f, StartLifetime.Pick(_random)),
        };
    }
}
