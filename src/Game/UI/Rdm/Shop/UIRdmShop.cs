/*
 * Runs the redeem shop page: it lists the offers of two currencies, switches between their tabs,
 * and keeps balances and countdowns current. Awake resolves the services, Start hooks up the
 * buttons, a ticker and two events, and the Open message fetches the wallet and fills both row
 * lists. Those lists are the shared state: the ticker and the refresh event walk both, whichever
 * tab is visible. OnDestroy undoes the subscriptions made in Start.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.NTP;
using Coingrove.Game.Game;
using Coingrove.Game.Game.Effects;
using Coingrove.Game.Redeem;
using Coingrove.Game.Sdk;
using Hearth.Assets;
using Hearth.UI;

namespace Coingrove.Game.UI.Rdm.Shop;

/// <summary>
/// The redeem shop: the redeem SDK's PayPal and Amazon catalogues on two tabs with the balances.
/// Rows are rebuilt from the catalogue and the wallet at every opening; an order past its
/// disappear time gets no row. Coins fly to the balance while the shop is the top page.
/// </summary>
public sealed class UIRdmShop : XExtraBehavior
{
    public const float CoinRadius = 80;

    private IUI _ui = null!;
    private IUIKit _uiKit = null!;
    private IFX _fx = null!;
    private IAssetFileSystem _vfs = null!;
    private IEntityManager _entity = null!;
    private INTP _ntp = null!;
    private IEvent _event = null!;
    private IRewardAnim? _rewardAnim;
    private IAudio _audio = null!;
    private WalletEntityExecute _walletExecute = null!;
    private string _currency = "";
    private Action? _observable;
    private readonly List<ItemShop> ppItems = [];
    private readonly List<ItemShop> amItems = [];

    /// <summary>
    /// The go_ names match nodes built by UIRdmShopTemplate, so a rename has to be made on both
    /// sides.
    /// </summary>
    internal XScaleButton go_BtnReturn = null!;
    internal XScaleButton go_BtnPP = null!;
    internal XScaleButton go_BtnAmz = null!;
    internal Label go_PPText = null!;
    internal Label go_AMText = null!;
    internal RectTransform go_ContentPP = null!;
    internal RectTransform go_ContentAM = null!;
    internal Node go_PPTopBg = null!;
    internal Node go_AmzTopBg = null!;
    internal Node go_PPScrollBg = null!;
    internal Node go_AmzScrollBg = null!;
    internal Node go_PPItemShop = null!;
    internal Node go_AMItemShop = null!;
    internal Node go_PPIcon = null!;
    internal Node go_AmzIcon = null!;

    /// <summary>The rows of a tab, in catalogue order.</summary>
    public IReadOnlyList<ItemShop> Rows(string currency) => currency == GameConst.CURRENCY_PP ? ppItems : amItems;

    protected override void Awake()
    {
        var core = RequireCore();
        _ui = core.Resolve<IUI>();
        _uiKit = core.Resolve<IUIKit>();
        _fx = core.Resolve<IFX>();
        _vfs = core.Assets;
        _entity = core.Resolve<IEntityManager>();
        _ntp = core.Resolve<INTP>();
        _event = core.Resolve<IEvent>();
        _audio = core.Resolve<IAudio>();
        // Stays null when no reward animation is bound; the page then works without flying coins.
        _rewardAnim = core.Container.IsBound<IRewardAnim>() ? core.Resolve<IRewardAnim>() : null;
        base.Awake();
    }

    protected override void Start()
    {
        PauseGameWhileOpen(nameof(UIRdmShop));
        go_BtnPP.OnClick.AddListener(OnPPClick);
        go_BtnAmz.OnClick.AddListener(OnAMClick);
        go_BtnReturn.OnClick.AddListener(OnReturn);
        // Kept in a field so that OnDestroy can hand the scheduler the same delegate; it is still
        // null if the page is destroyed before Start.
        _observable = OnIntervalHandler;
        World.Scheduler.AddTicker(_observable, 1.0);
        _rewardAnim?.SetTopUI(nameof(UIRdmShop));
        _event.Register<FXMoney>(OnMoney);
        _event.Register<EventRefreshShop>(OnRefreshShop);
        ShowCurrencies();
    }

    /// <summary>
    /// Both lists are filled whichever currency was asked for, so a later tab click has nothing to
    /// load; the currency only picks the tab shown first. Without a string as first parameter the
    /// opening sound plays and no rows are built. The wallet is assigned before ShowList, which
    /// reads it.
    /// </summary>
    protected override void OnMessage(string msgName, object?[] msgParams)
    {
        if (msgName != PageMessages.Open) return;
        _walletExecute = _entity.WalletEntityExecute;
        _audio.PlayOpen();
        if (msgParams is not [string currency, ..]) return;
        _currency = currency;
        ShowList(GameConst.CURRENCY_PP);
        ShowList(GameConst.CURRENCY_AM);
        ShowTabButtons(_currency);
    }

    protected override void OnDestroy()
    {
        if (_observable != null) World.Scheduler.RemoveFrameCallback(_observable);
        _rewardAnim?.RemoveTopUI(nameof(UIRdmShop));
        _event?.Remove<FXMoney>(OnMoney);
        _event?.Remove<EventRefreshShop>(OnRefreshShop);
        go_BtnPP.OnClick.RemoveListener(OnPPClick);
        go_BtnAmz.OnClick.RemoveListener(OnAMClick);
        go_BtnReturn.OnClick.RemoveListener(OnReturn);
    }

    public void ShowList(string currency)
    {
        // A null catalogue counts as an empty one and gives the tab no rows.
        var items = RdmApi.GetAllItems(currency) ?? [];
        var now = _ntp.Timestamp;
        var pp = currency == GameConst.CURRENCY_PP;
        var rows = pp ? ppItems : amItems;
        var container = pp ? go_ContentPP : go_ContentAM;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var order = _walletExecute.GetRedeem(currency, item.name);
            // An item not ordered yet keeps its row, as does an order whose ExchangeTicks2 is 0.
            // The bound is inclusive: with ExchangeTicks2 at 1000 the row is built at 999 and
            // skipped at 1000.
            if (order != null && order.ExchangeTicks2 != 0 && now >= order.ExchangeTicks2) continue;
            var node = ItemShopTemplate.Build(_uiKit.Builder, container.Node, "ItemShop:" + _walletExecute.GetKey(currency, item.name), RewardSprites.BadgeOf(currency));
            node.LocalScale = Vector3.One;
            node.GetComponent<RectTransform>()!.AnchoredPosition = Vector2.Zero;
            var row = new ItemShop();
            // Init comes last, once the row has its nodes bound, its place in the tree and the
            // core. It gets the catalogue index, not the position in the list: if item 0 is
            // skipped, item 1 becomes the first row and still receives 1.
            TemplateBinder.Bind(row, node, nameof(ItemShop));
            node.AddComponent(row);
            row.Inject(RequireCore());
            row.Init(item, i);
            rows.Add(row);
        }
    }

    /// <summary>
    /// A currency other than CURRENCY_PP shows the Amazon side. The mask goes on the button of the
    /// hidden tab.
    /// </summary>
    public void ShowTabButtons(string currency)
    {
        var pp = currency == GameConst.CURRENCY_PP;
        go_ContentPP.Node.SetActive(pp);
        go_PPTopBg.SetActive(pp);
        go_PPScrollBg.SetActive(pp);
        go_ContentAM.Node.SetActive(!pp);
        go_AmzTopBg.SetActive(!pp);
        go_AmzScrollBg.SetActive(!pp);
        go_BtnPP.Node.Find("mask")?.SetActive(!pp);
        go_BtnAmz.Node.Find("mask")?.SetActive(pp);
    }

    public void ShowCurrencies()
    {
        go_PPText.Text = "$" + _fx.CentToString(_fx.GetCurrentCash(GameConst.CURRENCY_PP));
        go_AMText.Text = "$" + _fx.CentToString(_fx.GetCurrentCash(GameConst.CURRENCY_AM));
    }

    private void OnPPClick()
    {
        World.Log.Debug("OnPPClick");
        ShowTabButtons(GameConst.CURRENCY_PP);
    }

    private void OnAMClick()
    {
        World.Log.Debug("OnAMClick");
        ShowTabButtons(GameConst.CURRENCY_AM);
    }

    private void OnReturn()
    {
        _audio.PlayClose();
        Close();
    }

    private void OnMoney(FXMoney money)
    {
        if (money.Money > 0 && _rewardAnim?.GetTopUI() == nameof(UIRdmShop))
        {
            // _rewardAnim is not null here, since a null one could not have matched the page name.
            // Adding 1 before truncating gives a positive amount at least one coin: 0.5 gives 1
            // and 3.2 gives 4.
            var count = (int)MathF.Truncate(money.Money + 1);
            if (money.Currency == GameConst.CURRENCY_PP) _rewardAnim.PlayAnim(go_PPIcon.Position, count, (int)ERewardAnimIndex.EPP, CoinRadius, null);
            else if (money.Currency == GameConst.CURRENCY_AM) _rewardAnim.PlayAnim(go_AmzIcon.Position, count, (int)ERewardAnimIndex.EAmz, CoinRadius, null);
        }
        // Also runs when no coins fly, for a zero or negative amount or while another page is on
        // top, so the labels still follow the balance.
        ShowCurrencies();
    }

    private void OnIntervalHandler()
    {
        // A row without an order has no countdown. ExchangeTicks1 feeds the display here, while
        // ShowList uses ExchangeTicks2 to leave a row out.
        foreach (var row in ppItems.Concat(amItems))
            if (row.Order is { } order) row.ShowTicks(order.ExchangeTicks1);
    }

    private void OnRefreshShop(EventRefreshShop e)
    {
        foreach (var row in ppItems.Concat(amItems)) row.Refresh();
    }
}
