/*
 * Compares the frame cost of a nearly empty world with one full of tweens, colliding bodies and
 * particles. Setup gives both worlds the same camera through NewWorld, fills one with
 * BuildBusyScene and steps it 180 times before measuring. The busy scene sustains itself: its
 * tweens loop without end, its bodies bounce between walls with no friction, and its particles are
 * replaced as they die.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coingrove.Engine;
using Coingrove.Engine.Particles;
using Coingrove.Engine.Physics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Timing;
using Coingrove.Engine.Tweening;

namespace Coingrove.Benchmarks;

/// <summary>
/// The cost of one 60 fps frame with 500 running tweens, 200 bodies bouncing in a box and a
/// particle system holding about 1,000 particles, against an empty frame; with and without
/// building the draw list.
/// </summary>
[MemoryDiagnoser]
public class MotionBenchmarks
{
    private World _empty = null!;
    private World _busy = null!;
    private readonly FrameRenderer _renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        _empty = NewWorld();
        _busy = NewWorld();
        BuildBusyScene(_busy);
        // Let the particle system fill up and the bodies spread out.
        for (var i = 0; i < 180; i++) _busy.Step();
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _empty.Step();

    [Benchmark]
    public void MotionFrame() => _busy.Step();

    [Benchmark]
    public void MotionFrameWithDrawList() => _busy.Step(w => _renderer.Build(w));

    private static World NewWorld()
    {
        var world = new World(new ManualClockSource());
        var cam = world.Scenes.Persistent.Add(new Node("Camera"));
        cam.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        return world;
    }

    /// <summary>The scene the benchmark steps; public so a timed scenario can reuse it.</summary>
    public static void BuildBusyScene(World world)
    {
        var scene = world.Scenes.Persistent;
        var tweens = world.Tweens();
        tweens.SetCapacity(600, 10);
        for (var i = 0; i < 500; i++)
        {
            // Lays the nodes out in 25 columns and 20 rows. Node 37 lands at x = 0, y = -9, and
            // its tween takes 1 + 2 * 0.1 = 1.2 s; the seven durations keep neighbours out of
            // step.
            var n = scene.Add(new Node($"Tweened{i}") { LocalPosition = new Vector3(i % 25 - 12, i / 25 - 10, 0) });
            n.DOLocalMoveY(n.LocalPosition.Y + 0.5f, 1f + i % 7 * 0.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }

        // Four edges close a box 10 wide and 16 high; without one of them bodies would leave and
        // the collision load would drop.
        foreach (var (a, b) in new[] { (new Vector2(-5, -8), new Vector2(5, -8)), (new Vector2(-5, -8), new Vector2(-5, 8)), (new Vector2(5, -8), new Vector2(5, 8)), (new Vector2(-5, 8), new Vector2(5, 8)) })
        {
            var wall = scene.Add(new Node("Wall"));
            var edge = wall.AddComponent<EdgeCollider2D>();
            edge.Points = [a, b];
            edge.Friction = 0;
            edge.Bounciness = 1;
        }
        // The fixed seed gives the bodies the same starting velocities in every run on one
        // runtime, which keeps results comparable.
        var random = new Random(3);
        for (var i = 0; i < 200; i++)
        {
            // A spacing of 0.65 exceeds the 0.5 diameter, so no bodies overlap at the start, and
            // the 14 by 15 grid fits inside the walls.
            var n = scene.Add(new Node($"Body{i}") { LocalPosition = new Vector3(i % 14 * 0.65f - 4.3f, i / 14 * 0.65f - 4f, 0) });
            var rb = n.AddComponent<Rigidbody2D>();
            rb.Velocity = new Vector2(random.NextSingle() * 6 - 3, random.NextSingle() * 6 - 3);
            var c = n.AddComponent<CircleCollider2D>();
            c.Radius = 0.25f;
            c.Friction = 0;
            c.Bounciness = 1;
        }

        var fx = scene.Add(new Node("Particles"));
        // 500 particles a second living 2 s level off at 1,000, which is also the cap.
        fx.AddComponent(new ParticleSystem { RateOverTime = 500f, StartLifetime = 2f, StartSpeed = new FloatRange(2, 5), GravityModifier = 0.3f, MaxParticles = 1000, StartSize = 0.2f });
        fx.AddComponent<ParticleSystemRenderer>();
    }
}
