using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Threading;
using Coingrove.Engine.Tweening;
using Coingrove.Game.App.Events;
using Coingrove.Game.Config;
using Coingrove.Game.Data;
using Coingrove.Game.Data.Statistics;
using Coingrove.Game.Extra.Vibration;
using Coingrove.Game.Game;
using Coingrove.Game.Game.Board;
using Coingrove.Game.Game.Cameras;
using Coingrove.Game.Game.Effects;
using Coingrove.Game.Game.Tasks;
using Coingrove.Game.Game.Tree;
using Coingrove.Game.UI;
using Hearth;

namespace Coingrove.Game.App;

/// <summary>
/// The game scene's behaviour: binds the game's managers, creates the camera manager with the
/// scene's two cameras, preloads and pre-initialises, enters the game, checks the offline reward
/// and lifts the loading curtain.
/// </summary>
public sealed class GameBoot : Behaviour
{
    /// <summary>Draws the background layers; set in the scene.</summary>
    public Camera CameraBg { get; set; } = null!;

    /// <summary>Draws the tree; set in the scene.</summary>
    public Camera CameraTree { get; set; } = null!;

    /// <summary>Completes when the start sequence has run (or failed).</summary>
    public Task? Running { get; private set; }

    private static HearthCore Core =>
        HearthCore.Main ?? throw new InvalidOperationException("The game scene needs the core that the boot scene builds.");

    protected override void Awake()
    {
        AppManager.ResetStatics();
        GameManager.ResetStatics();
        World.TargetFrameRate = 60;
        // The pointer is a single finger already; multi-touch has nothing to switch off here.
        World.Tweens().SetCapacity(512, 128);
        var c = Core.Container;
        c.BindSingleton<IApp, AppManager>();
        c.BindSingleton<IConfigRead, ConfigRead>();
        c.BindSingleton<IGame, GameManager>();
        c.BindSingleton<ITree, TreeManager>();
        c.BindSingleton<IEntityManager, EntityManager>();
        c.BindSingleton<ITreeTask, TreeTaskManger>();
        c.BindSingleton<ICameraM, CameraManager>();
        c.BindSingleton<IRewardAnim, RewardAnimManager>();
        c.BindSingleton<ICollectEffects, CollectEffects>();
        c.BindSingleton<IAtlas, AtlasManager>();
        c.BindSingleton<IPlayStatistics, PlayStatistics>();
    }

    protected override void Start()
    {
        Running = StartGame();
        Running.Forget(World, "game start");
    }

    protected override void OnDestroy()
    {
        var core = HearthCore.Main;
        if (core != null && core.Container.IsCreated<IPlayStatistics>() && core.Resolve<IPlayStatistics>() is IDisposable statistics) statistics.Dispose();
        if (core != null && core.Container.IsCreated<IApp>() && core.Resolve<IApp>() is IDisposable app) app.Dispose();
    }

    protected override void OnApplicationFocus(bool hasFocus) =>
        Core.Events.Call(GameEventNames.EventAppFocus, new EventAppFocus(hasFocus), GameEventNames.Group);

    private async Task StartGame()
    {
        var core = Core;
        Vibration.Init();
        // The camera manager must be built with its cameras before anything else asks for it.
        core.Resolve<ICameraM>(CameraTree, CameraBg);
        var app = core.Resolve<IApp>();
        var manager = app as IManger
            ?? throw new InvalidOperationException($"The application service {app.GetType().Name} cannot preload.");
        await manager.Preload(null);
        await app.AppPreInit();
        core.Events.Call(GameEventNames.EventGameStausChange, new EventGameStausChange(EGameStatus.ToNormalStart, null), GameEventNames.Group);
        app.CheckShowOffLine();
        core.Resolve<IPlayStatistics>();
        var curtain = UILoading.Ins ?? throw new InvalidOperationException("The loading curtain is missing.");
        curtain.Hide();
    }
}
