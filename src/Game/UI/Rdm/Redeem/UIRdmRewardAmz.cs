/*
 * Adds to ARdmReward only the closing of its own page.
 */
namespace Coingrove.Game.UI.Rdm.Redeem;

/// <summary>Redeems an Amazon item.</summary>
public sealed class UIRdmRewardAmz : ARdmReward
{
    public override void CloseUI()
    {
        base.CloseUI();
        _ui.CloseUI<UIRdmRewardAmz>();
    }
}
