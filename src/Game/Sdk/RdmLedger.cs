using Coingrove.Game.Data;
using Coingrove.Game.Redeem;

namespace Coingrove.Game.Sdk;

/// <summary>The wallet's view of the redeem SDK: balances and catalogue as the SDK has them now (empty while it is closed).</summary>
public sealed class RdmLedger : IRedeemLedger
{
    public double GetCash(string currency) => RdmApi.GetCash(currency);

    public IEnumerable<(string Name, double Value)> GetItems(string currency) =>
        (RdmApi.GetAllItems(currency) ?? []).Select(item => (item.name, (double)item.value));
}
