/*
 * Replaces the cash service in tests: it lists sent events in order and reports zero cash.
 */
using Coingrove.Game.Sdk;

namespace Coingrove.Game.Tests.Game;

/// <summary>A cash service that records the events it is sent.</summary>
internal sealed class StubFx : IFX
{
    public List<(string Currency, string Event)> Sent { get; } = [];

    /// <summary>
    /// False until a test sets it; the game manager advances redeem orders only while it is true,
    /// so advert tests must switch it on.
    /// </summary>
    public bool FxReady { get; set; }

    public void SendEvent(string currency, string eventName) => Sent.Add((currency, eventName));
    public float GetCurrentCash(string currency) => 0;
    public string GetCurrentCashStr(string currency) => "0.00";
    public float GetTargetCash(string currency, int index) => 0;
    public void CollectCash(string unitId) { }
    public void SubCash(string currency, float value) { }
    public string CentToString(float cent) => cent.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
}
