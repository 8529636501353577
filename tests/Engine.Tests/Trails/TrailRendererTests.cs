using System.Numerics;
using Coingrove.Engine.Tests.Tweening;
using Coingrove.Engine.Trails;

namespace Coingrove.Engine.Tests.Trails;

public class TrailRendererTests
{
    [Fact]
    public void Points_are_dropped_by_distance_and_expire_after_the_lifetime()
    {
        using var w = new TweenWorld();
        var node = w.AddNode("Finger");
        var trail = node.AddComponent(new TrailRenderer { Time = 0.25f, MinVertexDistance = 0.5f });
        for (var i = 1; i <= 10; i++)
        {
            node.LocalPosition = new Vector3(i * 0.3f, 0, 0);
            w.Step();
        }
        // 3 units in 0.3 steps with a 0.5 spacing: every other frame drops a point, plus the first and the live head.
        Assert.InRange(trail.PositionCount, 6, 8);
        Assert.Equal(new Vector3(3, 0, 0), trail.GetPosition(trail.PositionCount - 1));
        Assert.True(trail.GetPosition(0).X < 1f);

        w.Step(15);
        Assert.Equal(1, trail.PositionCount);
    }

    [Fact]
    public void Clearing_and_the_emitting_switch_control_the_ribbon()
    {
        using var w = new TweenWorld();
        var node = w.AddNode("Finger");
        var trail = node.AddComponent(new TrailRenderer { Time = 10f, MinVertexDistance = 0.1f });
        w.Step(); // the first frame drops the tail where the finger lands
        node.LocalPosition = new Vector3(1, 0, 0);
        w.Step();
        Assert.Equal(2, trail.PositionCount);

        trail.Emitting = false;
        node.LocalPosition = new Vector3(5, 0, 0);
        w.Step();
        Assert.Equal(2, trail.PositionCount);

        trail.Clear();
        trail.Emitting = true;
        w.Step();
        Assert.Equal(1, trail.PositionCount);
        Assert.Equal(new Vector3(5, 0, 0), trail.GetPosition(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => trail.GetPosition(5));
    }

    [Fact]
    public void A_trail_reset_and_moved_to_a_new_touch_draws_no_streak_from_the_old_one()
    {
        using var w = new TweenWorld();
        var node = w.AddNode("Finger");
        var trail = node.AddComponent<TrailRenderer>();
        w.Step();
        node.Position = new Vector3(5, 0, 0); // finger lifted here
        w.Step(60);
        // A new touch far away: the trail is reset, then moved under the finger before the next frame.
        trail.Enabled = false;
        trail.Clear();
        trail.Enabled = true;
        node.Position = new Vector3(-5, 0, 0);
        w.Step();
        Assert.Equal(1, trail.PositionCount);
        Assert.Equal(new Vector3(-5, 0, 0), trail.GetPosition(0));
    }
}
