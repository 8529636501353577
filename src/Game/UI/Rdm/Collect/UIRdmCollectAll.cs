/*
 * Shows a waiting pre-offer and a new offer together and settles them through one advert.
 * RdmCollectRouter queues the page with both offers, and OnMessage stores them and fills the
 * amounts. Collect only requests the advert and leaves the page open; the advert's event then pays
 * the pre-offer and closes it. No thanks closes at once, without a CollectCash call.
 */
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Sdk;
using Hearth.UI;

namespace Coingrove.Game.UI.Rdm.Collect;

/// <summary>
/// Two offers at once: the one already won and the one its double advert added. One advert for
/// the new offer collects both; the pre-offer is paid as soon as that advert starts.
/// </summary>
public sealed class UIRdmCollectAll : XExtraBehavior
{
    private IUI _ui = null!;
    private IAD _ad = null!;
    private IFX _fx = null!;
    private IEvent _event = null!;
    private IAudio _audio = null!;
    private FXPanel? _prePanel;
    private FXPanel? _currentPanel;

    internal Label go_AmzTxtNumAd = null!;
    internal Label go_PPTxtNumAd = null!;
    internal XScaleButton go_BtnCollect = null!;
    internal XScaleButton go_BtnNoThanks = null!;

    protected override void Awake()
    {
        var core = RequireCore();
        _ui = core.Resolve<IUI>();
        _ad = core.Resolve<IAD>();
        _fx = core.Resolve<IFX>();
        _event = core.Resolve<IEvent>();
        _audio = core.Resolve<IAudio>();
        go_BtnCollect.OnClick.AddListener(OnCollectClick);
        go_BtnNoThanks.OnClick.AddListener(OnNoThanksClick);
        base.Awake();
    }

    protected override void Start()
    {
        PauseGameWhileOpen(nameof(UIRdmCollectAll));
        _event.Register<ADEvent>(OnADHandler);
    }

    protected override void OnMessage(string msgName, object?[] msgParams)
    {
        // Both offers must come in this order, pre-offer first; any other message or argument list
        // leaves the page as it was.
        if (msgName != PageMessages.Open || msgParams is not [FXPanel pre, FXPanel current, ..]) return;
        _prePanel = pre;
        _currentPanel = current;
        // Sorts by currency, not by arrival, so each amount lands under its own badge: a PayPal
        // pre-offer with an Amazon current one gives (current, pre).
        var (amazon, payPal) = pre.Currency == GameConst.CURRENCY_AM ? (pre, current) : (current, pre);
        go_AmzTxtNumAd.Text = "$" + _fx.CentToString(amazon.Value);
        go_PPTxtNumAd.Text = "$" + _fx.CentToString(payPal.Value);
    }

    protected override void OnDestroy()
    {
        go_BtnCollect.OnClick.RemoveListener(OnCollectClick);
        go_BtnNoThanks.OnClick.RemoveListener(OnNoThanksClick);
        _event?.Remove<ADEvent>(OnADHandler);
        // Lets the queue open the next waiting offer a frame later. Without this call a waiting
        // offer would stay put, and Show would queue later ones behind it.
        if (_ui != null) CollectPanelQueue.For(World).PanelClosed(_ui);
    }

    private void OnCollectClick()
    {
        if (_currentPanel != null) _ad.ShowRewardAd(_currentPanel.UnitId, false);
    }

    // Any news of the new offer's advert, its start included, pays the pre-offer.
    private void OnADHandler(ADEvent e)
    {
        // Matches on UnitID alone and ignores Status, so events of other adverts, such as the
        // no-thanks interstitial, must carry a different id to be passed over.
        if (_currentPanel == null || e.UnitID != _currentPanel.UnitId) return;
        if (_prePanel != null) _fx.CollectCash(_prePanel.UnitId);
        _ui.CloseUI<UIRdmCollectAll>();
    }

    private void OnNoThanksClick()
    {
        _ad.ShowInterstitialAD(GameConst.Ad_Ins_CloseRdmPanel);
        _ui.CloseUI<UIRdmCollectAll>();
        _audio.PlayClose();
    }
}
