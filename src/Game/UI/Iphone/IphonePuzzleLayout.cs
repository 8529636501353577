/*
 * Builds the puzzle-task group as a box with an empty column, and supplies the recipe for its
 * rows. Build makes no rows itself: it gives IphoneGroupPuzzle the column as ItemsParent and a
 * TaskTemplate delegate that calls Row. Each call to Row returns an ItemIphoneTask with its
 * labels, bar and button assigned, ready for SetData.
 */
using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;

namespace Coingrove.Game.UI.Iphone;

/// <summary>The puzzle tasks: a column of task rows, one per task type, each with its progress and claim button.</summary>
internal static class IphonePuzzleLayout
{
    private const float RowHeight = 128;

    public static Image Build(UiBuilder ui, Node parent, float width, float height)
    {
        var box = IphoneLayout.Box(ui, parent, nameof(IphoneGroupPuzzle), "Puzzle tasks", width, height);
        var group = box.Node.AddComponent<IphoneGroupPuzzle>();
        // The 96 at the top clears the heading, which Box places 14 down and 70 high, so it ends
        // at 84.
        var column = ui.Column(box.Node, "ItemsParent", spacing: 12).Fill(new Padding(18, 18, 96, 18));
        group.ItemsParent = column.Node;
        // Takes off the column's side padding of 18 + 18, so the two must change together: a width
        // of 514 gives rows of 478.
        var rowWidth = width - 36;
        group.TaskTemplate = items => Row(ui, items, rowWidth);
        return box;
    }

    /// <summary>
    /// The task view's template: the task across the top; below it the fragments it gives, the
    /// progress bar and the claim button.
    /// </summary>
    private static ItemIphoneTask Row(UiBuilder ui, Node items, float width)
    {
        var row = ui.Sliced(items, "ItemIphoneTask", SkinSprites.Panel, width, RowHeight).Prefer(height: RowHeight);
        var view = row.Node.AddComponent<ItemIphoneTask>();
        view.TxtTaskTip = ui.Text(row.Node, "TxtTaskTip", "", TextStyle.Caption, align: TextAnchor.MiddleLeft).At(Anchor.TopLeft, 24, -12).Sized(width - 48, 46);
        view.TxtTaskTip.FontSize = 29;
        view.TxtTaskTip.Overflow = TextOverflow.Ellipsis;
        IphoneLayout.Art(ui, row.Node, "ImgFrag", PrizeSprites.Fragment, 54, 54).At(Anchor.BottomLeft, 16, 14);
        view.TxtFragCount = ui.Text(row.Node, "TxtFragCount", "x0", TextStyle.Caption, align: TextAnchor.MiddleLeft).At(Anchor.BottomLeft, 70, 20).Sized(60, 40);
        view.TxtFragCount.FontName = ui.Theme.BoldFont;
        // Keeps 130 on the left for the icon and fragment count, and 150 on the right for the
        // button (124 wide, 14 from the edge). A 478 row leaves a bar of 198.
        var (track, fill, count) = IphoneLayout.Bar(ui, row.Node, "TaskProg", "TxtTaskProg", width - 130 - 150, 40);
        track.At(Anchor.BottomLeft, 130, 22);
        view.TaskProg = fill;
        view.TxtTaskProg = count;
        view.BtnGet = PageFrame.Button(ui, row.Node, "BtnGet", "Get", ButtonColour.Green, 124, 70).At(Anchor.BottomRight, -14, 14);
        IphoneLayout.AdBadge(ui, view.BtnGet.Node);
        return view;
    }
}
