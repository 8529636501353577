/*
 * Binds IUI to one shared UIManager, started through IUIInternal.
 */
using Coingrove.Game.UI;

namespace Coingrove.Game.Extra.Providers;

public sealed class UIProvider : ServiceProvider<IUI, UIManager, IUIInternal>
{
    public override string ServiceName => "Hearth.UIManager";
}
