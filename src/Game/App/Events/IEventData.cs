namespace Coingrove.Game.App.Events;

/// <summary>Marks a payload of the typed event service.</summary>
public interface IEventData
{
}
