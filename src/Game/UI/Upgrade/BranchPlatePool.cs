using Coingrove.Game.Extra.Pool;

namespace Coingrove.Game.UI.Upgrade;

/// <summary>
/// The upgrade panel's branch plates, kept between openings: the panel rents one per grown branch
/// as it opens and hands them all back as it closes, so a second opening builds no plate, lays
/// out no text that has not changed and leaves nothing for the collector. Filled after start by
/// <see cref="UpgradePanelWarmUp"/> (one plate per grown branch, so a player without one pays
/// nothing), else on the panel's first opening.
/// </summary>
public sealed class BranchPlatePool : BasePool<ButtonTreeBranchUpgrade>
{
    public const string PrefabPath = "Assets/Asset/Prefabs/UI/Widget/ButtonTreeBranchUpgrade.prefab";
}
