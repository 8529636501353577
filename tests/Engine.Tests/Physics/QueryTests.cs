/*
 * Checks point and ray queries against a small world of box colliders, built afresh in each test
 * and disposed of at its end. No test steps the simulation, so the queries must see colliders as
 * soon as they are added. Where boxes overlap, the lower Z comes first, and at equal Z the one
 * added later.
 */
using System.Numerics;
using Coingrove.Engine.Physics;

namespace Coingrove.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void The_point_test_finds_the_top_collider_and_a_zero_ray_does_the_same()
    {
        using var w = new PhysicsWorld();
        var back = w.Add("Back", new Vector3(0, 0, 1)).AddComponent<BoxCollider2D>();
        back.Size = new Vector2(4, 4);
        var front = w.Add("Front", new Vector3(0.5f, 0, -1)).AddComponent<BoxCollider2D>();
        var later = w.Add("Later", new Vector3(2.5f, 0, 1)).AddComponent<BoxCollider2D>();
        later.Size = new Vector2(4, 4);

        Assert.Same(front, w.Physics.OverlapPoint(new Vector2(0.5f, 0)));
        Assert.Same(back, w.Physics.OverlapPoint(new Vector2(-1.5f, 0)));
        // Both big boxes are at Z 1 and cover x 1.5, Back from -2 to 2 and Later from 0.5 to 4.5,
        // so the order of adding decides.
        Assert.Same(later, w.Physics.OverlapPoint(new Vector2(1.5f, 0)));
        Assert.Same(front, w.Physics.Raycast(new Vector2(0.5f, 0), Vector2.Zero).Collider);

        var all = new List<Collider2D>();
        Assert.Equal(3, w.Physics.OverlapPointAll(new Vector2(0.9f, 0), all));
        Assert.Equal([front, later, back], all);
        Assert.False(w.Physics.Raycast(new Vector2(9, 9), Vector2.Zero).Hit);
    }

    [Fact]
    public void A_ray_stops_at_the_first_collider_and_respects_layers_and_triggers()
    {
        using var w = new PhysicsWorld();
        var near = w.Add("Near", new Vector3(3, 0, 0));
        near.Layer = 2;
        near.AddComponent<BoxCollider2D>();
        var far = w.Add("Far", new Vector3(6, 0, 0)).AddComponent<BoxCollider2D>();

        var hit = w.Physics.Raycast(Vector2.Zero, Vector2.UnitX);
        Assert.Equal("Near", hit.Node!.Name);
        Assert.Equal(2.5f, hit.Distance, 3);
        Assert.Equal(new Vector2(-1, 0), hit.Normal);
        // The mask clears bit 2 alone, so the ray passes over Near and goes on to Far.
        Assert.Same(far, w.Physics.Raycast(Vector2.Zero, Vector2.UnitX, layerMask: ~(1 << 2)).Collider);
        Assert.False(w.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 2f).Hit);

        far.IsTrigger = true;
        w.Physics.QueriesHitTriggers = false;
        // Starting past Near's far face at x 3.5 leaves Far alone ahead, and it is now a trigger.
        Assert.False(w.Physics.Raycast(new Vector2(4, 0), Vector2.UnitX).Hit);
    }
}
