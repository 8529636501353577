/*
 * Binds IFX to one shared FXManager, started through IFXInternal.
 */
using Coingrove.Game.Sdk;

namespace Coingrove.Game.Extra.Providers;

public sealed class FXProvider : ServiceProvider<IFX, FXManager, IFXInternal>
{
    public override string ServiceName => "Hearth.FXManager";
}
