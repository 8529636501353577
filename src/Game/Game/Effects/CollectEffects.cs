/*
 * Passes collect feedback on to the label and dollar pools, which it finds through the pool
 * service and does not own.
 */
using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Game.Extra.Pool;

namespace Coingrove.Game.Game.Effects;

/// <summary>The tree's collect feedback from the label and dollar pools; nothing shows while a pool is not loaded.</summary>
public sealed class CollectEffects(IPool pools) : ICollectEffects
{
    /// <summary>
    /// Looked up on every read and not cached, so a pool that loads later is used from the next
    /// call on. While it is null, the ?. in the methods below drops the request.
    /// </summary>
    public FloatingGmPool? Labels => pools.TryGetPool<FloatingGmPool, FloatingGm>(out var pool) ? pool : null;

    public BranchDollarPool? Dollars => pools.TryGetPool<BranchDollarPool, BranchDollarEffect>(out var pool) ? pool : null;

    public void CreateCollectFloating(Vector3 position, double amount, float scale, bool isMovePosition) =>
        Labels?.CreateCollectFloating(position, amount, scale, isMovePosition);

    public void CreatePropFloating(Vector3 position, Sprite? sprite, int amount, float scale) =>
        Labels?.CreatePropFloating(position, sprite, amount, scale);

    public void CreateDollarEffect(Vector3 position) => Dollars?.CreateDollarEffect(position);
}
