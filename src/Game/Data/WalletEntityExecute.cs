using Coingrove.Game.Data.Entities;

namespace Coingrove.Game.Data;

/// <summary>Redeem orders by currency and item, with their advert counters and timers.</summary>
public sealed class WalletEntityExecute : BaseEntityExcute<WalletEntity>
{
    private const string PayPal = "PayPal";
    private const string Amazon = "Amazon";

    /// <summary>The redeem SDK's balances and catalogue; without one no cash-out is possible.</summary>
    public IRedeemLedger? Ledger { get; set; }

    /// <summary>Some catalogue item is affordable and not yet redeemed.</summary>
    public bool IsCanCashout => UpdateCanCashout();

    public string GetKey(string currency, string itemName) => currency + "_" + itemName;

    public RedeemData? GetRedeem(string currency, string itemName) =>
        _Entity.redeemDatas.GetValueOrDefault(GetKey(currency, itemName));

    public bool IsRedeem(string currency, string redeemName) =>
        GetRedeem(currency, redeemName) is { ExchangeTicks1: > 0 };

    /// <summary>Stores the order under its currency and item, replacing any order there.</summary>
    public void AddRedeem(string currency, RedeemData redeemData)
    {
        ArgumentNullException.ThrowIfNull(redeemData);
        _Entity.redeemDatas[GetKey(currency, redeemData.ItemName ?? string.Empty)] = redeemData;
        UpdateEntity();
    }

    public void UpdateReachTime(string currency, string itemName, long time) =>
        ChangeOrder(currency, itemName, r => r.ExchangeTicks1 = time);

    public void UpdateDisappearTime(string currency, string itemName, long time) =>
        ChangeOrder(currency, itemName, r => r.ExchangeTicks2 = time);

    public void AddADNumber(string currency, string itemName) =>
        ChangeOrder(currency, itemName, r => r.ADNumber += 1);

    public void ResetRedeem(string currency, string itemName) => ChangeOrder(currency, itemName, r =>
    {
        r.ADNumber = 0;
        r.ExchangeTicks1 = 0;
        r.ExchangeTicks2 = 0;
    });

    public List<RedeemData> GetRedeems(string currency) => currency == PayPal ? _Entity.PPRedeems : _Entity.AMRedeems;

    public Dictionary<string, RedeemData> GetRedeems() => _Entity.redeemDatas;

    public void AddCoupon(int num)
    {
        _Entity.Coupon += num;
        UpdateEntity();
    }

    /// <summary>Spends coupons if there are enough; the change is saved with the record's next save.</summary>
    public bool UseCoupon(int num)
    {
        if (_Entity.Coupon < num) return false;
        _Entity.Coupon -= num;
        return true;
    }

    public void UpdateEmail(string email)
    {
        _Entity.Email = email;
        UpdateEntity();
    }

    private bool UpdateCanCashout()
    {
        if (Ledger is null) return false;
        foreach (var currency in new[] { PayPal, Amazon })
        {
            var cash = Ledger.GetCash(currency);
            foreach (var (name, value) in Ledger.GetItems(currency))
                if (cash >= value && !IsRedeem(currency, name)) return true;
        }
        return false;
    }

    private void ChangeOrder(string currency, string itemName, Action<RedeemData> change)
    {
        var order = GetRedeem(currency, itemName);
        if (order is null) return;
        change(order);
        UpdateEntity();
    }
}
