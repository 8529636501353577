using System.Reflection;

namespace Hearth;

/// <summary>
/// Single-instance services by interface. An instance is built on its first request by
/// constructor injection: extra leading arguments given with that first request fill the first
/// constructor parameters, every other parameter is resolved from the container. Later requests
/// get the same instance and ignore extra arguments.
/// </summary>
public sealed class ServiceContainer
{
    private readonly Dictionary<Type, ServiceBinding> _bindings = [];
    private readonly HashSet<Type> _building = [];

    /// <summary>Binds <typeparamref name="TService"/> to one shared <typeparamref name="TImpl"/>, created on first request.</summary>
    public ServiceBinding BindSingleton<TService, TImpl>() where TImpl : class, TService
    {
        var binding = new ServiceBinding(this, typeof(TService), typeof(TImpl), null);
        _bindings[typeof(TService)] = binding;
        return binding;
    }

    /// <summary>Binds <typeparamref name="TService"/> to an existing instance.</summary>
    public ServiceBinding BindInstance<TService>(TService instance) where TService : class
    {
        ArgumentNullException.ThrowIfNull(instance);
        var binding = new ServiceBinding(this, typeof(TService), instance.GetType(), instance);
        _bindings[typeof(TService)] = binding;
        return binding;
    }

    /// <summary>Binds <paramref name="service"/> to an existing instance (for types known only at run time).</summary>
    public ServiceBinding BindInstance(Type service, object instance)
    {
        if (!service.IsInstanceOfType(instance)) throw new ArgumentException($"{instance.GetType().Name} is not a {service.Name}.", nameof(instance));
        var binding = new ServiceBinding(this, service, instance.GetType(), instance);
        _bindings[service] = binding;
        return binding;
    }

    internal void AddAlias(Type alias, ServiceBinding binding) => _bindings[alias] = binding;

    public bool IsBound<T>() => _bindings.ContainsKey(typeof(T));

    /// <summary>True once the instance behind <typeparamref name="T"/> exists.</summary>
    public bool IsCreated<T>() => _bindings.TryGetValue(typeof(T), out var b) && b.Instance != null;

    /// <summary>The shared instance of <typeparamref name="T"/>, built now if this is the first request.</summary>
    public T Resolve<T>(params object[] extraLeadingArgs) => (T)Resolve(typeof(T), extraLeadingArgs);

    public object Resolve(Type service, params object[] extraLeadingArgs)
    {
        if (!_bindings.TryGetValue(service, out var binding))
            throw new InvalidOperationException($"No service is bound to {service.Name}.");
        if (binding.Instance != null) return binding.Instance;
        if (!_building.Add(binding.Implementation))
            throw new InvalidOperationException($"{binding.Implementation.Name} depends on itself through its constructor.");
        try
        {
            binding.Instance = Construct(binding.Implementation, extraLeadingArgs);
            return binding.Instance;
        }
        finally
        {
            _building.Remove(binding.Implementation);
        }
    }

    /// <summary>Builds a new object (not shared) by constructor injection.</summary>
    public object Construct(Type type, params object[] extraLeadingArgs)
    {
        var ctor = type.GetConstructors(BindingFlags.Public | BindingFlags.Instance)
            .OrderByDescending(c => c.GetParameters().Length)
            .FirstOrDefault()
            ?? throw new InvalidOperationException($"{type.Name} has no public constructor.");
        var parameters = ctor.GetParameters();
        if (extraLeadingArgs.Length > parameters.Length)
            throw new InvalidOperationException($"{type.Name} takes {parameters.Length} parameters but {extraLeadingArgs.Length} extra arguments were given.");
        var args = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var p = parameters[i];
            if (i < extraLeadingArgs.Length)
            {
                var given = extraLeadingArgs[i];
                if (given != null && !p.ParameterType.IsInstanceOfType(given))
                    throw new InvalidOperationException($"Extra argument {i} for {type.Name} is a {given.GetType().Name}, but parameter '{p.Name}' needs {p.ParameterType.Name}.");
                args[i] = given;
            }
            else if (_bindings.ContainsKey(p.ParameterType))
            {
                args[i] = Resolve(p.ParameterType);
            }
            else if (p.HasDefaultValue)
            {
                args[i] = p.DefaultValue;
            }
            else
            {
                throw new InvalidOperationException($"Cannot build {type.Name}: parameter '{p.Name}' of type {p.ParameterType.Name} is not bound.");
            }
        }
        try
        {
            return ctor.Invoke(args);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }
}
