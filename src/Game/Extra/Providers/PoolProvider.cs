/*
 * Binds IPool to one shared PoolManager, whose Start precedes any preload.
 */
using Coingrove.Game.Extra.Pool;

namespace Coingrove.Game.Extra.Providers;

public sealed class PoolProvider : ServiceProvider<IPool, PoolManager, IPoolInternal>
{
    public override string ServiceName => "Hearth.PoolManager";
}
