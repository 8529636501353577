/*
 * Adds to ARdmReward only the closing of its own page.
 */
namespace Coingrove.Game.UI.Rdm.Redeem;

/// <summary>Redeems a PayPal item.</summary>
public sealed class UIRdmRewardPP : ARdmReward
{
    public override void CloseUI()
    {
        base.CloseUI();
        _ui.CloseUI<UIRdmRewardPP>();
    }
}
