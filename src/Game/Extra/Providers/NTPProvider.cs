/*
 * Binds INTP to one shared NTPManager, started through INTPInternal.
 */
using Coingrove.Game.Extra.NTP;

namespace Coingrove.Game.Extra.Providers;

public sealed class NTPProvider : ServiceProvider<INTP, NTPManager, INTPInternal>
{
    public override string ServiceName => "Hearth.NTPManager";
}
