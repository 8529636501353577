/*
 * Checks where layout groups put their children and which sizes result, after the one step that
 * runs the layout. Expected points are in the parent's space, with the origin at the centre of the
 * box and y pointing up, so the top left corner has a negative x and a positive y.
 */
using System.Numerics;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Layout;

namespace Coingrove.Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// Adding the rect's own offset to the node's position gives the corner wherever the pivot is;
    /// YMax is the top because y points up.
    /// </summary>
    private static Vector2 TopLeft(RectTransform rt) => new(rt.Node.LocalPosition.X + rt.Rect.X, rt.Node.LocalPosition.Y + rt.Rect.YMax);

    [Fact]
    public void A_vertical_group_stacks_rows_with_padding_and_spacing_and_centres_narrow_ones()
    {
        using var ui = new UiWorld();
        var box = ui.Rect("Box", new Vector2(540, 960), new Vector2(400, 600));
        var group = box.Node.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom.
        group.Padding = new Padding(10, 10, 20, 0);
        group.Spacing = 5;
        group.ChildAlignment = TextAnchor.UpperCenter;
        var a = ui.Rect("A", Vector2.Zero, new Vector2(380, 50), box.Node);
        var b = ui.Rect("B", Vector2.Zero, new Vector2(100, 30), box.Node);
        ui.Step();

        // The box's top left is (-200, 300) in its own space.
        Assert.Equal(new Vector2(-190, 280), TopLeft(a));
        // Down from 300: padding 20, row A 50 and spacing 5 give 225. Centred, a width of 100
        // starts at -50.
        Assert.Equal(new Vector2(-50, 225), TopLeft(b));
        // Width 10 + 380 + 10, height 20 + 50 + 5 + 30.
        Assert.Equal(new Vector2(400, 105), group.PreferredSize);
    }

    [Fact]
    public void A_grid_fills_rows_of_fixed_columns_and_a_fitter_sizes_its_content()
    {
        using var ui = new UiWorld();
        var box = ui.Rect("Grid", new Vector2(540, 960), new Vector2(330, 10));
        var grid = box.Node.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(10, 10);
        grid.ColumnCount = 3;
        box.Node.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 5).Select(i => ui.Rect($"C{i}", Vector2.Zero, Vector2.One, box.Node)).ToArray();
        ui.Step();

        // Five cells in three columns need two rows: 80 + 10 + 80. The fitter replaces the initial
        // height of 10.
        Assert.Equal(170, box.Size.Y);
        Assert.Equal(new Vector2(-165, 85), TopLeft(cells[0]));
        Assert.Equal(new Vector2(55, 85), TopLeft(cells[2]));
        // Second row, second column: one pitch of 110 right from -165 and one of 90 down from 85.
        Assert.Equal(new Vector2(-55, -5), TopLeft(cells[4]));
        Assert.Equal(new Vector2(100, 80), cells[4].Size);
    }
}
