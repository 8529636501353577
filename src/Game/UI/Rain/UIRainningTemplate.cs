/*
 * Builds the banner as one group near the bottom of the screen, with the coins added before the
 * banner so that they lie behind it. The go_ names match the fields of UIRainning, which fades the
 * group, drains the fill and moves the coins. Everything visible hangs under that one group, so a
 * single alpha fades it all.
 */
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Coingrove.Game.UI.Main;
using Hearth.UI;

namespace Coingrove.Game.UI.Rain;

/// <summary>The banner shown while it rains: the multiplier, a draining time bar and a shower of coins.</summary>
public static class UIRainningTemplate
{
    public static readonly PageTemplate Page = PageTemplate.Of<UIRainning>(Build);

    /// <summary>Coins of the shower behind the banner.</summary>
    public const int ShowerCoins = 12;

    private static Node Build(UiBuilder ui)
    {
        // Over the main screen but under every panel: a collect panel popped by the rain stays whole.
        var root = PageFrame.Root(nameof(UIRainning), PageLayer.Low);
        var group = UiBuilder.Rect(root, "go_UIRainning", 840, 170).At(Anchor.Bottom, 0, 420);
        // The group carries the alpha that UIRainning fades, and it lets touches through, so the
        // banner does not block play beneath it.
        group.Node.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        var shower = UiBuilder.Rect(group.Node, "go_RainningEffect", 840, 300).At(Anchor.Bottom, 0, 60);
        // Sizes cycle through 44, 54 and 64, and columns run from -380 to 379 in steps of 69,
        // across the 840-wide group. UIRainning keeps these columns and animates only the height,
        // so the spread is decided here; changing the count means changing the step too.
        for (var i = 0; i < ShowerCoins; i++)
            ui.Icon(shower.Node, "Coin" + i, SkinSprites.Coin, 44 + i % 3 * 10).At(Anchor.Top, -380 + i * 69, 0);

        var banner = ui.Sliced(group.Node, "Banner", MainSprites.RainBanner, 0, 0).Fill();
        banner.RaycastTarget = false;
        ui.Icon(banner.Node, "Cloud", MainSprites.IconCloudCoins, 150).At(Anchor.Left, 10, 12);
        MainWidgets.Bright(ui, banner.Node, "TxtTitle", "Money Rain!", TextStyle.Heading, TextAnchor.MiddleLeft).At(Anchor.TopLeft, 170, -18).Sized(400, 64);
        var rate = ui.Sliced(banner.Node, "Rate", MainSprites.MultiBadge, 180, 100).At(Anchor.Right, -30, 8);
        rate.RaycastTarget = false;
        // The text shown until the open message brings a multiplier.
        var rateText = ui.Text(rate.Node, "go_RateTxt", "X2", TextStyle.Heading).Fill(new Padding(6, 6, 6, 14));
        rateText.FontName = ui.Theme.BoldFont;

        // UIRainning scales this node up from zero on start, so the bar sits inside it to pop in
        // with it.
        var countdown = UiBuilder.Rect(banner.Node, "go_CountDown", 420, 40).At(Anchor.BottomLeft, 172, 34);
        var fill = MainWidgets.Bar(ui, countdown.Node, "TimeBar", "go_Fill", 420, 36);
        fill.Sprite = ui.Sprite(MainSprites.BarFillGold);
        fill.FillAmount = 1;
        // Stretches the bar's outer node, the fill's parent, over the countdown node.
        fill.Node.Parent!.GetComponent<RectTransform>()!.Fill();
        return root;
    }
}
