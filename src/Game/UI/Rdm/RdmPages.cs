using Coingrove.Game.UI.Rdm.Branch;
using Coingrove.Game.UI.Rdm.Collect;
using Coingrove.Game.UI.Rdm.Login;
using Coingrove.Game.UI.Rdm.Redeem;
using Coingrove.Game.UI.Rdm.Shop;
using Hearth.UI;

namespace Coingrove.Game.UI.Rdm;

/// <summary>The cash reward pages: collect panels, redeem shop and submission, grow rewards, the address form.</summary>
public static class RdmPages
{
    public static IReadOnlyList<PageTemplate> All { get; } =
    [
        UIRdmCollectTemplates.PayPal,
        UIRdmCollectTemplates.Amazon,
        UIRdmCollectAllTemplate.Page,
        UIRdmRewardTemplates.PayPal,
        UIRdmRewardTemplates.Amazon,
        UIRdmCouponTipTemplate.Page,
        UIRdmBranchRewardTemplate.Page,
        UIRdmShopTemplate.Page,
        UIRdmLoginTemplate.Page,
    ];
}
