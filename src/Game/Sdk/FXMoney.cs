using Coingrove.Game.App.Events;

namespace Coingrove.Game.Sdk;

/// <summary>A ledger balance changed by <see cref="Money"/> (0: only refresh the texts).</summary>
public sealed class FXMoney : IEventData
{
    public FXMoney(string currency)
        : this(currency, 0f)
    {
    }

    public FXMoney(string currency, float money)
        : this(currency, money, null)
    {
    }

    public FXMoney(string currency, float money, object? extra)
    {
        Currency = currency;
        Money = money;
        Extra = extra;
    }

    public string Currency { get; }

    /// <summary>Signed change; 0 when only a refresh is meant.</summary>
    public float Money { get; }

    /// <summary>Optional: the spin wheel passes the world position its animation starts from.</summary>
    public object? Extra { get; }

    public override string ToString() => $"FXMoney({Currency}, {Money})";
}
