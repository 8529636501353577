using Coingrove.Game.App;
using Coingrove.Game.Game;
using Coingrove.Game.Sdk;

namespace Coingrove.Game.UI.Rdm.Collect;

/// <summary>
/// Which panel shows a cash offer: the combined panel when a doubled pre-offer waits (which it
/// then clears), else the Amazon panel for Amazon offers and the PayPal panel for any other.
/// </summary>
public static class RdmCollectRouter
{
    public static int Open(IUI ui, IGame? game, FXPanel offer)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(offer);
        if (game?.PreFxPanel is FXPanel pre)
        {
            game.PreFxPanel = null;
            return ui.OpenUI(nameof(UIRdmCollectAll), null, pre, offer);
        }
        return offer.Currency == GameConst.CURRENCY_AM
            ? ui.OpenUI(nameof(UIRdmCollectAM), null, offer)
            : ui.OpenUI(nameof(UIRdmCollectPP), null, offer);
    }
}
