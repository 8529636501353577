/*
 * Runs the wheel page from opening to closing. Awake resolves the services and hooks the buttons;
 * Start registers the event handlers, builds the SpinConfigEx table and fills the bars and
 * balances. A click or a finished video leads to SpinStart, which picks an index, credits it
 * through RewardDb and only then turns the wheel. When the turn completes, RewardEffect shows the
 * prize of that same index. Cash and coupon prizes travel as an FXMoney event that this class also
 * receives, while fragments fly directly to their bar.
 */
using System.Globalization;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.Tweening;
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.NTP;
using Coingrove.Game.Game;
using Coingrove.Game.Sdk;
using Coingrove.Game.I18n;
using Hearth.Assets;
using Hearth.UI;

namespace Coingrove.Game.UI.Spin;

/// <summary>
/// The spin wheel: one free spin a calendar day (by the network clock), more after a video. A spin
/// credits its slot to the ledger at once, turns the wheel three times and more to that slot, then
/// flies the prize into the balances or a fragment bar. While a cash-out is possible the two
/// 20-dollar slots hold coupons, and every fifth spin at the latest gives one.
/// </summary>
public sealed class UISpin : XExtraBehavior
{
    // Coin kinds of the reward animation: PayPal, Amazon, fragment, coupon.
    private const int AnimPP = 0, AnimAmz = 1, AnimFrag = 2, AnimCoupon = 3;
    /// <summary>
    /// Also the time for which _isSpin refuses further clicks.
    /// </summary>
    private const float TurnSeconds = 2f;

    /// <summary>
    /// Bars by fragment currency, paired with the children of go_ItemsProg in the order of
    /// GetFragConfig. RewardEffect treats a prize as a fragment when its currency is a key here.
    /// </summary>
    private readonly Dictionary<string, ItemFragProg> _itemFrags = new(StringComparer.Ordinal);
    private readonly List<ItemSpin> _itemSpines = [];
    private SpinEntityExecute _spinExecute = null!;
    private WalletEntityExecute _walletExecute = null!;
    private SpinConfigEx _spinConfigEx = null!;
    private IAD _ad = null!;
    private IFX _fx = null!;
    private IEvent _event = null!;
    private INTP _ntp = null!;
    private IAudio _audio = null!;
    private IRewardAnim _rewardAnim = null!;
    private bool _isSpin;
    /// <summary>
    /// Read from the wallet once, when the page fills, so the coupon slots and the
    /// UnGainCouponCounts calls follow the same answer until the page closes.
    /// </summary>
    private bool _isCanCashOut;
    /// <summary>
    /// Tells OnDestroy whether Start ran. A page destroyed before that has button listeners to
    /// remove, but no event handlers and no top-UI entry.
    /// </summary>
    private bool _started;
    /// <summary>
    /// Currency of the latest fragment prize, kept because the animation's step callback is not
    /// told which currency it is flying.
    /// </summary>
    private string? _fragInFlight;

    internal XScaleButton go_BtnReturn = null!;
    internal XScaleButton go_BtnSpin = null!;
    internal Label go_TxtSpinHint = null!;
    internal Label go_TxtPPCount = null!;
    internal Label go_TxtAmzCount = null!;
    internal Label go_TxtCouponCount = null!;
    internal Node go_posPp = null!;
    internal Node go_posAma = null!;
    internal Node go_CouponPos = null!;
    internal Node go_CouponInfo = null!;
    internal Node go_CouponTip = null!;
    internal SpinBurst go_Effect = null!;
    internal Node go_ItemsProg = null!;
    internal Node go_RewardPos = null!;
    internal Node go_ItemsSpin = null!;

    public Sprite? couple { get; private set; }
    public Sprite? PP { get; private set; }
    public Sprite? amz { get; private set; }

    /// <summary>The wheel's table for this opening.</summary>
    public SpinConfigEx Config => _spinConfigEx;

    /// <summary>A spin is turning.</summary>
    public bool IsSpinning => _isSpin;

    /// <summary>The draw's random source; a test may seed it before the page starts.</summary>
    public Random Random { get; set; } = new();

    /// <summary>The ledger the wheel credits; the redeem SDK unless a test gives another.</summary>
    public ISpinLedger Ledger { get; set; } = new RdmSpinLedger();

