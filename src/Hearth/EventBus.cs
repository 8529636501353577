namespace Hearth;

/// <summary>
/// The named event bus: handlers by event name and group, called synchronously and in
/// registration order. Registering the same handler twice keeps one entry. A handler may send
/// other events (dispatched at once, nested) and may add or remove handlers while a call runs: a
/// removed handler is not called again, an added one waits for the next call.
/// </summary>
public sealed class EventBus
{
    public const string DefaultGroup = "default";

    private sealed class Entry(Action<object?> handler)
    {
        public Action<object?> Handler { get; } = handler;
        public bool Removed { get; set; }
    }

    private readonly Dictionary<(string Group, string Name), Entry[]> _handlers = [];

    public void Register(string name, Action<object?> handler, string group = DefaultGroup)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var key = (group, name);
        var list = _handlers.GetValueOrDefault(key, []);
        if (list.Any(e => e.Handler == handler)) return;
        _handlers[key] = [.. list, new Entry(handler)];
    }

    public void Remove(Action<object?> handler, string name, string group = DefaultGroup)
    {
        var key = (group, name);
        if (!_handlers.TryGetValue(key, out var list)) return;
        var index = Array.FindIndex(list, e => e.Handler == handler);
        if (index < 0) return;
        list[index].Removed = true;
        _handlers[key] = [.. list.Where((_, i) => i != index)];
    }

    /// <summary>Runs every handler of the name and group, in order; an exception stops the call and reaches the sender.</summary>
    public void Call(string name, object? payload = null, string group = DefaultGroup)
    {
        if (!_handlers.TryGetValue((group, name), out var list)) return;
        foreach (var entry in list)
            if (!entry.Removed) entry.Handler(payload);
    }

    public int HandlerCount(string name, string group = DefaultGroup) =>
        _handlers.TryGetValue((group, name), out var list) ? list.Length : 0;
}
