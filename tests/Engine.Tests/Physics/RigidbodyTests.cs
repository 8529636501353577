/*
 * Steps a physics world and checks how bodies fall, land, sleep, leave the simulation and come
 * back, and how colliders keep up with the nodes that carry them. Each test builds its own world,
 * then alternates between changing nodes or bodies and letting time pass, so the order of those
 * lines is part of what is tested. Resting heights are compared to one decimal place, while
 * coordinates that physics must not touch are compared exactly.
 */
using System.Numerics;
using Coingrove.Engine.Physics;

namespace Coingrove.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_falling_box_lands_on_an_edge_and_falls_asleep()
    {
        using var w = new PhysicsWorld();
        w.AddGround();
        var (node, rb, _) = w.AddBox("Prop", new Vector3(0.3f, 3, 5));
        w.Seconds(0.5f);
        Assert.True(node.Position.Y < 2.5f);
        w.Seconds(3f);
        Assert.Equal(0.5f, node.Position.Y, 1);
        Assert.Equal(0.3f, node.Position.X, 2);
        Assert.Equal(5f, node.Position.Z);
        Assert.True(rb.IsSleeping);
    }

    [Fact]
    public void A_body_that_is_not_simulated_stays_put_and_lets_others_through()
    {
        using var w = new PhysicsWorld();
        var (held, heldBody, _) = w.AddBox("Held", new Vector3(0, 0, 0));
        heldBody.Simulated = false;
        var (dropped, _, _) = w.AddBox("Dropped", new Vector3(0, 2, 0));
        w.Seconds(1f);
        Assert.Equal(Vector3.Zero, held.Position);
        Assert.True(dropped.Position.Y < -1f);
        // Dropped has fallen clear of the origin, so a hit here could only be Held: a body that is
        // not simulated is missing from queries too.
        Assert.Null(w.Physics.OverlapPoint(Vector2.Zero));

        // Simulated again, it starts from wherever the node was put meanwhile.
        held.Position = new Vector3(4, 1, 0);
        heldBody.Simulated = true;
        w.Seconds(0.5f);
        Assert.Equal(4f, held.Position.X, 3);
        Assert.True(held.Position.Y < 0.5f);
    }

    [Fact]
    public void A_trigger_sees_what_it_overlaps_and_turns_solid_to_land()
    {
        using var w = new PhysicsWorld();
        w.AddGround(-3);
        var lineNode = w.Add("Line", new Vector3(0, -2.5f, 0));
        lineNode.Tag = "ColliderLineTrigger";
        lineNode.AddComponent<BoxCollider2D>().Size = new Vector2(20, 0.2f);
        lineNode.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var (prop, rb, box) = w.AddBox("Prop", new Vector3(0, 0, 0));
        box.IsTrigger = true;

        var overlaps = new List<Collider2D>();
        var sawLine = false;
        // Looks after every step because nothing stops a trigger, and a later look could find the
        // box already past the thin line.
        for (var i = 0; i < 180 && !sawLine; i++)
        {
            w.World.Step();
            rb.OverlapColliders(overlaps);
            sawLine = overlaps.Any(c => c.CompareTag("ColliderLineTrigger"));
        }
        Assert.True(sawLine);
        // The line's top is at -2.4 and the box reaches 0.5 below its centre, so contact starts
        // with the centre near -1.9; the range leaves room for the fall within a step.
        Assert.InRange(prop.Position.Y, -3.2f, -1.8f);
        box.IsTrigger = false;
        w.Seconds(2f);
        // On the ground at -3 the centre rests at -2.5, level with the line, which is still a
        // trigger and so reports the overlap without holding the box up.
        Assert.Equal(-2.5f, prop.Position.Y, 1);
        rb.OverlapColliders(overlaps);
        Assert.Contains(overlaps, c => c.Node == lineNode);
        rb.OverlapColliders(overlaps, includeTriggers: false);
        Assert.DoesNotContain(overlaps, c => c.Node == lineNode);
    }

    [Fact]
    public void Colliders_follow_node_scale_children_offsets_and_replaced_paths()
    {
        using var w = new PhysicsWorld();
        var body = w.Add("Body", new Vector3(10, 0, 0));
        body.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var child = w.Add("Child", new Vector3(0, 3, 0), body);
        child.LocalScale = new Vector3(2, 2, 1);
        var circle = child.AddComponent<CircleCollider2D>();
        var poly = body.AddComponent<PolygonCollider2D>();
        poly.SetPath(0, [new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 2), new Vector2(1, 0.5f), new Vector2(0, 2)]);

        // The child sits at (10, 3), and its scale of 2 doubles the circle's radius, so a point
        // 0.9 from the centre is inside.
        Assert.Same(circle, w.Physics.OverlapPoint(new Vector2(10.9f, 3)));
        Assert.Same(body.GetComponent<Rigidbody2D>(), circle.AttachedRigidbody);
        // The notch of the concave outline is empty.
        Assert.Same(poly, w.Physics.OverlapPoint(new Vector2(10.2f, 1.5f)));
        // At height 1.5 the notch runs from about x 10.33 to 11.67, so 10.2 is solid and 11 is
        // not.
        Assert.Null(w.Physics.OverlapPoint(new Vector2(11f, 1.5f)));

        body.Position = new Vector3(-10, 0, 0);
        child.LocalPosition = new Vector3(0, -3, 0);
        // No step runs after the nodes are moved, so queries must pick up the new places at once.
        Assert.Same(circle, w.Physics.OverlapPoint(new Vector2(-10, -3.9f)));
        Assert.Null(w.Physics.OverlapPoint(new Vector2(10.9f, 3)));

        circle.Offset = new Vector2(5, 0);
        // The offset scales with the node: 5 times 2 moves the centre from x -10 to 0.
        Assert.Same(circle, w.Physics.OverlapPoint(new Vector2(0, -3)));
    }

    [Fact]
    public void Removing_the_rigidbody_leaves_its_colliders_static()
    {
        using var w = new PhysicsWorld();
        var (node, rb, box) = w.AddBox("Box", new Vector3(0, 5, 0));
        rb.Destroy();
        w.Seconds(0.5f);
        Assert.Null(box.AttachedRigidbody);
        Assert.Equal(5f, node.Position.Y);
        Assert.Same(box, w.Physics.OverlapPoint(new Vector2(0, 5)));
    }

    [Fact]
    public void A_body_asleep_on_the_ground_falls_again_when_reused_higher_up()
    {
        using var w = new PhysicsWorld();
        w.AddGround();
        var (node, rb, _) = w.AddBox("Prop", new Vector3(0, 1, 0));
        w.Seconds(3f);
        Assert.True(rb.IsSleeping);

        // Back to the pool and out again, the way props are reused.
        rb.Simulated = false;
        node.Position = new Vector3(2, 4, 0);
        w.Seconds(0.5f);
        // The body was asleep when switched off and must not come back asleep in mid-air.
        rb.Simulated = true;
        w.Seconds(0.5f);
        Assert.True(node.Position.Y < 3.5f);

        w.Seconds(3f);
        Assert.True(rb.IsSleeping);
        // Simulated is left alone this time: moving the node of a sleeping body must be enough to
        // wake it.
        node.Position = new Vector3(-2, 3, 0);
        w.Seconds(0.5f);
        Assert.True(node.Position.Y < 2.5f);
    }
}
