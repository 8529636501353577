/*
 * Drives one shop row through three looks: redeemable, waiting on adverts, and processing. Inject
 * must run first, as it resolves the services; Init then binds an item with its stored order, and
 * ShowItem draws from those two. Refresh looks the order up again, while CountDown redraws only
 * the time left. Pressing redeem opens the PayPal or Amazon panel if the balance covers the price,
 * and the order itself is created from there.
 */
using Coingrove.Engine;
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Data;
using Coingrove.Game.Data.Entities;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.NTP;
using Coingrove.Game.Redeem;
using Coingrove.Game.Sdk;
using Coingrove.Game.UI.Rdm.Redeem;
using Hearth;

namespace Coingrove.Game.UI.Rdm.Shop;

/// <summary>
/// One item of the redeem shop: offered for redeeming while it has no order; once ordered, the
/// watched adverts against those it needs and the time left to its reach time; once activated, the
/// processing note. Any granted advert refreshes it (the counting itself is the game manager's).
/// </summary>
public sealed class ItemShop : Behaviour
{
    public const string NotEnoughMoneyTip = "Not enough money";
    public const string ConditionText = "You must watch <color=#8FE476> {0}</color> videos to activate order";
    /// <summary>
    /// Parsed once, so ShowItem can fill in the number without parsing the pattern on each call.
    /// </summary>
    private static readonly System.Text.CompositeFormat s_conditionText = System.Text.CompositeFormat.Parse(ConditionText);

    public const string ProcessingText = "The Gift Card are processing.\n Please wait in patient.";

    private IAD _ad = null!;
    private IUI _ui = null!;
    private IFX _fx = null!;
    private IEvent _event = null!;
    private INTP _ntp = null!;
    private HearthCore _core = null!;
    private WalletEntityExecute _walletExecute = null!;
    private RdmItem _rdmItem = null!;
    /// <summary>
    /// Set only by Init and Refresh; the drawing methods use what is held here without asking the
    /// wallet again.
    /// </summary>
    private RedeemData? _redeemData;
    private int _rdmIndex;

    internal Node go_Normal = null!;
    internal XScaleButton go_BtnRedeem = null!;
    internal Node go_ContainerCondi = null!;
    internal XScaleButton go_ADButton = null!;
    internal Slider go_Prog = null!;
    internal Label go_TxtProg = null!;
    internal Label go_TxtTime = null!;
    internal Label go_ADText = null!;
    internal Label go_TxtCondi = null!;
    internal Label go_TxtCash = null!;
    internal Label go_TxtSucTip = null!;

    public RdmItem Item => _rdmItem;

    public int Index => _rdmIndex;

    /// <summary>The item's order, or null while it has none.</summary>
    public RedeemData? Order => _redeemData;

    /// <summary>Resolves the services and wires the buttons; called once, as the row is made.</summary>
    public void Inject(HearthCore core)
    {
        _core = core;
        _ad = core.Resolve<IAD>();
        _ui = core.Resolve<IUI>();
        _fx = core.Resolve<IFX>();
        _event = core.Resolve<IEvent>();
        _ntp = core.Resolve<INTP>();
        _walletExecute = core.Resolve<IEntityManager>().WalletEntityExecute;
        go_ADButton.OnClick.AddListener(OnADClick);
        go_BtnRedeem.OnClick.AddListener(OnRedeemClick);
        _event.Register<ADEvent>(OnADHandler);
    }

    protected override void OnDestroy()
    {
        // A row destroyed before Inject ran has no event bus and no listeners, so there is nothing
        // to undo.
        if (_event == null) return;
        go_ADButton.OnClick.RemoveListener(OnADClick);
        go_BtnRedeem.OnClick.RemoveListener(OnRedeemClick);
        _event.Remove<ADEvent>(OnADHandler);
    }

    public void Init(RdmItem item, int index)
    {
        _rdmItem = item;
        _rdmIndex = index;
        _redeemData = _walletExecute.GetRedeem(item.currency, item.name);
        ShowItem();
    }

