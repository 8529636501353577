/*
 * Brings the application up in stages and takes it down again. The constructor subscribes to the
 * status and focus events and to the frame loop, so OnUpdate can run before the game exists.
 * Preload loads the pools, configuration, atlas and sounds; AppPreInit opens the UI layers, starts
 * the music and pre-initialises the tasks, the game and the tree. The game manager is resolved
 * late and shared through one field, and Dispose undoes the subscriptions.
 */
using Coingrove.Engine;
using Coingrove.Engine.Threading;
using Coingrove.Game.App.Events;
using Coingrove.Game.Config;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.NTP;
using Coingrove.Game.Extra.Pool;
using Coingrove.Game.Extra.Utils;
using Coingrove.Game.Game;
using Coingrove.Game.Game.Effects;
using Coingrove.Game.Game.Tree;
using Coingrove.Game.I18n;
using Coingrove.Game.Sdk;
using Coingrove.Game.UI;
using Coingrove.Game.UI.Layers;
using Hearth;

namespace Coingrove.Game.App;

/// <summary>
/// The application service: preloads and pre-initialises the game, owns the game status and the
/// two flags derived from it, pauses the game while pausing panels are open, and decides when
/// the offline reward is offered.
/// </summary>
public sealed partial class AppManager : IApp, IManger, IDisposable
{
    public const string AudioBasePath = "Assets/Asset/Audios/";
    public const string RewardAnimPath = "Assets/Asset/Prefabs/UI/Effect/RewardAnim.prefab";
    public const string OfflineRewardsUI = "UIOfflineRewards";

    /// <summary>Clips preloaded at start-up, in this order.</summary>
    public static readonly IReadOnlyList<string> PreloadClips =
    [
        "game_background.ogg", "music_bg_brid.ogg", "music_bg_rain.ogg", "ui_pop_close.ogg", "ui_pop_open.ogg",
        "click.ogg", "pp_fly.mp3", "game_touchbranch1.ogg", "game_touchbranch2.ogg", "game_touchbranch3.ogg",
        "game_touchbranch_null1.ogg", "game_touchbranch_null2.ogg", "game_touchbranch_null3.ogg",
    ];

    private readonly HearthCore _core;
    /// <summary>
    /// Filled by PauseBy and emptied by ResumeBy. Besides panel names it can hold BackgroundPause,
    /// so regaining the focus does not resume a game that a panel still holds paused.
    /// </summary>
    private readonly HashSet<string> _hashUIS = [];
    private readonly INTP _ntp;
    private readonly IAudio _audio;
    private readonly IEntityManager _entityManager;
    private EGameStatus _gameStatus = EGameStatus.Ready;
    /// <summary>
    /// Null until Preload or the first use of the GameManager property. OnUpdate and Dispose test
    /// the field instead of the property, so neither of them creates the game.
    /// </summary>
    private IGame? _gameManager;
    private bool _disposed;
    private string? _defaultRegion;

    public AppManager(HearthCore core, IAudio audio, INTP ntp, IEntityManager entityManager)
    {
        _core = core;
        _audio = audio;
        _ntp = ntp;
        _entityManager = entityManager;
        // Whether a cash-out is possible is read from the redeem SDK's ledger and catalogue.
        _entityManager.WalletEntityExecute.Ledger ??= new RdmLedger();
        // Not waited for: while the clock is unsynchronised, offline checks are deferred and
        // WatchTimeAway picks them up later.
        _ntp.Sync().Forget(World, "network time sync");
        _core.Events.Register(GameEventNames.EventGameStausChange, OnGameStausHandler, GameEventNames.Group);
        _core.Events.Register(GameEventNames.EventAppFocus, OnAppFocusHandler, GameEventNames.Group);
        World.Scheduler.AddFrameCallback(OnUpdate, 0);
    }

    /// <summary>True exactly while the status is <see cref="EGameStatus.Fighting"/>.</summary>
    public static bool GameRunning { get; private set; }

    /// <summary>True unless the status is <see cref="EGameStatus.Pause"/>.</summary>
    public static bool IsInput { get; private set; }

    /// <summary>The stored status: Ready, Fighting or Pause.</summary>
    public EGameStatus GameStatus => _gameStatus;

    /// <summary>Names of the panels holding the game paused.</summary>
    public IReadOnlyCollection<string> PausingPanels => _hashUIS;

