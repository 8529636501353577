/*
 * Checks how a RectTransform turns anchors, pivot, anchored position and size delta into a local
 * position and a rectangle, and how these react when the parent is resized, the node is moved or
 * the parent is changed. The tests with a child take a 400 × 200 parent, whose corners are (±200,
 * ±100) in its own space, and read the result from the child's node. The last test compares window
 * corners with a letterbox worked out by hand.
 */
using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI;

namespace Coingrove.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The caller owns the returned world and has to dispose it, because escaped errors are only
    /// reported there.
    /// </summary>
    private static (UiWorld Ui, RectTransform Parent) WithParent()
    {
        var ui = new UiWorld();
        var parent = ui.Rect("Parent", new Vector2(540, 960), new Vector2(400, 200));
        return (ui, parent);
    }

    /// <summary>
    /// The local position is the pivot's place: the parent's anchor point plus the anchored
    /// position. In the second row the anchor is the corner (-200, -100), so an offset of (10, 20)
    /// gives (-190, -80). The size is the anchor span plus sizeDelta: in the last row 400 + 0 by 0
    /// + 30, and the rectangle starts at x = -0.5 × 400 = -200 from the pivot.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, RectF> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → local position in the parent, rect
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new(0, 0), new(-50, -25, 100, 50) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), new(-190, -80), new(0, 0, 100, 50) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(100, 50), new(190, 90), new(-100, -50, 100, 50) },
        { new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(80, 40), new(-200, 100), new(0, -40, 80, 40) },
        // stretched with 20-pixel margins on every side
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -40), new(0, 0), new(-180, -80, 360, 160) },
        // stretched horizontally, 30 high, at the bottom, pivot at the bottom
        { Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 5), new(0, 30), new(0, -95), new(-200, 0, 400, 30) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_and_offsets_place_the_rectangle(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 sizeDelta, Vector2 local, RectF rect)
    {
        var (ui, parent) = WithParent();
        // A deconstructed variable cannot be declared with using, so this second name gets the
        // world disposed.
        using var scope = ui;
        var child = ui.Rect("Child", Vector2.Zero, Vector2.Zero, parent.Node);
        child.AnchorMin = aMin;
        child.AnchorMax = aMax;
        child.Pivot = pivot;
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = pos;

        Assert.Equal(local, new Vector2(child.Node.LocalPosition.X, child.Node.LocalPosition.Y));
        Assert.Equal(rect, child.Rect);
    }

    [Fact]
    public void A_parent_resize_keeps_the_anchored_offset_of_a_corner_anchored_child()
    {
        var (ui, parent) = WithParent();
        using var scope = ui;
        var child = ui.Rect("Child", new Vector2(-10, -10), new Vector2(50, 50), parent.Node);
        // The anchors change after the position was set, and the offset (-10, -10) now counts from
        // the parent's top right corner. At 600 × 300 that corner is (300, 150), which gives (290,
        // 140).
        child.AnchorMin = child.AnchorMax = child.Pivot = Vector2.One;

        parent.SizeDelta = new Vector2(600, 300);
        ui.Step();

        Assert.Equal(new Vector2(-10, -10), child.AnchoredPosition);
        Assert.Equal(new Vector2(290, 140), new Vector2(child.Node.LocalPosition.X, child.Node.LocalPosition.Y));
    }

    [Fact]
    public void Moving_the_node_moves_the_anchored_position_and_reparenting_without_keeping_world_keeps_it()
    {
        var (ui, parent) = WithParent();
        using var scope = ui;
        var child = ui.Rect("Child", new Vector2(5, 5), new Vector2(50, 50), parent.Node);
        // The helper anchors the child at the parent's bottom left, (-200, -100), so a local
        // position of (-150, -50) reads back as an offset of (50, 50).
        child.Node.LocalPosition = new Vector3(-150, -50, 0);
        Assert.Equal(new Vector2(50, 50), child.AnchoredPosition);

        var other = ui.Rect("Other", new Vector2(100, 100), new Vector2(100, 100));
        child.Node.SetParent(other.Node, worldPositionStays: false);
        Assert.Equal(new Vector2(50, 50), child.AnchoredPosition);
        // Anchored at the new parent's bottom left (-50, -50), 50 up and right of it.
        Assert.Equal(Vector2.Zero, new Vector2(child.Node.LocalPosition.X, child.Node.LocalPosition.Y));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 1024)]
    public void Window_corners_follow_the_letterboxed_view(int width, int height)
    {
        using var ui = new UiWorld(width, height);
        var rt = ui.Rect("Box", new Vector2(540, 960), new Vector2(1080, 1920));
        // The smaller ratio fits the whole canvas. For 1280 × 1024 it is 1024 / 1920 ≈ 0.533, so
        // the view is 576 wide and starts at x = (1280 - 576) / 2 = 352. For 540 × 960 it is 0.5
        // with no bars.
        var scale = Math.Min(width / 1080f, height / 1920f);
        var origin = new Vector2((width - 1080 * scale) / 2, (height - 1920 * scale) / 2);

        var corners = UIUtility.GetWindowCorners(rt);

        // Corners 0 and 2 are the bottom left and the top right, which together fix the whole box.
        Assert.Equal(origin, corners[0]);
        Assert.Equal(origin + new Vector2(1080, 1920) * scale, corners[2]);
        // World corners are canvas space and do not depend on the window.
        Assert.Equal([new(0, 0), new(0, 1920), new(1080, 1920), new(1080, 0)], rt.GetWorldCorners());
    }
}
