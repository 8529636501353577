using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Hearth.UI;

namespace Coingrove.Game.UI.Rdm.Collect;

/// <summary>
/// The PayPal and Amazon collect panels' layout: the currency's badge on rays, the offer in big
/// dollars with a doubled-offer badge, the cash-out goal, and either the advert state (collect after
/// a video, the other currency's double, no thanks) or the free state (collect now).
/// </summary>
public static class UIRdmCollectTemplates
{
    public static readonly PageTemplate PayPal = PageTemplate.Of<UIRdmCollectPP>(ui =>
        Build(ui, nameof(UIRdmCollectPP), "PayPal Cash", RewardSprites.PayPal, "+ Amazon Card", ButtonColour.Orange));

    public static readonly PageTemplate Amazon = PageTemplate.Of<UIRdmCollectAM>(ui =>
        Build(ui, nameof(UIRdmCollectAM), "Amazon Card", RewardSprites.Amazon, "+ PayPal Cash", ButtonColour.Blue));

    private static Node Build(UiBuilder ui, string pageName, string title, string badge, string nextTitle, ButtonColour nextColour)
    {
        var (root, dialog) = PageFrame.Dialog(ui, pageName, title, 900, 1200);
        var window = dialog.Node;
        RdmWidgets.Prize(ui, window, badge, 230).At(Anchor.Top, 0, -130);
        ui.Text(window, "go_TxtCashOutTip", "", TextStyle.Caption, ui.Theme.SoftInk).At(Anchor.Top, 0, -560).Sized(760, 56);

        var ad = UiBuilder.Rect(window, "go_StateAd").Fill().Node;
        Offer(ui, ad, "go_TxtNumAd");
        RdmWidgets.AdButton(ui, ad, "go_BtnCollect", "Collect", ButtonColour.Green, 600, 150).At(Anchor.Top, 0, -650);
        RdmWidgets.AdButton(ui, ad, "go_BtnNext", nextTitle, nextColour, 520, 120).At(Anchor.Top, 0, -830);
        RdmWidgets.TextButton(ui, ad, "go_BtnNoThanks", "No, thanks", 400, 90).At(Anchor.Bottom, 0, 40);

        var free = UiBuilder.Rect(window, "go_StateFree").Fill().Node;
        Offer(ui, free, "go_TxtNumFree");
        PageFrame.Button(ui, free, "go_BtnFreeCollect", "Collect", ButtonColour.Green, 600, 150).At(Anchor.Top, 0, -700);
        free.SetActive(false);
        return root;
    }

    private static void Offer(UiBuilder ui, Node state, string amountName)
    {
        RdmWidgets.Amount(ui, state, amountName, 150).At(Anchor.Top, 0, -380).Sized(700, 170);
        var badge = RdmWidgets.DoubleBadge(ui, state, "DoubleBadge").At(Anchor.Top, 300, -340);
        badge.Node.SetActive(false);
    }
}
