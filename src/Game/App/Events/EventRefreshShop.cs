namespace Coingrove.Game.App.Events;

/// <summary>A redeem request succeeded; the shop refreshes (typed event).</summary>
public class EventRefreshShop : IEventData
{
}
