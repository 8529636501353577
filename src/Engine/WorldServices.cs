namespace Coingrove.Engine;

/// <summary>
/// Objects the host hands to everything running in its world (settings, the data folder, the
/// audio device). The application core makes each of them available to constructor injection.
/// </summary>
public sealed class WorldServices
{
    private readonly Dictionary<Type, object> _services = [];

    public void Set<T>(T instance) where T : class => _services[typeof(T)] = instance ?? throw new ArgumentNullException(nameof(instance));

    public T Get<T>() where T : class =>
        TryGet<T>(out var s) ? s : throw new InvalidOperationException($"The host provided no {typeof(T).Name}.");

    public bool TryGet<T>(out T service) where T : class
    {
        var found = _services.TryGetValue(typeof(T), out var o);
        service = (o as T)!;
        return found;
    }

    public IEnumerable<KeyValuePair<Type, object>> All => _services;
}
