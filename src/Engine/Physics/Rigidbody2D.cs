using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Coingrove.Engine.Physics;

/// <summary>
/// A 2D rigid body on its node. Colliders on the node and its children (down to the next rigid
/// body) move with it. A body that is not <see cref="Simulated"/> neither moves nor collides, and
/// its colliders are invisible to queries. Moving the node by hand teleports the body on the next
/// physics step or query; a dynamic body writes its position and rotation back after every step.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private bool _simulated = true;
    private float _gravityScale = 1f;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private bool _freezeRotation;
    private Vector2 _velocity;
    private float _angularVelocity;

    internal Body? Body { get; set; }

    internal long SyncedVersion { get; set; } = -1;

    /// <summary>Where the physics system keeps it; -1 when not registered.</summary>
    internal int SystemIndex { get; set; } = -1;

    /// <summary>The colliders that move with this body.</summary>
    internal List<Collider2D> AttachedColliders { get; } = [];

    private CollisionDetectionMode2D _collisionDetection;
    private bool _sweeping;

    /// <summary>
    /// <see cref="CollisionDetectionMode2D.Continuous"/> sweeps the body between steps so that, fast
    /// as it goes, it cannot pass through a thin collider; it costs much more than the default.
    /// </summary>
    public CollisionDetectionMode2D CollisionDetection
    {
        get => _collisionDetection;
        set
        {
            _collisionDetection = value;
            if (Body != null) ApplyCollisionDetection(Body);
        }
    }

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            _bodyType = value;
            if (Body != null) Body.BodyType = ToAether(value);
        }
    }

    /// <summary>Takes part in the simulation and in queries. Turning it on picks up where the node is now.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            _simulated = value;
            if (Body == null) return;
            Body.Enabled = value;
            if (!value) return;
            // Back in the simulation it starts from the node, awake: a body that fell asleep before
            // it was switched off would otherwise hang where it is put.
            SyncedVersion = -1;
            Body.Awake = true;
        }
    }

    /// <summary>Multiplies the world's gravity for this body; 0 floats.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            if (Body != null) Body.IgnoreGravity = value == 0f;
        }
    }

    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = value;
            if (Body != null) Body.LinearDamping = value;
        }
    }

    public float AngularDamping
    {
        get => _angularDamping;
        set
        {
            _angularDamping = value;
            if (Body != null) Body.AngularDamping = value;
        }
    }

    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (Body != null) Body.FixedRotation = value;
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Body?.LinearVelocity.ToNumerics() ?? _velocity;
        set
        {
            _velocity = value;
            if (Body != null) Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity / AetherConvert.DegToRad : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body != null) Body.AngularVelocity = value * AetherConvert.DegToRad;
        }
    }

    public float Mass => Body?.Mass ?? 0f;

    /// <summary>Simulated and at rest: the simulation stopped moving it until something wakes it.</summary>
    public bool IsSleeping => Body is { Enabled: true, Awake: false };

    public void WakeUp()
    {
        if (Body != null) Body.Awake = true;
    }

    /// <summary>Pushes continuously (call every fixed step).</summary>
    public void AddForce(Vector2 force)
    {
        if (Body != null) Body.ApplyForce(force.ToAether());
    }

    /// <summary>Changes the velocity at once by impulse / mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Body != null) Body.ApplyLinearImpulse(impulse.ToAether());
    }

    /// <summary>
    /// Fills <paramref name="results"/> with every collider that overlaps one of this body's
    /// colliders right now (triggers included unless asked otherwise); returns how many.
    /// </summary>
    public int OverlapColliders(List<Collider2D> results, bool includeTriggers = true) =>
        PhysicsSystem.Of(World).OverlapBody(this, results, includeTriggers);

    /// <summary>Creates the library body with the settings made so far.</summary>
    internal void Configure(Body body)
    {
        Body = body;
        body.Tag = this;
        body.BodyType = ToAether(_bodyType);
        body.IgnoreGravity = _gravityScale == 0f;
        body.LinearDamping = _linearDamping;
        body.AngularDamping = _angularDamping;
        body.FixedRotation = _freezeRotation;
        body.LinearVelocity = _velocity.ToAether();
        body.AngularVelocity = _angularVelocity * AetherConvert.DegToRad;
        body.Enabled = _simulated;
        ApplyCollisionDetection(body);
        SyncedVersion = -1;
    }

    internal void Release()
    {
        if (Body == null) return;
        _velocity = Body.LinearVelocity.ToNumerics();
        _angularVelocity = Body.AngularVelocity / AetherConvert.DegToRad;
        if (_sweeping) ContinuousCollision.Release();
        _sweeping = false;
        Body = null;
    }

    private void ApplyCollisionDetection(Body body)
    {
        var continuous = _collisionDetection == CollisionDetectionMode2D.Continuous;
        body.IgnoreCCD = !continuous;
        body.IsBullet = continuous;
        if (continuous == _sweeping) return;
        _sweeping = continuous;
        if (continuous) ContinuousCollision.Claim();
        else ContinuousCollision.Release();
    }

    private static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    protected override void OnEnable() => PhysicsSystem.Of(World).Register(this);

    protected override void OnDisable() => Node.World?.GetSystem<PhysicsSystem>()?.Unregister(this);
}
