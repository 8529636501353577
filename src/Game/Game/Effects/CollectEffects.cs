using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Game.Extra.Pool;
using Hearth.Assets;

namespace Coingrove.Game.Game.Effects;

/// <summary>
/// The tree's collect feedback from the label and dollar pools. The pool service's pools are used
/// when it holds them; otherwise this service keeps its own pools over the same templates, so the
/// feedback shows whichever pool service runs. Nothing shows in a world without the templates.
/// </summary>
public sealed class CollectEffects(IPool pools, IAssetFileSystem assets) : ICollectEffects, IDisposable
{
    private FloatingGmPool? _ownLabels;
    private BranchDollarPool? _ownDollars;

    public FloatingGmPool? Labels =>
        pools.TryGetPool<FloatingGmPool, FloatingGm>(out var pool) && pool != null ? pool : _ownLabels ??= Own<FloatingGmPool, FloatingGm>(FloatingGmPool.TemplatePath);

    public BranchDollarPool? Dollars =>
        pools.TryGetPool<BranchDollarPool, BranchDollarEffect>(out var pool) && pool != null ? pool : _ownDollars ??= Own<BranchDollarPool, BranchDollarEffect>(BranchDollarPool.TemplatePath);

    public void CreateCollectFloating(Vector3 position, double amount, float scale, bool isMovePosition) =>
        Labels?.CreateCollectFloating(position, amount, scale, isMovePosition);

    public void CreatePropFloating(Vector3 position, Sprite? sprite, int amount, float scale) =>
        Labels?.CreatePropFloating(position, sprite, amount, scale);

    public void CreateDollarEffect(Vector3 position) => Dollars?.CreateDollarEffect(position);

    public void Dispose()
    {
        _ownLabels?.Dispose();
        _ownDollars?.Dispose();
        _ownLabels = null;
        _ownDollars = null;
    }

    private TPool? Own<TPool, T>(string path) where TPool : GamePool<T>, new() where T : Engine.Component
    {
        if (!assets.Templates.Contains(path)) return null;
        var pool = new TPool();
        // Items are made as they are first rented.
        pool.Attach(assets, path);
        return pool;
    }
}
