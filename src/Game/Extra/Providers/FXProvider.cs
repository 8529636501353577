using Coingrove.Game.Sdk;

namespace Coingrove.Game.Extra.Providers;

public sealed class FXProvider : ServiceProvider<IFX, PendingFXManager, IFXInternal>
{
    public override string ServiceName => "Hearth.FXManager";
}
