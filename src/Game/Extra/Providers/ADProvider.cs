/*
 * Binds IAD to one shared ADManager, started through IADInternal.
 */
using Coingrove.Game.Sdk;

namespace Coingrove.Game.Extra.Providers;

public sealed class ADProvider : ServiceProvider<IAD, ADManager, IADInternal>
{
    public override string ServiceName => "Hearth.ADManager";
}
