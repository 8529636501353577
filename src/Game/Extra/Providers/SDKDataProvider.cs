/*
 * Binds ISDKData to one shared SDKDataManager, started and quit through ISDKDataInternal.
 */
using Coingrove.Game.Sdk;

namespace Coingrove.Game.Extra.Providers;

public sealed class SDKDataProvider : ServiceProvider<ISDKData, SDKDataManager, ISDKDataInternal>
{
    public override string ServiceName => "Hearth.SDKDataManager";
}
