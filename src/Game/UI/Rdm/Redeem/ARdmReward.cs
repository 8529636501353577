using System.Globalization;
using Coingrove.Engine;
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Data;
using Coingrove.Game.Data.Entities;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.NTP;
using Coingrove.Game.Redeem;
using Coingrove.Game.Sdk;
using Hearth;
using Hearth.UI;

namespace Coingrove.Game.UI.Rdm.Redeem;

/// <summary>
/// Redeems a shop item: the player types the e-mail account twice; with a coupon to spend and a
/// valid address the request goes to the redeem server, and on its acceptance one coupon is spent
/// and the order is created, which then counts watched adverts toward its payout. The address is
/// kept (as the Amazon e-mail) so the fields come back filled, and is never logged.
/// </summary>
public abstract class ARdmReward : XExtraBehavior
{
    public const string CouponCurrency = "Custom_Coupon";
    public const string MismatchTip = "The account number that needs to be entered twice is the same";
    public const string BadEmailTip = "Incorrect email address format. It should be user@example.com";
    public const string SubmittedTip = "Your redeem request has been submitted.\r\n";
    public const string ServerFailTip = "Server not responding";

    protected IFX _fx = null!;
    protected IUI _ui = null!;
    protected IEntityManager _entity = null!;
    protected INTP _ntp = null!;
    protected IEvent _event = null!;
    protected IAudio _audio = null!;
    protected CashoutEntityExecute _execute = null!;
    protected WalletEntityExecute _walletEntityExecute = null!;
    protected RdmItem? _item;

    internal XScaleButton go_BtnClose = null!;
    internal XScaleButton go_BtnSure = null!;
    internal InputField go_InputAccount = null!;
    internal InputField go_InputEmail = null!;
    internal Node go_Mask = null!;
    internal Label go_TxtTip = null!;

    /// <summary>What is wrong with the typed account, beside the fields.</summary>
    internal Label go_TxtFieldError = null!;

    protected override void Awake()
    {
        var core = RequireCore();
        _fx = core.Resolve<IFX>();
        _ui = core.Resolve<IUI>();
        _entity = core.Resolve<IEntityManager>();
        _ntp = core.Resolve<INTP>();
        _event = core.Resolve<IEvent>();
        _audio = core.Resolve<IAudio>();
        _execute = _entity.CashoutEntityExecute;
        _walletEntityExecute = _entity.WalletEntityExecute;
        go_BtnClose.OnClick.AddListener(OnBtnClose);
        go_BtnSure.OnClick.AddListener(OnBtnSure);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        go_BtnClose.OnClick.RemoveListener(OnBtnClose);
        go_BtnSure.OnClick.RemoveListener(OnBtnSure);
    }

    protected override void OnMessage(string msgName, object?[] msgParams)
    {
        if (msgName != PageMessages.Open) return;
        _audio.PlayOpen();
        if (msgParams.Length == 0) return;
        if (msgParams[0] is RdmItem item)
        {
            _item = item;
            go_TxtTip.Text = "$" + _fx.CentToString(item.value);
        }
        if (_execute.GetAmazonEmail() is { Length: > 0 } email)
        {
            go_InputAccount.Text = email;
            go_InputEmail.Text = email;
        }
    }

    /// <summary>Plays the close sound; the variant then closes its own page.</summary>
    public virtual void CloseUI() => _audio.PlayClose();

    private void OnBtnClose() => CloseUI();

    public void OnBtnSure()
    {
        if (_item == null) return;
        if (_fx.GetCurrentCash(CouponCurrency) <= 0)
        {
            _ui.OpenUI(nameof(UIRdmCouponTip), null);
            World.Log.Error("跳转到转盘");
            return;
        }
        var account = go_InputAccount.Text;
        var email = go_InputEmail.Text;
        if (account != email)
        {
            ShowProblem(MismatchTip);
            return;
        }
        if (!RdmBase.CheckEmail(email))
        {
            ShowProblem(BadEmailTip);
            return;
        }
        ShowProblem(null);
        _execute.UpdateAmazonEmail(email);
        go_Mask.SetActive(true);
        var item = _item;
        RdmApi.SendReviewByItem(email, account, item, (result, timestamp) => SubmitSuc(item, result, timestamp), SubmitFail);
    }

    /// <summary>The server took the request: spend the coupon and create the order, even if the page closed meanwhile.</summary>
    private void SubmitSuc(RdmItem item, string result, long timestamp)
    {
        var core = Core;
        _fx.SubCash(CouponCurrency, 1);
        if (core != null) core.ShowTip(SubmittedTip + item.name);
        _event.Call(new FXMoney(item.currency));
        SaveRedeemData(item);
        _walletEntityExecute.UpdateReachTime(item.currency, item.name, _ntp.Timestamp + GameConst.RedeeCondiDuration);
        _event.Call(new EventRefreshShop());
        if (!IsDestroyed) CloseUI();
    }

    private void SaveRedeemData(RdmItem item)
    {
        var now = _ntp.Timestamp;
        _walletEntityExecute.AddRedeem(item.currency, new RedeemData
        {
            ItemName = item.name,
            ExchangeTicks1 = now + GameConst.RedeeCondiDuration,
            ExchangeTicks2 = 0,
            ADNumber = 0,
        });
        RdmBase.Log(string.Format(CultureInfo.InvariantCulture, "ARdmReward Currency PP: {0}, AM : {1}",
            _fx.GetCurrentCash(GameConst.CURRENCY_PP), _fx.GetCurrentCash(GameConst.CURRENCY_AM)));
    }

    private void SubmitFail(long code, string errorMsg)
    {
        RdmBase.Log("submit fail " + code + " " + errorMsg);
        if (Core is { } core) core.ShowTip(ServerFailTip);
        if (IsDestroyed) return;
        go_Mask.SetActive(false);
        CloseUI();
    }

    /// <summary>Tells the player what is wrong, as a tip and on the line under the fields; null clears the line.</summary>
    private void ShowProblem(string? tip)
    {
        go_TxtFieldError.Text = tip ?? "";
        if (tip != null) RequireCore().ShowTip(tip);
    }
}
