using Coingrove.Game.Data;

namespace Coingrove.Game.Extra.Providers;

public sealed class PersistProvider : ServiceProvider<IPersist, PendingPersistManager, IPersistInternal>
{
    public override string ServiceName => "Hearth.PersistManager";
}
