/*
 * Lends out dollar bursts and takes each one back through _onDone, which the effect calls once its
 * play time is over.
 */
using System.Numerics;
using Coingrove.Game.Extra.Pool;

namespace Coingrove.Game.Game.Effects;

/// <summary>The dollar bursts shown where a branch pays.</summary>
public sealed class BranchDollarPool : BasePool<BranchDollarEffect>
{
    public const string PrefabPath = "Assets/Asset/Prefabs/Game/Effect/BranchDollar.prefab";

    private readonly Action<BaseParticalEffect> _onDone;

    public BranchDollarPool() => _onDone = e => Return((BranchDollarEffect)e);

    public BranchDollarEffect CreateDollarEffect(Vector3 position)
    {
        var effect = Rent();
        effect.SetPos(position);
        // Not awaited, so the caller gets the burst while it is still playing.
        _ = effect.Play(_onDone);
        return effect;
    }
}
