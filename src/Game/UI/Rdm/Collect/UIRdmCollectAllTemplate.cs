/*
 * Builds the combined panel: two offer cards with a plus between them, a hint, the advert button
 * and the no-thanks button. The go_ names match the fields of UIRdmCollectAll, which writes the
 * amounts and listens to the buttons.
 */
using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Hearth.UI;

namespace Coingrove.Game.UI.Rdm.Collect;

/// <summary>The combined panel's layout: the PayPal and the Amazon offer side by side, one advert collects both.</summary>
public static class UIRdmCollectAllTemplate
{
    public static readonly PageTemplate Page = PageTemplate.Of<UIRdmCollectAll>(Build);

    private static Node Build(UiBuilder ui)
    {
        var (root, dialog) = PageFrame.Dialog(ui, nameof(UIRdmCollectAll), "Double Reward", 940, 1120);
        var window = dialog.Node;
        // The width is used up exactly: two cards of 360, the plus at 60 and two gaps of 30 make
        // 840. A wider card needs a wider row.
        var row = ui.Row(window, "Offers", 520, spacing: 30).At(Anchor.Top, 0, -150).Sized(840, 520);
        Offer(ui, row.Node, "PayPal", RewardSprites.PayPal, "go_PPTxtNumAd");
        ui.Text(row.Node, "Plus", "+", TextStyle.Title, ui.Theme.SoftInk).Sized(60, 120);
        Offer(ui, row.Node, "Amazon", RewardSprites.Amazon, "go_AmzTxtNumAd");
        PageFrame.Localised(ui.Text(window, "TxtHint", "Watch one video to take both", TextStyle.Body, ui.Theme.SoftInk).At(Anchor.Top, 0, -690).Sized(800, 60));
        RdmWidgets.AdButton(ui, window, "go_BtnCollect", "Collect all", ButtonColour.Green, 620, 150).At(Anchor.Top, 0, -790);
        RdmWidgets.TextButton(ui, window, "go_BtnNoThanks", "No, thanks", 400, 90).At(Anchor.Bottom, 0, 40);
        return root;
    }

    /// <summary>
    /// One card with its badge above its amount. The amountName must be the label field that
    /// OnMessage fills for the same currency as the badge, or the sums would appear swapped.
    /// </summary>
    private static void Offer(UiBuilder ui, Node row, string name, string badge, string amountName)
    {
        var card = ui.Inset(row, name, 360, 480).Node;
        RdmWidgets.Prize(ui, card, badge, 180).At(Anchor.Top, 0, -40);
        RdmWidgets.Amount(ui, card, amountName, 96).At(Anchor.Bottom, 0, 60).Sized(340, 120);
    }
}
