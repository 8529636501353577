namespace Coingrove.Game.UI.Iphone;

/// <summary>What one lucky draw lands on: the grid cell and the cash event it pays.</summary>
public sealed record LuckyReward(int Cell, string Currency, string EventName);
