namespace Coingrove.Game.App.Events;

/// <summary>
/// The typed event service: handlers keyed by payload type, called synchronously in registration
/// order. Lookup is by the type given at the call, never by the payload's run-time type.
/// </summary>
public interface IEvent
{
    /// <summary>Adds the handler unless an equal one (same object and method) is already registered.</summary>
    void Register<T>(Action<T> handler) where T : IEventData;

    void Remove<T>(Action<T> handler) where T : IEventData;

    void Register<T>(IEventListener listener) where T : IEventData;

    void Remove<T>(IEventListener listener) where T : IEventData;

    /// <summary>Runs the handlers of <typeparamref name="T"/>, then its listeners; nothing is queued.</summary>
    void Call<T>(T data) where T : IEventData;
}
