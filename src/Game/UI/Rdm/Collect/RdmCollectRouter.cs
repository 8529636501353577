using Coingrove.Game.App;
using Coingrove.Game.Game;
using Coingrove.Game.Sdk;

namespace Coingrove.Game.UI.Rdm.Collect;

/// <summary>
/// Which panel shows a cash offer: the combined panel when a doubled pre-offer waits (which it
/// then clears), else the Amazon panel for Amazon offers and the PayPal panel for any other. The
/// panel opens through the queue, after any collect panel already up.
/// </summary>
public static class RdmCollectRouter
{
    public static void Open(IUI ui, IGame? game, CollectPanelQueue queue, FXPanel offer)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(queue);
        ArgumentNullException.ThrowIfNull(offer);
        if (game?.PreFxPanel is FXPanel pre)
        {
            game.PreFxPanel = null;
            queue.Show(ui, nameof(UIRdmCollectAll), pre, offer);
            return;
        }
        queue.Show(ui, offer.Currency == GameConst.CURRENCY_AM ? nameof(UIRdmCollectAM) : nameof(UIRdmCollectPP), offer);
    }
}
