/*
 * Builds the nodes of a decoration row and of the small pieces repeated inside it. UIDecorate
 * calls Build once per decoration and binds the result to an ItemDecorate, whose go_ fields carry
 * the same names as the nodes here. ItemDecorate.SetData then fills go_Marks with Mark and
 * go_Props with Prop, and finds their children by the names "lock", "done", "icon" and "text".
 * Renaming a node therefore means changing the code that looks for it too.
 */
using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.UI.Main;

namespace Coingrove.Game.UI.Decorate;

/// <summary>
/// One decoration in the list: its picture, title and level marks, the props it needs, the buy
/// button with its price (or the "max" marker) and the small cash reward of buying it.
/// </summary>
public static class ItemDecorateTemplate
{
    public const float Height = 300;

    public static Node Build(UiBuilder ui)
    {
        var row = ui.Inset(new Node("Holder"), "ItemDecorate", 960, Height);
        // The builder puts a widget under a parent, so a throwaway Holder serves while the row is
        // made. Detached here, the row can be placed by its caller; Prop and Mark do the same.
        row.Node.SetParent(null, false);
        var frame = ui.Sliced(row.Node, "IconFrame", SkinSprites.Panel, 230, 230).At(Anchor.Left, 24, 4);
        frame.RaycastTarget = false;
        ui.Icon(frame.Node, "go_ImgIcon", SkinSprites.Star, 170).At(Anchor.Center, 0, 6);

        var title = ui.Text(row.Node, "go_TxtTitle", "", TextStyle.Heading, align: TextAnchor.MiddleLeft).At(Anchor.TopLeft, 274, -20).Sized(640, 64);
        title.FontSize = 46;
        title.Overflow = TextOverflow.Ellipsis;
        title.Wrap = false;

        // Level: a bar with a lock or a tick per level over it.
        var level = MainWidgets.Bar(ui, row.Node, "LevelBar", "go_FillLevel", 300, 30);
        // Placing the parent moves the whole bar; placing the returned node would shift only the
        // fill inside it.
        level.Node.Parent!.GetComponent<RectTransform>()!.At(Anchor.TopLeft, 274, -100);
        var marks = ui.Row(row.Node, "go_Marks", 50, 8, TextAnchor.MiddleLeft).At(Anchor.TopLeft, 590, -88).Sized(320, 50);
        // Marks keep their own width of 46 instead of spreading over the row. Six take 276 of the
        // 320, before spacing.
        marks.ChildForceExpandWidth = false;

        var require = ui.Text(row.Node, "go_TxtRequire", "Needs", TextStyle.Caption, ui.Theme.SoftInk, TextAnchor.MiddleLeft).At(Anchor.BottomLeft, 274, 96).Sized(140, 50);
        require.FontName = ui.Theme.BoldFont;
        // Two props of 150 take 300 of the 330 width, before spacing; a third would run past it.
        var props = ui.Row(row.Node, "go_Props", 70, 18, TextAnchor.MiddleLeft).At(Anchor.BottomLeft, 274, 30).Sized(330, 70);
        props.ChildForceExpandWidth = false;

        var unlock = PageFrame.Button(ui, row.Node, "go_BtnUnlock", "0", ButtonColour.Green, 300, 120).At(Anchor.BottomRight, -24, 30);
        // The left inset of 76 moves the price over to make room for the coin.
        unlock.Node.FindDeep("title")!.GetComponent<RectTransform>()!.Fill(new Padding(76, 16, 10, 18));
        ui.Icon(unlock.Node, "coin", SkinSprites.Coin, 70).At(Anchor.Left, 14, 6);

        // Shares the bottom right corner with the buy button; SetData shows one of the two.
        var max = ui.Sliced(row.Node, "go_Max", MainSprites.MaxBadge, 240, 100).At(Anchor.BottomRight, -50, 40);
        max.RaycastTarget = false;
        ui.Text(max.Node, "title", "MAX", TextStyle.Heading, ui.Theme.LightInk).Fill(new Padding(8, 8, 6, 12));

        var cash = ui.Sliced(row.Node, "go_Cash", SkinSprites.TipBubble, 200, 64).At(Anchor.TopRight, -24, -96);
        cash.RaycastTarget = false;
        ui.Icon(cash.Node, "icon", MainSprites.IconCash, 66).At(Anchor.Left, -8, 0);
        var amount = ui.Text(cash.Node, "go_TxtCash", "$0", TextStyle.Caption, ui.Theme.LightInk, TextAnchor.MiddleLeft).Fill(new Padding(66, 8, 4, 6));
        amount.FontName = ui.Theme.BoldFont;
        // Tells the layout of the list how high the row is.
        row.Node.AddComponent<LayoutElement>().PreferredHeight = Height;
        return row.Node;
    }

    /// <summary>A required prop: its icon and the "stock/need" figures.</summary>
    public static Node Prop(UiBuilder ui)
    {
        var holder = UiBuilder.Rect(new Node("Holder"), "Prop", 150, 70);
        holder.Node.SetParent(null, false);
        ui.Icon(holder.Node, "icon", SkinSprites.Coin, 64).At(Anchor.Left, 0, 0);
        var text = ui.Text(holder.Node, "text", "0/0", TextStyle.Body, align: TextAnchor.MiddleLeft).Fill(new Padding(70, 0, 0, 4));
        text.FontName = ui.Theme.BoldFont;
        // DecorateOffer.PropText puts a short stock in a red colour tag, which would show as plain
        // characters without rich text.
        text.RichText = true;
        holder.Node.AddComponent<LayoutElement>().PreferredWidth = 150;
        return holder.Node;
    }

    /// <summary>A level mark: a padlock for a level not bought, a green tick for one bought.</summary>
    public static Node Mark(UiBuilder ui)
    {
        var holder = UiBuilder.Rect(new Node("Holder"), "Mark", 46, 46);
        holder.Node.SetParent(null, false);
        // Lock and tick fill the same square, so one has to be hidden; SetData switches them in
        // opposite ways.
        ui.Icon(holder.Node, "lock", MainSprites.IconLock, 44).Fill();
        ui.Icon(holder.Node, "done", MainSprites.IconDone, 46).Fill();
        holder.Node.AddComponent<LayoutElement>().PreferredWidth = 46;
        return holder.Node;
    }
}
