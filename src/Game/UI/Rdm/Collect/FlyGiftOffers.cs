using Coingrove.Engine;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Sdk;

namespace Coingrove.Game.UI.Rdm.Collect;

/// <summary>
/// Remembers which cash offers came from the fly gift, so the PayPal collect panel that shows one
/// can send the gift on its next round when it closes. The fly gift asks for its offer through
/// <see cref="Send"/> instead of sending the "FlyPP" cash event itself; one instance per world.
/// </summary>
public sealed class FlyGiftOffers
{
    private readonly HashSet<string> _unitIds = new(StringComparer.Ordinal);

    public static FlyGiftOffers For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Services.TryGet<FlyGiftOffers>(out var offers)) return offers;
        offers = new FlyGiftOffers();
        world.Services.Set(offers);
        return offers;
    }

    /// <summary>Sends the fly gift's cash event and marks the offer it brings, if any.</summary>
    public void Send(IFX fx, IEvent events)
    {
        ArgumentNullException.ThrowIfNull(fx);
        ArgumentNullException.ThrowIfNull(events);
        void Mark(FXPanel panel) => _unitIds.Add(panel.UnitId);
        events.Register<FXPanel>(Mark);
        try
        {
            fx.SendEvent(GameConst.CURRENCY_PP, GameConst.FxEvent_PP_FlyPP);
        }
        finally
        {
            events.Remove<FXPanel>(Mark);
        }
    }

    /// <summary>True once for an offer of the fly gift: the mark is taken off as it is read.</summary>
    public bool Take(string unitId) => _unitIds.Remove(unitId);
}
