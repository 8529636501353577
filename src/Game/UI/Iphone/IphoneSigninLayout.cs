/*
 * Builds the sign-in group: a heading box, the advert button and a row of day tiles. Build adds
 * IphoneGroupSignin first, since the length of its RewardNumber sets how many tiles Day makes.
 * Each tile carries an ItemIphoneSignin whose Show later fills in the title colour, check mark and
 * fragment count.
 */
using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;

namespace Coingrove.Game.UI.Iphone;

/// <summary>The sign-in: seven day tiles in a row and the button that signs today by advert.</summary>
internal static class IphoneSigninLayout
{
    public static Image Build(UiBuilder ui, Node parent, float width, float height)
    {
        var box = IphoneLayout.Box(ui, parent, nameof(IphoneGroupSignin), "Daily sign-in", width, height);
        var group = box.Node.AddComponent<IphoneGroupSignin>();
        group.BtnSignIn = PageFrame.Button(ui, box.Node, "BtnSignIn", "Sign in", ButtonColour.Orange, 270, 96).At(Anchor.TopRight, -30, -10);
        IphoneLayout.AdBadge(ui, group.BtnSignIn.Node);

        var days = ui.Row(box.Node, "ItemParent", 170, spacing: 10).At(Anchor.Bottom, 0, 24).Sized(width - 40, 170);
        group.ItemParent = days.Node;
        // Days count from 1, in the node names as in the titles. Seven tiles of 124 with six gaps
        // of 10 take 928, which fits the 940 left by a width of 980.
        for (var day = 1; day <= group.RewardNumber.Length; day++) Day(ui, days.Node, day);
        return box;
    }

    private static void Day(UiBuilder ui, Node row, int day)
    {
        var tile = IphoneLayout.Art(ui, row, "ItemIphoneSignin:" + day, PrizeSprites.Day, 124, 170, sliced: true);
        // A tint for the tile while it has no sprite; ApplyAll resets it to white with the art.
        tile.Color = ui.Theme.FlatPanel;
        var item = tile.Node.AddComponent<ItemIphoneSignin>();
        item.Bg = tile;
        item.ImgTitle = ui.Text(tile.Node, "ImgTitle", "Day " + day, TextStyle.Caption, ui.Theme.LightInk).At(Anchor.Top, 0, -10).Sized(120, 44);
        item.ImgTitle.FontName = ui.Theme.BoldFont;
        IphoneLayout.Art(ui, tile.Node, "ImgFrag", PrizeSprites.Fragment, 64, 64).At(Anchor.Center, 0, -4);
        item.TxtCount = ui.Text(tile.Node, "TxtCount", "x0", TextStyle.Caption).At(Anchor.Bottom, 0, 10).Sized(120, 42);
        var check = ui.Icon(tile.Node, "ImgSel", SkinSprites.IconCheck, 80).At(Anchor.Center, 0, 0);
        check.Color = ui.Theme.FlatButton;
        item.ImgSel = check.Node;
        // Starts hidden; ItemIphoneSignin.Show turns it on for a signed day.
        check.Node.SetActive(false);
    }
}
