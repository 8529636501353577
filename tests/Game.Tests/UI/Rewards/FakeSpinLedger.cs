using Coingrove.Game.UI.Spin;

namespace Coingrove.Game.Tests.UI.Rewards;

/// <summary>Balances and catalogue prices set by hand; event values are the event's name length, so each slot shows which event it asked.</summary>
internal sealed class FakeSpinLedger : ISpinLedger
{
    public Dictionary<string, float> Cash { get; } = [];

    public Dictionary<string, float> FirstItemPrice { get; } = [];

    public List<(string Currency, float Amount)> Credits { get; } = [];

    public float EventValue(string currency, string eventName) => eventName.Length;

    public float GetCash(string currency) => Cash.GetValueOrDefault(currency);

    public float? ItemValue(string currency, int index) => index == 0 && FirstItemPrice.TryGetValue(currency, out var v) ? v : null;

    public void AddFixed(string currency, float amount)
    {
        Credits.Add((currency, amount));
        Cash[currency] = GetCash(currency) + amount;
    }
}