    /// <summary>
    /// Takes the first that is set: the player's own region, the default from the language
    /// configuration, then the system language. The configuration is tried once, since a failed
    /// load is remembered as an empty string: with no player region, later reads then go straight
    /// to the system language.
    /// </summary>
    public string LanCurrentRegion
    {
        get
        {
            var region = _entityManager.GameEntityExcute.LanRegion;
            if (!string.IsNullOrWhiteSpace(region)) return region;
            _defaultRegion ??= I18NConfig.TryLoad(_core.Assets, out _)?.DefaultRegion ?? "";
            return _defaultRegion.Length > 0 ? _defaultRegion : SystemLanguage.Current;
        }
    }

    private World World => _core.World;

    /// <summary>Puts the shared flags back to their start values (a new game scene is starting).</summary>
    public static void ResetStatics()
    {
        // The flags are static and outlive an instance, so a new scene would otherwise start with
        // the last game's values. Both stay false until the next status event derives them again.
        GameRunning = false;
        IsInput = false;
    }

    public void TryVibration()
    {
    }

    public async Task Preload(object? obj)
    {
        LogUtil.EditorLog("region:" + LanCurrentRegion);
        _gameManager = _core.Resolve<IGame>();
        await _gameManager.Preload(null);
        var pools = _core.Resolve<IPool>();
        await pools.PreLoad<TreeBranchUIPool, TreeBranchUI>(TreeBranchUIPool.PrefabPath, 2, 10);
        await pools.PreLoad<TreeBranchPropPool, TreeBranchProp>(TreeBranchPropPool.PrefabPath, 2, 10);
        await pools.PreLoad<FloatingGmPool, FloatingGm>(FloatingGmPool.PrefabPath, 2, 10);
        await pools.PreLoad<BranchDollarPool, BranchDollarEffect>(BranchDollarPool.PrefabPath, 2, 10);
        await _core.Resolve<IConfigRead>().Preload(null);
        await _core.Resolve<IAtlas>().Preload(null);
        _audio.SetLoadBasePath(AudioBasePath);
        // Unlike the loads above this is not awaited, so Preload can complete while clips are
        // still loading.
        _audio.PreLoad(AudioBasePath, PreloadClips).Forget(World, "audio preload");
    }

    public async Task AppPreInit()
    {
        var ui = _core.Resolve<IUI>();
        var highLayer = await ui.OpenUIAsync<UIHighLayer>();
        await ui.OpenUIAsync<UIMiddleLayer>();
        await ui.OpenUIAsync<UILowLayer>();
        // The reward animation is resolved with this root as an argument, so the high layer has to
        // be open first. A missing layer stops the start here, before any music plays or the game
        // is pre-initialised.
        var highRoot = ui.GetUI(highLayer)?.Root
            ?? throw new InvalidOperationException("The high UI layer did not open, so the reward animation has no parent.");
        _core.Resolve<IRewardAnim>(highRoot, RewardAnimPath);

        _audio.SimplePlayMusic("game_background", GameConst.MainBg_Volume, "ogg");
        _audio.SimpleOverlyingMusic(GameConst.Music_Brid, GameConst.MainBg_Volume, 1.0f, 0f);
        _audio.SimplePlaySound("click", 0, "ogg");

        _core.Resolve<ITreeTask>().PreInit(null);
        GameManager.PreInit(null);
        _core.Resolve<ITree>().PreInit(null);
        // Set last, so an exception in a step above leaves it unset.
        _entityManager.GameEntityExcute.SetHasInitTasks();
    }

    public void OnUpdate()
    {
        WatchTimeAway();
        // Skipped until the game manager has been resolved. The watch runs first, so time away is
        // checked before the game advances in this frame.
        _gameManager?.OnUpdate();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        World.Scheduler.RemoveFrameCallback(OnUpdate);
        _core.Events.Remove(OnGameStausHandler, GameEventNames.EventGameStausChange, GameEventNames.Group);
        _core.Events.Remove(OnAppFocusHandler, GameEventNames.EventAppFocus, GameEventNames.Group);
        _gameManager?.Dispose();
        DisposeIfCreated<IConfigRead>();
        DisposeIfCreated<IAtlas>();
    }

    /// <summary>
    /// Resolving a service that was not yet created would build it only to dispose of it, so the
    /// container is asked first.
    /// </summary>
    private void DisposeIfCreated<T>() where T : IDisposable
    {
        if (_core.Container.IsCreated<T>()) _core.Resolve<T>().Dispose();
    }
}
