using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Game.Extra.Pool;

namespace Coingrove.Game.Game.Effects;

/// <summary>The tree's collect feedback from the label and dollar pools; nothing shows while a pool is not loaded.</summary>
public sealed class CollectEffects(IPool pools) : ICollectEffects
{
    public void CreateCollectFloating(Vector3 position, double amount, float scale, bool isMovePosition)
    {
        if (pools.TryGetPool<FloatingGmPool, FloatingGm>(out var pool) && pool != null)
            pool.CreateCollectFloating(position, amount, scale, isMovePosition);
    }

    public void CreatePropFloating(Vector3 position, Sprite? sprite, int amount, float scale)
    {
        if (pools.TryGetPool<FloatingGmPool, FloatingGm>(out var pool) && pool != null)
            pool.CreatePropFloating(position, sprite, amount, scale);
    }

    public void CreateDollarEffect(Vector3 position)
    {
        if (pools.TryGetPool<BranchDollarPool, BranchDollarEffect>(out var pool) && pool != null)
            pool.CreateDollarEffect(position);
    }
}
