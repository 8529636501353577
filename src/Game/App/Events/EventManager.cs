/*
 * Keeps two maps from payload type to subscribers, one for delegates and one for listener objects,
 * and hands each payload to both on the caller's stack. Start must run first, because the other
 * operations reach the maps through properties that throw until it has. Register and Remove go
 * through Add and Take, which keep each list free of duplicates.
 */
using Hearth;

namespace Coingrove.Game.App.Events;

/// <summary>The typed event service. Its maps exist from <see cref="Start"/> on.</summary>
public sealed class EventManager : IEvent, IEventInternal
{
    private Dictionary<Type, List<Delegate>>? _actionMap;
    private Dictionary<Type, List<IEventListener>>? _interfaceMap;

    public Task<HearthError?> Start()
    {
        _actionMap = [];
        _interfaceMap = [];
        return Task.FromResult<HearthError?>(null);
    }

    public void Quit() => _actionMap?.Clear();

    public void Register<T>(Action<T> handler) where T : IEventData => Add(Actions, typeof(T), handler);

    public void Remove<T>(Action<T> handler) where T : IEventData => Take(Actions, typeof(T), handler);

    public void Register<T>(IEventListener listener) where T : IEventData => Add(Listeners, typeof(T), listener);

    public void Remove<T>(IEventListener listener) where T : IEventData => Take(Listeners, typeof(T), listener);

    /// <summary>
    /// The cast holds because Register files only an Action&lt;T&gt; under typeof(T). A handler
    /// that throws ends the call, so later handlers and the listeners miss the payload.
    /// </summary>
    public void Call<T>(T data) where T : IEventData
    {
        // Snapshots: a handler may register or remove handlers while the call runs.
        if (Actions.TryGetValue(typeof(T), out var actions))
            foreach (var handler in actions.ToArray())
                ((Action<T>)handler)(data);
        // Looked up after the handlers have run, so a listener that one of them registers for this
        // type still receives this payload.
        if (Listeners.TryGetValue(typeof(T), out var listeners))
            foreach (var listener in listeners.ToArray())
                listener.OnEventHandler(data);
    }

    private Dictionary<Type, List<Delegate>> Actions =>
        _actionMap ?? throw new InvalidOperationException("The typed event service has not been started.");

    private Dictionary<Type, List<IEventListener>> Listeners =>
        _interfaceMap ?? throw new InvalidOperationException("The typed event service has not been started.");

    private static void Add<TItem>(Dictionary<Type, List<TItem>> map, Type key, TItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!map.TryGetValue(key, out var list))
        {
            map[key] = [item];
            return;
        }
        // Delegates are equal when target and method match, so registering a method twice leaves
        // one entry and one Remove clears it.
        if (!list.Contains(item)) list.Add(item);
    }

    private static void Take<TItem>(Dictionary<Type, List<TItem>> map, Type key, TItem item)
    {
        if (map.TryGetValue(key, out var list)) list.Remove(item);
    }
}