    protected override void Awake()
    {
        var core = RequireCore();
        var entities = core.Resolve<IEntityManager>();
        _spinExecute = entities.SpinEntityExecute;
        _walletExecute = entities.WalletEntityExecute;
        _ad = core.Resolve<IAD>();
        _fx = core.Resolve<IFX>();
        _event = core.Resolve<IEvent>();
        _ntp = core.Resolve<INTP>();
        _audio = core.Resolve<IAudio>();
        _rewardAnim = core.Resolve<IRewardAnim>();
        go_BtnReturn.OnClick.AddListener(OnBtnReturnClick);
        go_BtnSpin.OnClick.AddListener(OnBtnSpinClick);
        base.Awake();
    }

    protected override void Start()
    {
        _audio.PlayOpen();
        PauseGameWhileOpen(nameof(UISpin));
        _started = true;
        _event.Register<ADEvent>(OnAdHandler);
        _event.Register<FXMoney>(OnFxMoneyHandler);
        // Has to come before ConfigInfoFill, which hands these sprites to the slot views.
        // ItemSpin.UpdateIcon ignores null, so in the reverse order the coupon and 20-dollar slots
        // would keep their template pictures.
        LoadSprites();
        // Creates _spinConfigEx and fills _itemFrags; the bars below need both.
        ConfigInfoFill();
        CheckBtnSpin();
        go_ItemsSpin.LocalRotation = 0;
        foreach (var (currency, bar) in _itemFrags)
            bar.SetData(_spinConfigEx.Slots.Count == 0 ? 0 : Ledger.GetCash(currency), _spinConfigEx.GetFragMax(currency), false);
        var bars = _itemFrags.Values.ToList();
        // Nothing is removed from the dictionary, so the bars come out as they were added: the
        // first two are the PayPal and Amazon fragments, the ones the template gives an amount
        // label.
        for (var i = 0; i < 2 && i < bars.Count; i++) bars[i].SetAmount(10000);
        ShowCurrencies();
        // OnFxMoneyHandler flies coins only while GetTopUI returns this name.
        _rewardAnim.SetTopUI(nameof(UISpin));
    }

    protected override void OnDestroy()
    {
        go_BtnReturn.OnClick.RemoveListener(OnBtnReturnClick);
        go_BtnSpin.OnClick.RemoveListener(OnBtnSpinClick);
        // Stops the turn so that its completion does not play effects on a page being torn down.
        // The prize is not lost, as the ledger was credited before the turn began.
        go_ItemsSpin.DOKill();
        if (!_started) return;
        _event.Remove<ADEvent>(OnAdHandler);
        _event.Remove<FXMoney>(OnFxMoneyHandler);
        _rewardAnim.RemoveTopUI(nameof(UISpin));
    }

    /// <summary>The free spin when today's is left, else a video; the day counts as used either way.</summary>
    public void OnBtnSpinClick()
    {
        // A second turn would be worked out from an angle still in motion and, being relative,
        // would stop off its slot.
        if (_isSpin) return;
        var now = _ntp.Timestamp;
        if (!_spinExecute.IsNeedAd(now)) SpinStart();
        else if (_ad.IsRewardReady()) _ad.ShowRewardAd(GameConst.Ad_Spin, false);
        else RequireCore().ShowTip(new EventTipMessage());
        // Stamped after IsNeedAd was asked, or the free spin would count as used before it was
        // granted. It is also stamped before the turn ends, when CheckBtnSpin asks again.
        _spinExecute.UpdateFreeTimeStamp(now);
    }

    private void OnAdHandler(ADEvent e)
    {
        // Both tests are needed: the status says that the reward was given, and the unit id that
        // the video was shown for the wheel and not for another feature.
        if (e.Status == ADStatus.GIVEN && e.UnitID == GameConst.Ad_Spin) SpinStart();
    }

    private void SpinStart()
    {
        _isSpin = true;
        var coupon = _spinConfigEx.GetCouponItemIndex();
        // GetCouponItemIndex gives −1 outside coupon mode, so the ordinary draw decides there even
        // if a coupon is due. In coupon mode it gives 4, the first of the two coupon places (4 and
        // 10).
        var index = _spinExecute.IsMustRewardCoupon && coupon >= 0 ? coupon : _spinConfigEx.Spin();
        RewardDb(index);
        // The turn is relative to the present angle. From 90° to slot 4 (120°) it is −(90 + 1080 −
        // 120) = −1050°, which ends at −960°, the same position as 120°. From 0° to slot 11 it is
        // −750°.
        var turn = _spinConfigEx.TurnToIndex(go_ItemsSpin.LocalEulerZ, index);
        go_ItemsSpin.DOLocalRotateZ(turn, TurnSeconds, RotateMode.Add).SetEase(Ease.OutQuint).OnComplete(() =>
        {
            RewardEffect(index);
            _isSpin = false;
        });
    }

