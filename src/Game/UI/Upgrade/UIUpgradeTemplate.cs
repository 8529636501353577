using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Coingrove.Game.App;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.UI.Main;
using Coingrove.Game.Extra.UIHelpers;
using Hearth.UI;

namespace Coingrove.Game.UI.Upgrade;

/// <summary>
/// The upgrade panel's layout: a body at the bottom with the multiplier switch and its chips and
/// the tap-earning section (level, earning, five stars, the bar toward the next star and the
/// upgrade button). The branch buttons are placed over the tree when the panel opens.
/// </summary>
public static class UIUpgradeTemplate
{
    public static readonly PageTemplate Page = PageTemplate.Of<UIUpgrade>(Build);

    /// <summary>The body's full height; without the tap-earning section it is 200 shorter.</summary>
    public const float BodyHeight = 560;

    private static Node Build(UiBuilder ui)
    {
        var root = PageFrame.Root(nameof(UIUpgrade));
        // Taps on the tree around the branch plates close nothing and reach nothing; the tree stays bright behind them.
        PageFrame.Shade(ui, root, alpha: 0);
        UiBuilder.Rect(root, "Branches").Fill();

        var body = PageFrame.BottomPanel(ui, root, "Upgrade", 560, BodyHeight);

        Multipliers(ui, body.Node);
        TapEarning(ui, body.Node);
        return root;
    }

    private static void Multipliers(UiBuilder ui, Node body)
    {
        var row = UiBuilder.Rect(body, "Multipliers", 0, 110).At(Anchor.StretchTop, 0, -96).Sized(-80, 110);
        var factor = PageFrame.Button(ui, row.Node, "go_BtnFactor", "X1", ButtonColour.Blue, 220, 104).At(Anchor.Left, 0, 0);
        factor.AudioName = "click";
        var chips = ui.Row(row.Node, "go_ToggleGroup", 96, 14).At(Anchor.Right, 0, 0).Sized(580, 96);
        var group = chips.Node.AddComponent<ToggleGroup>();
        foreach (var multi in GameConst.UpgradeArrMuti)
        {
            var text = "×" + multi.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var off = ui.Sliced(chips.Node, "Chip" + multi, MainSprites.ChipOff, 130, 92);
            off.RaycastTarget = false;
            var on = ui.Sliced(off.Node, "on", MainSprites.ChipOn, 0, 0).Fill();
            on.RaycastTarget = false;
            var label = ui.Text(off.Node, "title", text, TextStyle.Body).Fill(new Padding(6, 6, 6, 12));
            label.FontName = ui.Theme.BoldFont;
            var toggle = off.Node.AddComponent<Toggle>();
            toggle.Graphic = on;
            toggle.Transition = Transition.None;
            toggle.Interactable = false;
            toggle.Group = group;
        }
    }

    private static void TapEarning(UiBuilder ui, Node body)
    {
        var group = ui.Inset(body, "go_Group", 0, 300).At(Anchor.StretchBottom, 0, 50).Sized(-70, 300);
        PageFrame.Badge(ui, group.Node, SkinSprites.Coin, ButtonColour.Orange, 120).At(Anchor.TopLeft, 26, -26);
        ui.Text(group.Node, "TxtTitle", "Tap Earning", TextStyle.Heading, align: TextAnchor.MiddleLeft).At(Anchor.TopLeft, 170, -22).Sized(360, 64);
        var level = ui.Text(group.Node, "go_TxtLevel", "Lv 0", TextStyle.Body, ui.Theme.SoftInk, TextAnchor.MiddleLeft).At(Anchor.TopLeft, 170, -88).Sized(200, 52);
        level.FontName = ui.Theme.BoldFont;
        var earning = ui.Text(group.Node, "go_TxtEarning", "0", TextStyle.Body, align: TextAnchor.MiddleLeft).At(Anchor.TopLeft, 370, -88).Sized(300, 52);
        earning.Node.AddComponent<BigNumberText>();
        earning.FontName = ui.Theme.BoldFont;

        var stars = ui.Row(group.Node, "go_Stars", 70, 6, TextAnchor.MiddleLeft).At(Anchor.BottomLeft, 30, 92).Sized(420, 70);
        var bar = MainWidgets.Bar(ui, group.Node, "StarBar", "go_Fill", 420, 40);
        bar.Sprite = ui.Sprite(MainSprites.BarFillGold);
        bar.Node.Parent!.GetComponent<RectTransform>()!.At(Anchor.BottomLeft, 30, 34);

        var button = ui.Button(group.Node, "go_BtnUpgrade", "0", ButtonColour.Green, 380, 150).At(Anchor.BottomRight, -24, 40);
        var title = button.Node.FindDeep("title")!.GetComponent<RectTransform>()!;
        title.Fill(new Padding(96, 20, 12, 18));
        ui.Icon(button.Node, "coin", SkinSprites.Coin, 84).At(Anchor.Left, 18, 6);
        var hold = button.Node.AddComponent<XLongPressButton>();
        hold.AudioName = "ui_upgrade_btn";
        hold.ClickScaleTarget = 1.08f;
    }

    /// <summary>One star of the row: its socket with the lit star over it.</summary>
    public static Node Star(UiBuilder ui)
    {
        var socket = ui.Image(new Node("StarHolder"), "go_StarInfo", MainSprites.StarOff).Sized(70, 70);
        socket.Node.SetParent(null, false);
        socket.RaycastTarget = false;
        var lit = ui.Image(socket.Node, "on", SkinSprites.Star).Fill();
        lit.RaycastTarget = false;
        return socket.Node;
    }
}
