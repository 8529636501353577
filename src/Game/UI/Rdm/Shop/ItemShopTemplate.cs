/*
 * Builds the node tree of one shop row with three overlapping states: the offer, the order and the
 * closing note. Build returns with the offer visible and the other two switched off, leaving the
 * change of state to whatever drives the row. UIRdmShop.ShowList calls it for the rows it adds and
 * binds an ItemShop to the result.
 */
using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;

namespace Coingrove.Game.UI.Rdm.Shop;

/// <summary>
/// One shop row: the offer (badge, price, redeem button) until the item is ordered, then the
/// order (price, advert progress with its count, the videos still to watch, the countdown and a
/// watch button), and finally the processing note.
/// </summary>
public static class ItemShopTemplate
{
    public const float Height = 330;

    public static Node Build(UiBuilder ui, Node parent, string name, string badge)
    {
        var row = ui.Inset(parent, name, 960, Height).Prefer(960, Height).Node;
        // The badge hangs on the row itself, outside the three states, so switching them leaves it
        // visible. It takes 36 to 186 from the left, which is why the texts start at 220.
        ui.Icon(row, "Badge", badge, 150).At(Anchor.Left, 36, 0).RaycastTarget = false;

        var normal = UiBuilder.Rect(row, "go_Normal").Fill().Node;
        RdmWidgets.Amount(ui, normal, "go_TxtCash", 110).At(Anchor.Left, 220, 10).Sized(360, 140).Alignment = TextAnchor.MiddleLeft;
        PageFrame.Button(ui, normal, "go_BtnRedeem", "Redeem", ButtonColour.Green, 300, 130).At(Anchor.Right, -36, 0);

        var order = UiBuilder.Rect(row, "go_ContainerCondi").Fill().Node;
        RdmWidgets.Amount(ui, order, "go_ADText", 80).At(Anchor.TopLeft, 220, -26).Sized(300, 100).Alignment = TextAnchor.MiddleLeft;
        var time = ui.Text(order, "go_TxtTime", "", TextStyle.Caption, ui.Theme.SoftInk, TextAnchor.MiddleRight).At(Anchor.TopRight, -36, -40).Sized(300, 60);
        time.Wrap = false;
        ui.Text(order, "go_TxtCondi", "", TextStyle.Caption, ui.Theme.Ink, TextAnchor.MiddleLeft).At(Anchor.TopLeft, 220, -128).Sized(700, 70);
        // The slider serves as a read-only progress bar: input is off, the handle is hidden, and
        // the count is a child label filling the bar.
        var slider = ui.Slider(order, "go_Prog", 0, 440).At(Anchor.BottomLeft, 220, 56);
        slider.Interactable = false;
        slider.HandleRect!.Node.SetActive(false);
        ui.Text(slider.Node, "go_TxtProg", "0/0", TextStyle.Caption, ui.Theme.LightInk).Fill();
        RdmWidgets.AdButton(ui, order, "go_ADButton", "Watch", ButtonColour.Orange, 250, 110).At(Anchor.BottomRight, -36, 30);
        order.SetActive(false);

        var done = ui.Text(row, "go_TxtSucTip", "", TextStyle.Body, RdmWidgets.AmountInk, TextAnchor.MiddleLeft).At(Anchor.Left, 220, 0).Sized(700, 200);
        done.Node.SetActive(false);
        return row;
    }
}
