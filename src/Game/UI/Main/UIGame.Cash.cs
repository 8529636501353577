using Coingrove.Engine;
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Extra.Utils;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Game.Effects;
using Coingrove.Game.Extra.NTP;
using Coingrove.Engine.Threading;
using Coingrove.Game.Sdk;
using Coingrove.Game.UI.Rdm;
using Coingrove.Game.UI.Rdm.Collect;

namespace Coingrove.Game.UI.Main;

/// <summary>
/// The entries to the cash-reward features: the PayPal and Amazon balances, spin, grow rewards,
/// the prize event, daily sign-in and the fly gift. They stay hidden until the cash service is
/// ready; their panels come with those features.
/// </summary>
public sealed partial class UIGame
{
    private const string RdmShopPage = "UIRdmShop";

    internal XScaleButton go_BtnSpin = null!;
    internal XScaleButton go_BtnGrowPP = null!;
    internal XScaleButton go_PPInfo = null!;
    internal XScaleButton go_AMInfo = null!;
    internal XScaleButton go_IPhone = null!;
    internal XScaleButton go_BtnDaily = null!;
    internal Label go_PPText = null!;
    internal Label go_AMText = null!;
    internal RectTransform go_AmzPos = null!;
    internal RectTransform go_PPPos = null!;
    internal FlyGift.FlyGiftComp go_FlyGift = null!;
    internal Node go_ClickPPProg = null!;

    private Engine.Tweening.Tween? _tipPulse;
    private bool _dailyChecked;
    private bool _dailyOwed;

    private bool FxReady => _fx?.FxReady == true;

    private void BindCashButtons()
    {
        go_PPInfo.OnClick.AddListener(() => OpenWhenSynced(RdmShopPage, GameConst.CURRENCY_PP, resync: true));
        go_AMInfo.OnClick.AddListener(() => OpenWhenSynced(RdmShopPage, GameConst.CURRENCY_AM, resync: true));
        go_IPhone.OnClick.AddListener(() => OpenWhenSynced("UIRdmIphone", null, resync: true));
        go_BtnSpin.OnClick.AddListener(() => OpenWhenSynced("UISpin", null, resync: true));
        go_BtnDaily.OnClick.AddListener(() => OpenWhenSynced("UIRdmDaily", null, resync: false));
        go_BtnGrowPP.OnClick.AddListener(() => _ui.OpenUI("UIRdmBranchReward", null));
    }

    private void OpenWhenSynced(string page, string? arg, bool resync)
    {
        var core = RequireCore();
        var ntp = core.Resolve<INTP>();
        if (ntp.Synced)
        {
            if (arg == null) _ui.OpenUI(page, null);
            else _ui.OpenUI(page, null, arg);
            return;
        }
        core.ShowTip(EventTipMessage.NetworkError());
        if (resync) ntp.Sync().Forget(World, "time synchronisation");
    }

    private IEvent? _typedEvents;

    private void RegisterCashEvents()
    {
        var core = RequireCore();
        if (!core.Container.IsBound<IEvent>()) return;
        _typedEvents = core.Resolve<IEvent>();
        _typedEvents.Register<FXPanel>(OnFxPanelHandler);
        _typedEvents.Register<FXOpen>(OnFxOpenHandler);
        _typedEvents.Register<FXMoney>(OnFxMoneyHandler);
    }

    private void RemoveCashEvents()
    {
        if (_typedEvents == null) return;
        _typedEvents.Remove<FXPanel>(OnFxPanelHandler);
        _typedEvents.Remove<FXOpen>(OnFxOpenHandler);
        _typedEvents.Remove<FXMoney>(OnFxMoneyHandler);
    }

    /// <summary>A cash offer: the collect panel of its currency, or both offers together after an earlier one; one panel at a time.</summary>
    private void OnFxPanelHandler(FXPanel panel)
    {
        LogUtil.EditorLog("UIGame.OnFxPanelHandler: " + panel.UnitId + ", Currency " + panel.Currency);
        RdmCollectRouter.Open(_ui, _game, CollectPanelQueue.For(World), panel);
    }

    private void OnFxOpenHandler(FXOpen open)
    {
        CheckShowDaily().Forget(World, "daily sign-in check");
        StartFlyGift();
        ShowPPButtons();
        ShowCurrencies();
    }

