using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Coingrove.Engine.Physics;

/// <summary>
/// A 2D collision shape in its node's local space (scaled, rotated and moved with the node). It
/// joins the nearest <see cref="Rigidbody2D"/> on its node or above; without one it is a static
/// collider. Its tag and layer are its node's. A trigger overlaps without colliding.
/// </summary>
public abstract class Collider2D : Component
{
    private bool _isTrigger;
    private Vector2 _offset;
    private float _friction = 0.4f;
    private float _bounciness;

    internal readonly List<Fixture> Fixtures = [];

    /// <summary>The static body of a collider with no rigid body above it.</summary>
    internal Body? OwnBody;

    internal Matrix3x2 BuiltMatrix;
    internal bool ShapeDirty = true;
    internal bool AttachDirty = true;
    internal long CheckedNodeVersion = -1;
    internal long CheckedFrameVersion = -1;
    internal long OwnBodyVersion = -1;

    /// <summary>Where the physics system keeps it; -1 when not registered.</summary>
    internal int SystemIndex = -1;

    /// <summary>Registration order; later colliders count as on top among equals.</summary>
    internal long Serial;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            foreach (var f in Fixtures) f.IsSensor = value;
        }
    }

    /// <summary>Shift of the shape in the node's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            ShapeDirty = true;
        }
    }

    public float Friction
    {
        get => _friction;
        set
        {
            _friction = value;
            foreach (var f in Fixtures) f.Friction = value;
        }
    }

    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = value;
            foreach (var f in Fixtures) f.Restitution = value;
        }
    }

    /// <summary>The rigid body this collider moves with; null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody { get; internal set; }

    public string Tag => Node.Tag;

    public bool CompareTag(string tag) => Node.Tag == tag;

    internal Body? HostBody => AttachedRigidbody?.Body ?? OwnBody;

    /// <summary>True when the world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        PhysicsSystem.Of(World).SyncTransforms();
        var p = point.ToAether();
        foreach (var f in Fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>Marks the shape for rebuilding on the next step or query.</summary>
    protected void ShapeChanged() => ShapeDirty = true;

    /// <summary>Adds this collider's fixtures to <paramref name="body"/>; <paramref name="toBody"/> maps node-local points into the body's frame.</summary>
    internal abstract void BuildShapes(Body body, in Matrix3x2 toBody, List<Fixture> into);

    internal void ApplyFixtureSettings()
    {
        foreach (var f in Fixtures)
        {
            f.IsSensor = _isTrigger;
            f.Friction = _friction;
            f.Restitution = _bounciness;
            f.Tag = this;
        }
    }

    internal void RemoveFixtures()
    {
        foreach (var f in Fixtures) f.Body?.Remove(f);
        Fixtures.Clear();
        ShapeDirty = true;
    }

    protected override void OnEnable() => PhysicsSystem.Of(World).Register(this);

    protected override void OnDisable() => Node.World?.GetSystem<PhysicsSystem>()?.Unregister(this);
}
