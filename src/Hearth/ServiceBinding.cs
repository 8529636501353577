namespace Hearth;

/// <summary>A single-instance binding in the container; aliases reach the same instance.</summary>
public sealed class ServiceBinding
{
    private readonly ServiceContainer _container;

    internal ServiceBinding(ServiceContainer container, Type service, Type implementation, object? instance)
    {
        _container = container;
        Service = service;
        Implementation = implementation;
        Instance = instance;
    }

    public Type Service { get; }

    public Type Implementation { get; }

    /// <summary>The shared instance, once created.</summary>
    public object? Instance { get; internal set; }

    /// <summary>Makes <typeparamref name="TAlias"/> resolve to this binding's instance.</summary>
    public ServiceBinding AddAlias<TAlias>()
    {
        if (!typeof(TAlias).IsAssignableFrom(Implementation))
            throw new InvalidOperationException($"{Implementation.Name} does not implement {typeof(TAlias).Name}, so it cannot be its alias.");
        _container.AddAlias(typeof(TAlias), this);
        return this;
    }
}
