/*
 * Answers point, ray and body overlap queries by letting the physics library find fixtures and
 * mapping them back to colliders through Fixture.Tag. Query settings and results pass between the
 * methods and their callbacks in shared fields, so each query sets them before it calls the
 * library, and two queries must not overlap in time. Transforms are synced first, so that nodes
 * moved since the last step are found where they are now.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Coingrove.Engine.Physics;

/// <summary>Point, ray and overlap queries. "Top" means nearest the camera: the lowest world z, then the collider added last.</summary>
public sealed partial class PhysicsSystem
{
    private readonly QueryReportFixtureDelegate _queryCallback;
    private readonly RayCastReportFixtureDelegate _rayCallback;
    private readonly QueryReportFixtureDelegate _collectCallback;
    private readonly List<Collider2D> _scratch = [];
    private readonly List<Fixture> _candidates = [];
    private AVector2 _queryPoint;
    private int _queryMask;
    private bool _queryTriggers;
    private RaycastHit2D _rayHit;

    /// <summary>The top collider containing <paramref name="point"/>, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0)
    {
        _scratch.Clear();
        OverlapPointAll(point, _scratch, layerMask);
        var top = _scratch.Count > 0 ? _scratch[0] : null;
        // Cleared again so the list does not keep colliders alive between queries.
        _scratch.Clear();
        return top;
    }

    /// <summary>Fills <paramref name="results"/> with every collider containing <paramref name="point"/>, top first; returns how many.</summary>
    public int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = ~0)
    {
        SyncTransforms();
        results.Clear();
        _queryPoint = point.ToAether();
        _queryMask = layerMask;
        _queryTriggers = QueriesHitTriggers;
        _candidates.Clear();
        // The library searches by box, so the point gets a margin of 0.0001 each way;
        // OnQueryFixture then tests the exact point.
        var box = new AABB(new AVector2(point.X - 1e-4f, point.Y - 1e-4f), new AVector2(point.X + 1e-4f, point.Y + 1e-4f));
        _physics.QueryAABB(_queryCallback, ref box);
        foreach (var f in _candidates)
        {
            var c = (Collider2D)f.Tag;
            // A collider can own several fixtures, as an edge collider does for its segments, but
            // is listed once.
            if (!results.Contains(c)) results.Add(c);
        }
        _candidates.Clear();
        results.Sort(static (a, b) =>
        {
            // Lowest z comes first; at equal z the higher Serial wins, so serial 7 sorts before
            // serial 3.
            var z = a.Node.Position.Z.CompareTo(b.Node.Position.Z);
            return z != 0 ? z : b.Serial.CompareTo(a.Serial);
        });
        return results.Count;
    }

    private bool OnQueryFixture(Fixture f)
    {
        if (Accepts(f, _queryMask, _queryTriggers) && f.TestPoint(ref _queryPoint)) _candidates.Add(f);
        // Returning true keeps the search going; false would end it at this fixture.
        return true;
    }

    /// <summary>
    /// Casts a ray from <paramref name="origin"/>. A zero direction or distance is a point test at
    /// the origin; a ray that starts inside a collider hits it at distance 0.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = ~0)
    {
        // The point test covers rays that start inside a collider, and it also syncs the
        // transforms for the cast below.
        var inside = OverlapPoint(origin, layerMask);
        if (inside != null) return new RaycastHit2D(inside, origin, Vector2.Zero, 0f, 0f);
        if (direction.LengthSquared() < 1e-12f || distance <= 0) return RaycastHit2D.None;

        var dir = Vector2.Normalize(direction);
        // The library needs an end point, so an infinite ray is cut at 10,000 units.
        var length = float.IsFinite(distance) ? distance : 10_000f;
        _queryMask = layerMask;
        _queryTriggers = QueriesHitTriggers;
        _rayHit = RaycastHit2D.None;
        _physics.RayCast(_rayCallback, origin.ToAether(), (origin + dir * length).ToAether());
        var hit = _rayHit;
        _rayHit = RaycastHit2D.None;
        // The callback stores only the fraction of the ray: 0.25 of a length of 10 gives a
        // distance of 2.5.
        return hit.Hit ? hit with { Distance = hit.Fraction * length } : hit;
    }

    private float OnRayFixture(Fixture f, AVector2 point, AVector2 normal, float fraction)
    {
        // Returning -1 makes the library ignore this fixture and carry on with the ray at its
        // present length.
        if (!Accepts(f, _queryMask, _queryTriggers)) return -1f;
        _rayHit = new RaycastHit2D((Collider2D)f.Tag, point.ToNumerics(), normal.ToNumerics(), 0f, fraction);
        // Returning the fraction shortens the ray to this hit, so later reports can only be nearer
        // and the last one stored is the nearest.
        return fraction;
    }

    /// <summary>
    /// The mask holds one bit per layer: a node on layer 3 passes when bit 3, value 8, is set.
    /// </summary>
    private static bool Accepts(Fixture f, int layerMask, bool triggers) =>
        f.Tag is Collider2D c && (triggers || !c.IsTrigger) && (layerMask & (1 << c.Node.Layer)) != 0;

    /// <summary>Every collider overlapping one of <paramref name="rb"/>'s colliders; returns how many.</summary>
    internal int OverlapBody(Rigidbody2D rb, List<Collider2D> results, bool includeTriggers)
    {
        SyncTransforms();
        results.Clear();
        var body = rb.Body;
        if (body == null || !body.Enabled) return 0;
        body.GetTransform(out var xfA);
        foreach (var own in body.FixtureList)
        {
            for (var child = 0; child < own.Shape.ChildCount; child++)
            {
                own.Shape.ComputeAABB(out var box, ref xfA, child);
                _candidates.Clear();
                _queryMask = ~0;
                _queryTriggers = includeTriggers;
                // This finds only fixtures whose bounding boxes meet; TestOverlap below decides on
                // the real shapes.
                _physics.QueryAABB(_collectCallback, ref box);
                foreach (var other in _candidates)
                {
                    // Skips the body's own fixtures and colliders already found, which saves the
                    // exact test and keeps each result single.
                    if (other.Body == body || other.Tag is not Collider2D oc || results.Contains(oc)) continue;
                    other.Body.GetTransform(out var xfB);
                    for (var oChild = 0; oChild < other.Shape.ChildCount; oChild++)
                    {
                        if (!Collision.TestOverlap(own.Shape, child, other.Shape, oChild, ref xfA, ref xfB)) continue;
                        results.Add(oc);
                        break;
                    }
                }
            }
        }
        _candidates.Clear();
        return results.Count;
    }

    /// <summary>
    /// Unlike OnQueryFixture this makes no point test, since OverlapBody compares whole shapes
    /// afterwards.
    /// </summary>
    private bool CollectCandidate(Fixture f)
    {
        if (Accepts(f, _queryMask, _queryTriggers)) _candidates.Add(f);
        return true;
    }
}
