/*
 * Runs the game scene from loading to teardown. Preload syncs the clock and checks that the
 * templates exist, PreInit sets up the finger trail and the event handlers, and EnterGame opens
 * the game page before it builds or re-shows the board and enters the camera and the tree.
 * OnUpdate then drives the tree and the trail, while the DoScreen methods move the view. Those
 * moves share one busy flag and the static ScreenIndexCur and HorizonY, which outlive the
 * instance. Dispose removes the handlers that PreInit registered.
 */
using Coingrove.Engine;
using Coingrove.Engine.Threading;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.NTP;
using Coingrove.Game.Extra.Utils;
using Coingrove.Game.Game.Effects;
using Coingrove.Game.Sdk;
using Coingrove.Game.UI;
using Coingrove.Game.UI.Main;
using Hearth;
using Hearth.Assets;

namespace Coingrove.Game.Game.Board;

/// <summary>
/// The gameplay service: shows the board behind the tree, enters the camera and the tree, moves
/// the view between tree screens, runs the money rain, places bought decorations, keeps the
/// finger trail going and counts watched adverts.
/// </summary>
public sealed partial class GameManager : IGame
{
    public const string BoardPath = "Assets/Asset/Prefabs/Game/GameBoard.prefab";
    public const string MouseTrailPath = "Assets/Asset/Prefabs/Game/Effect/MouseTrail.prefab";

    private readonly HearthCore _core;
    private readonly IAudio _audio;
    private readonly IFX _fx;
    private readonly IAssetFileSystem _assets;
    private readonly IUI _ui;
    private readonly IEntityManager _entityManager;
    private readonly ICameraM _camera;
    private readonly ITree _tree;
    private readonly INTP _ntp;
    private readonly Action<object?> _onGrowTree;
    private readonly Action _onScreenMoveUpdate;
    private readonly Action<ADEvent> _onAdvert;
    private IEvent? _events;
    private GameBoardBehaviour? _gameBoardBehaviour;
    private MouseTrail? _mouseTrail;
    /// <summary>
    /// Shared by moves up and down, so only one of them runs at a time.
    /// </summary>
    private bool _isMovingScreen;
    private bool _disposed;

    public GameManager(IAudio audio, IFX fx, IAssetFileSystem assets, IUI ui, IEntityManager entityManager, ICameraM camera, HearthCore core)
    {
        _audio = audio;
        _fx = fx;
        _assets = assets;
        _ui = ui;
        _entityManager = entityManager;
        _camera = camera;
        _core = core;
        _tree = core.Resolve<ITree>();
        _ntp = core.Resolve<INTP>();
        // Kept in fields so that Register and the matching Remove get the same delegate, and a
        // screen move needs no new one.
        _onGrowTree = OnGrowTreeHandler;
        _onScreenMoveUpdate = ReportScreenMove;
        _onAdvert = OnADHandler;
    }

    /// <summary>World y of the horizon on the current screen.</summary>
    public static float HorizonY { get; private set; } = GameConst.ScreenHORIZONY;

    /// <summary>The tree screen in view, from 1.</summary>
    public static int ScreenIndexCur { get; private set; } = 1;

    public int ScreenIndexMax => ScreenCount(_entityManager.TreeEntityExcute.TreeGrowLevel);

    /// <summary>A reward panel to open next (set by the collect panels, cleared by the HUD).</summary>
    public object? PreFxPanel { get; set; }

    public GameBoardBehaviour? Board => _gameBoardBehaviour;

    public MouseTrail? Trail => _mouseTrail;

    private World World => _core.World;

    /// <summary>Screens a tree of this growth needs: five branches a screen, and one for a bare tree.</summary>
    public static int ScreenCount(int treeGrowLevel)
    {
        // An exact multiple does not open the next screen: with five branches a screen, growth 0
        // and 5 give 1 screen, 6 and 10 give 2, and 11 gives 3.
        var screens = treeGrowLevel / GameConst.EveryScreenBranchCount;
        return treeGrowLevel % GameConst.EveryScreenBranchCount != 0 || treeGrowLevel == 0 ? screens + 1 : screens;
    }

    public async Task Preload(object? obj)
    {
        // The result is only logged; loading goes on whatever it says.
        var synced = await _ntp.Sync();
        LogUtil.EditorLog("sync status : " + synced + ", SYNCED : " + _ntp.Synced);
        // Templates are built fresh on each instantiation, so loading one only checks it exists.
        RequireTemplate(BoardPath);
        await _tree.Preload(null);
        RequireTemplate(MouseTrailPath);
    }

    public void PreInit(object? obj)
    {
        // The trail survives scene changes, so a live one is reused. A destroyed one still has a
        // non-null reference, hence the second check.
        if (_mouseTrail == null || _mouseTrail.IsDestroyed)
        {
            var node = _assets.Instantiate(MouseTrailPath);
            World.Scenes.Persistent.Add(node);
            node.MarkSurviveSceneChange();
            _mouseTrail = node.GetComponent<MouseTrail>() ?? node.AddComponent<MouseTrail>();
            _mouseTrail.SetCamera(_camera.CameraTree);
        }
        _mouseTrail.ResetTrail();
        _core.Events.Register(GameEventNames.EventToUIUpgradeTree, _onGrowTree, GameEventNames.Group);
        RegisterAdverts();
    }

