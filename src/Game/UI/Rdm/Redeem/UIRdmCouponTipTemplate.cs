/*
 * Describes the coupon tip page as a template whose Build creates the dialog and its widgets. The
 * button nodes carry the same names as the go_ fields of UIRdmCouponTip, so keep the two in step.
 */
using Coingrove.Engine;
using Coingrove.Engine.UI.Building;
using Hearth.UI;

namespace Coingrove.Game.UI.Rdm.Redeem;

/// <summary>The coupon tip's layout: a coupon, why one is needed, and the way to the spin wheel.</summary>
public static class UIRdmCouponTipTemplate
{
    public static readonly PageTemplate Page = PageTemplate.Of<UIRdmCouponTip>(Build);

    private static Node Build(UiBuilder ui)
    {
        // Placed on the High layer because ARdmReward opens this page while its own panel is still
        // up.
        var (root, dialog) = PageFrame.Dialog(ui, nameof(UIRdmCouponTip), "No coupon", 860, 860, PageLayer.High);
        var window = dialog.Node;
        PageFrame.CloseButton(ui, window, "go_BtnClose");
        RdmWidgets.Prize(ui, window, RewardSprites.Coupon, 200).At(Anchor.Top, 0, -140);
        PageFrame.Localised(ui.Text(window, "TxtLine", "Every redeem takes one coupon. Spin the wheel to win coupons!", TextStyle.Body)
            .At(Anchor.Top, 0, -390).Sized(720, 180));
        PageFrame.Button(ui, window, "go_BtnGoto", "Go to spin", ButtonColour.Purple, 520, 140).At(Anchor.Bottom, 0, 70);
        return root;
    }
}
