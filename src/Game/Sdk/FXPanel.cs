using Coingrove.Game.App.Events;

namespace Coingrove.Game.Sdk;

/// <summary>A cash offer to show in a collect panel, under the offer's unit id.</summary>
public sealed class FXPanel(string unitId, string currency, float value, bool direct, bool doubleRule) : IEventData
{
    /// <summary>The pending offer's id: the placement to pass to the rewarded advert that collects it.</summary>
    public string UnitId { get; } = unitId;

    public string Currency { get; } = currency;

    public float Value { get; } = value;

    /// <summary>Collected without an advert.</summary>
    public bool Direct { get; } = direct;

    /// <summary>Collected as it is, with an advert option that doubles it; the value is already doubled back.</summary>
    public bool DoubleRule { get; } = doubleRule;

    public override string ToString() => $"FXPanel({UnitId}, {Currency}, {Value}, direct {Direct}, double {DoubleRule})";
}
