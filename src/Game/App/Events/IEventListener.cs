namespace Coingrove.Game.App.Events;

/// <summary>An object that listens to typed events through one method.</summary>
public interface IEventListener
{
    void OnEventHandler(IEventData obj);
}
