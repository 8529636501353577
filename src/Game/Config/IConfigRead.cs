using Coingrove.Game.App;

namespace Coingrove.Game.Config;

/// <summary>The configuration tables, loaded during the preload.</summary>
public interface IConfigRead : IManger, IDisposable
{
}
