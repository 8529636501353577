/*
 * Builds the node tree of the sign-in dialog that UIRdmDaily runs. Build lays out the frame, close
 * button, hint and day container, then calls Day once for each of the seven days. Day makes one
 * tile, adds an ItemSign to it and hands that view the nodes and sprites it switches between
 * later. UIRdmDaily.Start fetches the views by child index, so the order of the Day calls must
 * stay the order of the days.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Coingrove.Game.Extra.Buttons;
using Hearth.UI;

namespace Coingrove.Game.UI.Daily;

/// <summary>
/// The sign-in calendar: six day tiles in a grid and the seventh, the big one, across the bottom,
/// each with its title, its gift, a video badge for a missed day and a tick for a signed one.
/// </summary>
public static class UIRdmDailyTemplate
{
    public static readonly PageTemplate Page = PageTemplate.Of<UIRdmDaily>(Build);

    private const float CellW = 250, CellH = 300, Gap = 26;

    private static Node Build(UiBuilder ui)
    {
        var (root, window) = PageFrame.Dialog(ui, nameof(UIRdmDaily), "Daily Bonus", 940, 1340);
        PageFrame.CloseButton(ui, window.Node, "go_BtnClose");
        PageFrame.Localised(ui.Text(window.Node, "TxtHint", "Sign in every day. Missed a day? Watch a video to make it up.", TextStyle.Body, ui.Theme.SoftInk)
            .At(Anchor.StretchTop, 0, -110).Sized(-120, 110));

        // Room for two grid rows with the big tile below: 3 * 250 + 2 * 26 = 802 wide and 2 * 300
        // + 26 + 300 + 26 = 952 high.
        var container = UiBuilder.Rect(window.Node, "go_ContainerItems", 3 * CellW + 2 * Gap, 2 * CellH + Gap + CellH + Gap).At(Anchor.Top, 0, -240);
        var grid = container.Node.AddComponent<GridLayoutGroup>();
        grid.ColumnCount = 3;
        grid.CellSize = new Vector2(CellW, CellH);
        grid.Spacing = new Vector2(Gap, Gap);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        for (var day = 1; day <= 6; day++) Day(ui, container.Node, day, CellW, CellH);
        var big = Day(ui, container.Node, 7, 3 * CellW + 2 * Gap, CellH);
        // Left in the layout, the seventh tile would get the 250 by 300 cell size and the first
        // place of a third row. Ignoring the layout keeps its 802 width and lets the next line pin
        // it to the bottom, while it remains child 6 of the container.
        big.Node.AddComponent<LayoutElement>().IgnoreLayout = true;
        big.Node.GetComponent<RectTransform>()!.At(Anchor.Bottom, 0, 0);
        return root;
    }

    private static ItemSign Day(UiBuilder ui, Node parent, int day, float w, float h)
    {
        var bigDay = day == 7;
        var tile = ui.Sliced(parent, "Day" + day, bigDay ? RewardSprites.DayBigTile : RewardSprites.DayTile, w, h);
        // ItemSign.Staus looks for a Button on the same node as the XScaleButton and greys it, so
        // both components belong on the tile itself.
        tile.Node.AddComponent<Button>();
        var button = tile.Node.AddComponent<XScaleButton>();
        button.ScaleDown = 1.08f;
        var title = ui.Text(tile.Node, "TxtTitle", "DAY" + day, TextStyle.Heading, ui.Theme.LightInk).At(Anchor.StretchTop, 0, -14).Sized(-20, 64);
        title.ShadowColor = ui.Theme.Shade;
        var icon = ui.Image(tile.Node, "ImgIcon", RewardSprites.GiftCash).At(Anchor.Center, 0, -6);
        // The pictures take no touches, so a tap on the gift, badge or tick still reaches the
        // tile.
        icon.RaycastTarget = false;
        icon.SetNativeSize();
        var money = ui.Text(tile.Node, "TxtMoney", bigDay ? "Big cash gift" : "Cash gift", TextStyle.Caption, ui.Theme.LightInk).At(Anchor.StretchBottom, 0, 18).Sized(-20, 48);
        PageFrame.Localised(money);
        var ad = ui.Icon(tile.Node, "IconAd", RewardSprites.AdBadge, 86).At(Anchor.TopRight, 16, 16);
        var tick = ui.Icon(tile.Node, "IconSignIn", RewardSprites.CheckMark, 140).At(Anchor.Center, 0, -6);
        ad.RaycastTarget = false;
        tick.RaycastTarget = false;

        var item = tile.Node.AddComponent<ItemSign>();
        item.ImgIcon = icon;
        item.IconAd = ad.Node;
        item.IconSignIn = tick.Node;
        item.TxtTitle = title;
        item.TxtMoney = money;
        item.BtnItem = button;
        // Staus goes back to TileNormal before it applies a state. Day 7 has the same big sprite
        // for all three, so only greying, badge and tick tell its states apart.
        item.TileNormal = ui.Sprite(bigDay ? RewardSprites.DayBigTile : RewardSprites.DayTile);
        item.TileToday = ui.Sprite(bigDay ? RewardSprites.DayBigTile : RewardSprites.DayTileToday);
        item.TileMissed = ui.Sprite(bigDay ? RewardSprites.DayBigTile : RewardSprites.DayTileMissed);
        return item;
    }
}
