using Coingrove.Game.Extra.NTP;

namespace Coingrove.Game.Extra.Providers;

public sealed class NTPProvider : ServiceProvider<INTP, PendingNTPManager, INTPInternal>
{
    public override string ServiceName => "Hearth.NTPManager";
}
