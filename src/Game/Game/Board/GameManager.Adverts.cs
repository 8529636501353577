using Coingrove.Game.App;
using Coingrove.Game.App.Events;

namespace Coingrove.Game.Game.Board;

public sealed partial class GameManager
{
    public const string RedeemActivatedTip = "Will be redeemed within 14 working days, please be patient!";

    private void RegisterAdverts()
    {
        // The advert service publishes its events once it lands; OnAdvertGiven is its hook.
    }

    private void RemoveAdverts()
    {
    }

    /// <summary>
    /// A rewarded advert was watched: it is counted, and with the cash service ready it moves on
    /// the advert counters of the pending redeem orders of both currencies.
    /// </summary>
    public void OnAdvertGiven(IReadOnlyList<(string Name, int AdsNeeded)>? payPalItems, IReadOnlyList<(string Name, int AdsNeeded)>? amazonItems)
    {
        _entityManager.GameEntityExcute.AddWatchAdTimes(1);
        if (!_fx.FxReady) return;
        UpdateRedeemData(GameConst.CURRENCY_PP, payPalItems);
        UpdateRedeemData(GameConst.CURRENCY_AM, amazonItems);
    }

    /// <summary>
    /// Counts one advert on every order of the currency's catalogue; the advert that brings an
    /// order to its required count starts its 15-day redemption timer and tells the player.
    /// </summary>
    public void UpdateRedeemData(string currency, IReadOnlyList<(string Name, int AdsNeeded)>? items)
    {
        if (items == null) return;
        var wallet = _entityManager.WalletEntityExecute;
        foreach (var (name, need) in items)
        {
            if (wallet.GetRedeem(currency, name) == null) continue;
            // The wallet's own operations save as they go.
            wallet.AddADNumber(currency, name);
            if (need != wallet.GetRedeem(currency, name)!.ADNumber) continue;
            wallet.UpdateDisappearTime(currency, name, _ntp.Timestamp + GameConst.DisappearDuration);
            _core.Events.Call(GameEventNames.EventTipMessage, new EventTipMessage(RedeemActivatedTip), GameEventNames.Group);
        }
    }
}
