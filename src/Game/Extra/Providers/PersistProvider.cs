using Coingrove.Game.Data;

namespace Coingrove.Game.Extra.Providers;

public sealed class PersistProvider : ServiceProvider<IPersist, PersistManager, IPersistInternal>
{
    public override string ServiceName => "Hearth.PersistManager";
}