    /// <summary>Coins fly to the balance that grew (one more than the whole amount), then the balances refresh.</summary>
    private void OnFxMoneyHandler(FXMoney money)
    {
        if (_rewardAnim?.GetTopUI() == nameof(UIGame) && money.Money > 0)
        {
            var count = RewardCoinCount(money.Money);
            if (money.Currency == GameConst.CURRENCY_PP)
                _rewardAnim.PlayAnim(go_PPPos.Node.Position, count, (int)ERewardAnimIndex.EPP, 80, null);
            else if (money.Currency == GameConst.CURRENCY_AM)
                _rewardAnim.PlayAnim(go_AmzPos.Node.Position, count, (int)ERewardAnimIndex.EAmz, 80, null);
        }
        ShowCurrencies();
    }

    /// <summary>Coins for a gain: the whole part of the amount plus one (4.5 plays 5).</summary>
    public static int RewardCoinCount(float amount) => (int)(amount + 1);

    /// <summary>Balances, spin, grow rewards and the PayPal progress exist exactly while the cash service is ready.</summary>
    private void ShowPPButtons()
    {
        var ready = FxReady;
        go_BtnGrowPP.Node.SetActive(ready);
        go_BtnSpin.Node.SetActive(ready);
        go_PPInfo.Node.SetActive(ready);
        go_AMInfo.Node.SetActive(ready);
        go_ClickPPProg.SetActive(ready);
        go_IPhone.Node.SetActive(ready && !_entities.IPhoneEntityExecute.IsIphoneGet);
        // The balances take the row under the top bar; the tasks move down beneath them.
        var tasks = go_GroupTask.GetComponent<RectTransform>()!;
        tasks.AnchoredPosition = new System.Numerics.Vector2(tasks.AnchoredPosition.X, ready ? UIGameTemplate.TasksTopUnderBalances : UIGameTemplate.TasksTop);
    }

    /// <summary>
    /// Once, when the cash service opens: the sign-in pops up by itself while some day of the week
    /// up to today (by network time) is unsigned, and the daily button shows while the week is not
    /// complete. A week fully signed whose last day has passed makes way for the next week first.
    /// </summary>
    private async Task CheckShowDaily()
    {
        if (!FxReady || _dailyChecked) return;
        go_BtnDaily.Node.SetActive(false);
        var core = RequireCore();
        var ntp = core.Resolve<INTP>();
        _dailyOwed = !ntp.Synced;
        if (_dailyOwed)
        {
            core.Events.Call(GameEventNames.EventTipMessage, EventTipMessage.NetworkError(), GameEventNames.Group);
            return;
        }
        _dailyChecked = true;
        var sign = _entities.RdmGamingEntityExcute;
        var now = ntp.Timestamp;
        sign.StartNewCycleIfDone(now);
        var complete = sign.CheckSignIsComplete();
        if (!complete && await sign.CheckFocePopSign(now) && !IsDestroyed) _ui.OpenUI("UIRdmDaily", null);
        if (!IsDestroyed) go_BtnDaily.Node.SetActive(!complete);
    }

    // A daily check that met an unsynchronised clock runs once the clock has synchronised, so a
    // late answer from the time servers still brings the sign-in and its button this session.
    protected override void Update()
    {
        if (_dailyOwed && RequireCore().Resolve<INTP>().Synced) CheckShowDaily().Forget(World, "daily sign-in check");
    }

    /// <summary>With the cash service ready the gift starts its countdown, unless it is flying now.</summary>
    private void StartFlyGift()
    {
        if (FxReady) go_FlyGift.FlyGiftStart();
    }

    private void RefreshPPProg()
    {
        if (!FxReady || go_ClickPPProg.GetComponent<EffectProg>() is not { } prog) return;
        prog.SetProg(_entities.RdmGamingEntityExcute.BranchDragTimes / 10f);
        prog.PlayFadeEffect();
    }

    private void ShowCurrencies()
    {
        if (_fx == null) return;
        go_AMText.Text = "$" + _fx.CentToString(_fx.GetCurrentCash(GameConst.CURRENCY_AM));
        go_PPText.Text = "$" + _fx.CentToString(_fx.GetCurrentCash(GameConst.CURRENCY_PP));
    }
}
