/*
 * Drives the panel from opening to closing around a rain level that is kept by the rain entity,
 * not here. Awake resolves the services and attaches the listeners; Start slides the panel in,
 * pauses the game and draws the level. A finished advert comes back as an event, which raises the
 * level and redraws. Both the back and the rain button end in CloseUI, which slides the panel out
 * before closing it, and OnDestroy then unhooks the event, resumes the game and tells the main
 * screen.
 */
using System.Globalization;
using Coingrove.Engine.Threading;
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.Utils;
using Coingrove.Game.Game;
using Coingrove.Game.Sdk;

namespace Coingrove.Game.UI.Rain;

/// <summary>
/// The rain panel: rewarded adverts raise the rain level from 0 to 3 (×2 up to ×16), and the rain
/// starts from here. The game pauses while it is open.
/// </summary>
public sealed class UIRain : XExtraBehavior
{
    public const string PageName = nameof(UIRain);

    private IGame _game = null!;
    private IEntityManager _entities = null!;
    private IEvent _typedEvents = null!;
    /// <summary>
    /// Null when the container has no advert service bound; the advert button then shows the
    /// no-advert tip.
    /// </summary>
    private IAD? _ad;
    private IAudio _audio = null!;
    private bool _closing;

    internal Engine.UI.RectTransform go_Bot = null!;
    internal XScaleButton go_BtnBack = null!;
    internal XScaleButton go_BtnRain = null!;
    internal XScaleButton go_BtnAd = null!;
    internal Label go_TxtMuti = null!;
    internal Image go_Fill = null!;
    internal Engine.Node go_BtnMax = null!;

    protected override void Awake()
    {
        var core = RequireCore();
        _game = core.Resolve<IGame>();
        _entities = core.Resolve<IEntityManager>();
        _typedEvents = core.Resolve<IEvent>();
        _ad = core.Container.IsBound<IAD>() ? core.Resolve<IAD>() : null;
        _audio = core.Resolve<IAudio>();
        _typedEvents.Register<ADEvent>(OnAdHandler);
        go_BtnBack.OnClick.AddListener(OnBtnBackClick);
        go_BtnRain.OnClick.AddListener(OnBtnRainClick);
        go_BtnAd.OnClick.AddListener(OnBtnAdClick);
        base.Awake();
    }

    protected override void Start()
    {
        GameEx.DoPanelContentMoveTween(go_Bot, true, 0, 0.3f).Forget(World, "rain panel in");
        _audio.PlayOpen();
        PauseGameWhileOpen(PageName);
        RefreshTxtMuti();
    }

    protected override void OnDestroy()
    {
        // The null check covers a panel destroyed before Awake got as far as resolving the events.
        _typedEvents?.Remove<ADEvent>(OnAdHandler);
        if (Core is not { } core) return;
        // The resume is asked for before the two events go out, so their listeners run after it.
        ResumeGame();
        core.Events.Call(GameEventNames.EventToUIBackMain, new EventToUIBackMain(), GameEventNames.Group);
        core.Events.Call(GameEventNames.EventGameStausChange, new EventGameStausChange(EGameStatus.ToResume, null), GameEventNames.Group);
    }

    /// <summary>
    /// Redraws everything that depends on the level, so call it after each change. Level 2 fills
    /// the bar to 0.67 and keeps the advert button; level 3 fills it and swaps that button for the
    /// MAX badge.
    /// </summary>
    public void RefreshTxtMuti()
    {
        var rain = _entities.RainEntityExcute;
        var atMax = rain.Level >= 3;
        go_BtnAd.Node.SetActive(!atMax);
        go_BtnMax.SetActive(atMax);
        go_Fill.FillAmount = rain.Level / 3f;
        go_TxtMuti.Text = GameEx.ToLan("Now") + " X" + FormulaUtilText(rain.Level);
    }

    private static string FormulaUtilText(int level) =>
        Config.FormulaUtil.GetRainMulti(level).ToString(CultureInfo.InvariantCulture);

    private void OnBtnAdClick()
    {
        if (_entities.RainEntityExcute.IsMaxLevel) return;
        if (_ad != null && _ad.IsRewardReady())
        {
            // This only starts the advert. The level rises later, in OnAdHandler, when the reward
            // is reported as given.
            _ad.ShowRewardAd(GameConst.AdUnit_Rain, false);
            return;
        }
        RequireCore().ShowTip(new EventTipMessage().SetNoAd());
    }

    private void OnAdHandler(ADEvent e)
    {
        // Other statuses and other advert units are ignored, so a reward earned elsewhere does not
        // raise the rain level.
        if (e.Status != ADStatus.GIVEN || e.UnitID != GameConst.AdUnit_Rain) return;
        _game.UpgradeRain();
        RefreshTxtMuti();
    }

    private void OnBtnRainClick()
    {
        // Neither task is awaited: DoRain runs as far as its first wait, and then the closing
        // slide begins.
        _game.DoRain().Forget(World, "money rain");
        CloseUI().Forget(World, "closing the rain panel");
    }

    private void OnBtnBackClick() => CloseUI().Forget(World, "closing the rain panel");

    public async Task CloseUI()
    {
        // The flag is tested and set before the first await, so a second tap during the 0.3-second
        // slide returns at once and the sound and Close happen once.
        if (_closing) return;
        _closing = true;
        await GameEx.DoPanelContentMoveTween(go_Bot, false, 0, 0.3f);
        _audio.PlayClose();
        Close();
    }
}
