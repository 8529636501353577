using System.Numerics;

namespace Coingrove.Engine.Tests.Core;

public sealed class TransformTests
{
    [Fact]
    public void World_position_follows_parent_rotation_and_scale_and_survives_reparenting()
    {
        var parent = new Node("p") { LocalPosition = new Vector3(10, 0, 0), LocalRotation = 90, LocalScale = new Vector3(2, 2, 1) };
        var child = new Node("c", parent) { LocalPosition = new Vector3(1, 0, 0) };
        AssertNear(new Vector3(10, 2, 0), child.Position);

        child.SetParent(null, worldPositionStays: true);
        AssertNear(new Vector3(10, 2, 0), child.Position);
        Assert.Equal(90, child.Rotation, 3);

        child.SetParent(parent, worldPositionStays: true);
        AssertNear(new Vector3(1, 0, 0), child.LocalPosition);
        child.Position = new Vector3(10, 4, 0);
        AssertNear(new Vector3(2, 0, 0), child.LocalPosition);
    }

    [Theory]
    [InlineData("A/B", "B")]
    [InlineData("A//D", "D")]
    [InlineData("//D", "D")]
    [InlineData("A/D", null)]
    [InlineData("A/B/C/D", "D")]
    [InlineData("C/D", "D")]
    [InlineData("B//D", "D")]
    public void Paths_walk_children_and_double_slash_searches_descendants(string path, string? expected)
    {
        var a = new Node("A");
        var b = new Node("B", a);
        var c = new Node("C", b);
        _ = new Node("D", c);
        c.SetActive(false);
        Assert.Equal(expected, NodePath.FindFromRoots([a], path)?.Name);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1120f, 40f)]
    [InlineData(-30f, 330f)]
    [InlineData(720f, 0f)]
    public void The_folded_angle_reads_like_a_wheel_after_full_turns(float raw, float folded)
    {
        var node = new Node("wheel") { LocalRotation = raw };
        Assert.Equal(folded, node.LocalEulerZ, 3);
        Assert.Equal(raw, node.LocalRotation);
    }
}
