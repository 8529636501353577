using System.Numerics;
using Coingrove.Engine.Animation;

namespace Coingrove.Engine.Particles;

/// <summary>
/// Emits and moves particles: start ranges, emission over time and bursts, gravity, velocity,
/// colour and size over lifetime, local or world space, a particle cap. It simulates after the
/// frame's updates and tweens (late update) on game time, or unscaled time when asked. Drawing is
/// the renderer's job; this only keeps the particles.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    private Particle[] _particles = new Particle[64];
    private int _count;
    private int _maxParticles = 1000;
    private Random _random = new(1);
    private int? _seed;

    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Cycles repeat until stopped.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Seconds between <see cref="Play"/> and the first emission.</summary>
    public float StartDelay { get; set; }

    public FloatRange StartLifetime { get; set; } = 5f;

    public FloatRange StartSpeed { get; set; } = 5f;

    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; }

    /// <summary>Degrees per second over each particle's life.</summary>
    public FloatRange AngularVelocity { get; set; }

    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>Particles per second while emitting.</summary>
    public FloatRange RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>Multiplies a gravity of 9.81 units per second squared, pulling down in world space.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Constant velocity added to every particle (simulation space).</summary>
    public Vector2 VelocityOverLifetime { get; set; }

    /// <summary>Multiplies the start colour over each particle's life (0..1); null keeps it.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over each particle's life (0..1); null keeps it.</summary>
    public Curve? SizeOverLifetime { get; set; }

    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.Local;

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Radius of the emission shape in local units.</summary>
    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Ignore the game's time scale (UI effects during a slowed game).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>No more particles than this live at once; emission past the cap is dropped.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(0, value);
            if (_count > _maxParticles) _count = _maxParticles;
        }
    }

    /// <summary>Seed of the random ranges; set it for repeatable effects (the default is per system).</summary>
    public int? Seed
    {
        get => _seed;
        set
        {
            _seed = value;
            _random = new Random(value ?? 1);
        }
    }

    /// <summary>Playing: started and not stopped (a one-shot system stays playing until its last particle dies).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Still making new particles.</summary>
    public bool IsEmitting { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Playing or with particles still alive.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time { get; private set; }

    /// <summary>The living particles, in <see cref="SimulationSpace"/>.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts (or resumes) emitting from the beginning of a cycle; does nothing while already playing.</summary>
    public void Play()
    {
        if (IsPaused)
        {
            IsPaused = false;
            return;
        }
        if (IsPlaying && IsEmitting) return;
        IsPlaying = true;
        IsEmitting = true;
        Time = 0;
        _delayLeft = StartDelay;
        _emitAccumulator = 0;
        ResetBursts();
    }

    public void Pause()
    {
        if (IsPlaying) IsPaused = true;
    }

    public void Stop(ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        IsPlaying = false;
        IsEmitting = false;
        IsPaused = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear) Clear();
    }

    /// <summary>Removes every living particle; emission goes on if playing.</summary>
    public void Clear() => _count = 0;

    protected override void Awake()
    {
        if (_seed == null) _random = new Random(Node.InstanceId);
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && !IsPlaying) Play();
    }

    /// <summary>A deactivated effect stops and drops its particles; it plays afresh when enabled again.</summary>
    protected override void OnDisable() => Stop(ParticleStopBehavior.StopEmittingAndClear);

    protected override void LateUpdate()
    {
        if (IsPaused) return;
        var t = World.Time;
        Simulate(UseUnscaledTime ? t.UnscaledDeltaTime : t.DeltaTime);
    }
}
