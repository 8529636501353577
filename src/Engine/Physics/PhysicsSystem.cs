using System.Numerics;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Coingrove.Engine.Physics;

/// <summary>
/// The world's 2D physics: one simulation stepped on every fixed step, after the behaviours'
/// fixed updates. Before each step (and each query) it pushes nodes that were moved by hand to
/// their bodies and rebuilds shapes whose node changed; after the step it writes dynamic bodies
/// back to their nodes (x, y and z rotation; the node's z is kept).
/// </summary>
public sealed partial class PhysicsSystem : WorldSystem
{
    private readonly AWorld _physics;
    private readonly List<Rigidbody2D> _bodies = [];
    private readonly List<Collider2D> _colliders = [];
    private long _serial;

    public PhysicsSystem()
    {
        ContinuousCollision.EnsureInitialised();
        _physics = new AWorld(new nkast.Aether.Physics2D.Common.Vector2(0, -9.81f));
        _queryCallback = OnQueryFixture;
        _rayCallback = OnRayFixture;
        _collectCallback = CollectCandidate;
    }

    /// <summary>World units per second squared; (0, -9.81) by default.</summary>
    public Vector2 Gravity
    {
        get => _physics.Gravity.ToNumerics();
        set => _physics.Gravity = value.ToAether();
    }

    /// <summary>Ray and point queries see triggers too.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public int BodyCount => _bodies.Count;

    public int ColliderCount => _colliders.Count;

    /// <summary>The world's physics, added on first use.</summary>
    public static PhysicsSystem Of(World world) => world.GetSystem<PhysicsSystem>() ?? world.AddSystem(new PhysicsSystem());

    internal void Register(Rigidbody2D rb)
    {
        if (rb.Body != null) return;
        var node = rb.Node;
        var p = node.Position;
        rb.Configure(_physics.CreateBody(new(p.X, p.Y), node.Rotation * AetherConvert.DegToRad, BodyType.Dynamic));
        rb.SyncedVersion = node.TransformVersion;
        rb.SystemIndex = _bodies.Count;
        _bodies.Add(rb);
        // Only colliders on the body's node and below can join it.
        MarkForAttach(node);
    }

    internal void Unregister(Rigidbody2D rb)
    {
        if (rb.Body == null) return;
        var attached = rb.AttachedColliders;
        for (var i = attached.Count - 1; i >= 0; i--)
        {
            var c = attached[i];
            c.RemoveFixtures();
            c.AttachedRigidbody = null;
            c.AttachDirty = true;
        }
        attached.Clear();
        _physics.Remove(rb.Body);
        rb.Release();
        RemoveAt(_bodies, rb.SystemIndex, (b, i) => b.SystemIndex = i);
        rb.SystemIndex = -1;
    }

    internal void Register(Collider2D c)
    {
        if (c.SystemIndex >= 0) return;
        c.Serial = ++_serial;
        c.AttachDirty = true;
        c.SystemIndex = _colliders.Count;
        _colliders.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        if (c.SystemIndex < 0) return;
        RemoveAt(_colliders, c.SystemIndex, (other, i) => other.SystemIndex = i);
        c.SystemIndex = -1;
        c.RemoveFixtures();
        if (c.OwnBody != null) _physics.Remove(c.OwnBody);
        c.OwnBody = null;
        c.AttachedRigidbody = null;
    }

