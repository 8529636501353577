using Coingrove.Engine.Rendering;
using Coingrove.Game.App;

namespace Coingrove.Game.UI;

/// <summary>The sprite atlases, loaded once during the preload.</summary>
public interface IAtlas : IManger, IDisposable
{
    /// <summary>The sprite drawn for a language region; null when the atlases hold none for it.</summary>
    Sprite? GetSprOfLocalized(string region);
}
