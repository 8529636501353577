/*
 * Binds IExtraData to one shared ExtraDataManager, started and quit through IExtraDataInternal.
 */
using Coingrove.Game.Data;

namespace Coingrove.Game.Extra.Providers;

public sealed class ExtraDataProvider : ServiceProvider<IExtraData, ExtraDataManager, IExtraDataInternal>
{
    public override string ServiceName => "Hearth.ExtraDataManager";
}
