using Coingrove.Game.I18n;
using Hearth;

namespace Coingrove.Game.Extra.Providers;

/// <summary>
/// The localisation service. It is also the framework's built-in localisation service, and unlike
/// the others it does nothing on quit.
/// </summary>
public sealed class I18NProvider : ServiceProvider<II18N, I18NManager, II18NInternal>
{
    public override string ServiceName => I18NConst.ServiceName;

    public override void OnServiceRegister(HearthCore core) =>
        core.Container.BindSingleton<II18N, I18NManager>().AddAlias<ILocalization>().AddAlias<II18NInternal>();

    public override void OnQuit()
    {
    }
}
