using Coingrove.Game.I18n;

namespace Coingrove.Game.Extra.Providers;

/// <summary>The localisation service. Unlike the others it does nothing on quit.</summary>
public sealed class I18NProvider : ServiceProvider<II18N, PendingI18NManager, II18NInternal>
{
    public override string ServiceName => "Hearth.I18N";

    public override void OnQuit()
    {
    }
}
