using Coingrove.Game.UI;

namespace Coingrove.Game.Extra.Providers;

public sealed class UIProvider : ServiceProvider<IUI, PendingUIManager, IUIInternal>
{
    public override string ServiceName => "Hearth.UIManager";
}
