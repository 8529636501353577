using Coingrove.Game.Extra.Providers;

namespace Coingrove.Game.App.Events;

/// <summary>Start and quit of the typed event service, for its provider.</summary>
public interface IEventInternal : IServiceInternal
{
}
