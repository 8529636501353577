using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;

namespace Coingrove.Game.UI.Main;

/// <summary>A task row: an icon badge at the left, the description above a progress bar with its figures.</summary>
public static class TreeTaskItemTemplate
{
    public const float Height = 118;

    public static Node Build(UiBuilder ui)
    {
        var holder = new Node("TreeTaskItemHolder");
        var row = ui.Sliced(holder, "TreeTaskItem", MainSprites.TaskRow, 660, Height);
        row.Node.SetParent(null, false);
        row.RaycastTarget = false;
        var icon = ui.Icon(row.Node, "go_ImgIcon", SkinSprites.Star, 84).At(Anchor.Left, 18, 2);
        icon.PreserveAspect = true;
        var des = ui.Text(row.Node, "go_TxtDes", "", TextStyle.Caption, align: TextAnchor.MiddleLeft).At(Anchor.TopLeft, 116, -12).Sized(520, 48);
        des.FontName = ui.Theme.BoldFont;
        des.Overflow = TextOverflow.Ellipsis;
        des.Wrap = false;
        var fill = MainWidgets.Bar(ui, row.Node, "Prog", "go_Fill", 400, 36);
        fill.Node.Parent!.GetComponent<Engine.UI.RectTransform>()!.At(Anchor.BottomLeft, 116, 16);
        var prog = ui.Text(fill.Node.Parent!, "go_TxtProg", "", TextStyle.Caption, ui.Theme.LightInk).Fill(new Padding(6, 6, 0, 2));
        prog.FontSize = 26;
        prog.ShadowColor = ui.Theme.Shade;
        prog.ShadowOffset = new System.Numerics.Vector2(0, -2);
        row.Node.AddComponent<Engine.UI.Layout.LayoutElement>().PreferredHeight = Height;
        return row.Node;
    }
}
