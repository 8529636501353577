using Coingrove.Game.Extra.Pool;

namespace Coingrove.Game.Game.Tree;

/// <summary>The props that grow on branches, fall and lie on the ground.</summary>
public sealed class TreeBranchPropPool : BasePool<TreeBranchProp>
{
    public const string PrefabPath = "Assets/Asset/Prefabs/Game/TreeWidget/TreeBranchProp.prefab";
}