    /// <summary>Credits the slot before the wheel turns, so it stays credited whatever happens to the panel.</summary>
    private void RewardDb(int index)
    {
        // The index comes from the table itself, by draw or by coupon lookup, so a slot is found.
        var config = _spinConfigEx.GetSpinConfigByIndex(index)!;
        World.Log.Info(string.Format(CultureInfo.InvariantCulture, "奖励内容  index:{0}  config:{1}", index, config));
        if (!config.IsNullCurrency)
        {
            Ledger.AddFixed(config.Currency, config.Amount);
            // Coupons return early, so UnGainCouponCounts below runs only for spins that gave no
            // coupon, and only in coupon mode.
            if (config.Currency == GameConst.Spin_Currency_Coupon)
            {
                _spinExecute.GainCoupon();
                return;
            }
        }
        if (_isCanCashOut) _spinExecute.UnGainCouponCounts();
    }

    private void RewardEffect(int index)
    {
        CheckBtnSpin();
        var config = _spinConfigEx.GetSpinConfigByIndex(index)!;
        // The test is by currency, so fragment slots without an event, such as slot 0, come this
        // way too.
        if (_itemFrags.TryGetValue(config.Currency, out var bar))
        {
            _fragInFlight = config.Currency;
            // The cast drops fractions: an amount of 1 gives 1, and one below 1 would give 0.
            _rewardAnim.PlayAnim(go_RewardPos.Position, bar.Node.Position, (int)config.Amount, AnimFrag, 80, OnFragStep);
            // The bar shows the new count when the coins have landed, also where no coins fly.
            World.Tweens().DelayedCall(1f, () => UpdateProg(config.Currency)).SetTarget(go_ItemsProg);
        }
        else if (config.Currency is GameConst.CURRENCY_PP or GameConst.CURRENCY_AM or GameConst.Spin_Currency_Coupon)
        {
            _event.Call(new FXMoney(config.Currency, config.Amount, go_RewardPos.Position));
        }
        go_Effect.Play();
    }

    private void OnFragStep() => UpdateProg(_fragInFlight);

    private void OnFragStep(int step)
    {
        _ = step;
        UpdateProg(_fragInFlight);
    }

    /// <summary>
    /// Can run after the page is gone, because the delayed call in RewardEffect targets
    /// go_ItemsProg and OnDestroy stops only the tweens of go_ItemsSpin; hence the IsDestroyed
    /// test. It writes the ledger's total and not an increment, so repeated calls for one prize do
    /// no harm.
    /// </summary>
    private void UpdateProg(string? currency)
    {
        if (IsDestroyed || currency == null || !_itemFrags.TryGetValue(currency, out var bar)) return;
        bar.SetData(Ledger.GetCash(currency), _spinConfigEx.GetFragMax(currency), true);
    }

    private void OnFxMoneyHandler(FXMoney money)
    {
        // Only the flight depends on this test; the balances are refreshed for every FXMoney
        // event, including those raised elsewhere.
        if (_rewardAnim.GetTopUI() == nameof(UISpin) && money.Money > 0)
        {
            // Adding 1 before the cast gives even small sums a coin: 0.79 gives 1, 5 gives 6 and
            // 20 gives 21.
            var count = (int)(money.Money + 1);
            var target = money.Currency switch
            {
                GameConst.CURRENCY_PP => (go_posPp, AnimPP),
                GameConst.CURRENCY_AM => (go_posAma, AnimAmz),
                GameConst.Spin_Currency_Coupon => (go_CouponPos, AnimCoupon),
                _ => ((Node?)null, 0),
            };
            if (target.Item1 is { } node) _rewardAnim.PlayAnim(go_RewardPos.Position, node.Position, count, target.Item2, 80, null);
        }
        ShowCurrencies();
    }

