using Coingrove.Game.App;

namespace Coingrove.Game.UI;

/// <summary>The sprite atlases, loaded once during the preload.</summary>
public interface IAtlas : IManger, IDisposable
{
}
