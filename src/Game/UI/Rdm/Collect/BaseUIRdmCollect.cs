using Coingrove.Engine;
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Game;
using Coingrove.Game.Sdk;
using Hearth.UI;

namespace Coingrove.Game.UI.Rdm.Collect;

/// <summary>
/// A cash offer to collect: after a rewarded advert, or at once when the offer is direct. The
/// "next" button asks for the other currency's double advert; no thanks shows an interstitial and
/// leaves the offer uncollected. Any granted advert closes the panel.
/// </summary>
public abstract class BaseUIRdmCollect : XExtraBehavior
{
    /// <summary>The name the panels pause the game under, whichever currency they show.</summary>
    public const string PauseName = nameof(BaseUIRdmCollect);

    public const string CashOutTip = "Win ${0} to Cash out";

    private static readonly System.Text.CompositeFormat s_cashOutTip = System.Text.CompositeFormat.Parse(CashOutTip);

    protected IFX _fx = null!;
    protected IUI _ui = null!;
    protected IAD _ad = null!;
    protected IEvent _event = null!;
    protected IGame? _game;
    protected IAudio _audio = null!;
    protected FXPanel? _fxPanel;

    internal Node go_StateAd = null!;
    internal Node go_StateFree = null!;
    internal XScaleButton go_BtnCollect = null!;
    internal XScaleButton go_BtnNoThanks = null!;
    internal XScaleButton go_BtnNext = null!;
    internal XScaleButton go_BtnFreeCollect = null!;
    internal Label go_TxtNumAd = null!;
    internal Label go_TxtCashOutTip = null!;
    internal Label go_TxtNumFree = null!;

    /// <summary>The offer the panel shows, once it has one.</summary>
    public FXPanel? Offer => _fxPanel;

    protected override void Awake()
    {
        var core = RequireCore();
        _fx = core.Resolve<IFX>();
        _ui = core.Resolve<IUI>();
        _ad = core.Resolve<IAD>();
        _event = core.Resolve<IEvent>();
        _audio = core.Resolve<IAudio>();
        _game = core.Container.IsBound<IGame>() ? core.Resolve<IGame>() : null;
        go_BtnCollect.OnClick.AddListener(OnCollectClick);
        go_BtnNext.OnClick.AddListener(OnNextClick);
        go_BtnFreeCollect.OnClick.AddListener(OnFreeCollectClick);
        go_BtnNoThanks.OnClick.AddListener(OnNoThanksClick);
        base.Awake();
    }

    protected override void Start()
    {
        _audio.PlayOpen();
        PauseGameWhileOpen(PauseName);
        _event.Register<ADEvent>(OnRewardHandler);
    }

    protected override void OnMessage(string msgName, object?[] msgParams)
    {
        if (msgName != PageMessages.Open || msgParams is not [FXPanel offer, ..]) return;
        _fxPanel = offer;
        go_StateAd.SetActive(!offer.Direct);
        go_StateFree.SetActive(offer.Direct);
        var amount = "$" + _fx.CentToString(offer.Value);
        go_TxtNumAd.Text = amount;
        go_TxtNumFree.Text = amount;
        foreach (var badge in new[] { go_StateAd, go_StateFree }) badge.Find("DoubleBadge")?.SetActive(offer.DoubleRule);
        go_TxtCashOutTip.Text = string.Format(System.Globalization.CultureInfo.CurrentCulture, s_cashOutTip, _fx.GetTargetCash(offer.Currency, 0));
    }

    /// <summary>Asks for the other currency's double advert; the panel stays open.</summary>
    public abstract void OnNextClick();

    /// <summary>Closes this variant's own page, then plays the close sound.</summary>
    public virtual void CloseSelf()
    {
        Close();
        _audio.PlayClose();
    }

    protected override void OnDestroy()
    {
        go_BtnCollect.OnClick.RemoveListener(OnCollectClick);
        go_BtnNext.OnClick.RemoveListener(OnNextClick);
        go_BtnFreeCollect.OnClick.RemoveListener(OnFreeCollectClick);
        go_BtnNoThanks.OnClick.RemoveListener(OnNoThanksClick);
        _event?.Remove<ADEvent>(OnRewardHandler);
        if (_ui != null) CollectPanelQueue.For(World).PanelClosed(_ui);
    }

    private void OnCollectClick()
    {
        if (_fxPanel == null) return;
        // Whether or not a video was ready: without one the offer stays pending, uncollected.
        _ad.ShowRewardAd(_fxPanel.UnitId, false);
        CloseSelf();
    }

    private void OnFreeCollectClick()
    {
        if (_fxPanel != null) _fx.CollectCash(_fxPanel.UnitId);
        CloseSelf();
    }

    private void OnNoThanksClick()
    {
        _ad.ShowInterstitialAD(GameConst.Ad_Ins_CloseRdmPanel);
        CloseSelf();
    }

    private void OnRewardHandler(ADEvent e)
    {
        if (e.Status != ADStatus.GIVEN) return;
        if (e.UnitID == GameConst.FxEvent_AM_DoubleAM)
        {
            if (_game != null) _game.PreFxPanel = _fxPanel;
            _fx.SendEvent(GameConst.CURRENCY_AM, GameConst.FxEvent_AM_DoubleAM);
        }
        else if (e.UnitID == GameConst.FxEvent_PP_DoublePP)
        {
            _fx.SendEvent(GameConst.CURRENCY_PP, GameConst.FxEvent_PP_DoublePP);
        }
        else if (_fxPanel != null && e.UnitID == _fxPanel.UnitId)
        {
            _fx.CollectCash(_fxPanel.UnitId);
        }
        if (!IsDestroyed && Entity != null) CloseSelf();
    }
}
