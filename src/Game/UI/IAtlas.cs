using Coingrove.Engine.Rendering;
using Coingrove.Game.App;

namespace Coingrove.Game.UI;

/// <summary>The sprite atlases, loaded once during the preload.</summary>
public interface IAtlas : IManger, IDisposable
{
    /// <summary>The UI icon of a prop kind (sprite named by the id in "AtlasIconsPropUI"); null when missing.</summary>
    Sprite? GetUIIcon_Prop(int propid);

    /// <summary>The picture of a prop hanging on a branch (sprite named by the id in "AtlasIconsPropBranch").</summary>
    Sprite? GetIcon_BranchProp(int propid);
}
