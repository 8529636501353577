using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Coingrove.Game.Extra.UIHelpers;

namespace Coingrove.Game.UI.Main;

/// <summary>
/// A task row: an icon badge at the left, the description above a progress bar with its figures.
/// Kept low, so that three rows under the level bar leave the widgets of the screen's top
/// branches uncovered.
/// </summary>
public static class TreeTaskItemTemplate
{
    public const float Height = 84;

    public static Node Build(UiBuilder ui)
    {
        var holder = new Node("TreeTaskItemHolder");
        var row = ui.Sliced(holder, "TreeTaskItem", MainSprites.TaskRow, 660, Height);
        row.Node.SetParent(null, false);
        row.RaycastTarget = false;
        var icon = ui.Icon(row.Node, "go_ImgIcon", SkinSprites.Star, 84).At(Anchor.Left, 10, 1);
        icon.PreserveAspect = true;
        // The task sets its icon at the sprite's own size; the low row shows it smaller.
        icon.Node.LocalScale = new System.Numerics.Vector3(0.74f, 0.74f, 1);
        var des = ui.Text(row.Node, "go_TxtDes", "", TextStyle.Caption, align: TextAnchor.MiddleLeft).At(Anchor.TopLeft, 92, -4).Sized(552, 40);
        des.FontName = ui.Theme.BoldFont;
        des.Overflow = TextOverflow.Ellipsis;
        des.Wrap = false;
        des.FontSize = 28;
        var fill = MainWidgets.Bar(ui, row.Node, "Prog", "go_Fill", 420, 30);
        fill.Node.Parent!.GetComponent<Engine.UI.RectTransform>()!.At(Anchor.BottomLeft, 92, 10);
        var prog = ui.Text(fill.Node.Parent!, "go_TxtProg", "", TextStyle.Caption, ui.Theme.LightInk).Fill(new Padding(6, 6, 0, 2));
        prog.Node.AddComponent<BigNumberText>();
        prog.FontSize = 24;
        prog.ShadowColor = ui.Theme.Shade;
        prog.ShadowOffset = new System.Numerics.Vector2(0, -2);
        row.Node.AddComponent<Engine.UI.Layout.LayoutElement>().PreferredHeight = Height;
        return row.Node;
    }
}
