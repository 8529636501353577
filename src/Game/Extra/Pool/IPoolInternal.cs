/*
 * Gives the pool service's provider its Start and Quit hooks.
 */
using Coingrove.Game.Extra.Providers;

namespace Coingrove.Game.Extra.Pool;

public interface IPoolInternal : IServiceInternal
{
}