    /// <summary>
    /// Returns before the page is open. The board can still be null until then, which is why its
    /// users test for null.
    /// </summary>
    public void EnterGame(object? obj) => Enter().Forget(World, "entering the game");

    /// <summary>The game screen opens first; the board, the camera and the tree follow once it is up.</summary>
    private async Task Enter()
    {
        // Reset before the first await, so the page already sees the first screen while it opens.
        ScreenIndexCur = 1;
        HorizonY = GameConst.ScreenHORIZONY;
        await _ui.OpenUIAsync<UIGame>();
        if (_gameBoardBehaviour == null || _gameBoardBehaviour.IsDestroyed)
        {
            var board = _assets.Instantiate(BoardPath);
            (World.Scenes.ActiveScene ?? World.Scenes.Persistent).Add(board);
            var behaviour = new GameBoardBehaviour();
            // Bound before it is added, so the go_ fields are filled when the component's Start
            // reads them.
            TemplateBinder.Bind(behaviour, board, BoardPath);
            _gameBoardBehaviour = board.AddComponent(behaviour);
        }
        _gameBoardBehaviour.Node.SetActive(true);
        _camera.EnterGame(null);
        _tree.EnterGame(_gameBoardBehaviour.go_ContainerTree);
        // Needs the board in place. Decorations already on a reused board are skipped, so entering
        // again adds no duplicates.
        foreach (var id in _entityManager.DecorateEntityExcute.GetHasUnlockIds()) LoadDecorate(id);
        // The growth event only reports later changes; a saved tree may already be past the level.
        BgCheckShow();
    }

    /// <summary>
    /// Only hides the board; its decorations stay for the next EnterGame.
    /// </summary>
    public void ExitGame(object? obj) => _gameBoardBehaviour?.Node.SetActive(false);

    public void OnUpdate()
    {
        _tree.OnUpdate();
        if (AppManager.GameRunning && AppManager.IsInput) _mouseTrail?.OnUpdate();
    }

    /// <summary>
    /// A call during another move returns at once and is not queued. The screen range is not
    /// checked here, so the caller must do it.
    /// </summary>
    public async Task DoScreenMoveUp()
    {
        if (_isMovingScreen) return;
        _isMovingScreen = true;
        try
        {
            // The index changes before the camera moves and HorizonY only after it arrives, so
            // during the move they belong to different screens.
            ScreenIndexCur += 1;
            await _camera.MoveUpFull(GameConst.ScreenHeight_Tree, _onScreenMoveUpdate);
            // Reports once more after the tween, so the tree and the layers settle on the camera's
            // final offset.
            ReportScreenMove();
            HorizonY += GameConst.ScreenHeight_Tree;
        }
        finally
        {
            // Cleared even when the move fails; otherwise every later move would be ignored.
            _isMovingScreen = false;
        }
    }

    public async Task DoScreenMoveDown()
    {
        if (_isMovingScreen) return;
        _isMovingScreen = true;
        try
        {
            ScreenIndexCur -= 1;
            await _camera.MoveDownFull(GameConst.ScreenHeight_Tree, _onScreenMoveUpdate);
            ReportScreenMove();
            HorizonY -= GameConst.ScreenHeight_Tree;
        }
        finally
        {
            _isMovingScreen = false;
        }
    }

    public async Task DoScreenToTop()
    {
        // From screen 2 of 4 this makes two moves. The maximum is read again on each pass, so
        // growth on the way adds a move. The end event is raised even when no move was needed.
        for (var i = ScreenIndexCur; i < ScreenIndexMax; i++) await DoScreenMoveUp();
        _core.Events.Call(GameEventNames.EventToUIScreenMoveEnd, new EventToUIScreenMoveEnd(), GameEventNames.Group);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _core.Events.Remove(_onGrowTree, GameEventNames.EventToUIUpgradeTree, GameEventNames.Group);
        RemoveAdverts();
        _tree.Dispose();
    }

    /// <summary>Puts the view statics back to the first screen (a new game scene is starting).</summary>
    public static void ResetStatics()
    {
        ScreenIndexCur = 1;
        HorizonY = GameConst.ScreenHORIZONY;
    }

    private void ReportScreenMove()
    {
        // The offset is the total since the camera entered, not a step. Layers are placed from
        // their start, so repeated reports do not add up: an offset of 10 with a share of 0.3
        // always gives 3.
        var offset = _camera.SceneCameraOffsetPos;
        _tree.OnCameraMove();
        LogUtil.EditorLog($"hasMove:{offset}");
        _gameBoardBehaviour?.OnCameraMove(offset);
    }

    private void OnGrowTreeHandler(object? payload) => BgCheckShow();

    private void BgCheckShow() =>
        _gameBoardBehaviour?.SetShowLou(_entityManager.TreeEntityExcute.TreeGrowLevel >= GameConst.BgLouShowLevel);

    private void RequireTemplate(string path)
    {
        // Makes a missing template fail during Preload instead of later, when it is instantiated.
        if (!_assets.Templates.Contains(path)) throw new AssetNotFoundException(path, typeof(Node));
    }
}
