using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coingrove.Engine;
using Coingrove.Engine.Physics;
using Coingrove.Engine.Timing;

namespace Coingrove.Benchmarks;

/// <summary>
/// One physics step (the allocation column is per step):
/// <list type="bullet">
/// <item>400 props on a wide board: they fall, land and come to rest, and one resting prop in six
/// steps is lifted back up, so some always fall while most rest;</item>
/// <item>the same 400 props heaped in a narrow tub with two dropped on the heap every step, which
/// keeps the whole heap awake (the solver's worst case);</item>
/// <item>400 bodies bouncing about without loss, with discrete and with continuous collision;</item>
/// <item>a burst of 100 props added to a scene holding 400 (adding must not grow with the scene).</item>
/// </list>
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class PhysicsBenchmarks
{
    private const float Step = 1f / 60f;
    private PhysicsSystem _physics = null!;
    private Node[] _props = null!;
    private World _world = null!;
    private int _step;
    private readonly Random _random = new(7);

    [GlobalSetup(Target = nameof(PropsFallingAndResting))]
    public void SetupBoard()
    {
        NewWorld();
        AddWalls(-20, 20, -8, 30, bouncy: false);
        _props = new Node[400];
        for (var i = 0; i < _props.Length; i++) _props[i] = AddProp(new Vector2(_random.NextSingle() * 38 - 19, -7 + _random.NextSingle() * 30), i, bouncy: false);
        for (var i = 0; i < 900; i++) BoardStep();
    }

    [GlobalSetup(Target = nameof(HeapKeptAwake))]
    public void SetupHeap()
    {
        NewWorld();
        AddWalls(-5, 5, -8, 16, bouncy: false);
        _props = new Node[400];
        for (var i = 0; i < _props.Length; i++) _props[i] = AddProp(new Vector2(i % 20 * 0.45f - 4.3f, i / 20 * 0.6f - 7f), i, bouncy: false);
        for (var i = 0; i < 600; i++) HeapStep();
    }

    [GlobalSetup(Target = nameof(BodiesBouncing))]
    public void SetupBouncing() => SetupBouncing(CollisionDetectionMode2D.Discrete);

    [GlobalSetup(Target = nameof(BodiesBouncingContinuous))]
    public void SetupBouncingContinuous() => SetupBouncing(CollisionDetectionMode2D.Continuous);

    [IterationSetup(Target = nameof(AddHundredPropsToFourHundred))]
    public void SetupBurst()
    {
        NewWorld();
        AddWalls(-5, 5, -8, 16, bouncy: false);
        for (var i = 0; i < 400; i++) AddProp(new Vector2(i % 20 * 0.45f - 4.3f, i / 20 * 0.6f - 7f), i, bouncy: false);
        _physics.FixedUpdate(Step);
    }

    [Benchmark(Baseline = true)]
    public void PropsFallingAndResting() => BoardStep();

    [Benchmark]
    public void HeapKeptAwake() => HeapStep();

    [Benchmark]
    public void BodiesBouncing() => _physics.FixedUpdate(Step);

    [Benchmark]
    public void BodiesBouncingContinuous() => _physics.FixedUpdate(Step);

    [Benchmark]
    public void AddHundredPropsToFourHundred()
    {
        for (var i = 0; i < 100; i++) AddProp(new Vector2(i % 20 * 0.4f - 4, 12 + i / 20 * 0.5f), i, bouncy: false);
        _physics.FixedUpdate(Step);
    }

    private void BoardStep()
    {
        if (++_step % 6 == 0) Lift(_props[_step / 6 % _props.Length], 38, 28);
        _physics.FixedUpdate(Step);
    }

    private void HeapStep()
    {
        Lift(_props[_step++ % _props.Length], 8, 14);
        Lift(_props[_step++ % _props.Length], 8, 14);
        _physics.FixedUpdate(Step);
    }

    private void Lift(Node prop, float width, float height)
    {
        prop.LocalPosition = new Vector3(_random.NextSingle() * width - width / 2, height, 0);
        prop.LocalRotation = 0;
    }

    private void SetupBouncing(CollisionDetectionMode2D mode)
    {
        NewWorld();
        AddWalls(-5, 5, -8, 16, bouncy: true);
        for (var i = 0; i < 400; i++)
        {
            var n = AddProp(new Vector2(i % 20 * 0.45f - 4.3f, i / 20 * 0.6f - 7f), i, bouncy: true);
            n.GetComponent<Rigidbody2D>()!.CollisionDetection = mode;
        }
        for (var i = 0; i < 60; i++) _physics.FixedUpdate(Step);
    }

    private void NewWorld()
    {
        _world = new World(new ManualClockSource());
        _physics = PhysicsSystem.Of(_world);
        _step = 0;
    }

    private void AddWalls(float left, float right, float bottom, float top, bool bouncy)
    {
        var corners = new[] { (new Vector2(left, bottom), new Vector2(right, bottom)), (new Vector2(left, bottom), new Vector2(left, top)), (new Vector2(right, bottom), new Vector2(right, top)), (new Vector2(left, top), new Vector2(right, top)) };
        foreach (var (a, b) in corners)
        {
            var edge = _world.Scenes.Persistent.Add(new Node("Wall")).AddComponent<EdgeCollider2D>();
            edge.Points = [a, b];
            if (bouncy) (edge.Friction, edge.Bounciness) = (0, 1);
        }
    }

    private Node AddProp(Vector2 at, int i, bool bouncy)
    {
        var n = _world.Scenes.Persistent.Add(new Node($"Prop{i}") { LocalPosition = new Vector3(at, 0) });
        var rb = n.AddComponent<Rigidbody2D>();
        Collider2D c;
        if (i % 2 == 0) c = n.AddComponent<CircleCollider2D>().With(circle => circle.Radius = 0.18f);
        else c = n.AddComponent<BoxCollider2D>().With(box => box.Size = new Vector2(0.35f, 0.3f));
        if (!bouncy)
        {
            // Props drift down slowly and settle rather than roll on.
            (rb.LinearDamping, rb.AngularDamping) = (1f, 3f);
        }
        else
        {
            rb.Velocity = new Vector2(i * 37 % 7 - 3, i * 53 % 7 - 3);
            (c.Friction, c.Bounciness) = (0, 1);
        }
        return n;
    }
}

internal static class BenchmarkSceneExtensions
{
    public static T With<T>(this T value, Action<T> set)
    {
        set(value);
        return value;
    }
}