    // Removes in constant time by moving the last item into the gap.
    private static void RemoveAt<T>(List<T> list, int index, Action<T, int> moved)
    {
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            moved(list[index], index);
        }
        list.RemoveAt(last);
    }

    private static void MarkForAttach(Node node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider2D { SystemIndex: >= 0 } c) c.AttachDirty = true;
        for (var i = 0; i < node.ChildCount; i++) MarkForAttach(node.GetChild(i));
    }

    public override void FixedUpdate(float fixedDeltaTime)
    {
        SyncTransforms();
        ApplyGravityScales();
        _physics.Step(fixedDeltaTime);
        foreach (var rb in _bodies)
        {
            var body = rb.Body!;
            if (rb.BodyType == RigidbodyType2D.Static || !body.Enabled || !body.Awake) continue;
            var node = rb.Node;
            var p = body.Position;
            node.Position = new Vector3(p.X, p.Y, node.Position.Z);
            if (!rb.FreezeRotation) node.Rotation = body.Rotation / AetherConvert.DegToRad;
            rb.SyncedVersion = node.TransformVersion;
        }
    }

    public override void Shutdown()
    {
        while (_colliders.Count > 0) Unregister(_colliders[^1]);
        while (_bodies.Count > 0) Unregister(_bodies[^1]);
    }

    // The library has one gravity; other scales get the difference as a force.
    private void ApplyGravityScales()
    {
        var g = _physics.Gravity;
        foreach (var rb in _bodies)
        {
            var s = rb.GravityScale;
            if (s is 0f or 1f || rb.BodyType != RigidbodyType2D.Dynamic || !rb.Body!.Enabled) continue;
            var m = rb.Body.Mass * (s - 1f);
            rb.Body.ApplyForce(new nkast.Aether.Physics2D.Common.Vector2(g.X * m, g.Y * m));
        }
    }

    /// <summary>
    /// Brings the simulation up to date with the scene: bodies follow nodes moved by hand,
    /// colliders join the right body, changed shapes are rebuilt. Steps and queries call it.
    /// </summary>
    public void SyncTransforms()
    {
        foreach (var rb in _bodies)
        {
            var node = rb.Node;
            if (node.TransformVersion == rb.SyncedVersion) continue;
            var p = node.Position;
            var body = rb.Body!;
            body.SetTransform(new nkast.Aether.Physics2D.Common.Vector2(p.X, p.Y), node.Rotation * AetherConvert.DegToRad);
            // Moved by hand: a resting body must notice where it is now.
            if (body.Enabled && rb.BodyType == RigidbodyType2D.Dynamic) body.Awake = true;
            rb.SyncedVersion = node.TransformVersion;
        }
        foreach (var c in _colliders) SyncCollider(c);
    }

    private void SyncCollider(Collider2D c)
    {
        if (c.AttachDirty) Attach(c);
        var frameNode = c.AttachedRigidbody?.Node ?? c.Node;
        if (c.OwnBody != null && c.OwnBodyVersion != c.Node.TransformVersion)
        {
            var p = c.Node.Position;
            c.OwnBody.SetTransform(new nkast.Aether.Physics2D.Common.Vector2(p.X, p.Y), c.Node.Rotation * AetherConvert.DegToRad);
            c.OwnBodyVersion = c.Node.TransformVersion;
        }
        if (!c.ShapeDirty && c.CheckedNodeVersion == c.Node.TransformVersion && c.CheckedFrameVersion == frameNode.TransformVersion) return;
        c.CheckedNodeVersion = c.Node.TransformVersion;
        c.CheckedFrameVersion = frameNode.TransformVersion;

        Matrix3x2.Invert(AetherConvert.Frame(frameNode), out var inverseFrame);
        var toBody = c.Node.LocalToWorldMatrix * inverseFrame;
        // Rounding in the matrices grows with the distance from the origin, so the tolerance does too.
        if (!c.ShapeDirty && AetherConvert.NearlyEqual(toBody, c.BuiltMatrix, AetherConvert.Magnitude(c.Node, frameNode))) return;
        var body = c.HostBody;
        if (body == null) return;
        c.RemoveFixtures();
        c.BuildShapes(body, toBody, c.Fixtures);
        c.ApplyFixtureSettings();
        c.BuiltMatrix = toBody;
        c.ShapeDirty = false;
    }

    private void Attach(Collider2D c)
    {
        c.AttachDirty = false;
        Rigidbody2D? owner = null;
        for (var n = c.Node; n != null && owner == null; n = n.Parent)
        {
            var rb = n.GetComponent<Rigidbody2D>();
            if (rb is { Body: not null }) owner = rb;
        }
        if (owner == c.AttachedRigidbody && (owner != null || c.OwnBody != null)) return;

        c.RemoveFixtures();
        c.AttachedRigidbody?.AttachedColliders.Remove(c);
        c.AttachedRigidbody = owner;
        if (owner != null)
        {
            owner.AttachedColliders.Add(c);
            if (c.OwnBody != null) _physics.Remove(c.OwnBody);
            c.OwnBody = null;
            return;
        }
        var p = c.Node.Position;
        c.OwnBody = _physics.CreateBody(new(p.X, p.Y), c.Node.Rotation * AetherConvert.DegToRad, BodyType.Static);
        c.OwnBody.Tag = c;
        // Swept only against bodies that ask for it.
        c.OwnBody.IgnoreCCD = true;
        c.OwnBodyVersion = c.Node.TransformVersion;
    }
}
