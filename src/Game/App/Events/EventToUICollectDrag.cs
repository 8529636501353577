namespace Coingrove.Game.App.Events;

/// <summary>A money collect succeeded.</summary>
public class EventToUICollectDrag
{
}
