/*
 * Offers two ways out of a small page, with both buttons wired in Awake and unwired in OnDestroy.
 * Closing plays a sound and removes just this page, while going to the wheel closes the shop and
 * both redeem panels, opens the spin page and then closes this one.
 */
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.UI.Rdm.Shop;

namespace Coingrove.Game.UI.Rdm.Redeem;

/// <summary>Sends a player without coupons from the redeem panels to the spin wheel, where coupons are won.</summary>
public sealed class UIRdmCouponTip : XExtraBehavior
{
    public const string SpinPage = "UISpin";

    private IUI _ui = null!;
    private IAudio _audio = null!;

    internal XScaleButton go_BtnGoto = null!;
    internal XScaleButton go_BtnClose = null!;

    protected override void Awake()
    {
        var core = RequireCore();
        _ui = core.Resolve<IUI>();
        _audio = core.Resolve<IAudio>();
        go_BtnGoto.OnClick.AddListener(OnGoto);
        go_BtnClose.OnClick.AddListener(OnClose);
        base.Awake();
    }

    protected override void Start() => _audio.PlayOpen();

    protected override void OnDestroy()
    {
        go_BtnGoto.OnClick.RemoveListener(OnGoto);
        go_BtnClose.OnClick.RemoveListener(OnClose);
    }

    private void OnClose()
    {
        _audio.PlayClose();
        Close();
    }

    private void OnGoto()
    {
        // The page is not told which redeem panel it was opened from, so it asks for both to be
        // closed.
        _ui.CloseUI(nameof(UIRdmShop));
        _ui.CloseUI(nameof(UIRdmRewardPP));
        _ui.CloseUI(nameof(UIRdmRewardAmz));
        _ui.OpenUI(SpinPage, null);
        Close();
    }
}
