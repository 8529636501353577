using System.Numerics;
using Coingrove.Engine.Physics;

namespace Coingrove.Engine.Tests.Physics;

/// <summary>What the physics keeps up between steps: sweeping only where asked, shapes kept while they hold, bodies coming and going.</summary>
public class CollisionUpkeepTests
{
    [Theory]
    [InlineData(CollisionDetectionMode2D.Discrete, true)]
    [InlineData(CollisionDetectionMode2D.Continuous, false)]
    public void Only_a_swept_body_cannot_shoot_through_a_thin_wall(CollisionDetectionMode2D mode, bool passesThrough)
    {
        var w = new PhysicsWorld();
        w.Physics.Gravity = Vector2.Zero;
        var wall = w.Add("Wall", new Vector3(1, 0, 0)).AddComponent<EdgeCollider2D>();
        wall.Points = [new Vector2(0, -2), new Vector2(0, 2)];
        var bullet = w.Add("Bullet", Vector3.Zero);
        var rb = bullet.AddComponent<Rigidbody2D>();
        bullet.AddComponent<CircleCollider2D>().Radius = 0.05f;
        rb.CollisionDetection = mode;
        // Two units a step: the library's top speed, far more than the wall is thick.
        rb.Velocity = new Vector2(120, 0);

        w.Seconds(0.1f);

        Assert.Equal(passesThrough, bullet.Position.X > 1f);
        w.World.Shutdown();
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(5000f)]
    public void A_falling_body_keeps_its_shape_however_far_from_the_origin(float at)
    {
        var w = new PhysicsWorld();
        var node = w.Add("Prop", new Vector3(at, at, 0));
        node.LocalScale = new Vector3(0.7f, 1.3f, 1);
        node.AddComponent<Rigidbody2D>().AngularVelocity = 90;
        var box = node.AddComponent<BoxCollider2D>();
        w.Physics.SyncTransforms();
        var built = Assert.Single(box.Fixtures);

        w.Seconds(1f);

        Assert.True(node.Position.Y < at - 1f);
        Assert.Same(built, Assert.Single(box.Fixtures));
        // A real change of shape is still picked up.
        node.LocalScale = new Vector3(2, 2, 1);
        w.Physics.SyncTransforms();
        Assert.NotSame(built, Assert.Single(box.Fixtures));
    }

    [Fact]
    public void Bodies_and_colliders_leave_from_anywhere_and_the_rest_carry_on()
    {
        var w = new PhysicsWorld();
        w.AddGround();
        var boxes = Enumerable.Range(0, 6).Select(i => w.AddBox($"Box{i}", new Vector3(i * 1.5f - 4, 3, 0))).ToArray();
        var resting = w.AddBox("Resting", new Vector3(8, 0.5f, 0));
        w.Seconds(2f);
        Assert.True(resting.Body.IsSleeping);
        var restingShape = Assert.Single(resting.Box.Fixtures);

        // Out of the middle and the front: a body, a collider, a whole node.
        var left = boxes[2].Node.Position;
        boxes[2].Body.Destroy();
        boxes[0].Box.Destroy();
        boxes[4].Node.Destroy();
        // A burst of new bodies elsewhere leaves the resting one be.
        for (var i = 0; i < 20; i++) w.AddBox($"New{i}", new Vector3(i * 0.4f - 4, 6, 0));
        w.Seconds(2f);

        Assert.Equal(6 - 2 + 1 + 20, w.Physics.BodyCount);
        Assert.Equal(6 - 2 + 1 + 20 + 1, w.Physics.ColliderCount);
        Assert.Equal(left, boxes[2].Node.Position);
        Assert.Null(boxes[2].Box.AttachedRigidbody);
        Assert.True(boxes[5].Node.Position.Y < 1.6f);
        Assert.True(resting.Body.IsSleeping);
        Assert.Same(restingShape, Assert.Single(resting.Box.Fixtures));

        // Back again, higher up: the body joins the simulation and takes its collider along.
        boxes[2].Node.Position = new Vector3(left.X, 9, 0);
        var back = boxes[2].Node.AddComponent<Rigidbody2D>();
        w.Seconds(0.5f);
        Assert.True(boxes[2].Node.Position.Y < 8.5f);
        Assert.Same(back, boxes[2].Box.AttachedRigidbody);

        w.World.Shutdown();
        Assert.Equal(0, w.Physics.BodyCount);
        Assert.Equal(0, w.Physics.ColliderCount);
    }
}
