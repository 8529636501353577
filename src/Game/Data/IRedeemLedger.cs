namespace Coingrove.Game.Data;

/// <summary>What the wallet needs from the redeem SDK to tell whether a cash-out is possible.</summary>
public interface IRedeemLedger
{
    /// <summary>The ledger balance of a currency.</summary>
    double GetCash(string currency);

    /// <summary>The catalogue items of a currency (name and price), in catalogue order.</summary>
    IEnumerable<(string Name, double Value)> GetItems(string currency);
}