    public void Refresh()
    {
        // Looks up by currency and item name, the same pair under which ARdmReward stores a new
        // order.
        _redeemData = _walletExecute.GetRedeem(_rdmItem.currency, _rdmItem.name);
        ShowItem();
    }

    public void ShowItem()
    {
        var price = "$" + _fx.CentToString(_rdmItem.value);
        go_ADText.Text = price;
        go_TxtCash.Text = price;
        // An order counts only if it exists and its first time is above zero; with null or 0 the
        // row stays redeemable.
        var ordered = _redeemData is { ExchangeTicks1: > 0 };
        go_Normal.SetActive(!ordered);
        go_ContainerCondi.SetActive(ordered);
        // Hidden on each pass and shown again only by ShowProcessing, so a row bound to another
        // item does not keep the old note.
        go_TxtSucTip.Node.SetActive(false);
        if (!ordered) return;
        var order = _redeemData!;
        var need = GetAddNumber();
        // The cast makes the division fractional: 3 adverts of 12 give 0.25, where whole numbers
        // would give 0. The clamp holds the bar at full when more were watched than needed, so 15
        // of 12 gives 1.
        go_Prog.Value = Math.Clamp((float)order.ADNumber / need, 0, 1);
        go_TxtProg.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", order.ADNumber, need);
        ShowTicks(order.ExchangeTicks1);
        go_TxtCondi.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, s_conditionText, need);
        // Comes last because it may hide the container that was switched on above.
        ShowProcessing(order, need);
    }

    /// <summary>The time left to <paramref name="ticks"/>; a time already passed leaves the text as it was.</summary>
    public void ShowTicks(long ticks)
    {
        var now = _ntp.Timestamp;
        if (ticks >= now) go_TxtTime.Text = Extra.Utils.Time.ToDHM(ticks - now);
    }

    public void CountDown()
    {
        if (_redeemData != null) ShowTicks(_redeemData.ExchangeTicks1);
    }

    /// <summary>The adverts the item needs; without that condition, more than will ever be watched.</summary>
    public int GetAddNumber() => RdmHelper.GetConditionNumber(_rdmItem, GameConst.Condi_Ad, int.MaxValue);

    public void ShowProcessing(RedeemData redeemData, int adNeed)
    {
        ArgumentNullException.ThrowIfNull(redeemData);
        // The advert count alone decides here, not the time left. With 12 needed, 11 watched
        // returns and 12 swaps the conditions for the note.
        if (redeemData.ADNumber < adNeed) return;
        go_ContainerCondi.SetActive(false);
        go_TxtSucTip.Node.SetActive(true);
        go_TxtSucTip.Text = ProcessingText;
    }

    /// <summary>
    /// Only asks for the advert; the row is redrawn later, when OnADHandler receives the GIVEN
    /// status.
    /// </summary>
    public void OnADClick() => _ad.ShowRewardAd(GameConst.RedeemAD, false);

    public void OnRedeemClick()
    {
        var cash = _fx.GetCurrentCash(_rdmItem.currency);
        RdmBase.Log("cash  : " + cash.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // A balance equal to the price is enough, as only a smaller one is turned away.
        if (cash < _rdmItem.value)
        {
            World.Log.Error(NotEnoughMoneyTip);
            _core.ShowTip(NotEnoughMoneyTip);
            return;
        }
        // The item travels as the opening argument, which ARdmReward.OnMessage reads as its first
        // parameter. A currency other than these two opens no page.
        if (_rdmItem.currency == GameConst.CURRENCY_PP) _ui.OpenUI(nameof(UIRdmRewardPP), null, _rdmItem);
        else if (_rdmItem.currency == GameConst.CURRENCY_AM) _ui.OpenUI(nameof(UIRdmRewardAmz), null, _rdmItem);
    }

    private void OnADHandler(ADEvent e)
    {
        // Redraws from the order already held, without the new lookup that Refresh makes; other
        // statuses change nothing.
        if (e.Status == ADStatus.GIVEN) ShowItem();
    }
}
