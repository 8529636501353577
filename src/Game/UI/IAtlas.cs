using System.Diagnostics.CodeAnalysis;
using Coingrove.Engine.Rendering;
using Coingrove.Game.App;

namespace Coingrove.Game.UI;

/// <summary>
/// The sprite atlases, loaded once during the preload. Integer ids are looked up by their decimal
/// text; a name missing from its atlas gives no sprite (the caller shows an empty image).
/// </summary>
public interface IAtlas : IManger, IDisposable
{
    /// <summary>A prop kind's icon for the UI (branch widgets, floating icons, decoration costs).</summary>
    Sprite? GetUIIcon_Prop(int propid);

    Sprite? GetUIIcon_Decorate(int id);

    /// <summary>A branch's grow-reward icon.</summary>
    Sprite? GetUIIcon_BranchPP(int id);

    /// <summary>A task icon: the sprite named "task" followed by <paramref name="name"/>.</summary>
    Sprite? GetTaskSpr(string name);

    [SuppressMessage("Style", "IDE1006", Justification = "The spin wheel calls it by this name.")]
    Sprite? getSpinSprite(string name);

    /// <summary>The picture of a prop hanging on a branch.</summary>
    Sprite? GetIcon_BranchProp(int propid);

    /// <summary>The sprite drawn for a language region; null when the atlases hold none for it.</summary>
    Sprite? GetSprOfLocalized(string region);
}
