/*
 * Runs the prize page from opening to closing and ties its four groups to the shared services.
 * Awake resolves the services, loads the art, then finds the groups and initialises them with one
 * Context; Start registers for money events, pauses the game and shows the groups. While the page
 * is open, OnFxMoney animates gains and refreshes both balances. OnDestroy undoes the listeners,
 * hides the groups and releases the atlas, so anything newly registered in Awake or Start needs
 * its counterpart there.
 */
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Game;
using Coingrove.Game.Game.Effects;
using Coingrove.Game.Sdk;
using Hearth.Assets;

namespace Coingrove.Game.UI.Iphone;

/// <summary>
/// The phone prize event: fragments gathered by a seven-day sign-in, a daily lucky draw and puzzle
/// tasks, towards the phone claimed with a postal address. The game pauses while it is open.
/// </summary>
public sealed class UIRdmIphone : XExtraBehavior
{
    private IAudio _audio = null!;
    private IFX _fx = null!;
    private IRewardAnim _rewardAnim = null!;
    private IEvent _events = null!;
    /// <summary>
    /// Owned by the page and disposed in OnDestroy. It stays null when there is no asset file
    /// system or the atlas is not found, so its users have to allow for null.
    /// </summary>
    private AssetHandle<SpriteAtlas>? _art;
    private AIphoneGroup[] _groups = [];

    /// <summary>
    /// These must be set before Awake, which adds a listener to go_BtnReturn at once. Their names
    /// match the nodes that UIRdmIphoneTemplate creates.
    /// </summary>
    internal XScaleButton go_BtnReturn = null!;
    internal Label go_TxtIphone = null!;
    internal Label go_TxtPP = null!;
    internal Node go_IphoneIcon = null!;
    internal Node go_PPIcon = null!;

    public IphoneEventContext Context { get; private set; } = null!;

    public IphoneGroupPrize Prize { get; private set; } = null!;

    public IphoneGroupSignin Signin { get; private set; } = null!;

    public IphoneGroupLucky Lucky { get; private set; } = null!;

    public IphoneGroupPuzzle Puzzle { get; private set; } = null!;

    protected override void Awake()
    {
        var core = RequireCore();
        _audio = core.Resolve<IAudio>();
        _fx = core.Resolve<IFX>();
        _rewardAnim = core.Resolve<IRewardAnim>();
        _events = core.Resolve<IEvent>();
        Context = new IphoneEventContext(core, this);
        // Comes before the groups' Init, so the sprites it assigns to the lucky draw and the
        // sign-in are already there when Init runs.
        LoadArt();
        go_BtnReturn.OnClick.AddListener(OnReturn);
        Prize = Group<IphoneGroupPrize>();
        Signin = Group<IphoneGroupSignin>();
        Lucky = Group<IphoneGroupLucky>();
        Puzzle = Group<IphoneGroupPuzzle>();
        _groups = [Prize, Signin, Lucky, Puzzle];
        foreach (var group in _groups) group.Init(Context);
        base.Awake();
    }

    protected override void Start()
    {
        _audio.PlayOpen();
        _events.Register<FXMoney>(OnFxMoney);
        PauseGameWhileOpen(nameof(UIRdmIphone));
        ShowCurrencies();
        foreach (var group in _groups) group.OnShow();
        // OnFxMoney compares the top page with this same name, so both must stay equal for gains
        // to animate.
        _rewardAnim.SetTopUI(nameof(UIRdmIphone));
    }

    protected override void OnDestroy()
    {
        go_BtnReturn.OnClick.RemoveListener(OnReturn);
        foreach (var group in _groups) group.OnHide();
        _events?.Remove<FXMoney>(OnFxMoney);
        _rewardAnim?.RemoveTopUI(nameof(UIRdmIphone));
        // Released last, after each group has had its OnHide.
        _art?.Dispose();
    }

    /// <summary>Gives the event's sprites to the marked images under a node (rows are made after the page wakes).</summary>
    public void ApplyArt(Node root)
    {
        // Without an atlas the marked images simply keep their placeholder look.
        if (_art != null) PrizeArtImage.ApplyAll(root, _art.Asset);
    }

    /// <summary>A sprite of the event's atlas; null without art.</summary>
    public Sprite? ArtSprite(string name) => _art?.Asset.GetSprite(name);

    /// <summary>
    /// Inactive nodes count too. A layout without the group fails here, as the page wakes, rather
    /// than as a null later on.
    /// </summary>
    private T Group<T>() where T : AIphoneGroup =>
        Node.GetComponentInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"{nameof(UIRdmIphone)} has no {typeof(T).Name}.");

    private void LoadArt()
    {
        if (!World.Services.TryGet<IAssetFileSystem>(out var assets)) return;
        // Only a missing atlas is tolerated; any other failure leaves Awake. After the warning
        // _art is still null, so ApplyArt does nothing and the sprites set below are null.
        try { _art = assets.Load<SpriteAtlas>(PrizeSprites.AtlasPath); }
        catch (AssetNotFoundException) { World.Log.Warning($"{nameof(UIRdmIphone)}: no event art ({PrizeSprites.AtlasPath}); drawing plain shapes."); }
        ApplyArt(Node);
        // Looked up afresh because the Lucky and Signin properties are not assigned until LoadArt
        // has returned.
        var lucky = Node.GetComponentInChildren<IphoneGroupLucky>(includeInactive: true);
        if (lucky != null)
        {
            lucky.SprSel = ArtSprite(PrizeSprites.CellSelected);
            lucky.SprUnSel = ArtSprite(PrizeSprites.Cell);
        }
        var signin = Node.GetComponentInChildren<IphoneGroupSignin>(includeInactive: true);
        if (signin != null)
        {
            signin.DaySprite = ArtSprite(PrizeSprites.Day);
            signin.TodaySprite = ArtSprite(PrizeSprites.DayToday);
        }
    }

    private void ShowCurrencies()
    {
        go_TxtIphone.Text = "$" + _fx.GetCurrentCashStr(GameConst.CURRENCY_IPHONE12);
        go_TxtPP.Text = "$" + _fx.GetCurrentCashStr(GameConst.CURRENCY_PP);
    }

    private void OnFxMoney(FXMoney e)
    {
        // Only gains animate, and only while this page is the top one.
        if (e.Money > 0 && _rewardAnim.GetTopUI() == nameof(UIRdmIphone))
        {
            World.Log.Info("currency : " + e.Currency + " -> " + e.Money);
            // Adding one before the cast cuts the fraction gives any gain at least 1: 0.3 becomes
            // 1, 2.5 becomes 3 and 3 becomes 4.
            var count = (int)(e.Money + 1);
            if (e.Currency == GameConst.CURRENCY_PP) _rewardAnim.PlayAnim(go_PPIcon.Position, count, (int)ERewardAnimIndex.EPP, 80, null);
            else if (e.Currency == GameConst.CURRENCY_IPHONE12) _rewardAnim.PlayAnim(go_IphoneIcon.Position, count, (int)ERewardAnimIndex.EFrag, 80, null);
        }
        // Outside the condition, so the balances also follow spending and changes made while
        // another page is on top.
        ShowCurrencies();
    }

    private void OnReturn()
    {
        _audio.PlayClose();
        Close();
    }
}
