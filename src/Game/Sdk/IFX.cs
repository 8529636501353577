namespace Coingrove.Game.Sdk;

/// <summary>The cash service: reports game events to the redeem rules and keeps the cash ledger.</summary>
public interface IFX
{
    /// <summary>True once the redeem SDK is open.</summary>
    bool FxReady { get; }

    void SendEvent(string currency, string eventName);

    float GetCurrentCash(string currency);

    string GetCurrentCashStr(string currency);

    float GetTargetCash(string currency, int index);

    void CollectCash(string unitId);

    void SubCash(string currency, float value);

    /// <summary>Formats an amount in dollars with two decimals (the name says cents, the value is dollars).</summary>
    string CentToString(float cent);
}
