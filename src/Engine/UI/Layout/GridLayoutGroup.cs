using System.Numerics;

namespace Coingrove.Engine.UI.Layout;

/// <summary>
/// Children in cells of <see cref="CellSize"/>, filled row by row from the top left. With a
/// <see cref="ColumnCount"/> the grid has that many columns; otherwise as many as fit.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set => UIChange.Set(this, ref field, value); } = new(100, 100);

    public Vector2 Spacing { get; set => UIChange.Set(this, ref field, value); }

    /// <summary>Fixed number of columns; 0 fits as many as the width allows.</summary>
    public int ColumnCount { get; set => UIChange.Set(this, ref field, value); }

    private int Columns(int count)
    {
        if (ColumnCount > 0) return ColumnCount;
        var width = Rect.Size.X - Padding.Horizontal;
        return Math.Max(1, (int)((width + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));
    }

    public override Vector2 PreferredSize
    {
        get
        {
            var n = LayoutChildren().Count;
            var cols = Math.Min(Columns(n), Math.Max(1, n));
            var rows = (n + cols - 1) / cols;
            return new Vector2(cols * CellSize.X + Math.Max(0, cols - 1) * Spacing.X + Padding.Horizontal,
                rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y + Padding.Vertical);
        }
    }

    public override void Arrange()
    {
        var children = LayoutChildren();
        var cols = Columns(children.Count);
        var used = Math.Min(cols, Math.Max(1, children.Count));
        var rows = (children.Count + cols - 1) / Math.Max(1, cols);
        var blockW = used * CellSize.X + Math.Max(0, used - 1) * Spacing.X;
        var blockH = rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        var size = Rect.Size;
        var x0 = Padding.Left + AlignOffset(size.X - Padding.Horizontal - blockW, true);
        var y0 = Padding.Top + AlignOffset(size.Y - Padding.Vertical - blockH, false);
        for (var i = 0; i < children.Count; i++)
        {
            var col = i % cols;
            var row = i / cols;
            Place(children[i], x0 + col * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }
}
