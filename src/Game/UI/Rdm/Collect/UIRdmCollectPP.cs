using Coingrove.Game.App;
using Coingrove.Game.App.Events;

namespace Coingrove.Game.UI.Rdm.Collect;

/// <summary>The PayPal collect panel; its "next" adds an Amazon offer through the "DoubleAM" advert.</summary>
public sealed class UIRdmCollectPP : BaseUIRdmCollect
{
    public override void OnNextClick() => _ad.ShowRewardAd(GameConst.FxEvent_AM_DoubleAM, false);

    public override void CloseSelf()
    {
        _ui.CloseUI<UIRdmCollectPP>();
        _audio.PlayClose();
    }

    protected override void OnDestroy()
    {
        // The fly gift waits for its offer's panel to close before it flies again.
        if (_fxPanel != null && Core is { } core && FlyGiftOffers.For(World).Take(_fxPanel.UnitId))
            core.Events.Call(GameEventNames.EventToUIFlyGift, new EventToUIFlyGift(EFlyGiftState.EEnterNextCycle), GameEventNames.Group);
        base.OnDestroy();
    }
}