    private void ShowCurrencies()
    {
        go_TxtCouponCount.Text = Ledger.GetCash(GameConst.Spin_Currency_Coupon).ToString(CultureInfo.InvariantCulture);
        go_TxtPPCount.Text = "$" + _fx.GetCurrentCashStr(GameConst.CURRENCY_PP);
        go_TxtAmzCount.Text = "$" + _fx.GetCurrentCashStr(GameConst.CURRENCY_AM);
    }

    /// <summary>The video badge shows once today's free spin is used.</summary>
    private void CheckBtnSpin()
    {
        var needAd = _spinExecute.IsNeedAd(_ntp.Timestamp);
        // Relies on the template adding the badge to the button before its title; a different
        // first child would be switched instead.
        go_BtnSpin.Node.GetChild(0).SetActive(needAd);
        go_TxtSpinHint.Text = Localized.Text(RequireCore())(needAd ? "Watch a video to spin again" : "Your free spin of the day!");
    }

    private void ConfigInfoFill()
    {
        // Ledger and Random are taken over here, so replacing either property later does not reach
        // this table.
        _spinConfigEx = new SpinConfigEx(Ledger, Random, World.Log.Warning);
        var bars = go_ItemsProg.Children;
        var i = 0;
        foreach (var currency in _spinConfigEx.GetFragConfig().Keys)
        {
            // With fewer bars than currencies, the rest stay out of _itemFrags, and their prizes
            // are credited without a flight or a bar update.
            if (i >= bars.Count) break;
            _itemFrags[currency] = bars[i++].GetComponent<ItemFragProg>()!;
        }
        _isCanCashOut = _walletExecute.IsCanCashout;
        go_CouponInfo.SetActive(_isCanCashOut);
        go_CouponTip.SetActive(_isCanCashOut);
        if (_isCanCashOut)
        {
            // Must precede the loop below, where each view takes its amount and picture from its
            // slot. Places 4 and 10 then hold the same coupon object, worth 1.
            _spinConfigEx.UpdateSpinConfigsToCoupleConfigs();
            go_TxtCouponCount.Text = Ledger.GetCash(GameConst.Spin_Currency_Coupon).ToString(CultureInfo.InvariantCulture);
        }
        for (var n = 0; n < go_ItemsSpin.ChildCount; n++)
        {
            var view = go_ItemsSpin.GetChild(n).GetComponent<ItemSpin>();
            var slot = _spinConfigEx.GetSpinConfigByIndex(n);
            // Child n shows slot n. Children without an ItemSpin, or past the end of the table,
            // are left as they are.
            if (view == null || slot == null) continue;
            view.Init(slot);
            _itemSpines.Add(view);
            // Coupon slots have an empty event name, so only the currency identifies them.
            if (slot.Currency == GameConst.Spin_Currency_Coupon) view.UpdateIcon(couple);
            else if (slot.EventName == GameConst.Spin_Event_PP20) view.UpdateIcon(PP);
            else if (slot.EventName == GameConst.Spin_Event_Amz20) view.UpdateIcon(amz);
        }
    }

    private void LoadSprites()
    {
        var core = RequireCore();
        // The three slot pictures are set before the glyph atlas is loaded, so they survive if
        // only that atlas is missing. If the skin is missing they stay null, and the slots keep
        // the template's sprites.
        try
        {
            var skin = core.Assets.Load<SpriteAtlas>(UIKit.UISkinPath).Asset;
            couple = skin.GetSprite(RewardSprites.SlotCoupon);
            PP = skin.GetSprite(RewardSprites.SlotPayPal);
            amz = skin.GetSprite(RewardSprites.SlotAmazon);
            var text = TextResources.For(World);
            // A glyph set that already resolves "$" is left alone, so reopening the page does not
            // register it again.
            if (text.ResolveSprite(RewardSprites.SpinGlyphSet, "$") == null)
                text.RegisterSpriteSet(RewardSprites.SpinGlyphSet, core.Assets.Load<SpriteAtlas>(SpinGlyphAtlasPath).Asset);
        }
        catch (AssetNotFoundException e)
        {
            World.Log.Warning($"The spin wheel's pictures are missing ({e.Message}); it shows its packaged ones.");
        }
    }

    /// <summary>The glyph atlas of the wheel's amounts.</summary>
    public const string SpinGlyphAtlasPath = "Assets/Asset/Textures/Atlas/" + RewardSprites.SpinGlyphSet + ".spriteatlas";

    private void OnBtnReturnClick()
    {
        _audio.PlayClose();
        Close();
    }
}
