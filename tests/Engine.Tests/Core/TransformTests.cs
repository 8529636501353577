/*
 * Checks node transforms, active state and path lookup on bare nodes, without a world or any frame
 * being stepped. Each test builds a small tree, changes it and reads the result straight away, so
 * derived values must be right on the next read rather than after an update. Vectors are compared
 * through AssertNear, because rotation leaves small float errors.
 */
using System.Numerics;

namespace Coingrove.Engine.Tests.Core;

public sealed class TransformTests
{
    [Fact]
    public void World_position_follows_parent_rotation_and_scale_and_survives_reparenting()
    {
        var parent = new Node("p") { LocalPosition = new Vector3(10, 0, 0), LocalRotation = 90, LocalScale = new Vector3(2, 2, 1) };
        var child = new Node("c", parent) { LocalPosition = new Vector3(1, 0, 0) };
        // Local (1,0,0) is scaled to (2,0,0), turned by 90 degrees to (0,2,0), then moved by the
        // parent's (10,0,0).
        AssertNear(new Vector3(10, 2, 0), child.Position);

        child.SetParent(null, worldPositionStays: true);
        AssertNear(new Vector3(10, 2, 0), child.Position);
        // Once detached, the child's own rotation has to take over the 90 degrees that came from
        // the parent.
        Assert.Equal(90, child.Rotation, 3);

        child.SetParent(parent, worldPositionStays: true);
        AssertNear(new Vector3(1, 0, 0), child.LocalPosition);
        child.Position = new Vector3(10, 4, 0);
        // The world offset from the parent is (0,4,0); turned back by 90 degrees it is (4,0,0),
        // and divided by scale 2 it is (2,0,0).
        AssertNear(new Vector3(2, 0, 0), child.LocalPosition);
    }

    [Fact]
    public void A_change_moves_the_version_and_the_world_matrix_of_everything_below_and_nothing_beside()
    {
        var root = new Node("root");
        var arm = new Node("arm", root) { LocalPosition = new Vector3(1, 0, 0) };
        var hand = new Node("hand", arm) { LocalPosition = new Vector3(1, 0, 0) };
        var other = new Node("other", root);
        // This read brings the tree up to date before the versions are noted.
        AssertNear(new Vector3(2, 0, 0), hand.Position);
        long handBefore = hand.TransformVersion, otherBefore = other.TransformVersion;

        // Two changes in a row before anything is read (the second finds the subtree dirty already).
        root.LocalPosition = new Vector3(0, 5, 0);
        arm.LocalRotation = 90;

        // Root puts arm at (1,5,0); hand's local (1,0,0), turned by 90 degrees, adds (0,1,0).
        AssertNear(new Vector3(1, 6, 0), hand.Position);
        Assert.NotEqual(handBefore, hand.TransformVersion);
        Assert.Equal(hand.TransformVersion, arm.TransformVersion);
        Assert.NotEqual(otherBefore, other.TransformVersion);
        var otherNow = other.TransformVersion;
        arm.LocalScale = new Vector3(2, 2, 1);
        // The node "other" hangs below root but beside arm, so moving root changed its version and
        // scaling arm must not.
        Assert.Equal(otherNow, other.TransformVersion);
        // Arm's scale of 2 doubles hand's turned offset to (0,2,0), hence (1,5,0) + (0,2,0).
        AssertNear(new Vector3(1, 7, 0), hand.Position);

        // A new parent is a change too.
        var handNow = hand.TransformVersion;
        hand.SetParent(other, worldPositionStays: true);
        Assert.NotEqual(handNow, hand.TransformVersion);
        AssertNear(new Vector3(1, 7, 0), hand.Position);
    }

    [Fact]
    public void Active_in_hierarchy_follows_switches_and_moves_anywhere_above()
    {
        var top = new Node("top");
        var mid = new Node("mid", top);
        var leaf = new Node("leaf", mid);
        var elsewhere = new Node("elsewhere");

        top.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        mid.SetActive(false);
        top.SetActive(true);
        // Mid's own switch is still off, so turning top back on does not reach leaf.
        Assert.False(leaf.ActiveInHierarchy);
        Assert.True(top.ActiveInHierarchy);

        leaf.SetParent(elsewhere);
        Assert.True(leaf.ActiveInHierarchy);
        elsewhere.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        leaf.SetParent(top);
        // Directly under top, leaf no longer depends on mid, which is still off.
        Assert.True(leaf.ActiveInHierarchy);
        mid.SetActive(true);
        Assert.True(mid.ActiveInHierarchy);
    }

    /// <summary>
    /// One slash steps to a direct child, so "A/D" finds nothing while "A//D" does. The first name
    /// need not be a root: "C/D" and "B//D" start at nodes below A.
    /// </summary>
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
        // Paths through an inactive node must still resolve, as "A/B/C/D" does.
        c.SetActive(false);
        Assert.Equal(expected, NodePath.FindFromRoots([a], path)?.Name);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// 1120 is three full turns (1080) plus 40, -30 wraps up to 330, and 720 is two whole turns, so
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1120f, 40f)]
    [InlineData(-30f, 330f)]
    [InlineData(720f, 0f)]
    public void The_folded_angle_reads_like_a_wheel_after_full_turns(float raw, float folded)
    {
        var node = new Node("wheel") { LocalRotation = raw };
        Assert.Equal(folded, node.LocalEulerZ, 3);
        // Only the Euler reading is folded; the stored rotation keeps its full turns.
        Assert.Equal(raw, node.LocalRotation);
    }
}
