using Coingrove.Game.App;

namespace Coingrove.Game.UI.Rdm.Collect;

/// <summary>The Amazon collect panel; its "next" asks for a new PayPal offer through the "DoublePP" advert.</summary>
public sealed class UIRdmCollectAM : BaseUIRdmCollect
{
    public override void OnNextClick() => _ad.ShowRewardAd(GameConst.FxEvent_PP_DoublePP, false);

    public override void CloseSelf()
    {
        _ui.CloseUI<UIRdmCollectAM>();
        _audio.PlayClose();
    }
}
