using Hearth;

namespace Coingrove.Game.Extra.Providers;

/// <summary>The start and quit hooks every game service offers its provider.</summary>
public interface IServiceInternal
{
    /// <summary>Starts the service; a failure is returned, not thrown.</summary>
    Task<HearthError?> Start();

    void Quit();
}
