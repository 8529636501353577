using Coingrove.Engine;
using Hearth.Assets;

namespace Hearth;

/// <summary>
/// The application core: owns the service container, the named event bus and the asset file
/// system, and runs the registered providers: every provider registers its bindings first, then
/// each is initialised and started in registration order, one after the other. A start that
/// fails (an error returned or an exception thrown) goes to the start-failure callback with the
/// service name, and start-up continues with the next service.
/// </summary>
public sealed class HearthCore
{
    private readonly List<IHearthProvider> _providers = [];
    private Action<string, HearthError>? _onStartFailure;

    private HearthCore(World world, IAssetFileSystem? assets)
    {
        World = world;
        Assets = assets ?? new AssetFileSystem();
        foreach (var (type, instance) in world.Services.All) Container.BindInstance(type, instance);
        Container.BindInstance(world);
        Container.BindInstance(this);
        Container.BindInstance(Events);
        Container.BindInstance(Assets);
    }

    /// <summary>The core created last; reachable from anywhere, also while quitting.</summary>
    public static HearthCore? Main { get; private set; }

    /// <summary>
    /// Creates a new core, which becomes <see cref="Main"/>. Without an explicit asset file system it
    /// takes the one the host put into the world's services (with its sources), else a fresh one.
    /// </summary>
    public static HearthCore Create(World world, IAssetFileSystem? assets = null)
    {
        if (assets == null && world.Services.TryGet<IAssetFileSystem>(out var hosted)) assets = hosted;
        Main = new HearthCore(world, assets);
        return Main;
    }

    public World World { get; }

    public ServiceContainer Container { get; } = new();

    public EventBus Events { get; } = new();

    public IAssetFileSystem Assets { get; }

    public IReadOnlyList<IHearthProvider> Providers => _providers;

    /// <summary>True once <see cref="RunAsync"/> has started every service.</summary>
    public bool IsRunning { get; private set; }

    public HearthCore RegisterProvider(IHearthProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        _providers.Add(provider);
        return this;
    }

    public HearthCore SetStartFailureCallback(Action<string, HearthError> callback)
    {
        _onStartFailure = callback;
        return this;
    }

    /// <summary>Registers, initialises and starts every provider in order; completes when all have started.</summary>
    public async Task RunAsync()
    {
        foreach (var p in _providers) p.OnServiceRegister(this);
        foreach (var p in _providers)
        {
            var error = await Guard(p, () => p.OnInit(this));
            if (error != null) Report(p, error);
        }
        foreach (var p in _providers)
        {
            var error = await Guard(p, () => p.OnStart(this));
            if (error != null) Report(p, error);
            else World.Log.Info($"Service started: {p.ServiceName}");
        }
        IsRunning = true;
    }

    /// <summary>Quits every service, last registered first; a failing quit is logged and the rest still quit.</summary>
    public Task CloseAsync()
    {
        // Providers quit through the main core; while this core closes, it is the main one, so
        // closing an older core never reaches the services of a newer one.
        var previous = Main;
        Main = this;
        try
        {
            for (var i = _providers.Count - 1; i >= 0; i--)
            {
                try { _providers[i].OnQuit(); }
                catch (Exception e) { World.Log.Error($"{_providers[i].ServiceName} failed to quit", e); }
            }
        }
        finally
        {
            Main = previous;
        }
        IsRunning = false;
        World.Log.Info("Hearth core closed");
        return Task.CompletedTask;
    }

    /// <summary>Resolves a service from the container (shorthand).</summary>
    public T Resolve<T>(params object[] extraLeadingArgs) => Container.Resolve<T>(extraLeadingArgs);

    private static async Task<HearthError?> Guard(IHearthProvider provider, Func<Task<HearthError?>> hook)
    {
        try
        {
            return await hook();
        }
        catch (Exception e)
        {
            return new HearthError($"{provider.ServiceName} threw while starting: {e.Message}", 500) { Exception = e };
        }
    }

    private void Report(IHearthProvider provider, HearthError error)
    {
        error.ServiceName = provider.ServiceName;
        error.IsServiceError = true;
        if (_onStartFailure != null) _onStartFailure(provider.ServiceName, error);
        else World.Log.Error($"{provider.ServiceName} --> {error}");
    }
}
