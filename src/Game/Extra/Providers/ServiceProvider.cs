using Hearth;

namespace Coingrove.Game.Extra.Providers;

/// <summary>
/// The provider template shared by every game service: binds the public interface to one shared
/// implementation, makes the internal interface an alias of the same instance, and forwards
/// start and quit to that instance. Subclasses only name the service and the three types.
/// </summary>
public abstract class ServiceProvider<TService, TImpl, TInternal> : IHearthProvider
    where TImpl : class, TService, TInternal
    where TInternal : IServiceInternal
{
    public abstract string ServiceName { get; }

    public virtual void OnServiceRegister(HearthCore core) =>
        core.Container.BindSingleton<TService, TImpl>().AddAlias<TInternal>();

    public Task<HearthError?> OnInit(HearthCore core) => Task.FromResult<HearthError?>(null);

    public virtual Task<HearthError?> OnStart(HearthCore core) => core.Container.Resolve<TInternal>().Start();

    public virtual void OnQuit()
    {
        // The main core, not the one given at start: quitting may come from anywhere. A service
        // that was never built has nothing to quit, so it is not built now.
        var core = HearthCore.Main;
        if (core == null || !core.Container.IsCreated<TInternal>()) return;
        core.Container.Resolve<TInternal>().Quit();
    }

    public Task OnRestart() => Task.CompletedTask;
}
