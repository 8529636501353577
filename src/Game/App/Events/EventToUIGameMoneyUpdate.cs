namespace Coingrove.Game.App.Events;

/// <summary>The money balance changed.</summary>
public class EventToUIGameMoneyUpdate(double totalAmount, double changeAmount)
{
    /// <summary>Money after the change.</summary>
    public double TotalAmount { get; } = totalAmount;

    public double ChangeAmount { get; } = changeAmount;
}
