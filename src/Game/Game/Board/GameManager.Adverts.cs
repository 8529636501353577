using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Data;
using Coingrove.Game.Redeem;
using Coingrove.Game.Sdk;

namespace Coingrove.Game.Game.Board;

public sealed partial class GameManager
{
    public const string RedeemActivatedTip = "Will be redeemed within 14 working days, please be patient!";

    private void RegisterAdverts()
    {
        _events ??= _core.Resolve<IEvent>();
        _events.Register(_onAdvert);
    }

    private void RemoveAdverts() => _events?.Remove(_onAdvert);

    /// <summary>
    /// The redeem catalogue of a currency, from the redeem SDK; null while it has none, which
    /// leaves the orders as they are. Tests put their own catalogue here.
    /// </summary>
    public Func<string, IReadOnlyList<RdmItem>?> RedeemCatalogue { get; set; } = static currency => RdmApi.GetAllItems(currency);

    private void OnADHandler(ADEvent e)
    {
        if (e.Status != ADStatus.GIVEN) return;
        OnAdvertGiven(RedeemCatalogue(GameConst.CURRENCY_PP), RedeemCatalogue(GameConst.CURRENCY_AM));
    }

    /// <summary>
    /// A rewarded advert was watched: it is counted, and with the cash service ready it moves on
    /// the advert counters of the pending redeem orders of both currencies.
    /// </summary>
    public void OnAdvertGiven(IReadOnlyList<RdmItem>? payPalItems, IReadOnlyList<RdmItem>? amazonItems)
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
    public void UpdateRedeemData(string currency, IReadOnlyList<RdmItem>? items)
    {
        if (items == null) return;
        var wallet = _entityManager.WalletEntityExecute;
        foreach (var item in items)
        {
            var name = item.name;
            if (wallet.GetRedeem(currency, name) == null) continue;
            // The wallet's own operations save as they go.
            wallet.AddADNumber(currency, name);
            if (RdmHelper.GetConditionNumber(item, GameConst.Condi_Ad, 0) != wallet.GetRedeem(currency, name)!.ADNumber) continue;
            wallet.UpdateDisappearTime(currency, name, _ntp.Timestamp + GameConst.DisappearDuration);
            _core.ShowTip(RedeemActivatedTip);
        }
    }
}
