/*
 * Runs the page that stays over the tree during play. Awake resolves the services, wires the
 * buttons and registers the event handlers; Start then draws the first state from the saved
 * entities. After that the page mostly reacts: buttons ask the game or tree services to act, and
 * the events they send back refresh the level, tasks, money and arrows. The task rows, tutorial
 * hand and cash entries live in the other parts of the class and share its services, row
 * dictionary and tweens. OnDestroy stops the stored tweens and removes the handlers.
 */
using System.Globalization;
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Threading;
using Coingrove.Engine.Tweening;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Config;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.UIHelpers;
using Coingrove.Game.Extra.Utils;
using Coingrove.Game.Game;
using Coingrove.Game.Game.Board;
using Coingrove.Game.Sdk;
using Coingrove.Game.UI.Decorate;
using Coingrove.Game.UI.Rain;
using Coingrove.Game.UI.Setting;
using Coingrove.Game.UI.Upgrade;
using Hearth;
using Hearth.UI;

namespace Coingrove.Game.UI.Main;

/// <summary>
/// The page over the tree for the whole game: money and level, the level's tasks and the button
/// that raises the tree once they are done, the bottom bar (upgrades, rain, decorations), the
/// screen arrows, the settings and the tutorial hand. The cash entries wait for the cash service.
/// </summary>
public sealed partial class UIGame : XExtraBehavior
{
    private IEntityManager _entities = null!;
    private IConfigRead _config = null!;
    private ITree _tree = null!;
    private ITreeTask _tasks = null!;
    private IGame _game = null!;
    private IUI _ui = null!;
    /// <summary>
    /// Null when no cash service is bound. FxReady is then false, which keeps the cash entries
    /// hidden, and ShowCurrencies leaves its labels alone.
    /// </summary>
    private IFX? _fx;
    private IRewardAnim? _rewardAnim;
    private UiBuilder? _builder;
    /// <summary>
    /// Emptied and refilled by InternalRefreshTasks. An event for a task id that is not in it is
    /// ignored, and an empty dictionary after a rebuild is what brings up the new-tree button.
    /// </summary>
    private readonly Dictionary<int, TreeTaskItem> _dicTasks = [];
    /// <summary>
    /// Where the bottom bar rests, taken in Awake before any panel has slid it away;
    /// OnUIBackMainHadler moves the bar back to this Y.
    /// </summary>
    private Vector2 _initGoBotPos;
    private Sequence? _tweenTutorialHand;
    private Tween? _newTreeHandTween;
    /// <summary>
    /// The fades started by the last FadeForPlates call, kept so that the next call can stop them.
    /// </summary>
    private Tween[] _plateFades = [];
    private Tween? _levelPop;
    private Tween? _moneyPop;

    /// <summary>
    /// The go_ fields have to be filled before Awake runs, as Awake uses them without null checks.
    /// </summary>
    internal BigNumberText go_TxtMoney = null!;
    internal Label go_TxtLevel = null!;
    internal Node go_GroupTask = null!;
    internal XScaleButton go_BtnSet = null!;
    internal RectTransform go_Bot = null!;
    internal ButtonRain go_BtnRain = null!;
    internal XScaleButton go_BtnShop = null!;
    internal XScaleButton go_BtnGoods = null!;
    internal XScaleButton go_BtnUpgrade = null!;
    internal RectTransform go_ContainerTask = null!;
    internal RectTransform go_TaskCompleteProg = null!;
    internal Image go_Fill = null!;
    internal XScaleButton go_BtnUpgradeNewTree = null!;
    internal XScaleButton go_BtnUp = null!;
    internal XScaleButton go_BtnDowm = null!;
    internal Node go_Tutorial = null!;
    internal RectTransform go_ImgHand = null!;
    internal RectTransform go_TxtTutorTip = null!;
    internal RectTransform go_ImgHandRankTree = null!;
    internal Node go_ImgHandTreeGrow = null!;

    /// <summary>Items of the tasks shown now, by task id.</summary>
    public IReadOnlyDictionary<int, TreeTaskItem> TaskItems => _dicTasks;

    /// <summary>
    /// Resolved on first use and then kept; the task rows and separators are built with it.
    /// </summary>
    private UiBuilder Builder => _builder ??= RequireCore().Resolve<IUIKit>().Builder;

    protected override void Awake()
    {
        var core = RequireCore();
        _entities = core.Resolve<IEntityManager>();
        _config = core.Resolve<IConfigRead>();
        _tree = core.Resolve<ITree>();
        _tasks = core.Resolve<ITreeTask>();
        _game = core.Resolve<IGame>();
        _ui = core.Resolve<IUI>();
        // The cash service and the coin animation are optional, so both are looked up only when
        // bound; the services above are required.
        _fx = core.Container.IsBound<IFX>() ? core.Resolve<IFX>() : null;
        _rewardAnim = core.Container.IsBound<IRewardAnim>() ? core.Resolve<IRewardAnim>() : null;
        _initGoBotPos = go_Bot.AnchoredPosition;

        go_BtnUpgrade.OnClick.AddListener(OnBtnUpgradeClick);
        go_BtnUpgradeNewTree.OnClick.AddListener(OnBtnNewTreeClick);
        go_BtnRain.Button.OnClick.AddListener(OnBtnRainClick);
        go_BtnGoods.OnClick.AddListener(OnbtnGoodsClick);
        go_BtnUp.OnClick.AddListener(OnBtnUpClick);
        go_BtnDowm.OnClick.AddListener(OnBtnDownClick);
        go_BtnSet.OnClick.AddListener(OnBtnSetClick);
        BindCashButtons();

        var events = core.Events;
        // Each name, handler and group registered here needs its matching Remove in OnDestroy, or
        // the event hub would go on calling a destroyed page.
        events.Register(GameEventNames.EventToUIGameMoneyUpdate, OnGameMoneyUpdateHandler, GameEventNames.Group);
        events.Register(GameEventNames.EventToUITaskValueChange, OnTaskChangeHandler, GameEventNames.Group);
        events.Register(GameEventNames.EventToUIUpgradeTree, OnUpgradeTreeHandler, GameEventNames.Group);
        events.Register(GameEventNames.EventToUIRainState, OnOpenedRainHandler, GameEventNames.Group);
        events.Register(GameEventNames.EventToUIScreenMoveEnd, OnScreenMoveHandler, GameEventNames.Group);
        events.Register(GameEventNames.EventToUICollectDrag, OnCollectDragHadler, GameEventNames.Group);
        events.Register(GameEventNames.EventToUIBackMain, OnUIBackMainHadler, GameEventNames.Group);
        events.Register(GameEventNames.EventToUITutorial, OnTutorailHandler, GameEventNames.Group);
        RegisterCashEvents();

        go_Tutorial.SetActive(false);
        go_ImgHandRankTree.Node.SetActive(false);
        // Needs _fx and _entities, so it has to follow the lookups above. It also places the task
        // area, lower when the balances are showing.
        ShowPPButtons();
        base.Awake();
    }

    protected override void Start()
    {
        var tree = _entities.TreeEntityExcute;
        // A tree at level 0 has no bottom bar yet; OnUpgradeTreeHandler brings it in with the
        // first level.
        go_Bot.Node.SetActive(tree.TreeLevel > 0);
        // Hidden before the check below, which may show the button again; the other way round,
        // this line could undo its result.
        go_BtnDaily.Node.SetActive(false);
        // A cash service that opened before this page did sends no second opening.
        if (FxReady) CheckShowDaily().Forget(World, "daily sign-in check");
        StartFlyGift();
        UpgradePanelWarmUp.Run(RequireCore()).Forget(World, "readying the upgrade panel");
        RefreshPPProg();
        CheckRainButton();
        RefreshPageBtnState();
        // Set directly, without the bounce that later money events give.
        go_TxtMoney.Value = _entities.GameEntityExcute.MoneyAmount;
        ShowLevel();
        InternalRefreshTasks();
        ShowCurrencies();
        // OnFxMoneyHandler flies coins only while this page is the top one by this name.
        _rewardAnim?.SetTopUI(nameof(UIGame));
        // The tree may have asked for the tutorial hand before this page was listening.
        if (_tree.IsTutorial && _tree is Game.Tree.TreeManager { TreeBehaviour: not null } treeManager) treeManager.ShowTutorialUI();
    }

    protected override void OnDestroy()
    {
        // Several of these tweens loop without end, so they are stopped first, even when the core
        // is already gone and the method returns early.
        _tweenTutorialHand?.Kill();
        _newTreeHandTween?.Kill();
        foreach (var fade in _plateFades) fade.Kill();
        _levelPop?.Kill();
        _tipPulse?.Kill();
        _moneyPop?.Kill();
        if (Core is not { } core) return;
        var events = core.Events;
        // Remove takes the handler first and the event name second, the reverse of Register.
        events.Remove(OnGameMoneyUpdateHandler, GameEventNames.EventToUIGameMoneyUpdate, GameEventNames.Group);
        events.Remove(OnTaskChangeHandler, GameEventNames.EventToUITaskValueChange, GameEventNames.Group);
        events.Remove(OnUpgradeTreeHandler, GameEventNames.EventToUIUpgradeTree, GameEventNames.Group);
        events.Remove(OnOpenedRainHandler, GameEventNames.EventToUIRainState, GameEventNames.Group);
        events.Remove(OnScreenMoveHandler, GameEventNames.EventToUIScreenMoveEnd, GameEventNames.Group);
        events.Remove(OnCollectDragHadler, GameEventNames.EventToUICollectDrag, GameEventNames.Group);
        events.Remove(OnUIBackMainHadler, GameEventNames.EventToUIBackMain, GameEventNames.Group);
        events.Remove(OnTutorailHandler, GameEventNames.EventToUITutorial, GameEventNames.Group);
        RemoveCashEvents();
        _rewardAnim?.RemoveTopUI(nameof(UIGame));
    }

    private void OnBtnUpgradeClick()
    {
        // The branch plates take the screen above the panel: the task rows give way until the
        // panel closes ("EventToUIBackMain"), and so do the page arrows, as the plates stay where
        // the camera showed their branches.
        FadeForPlates(false);
        SlideOutThenOpen(nameof(UIUpgrade)).Forget(World, "opening the upgrade panel");
    }

    private void OnBtnRainClick() => SlideOutThenOpen(nameof(UIRain)).Forget(World, "opening the rain panel");

    private void OnbtnGoodsClick() => SlideOutThenOpen(nameof(UIDecorate)).Forget(World, "opening the decoration panel");

    /// <summary>
    /// Waits for the bottom bar to slide out before opening the page. The bar stays out until
    /// "EventToUIBackMain" arrives, so a panel opened this way has to lead to that event when it
    /// closes.
    /// </summary>
    private async Task SlideOutThenOpen(string page)
    {
        await GameEx.DoPanelContentMoveTween(go_Bot, false, 0, 0.3f);
        _ui.OpenUI(page, null);
    }

    private void OnBtnSetClick() => _ui.OpenUI<UISetting>();

    /// <summary>Raises the tree a level, grows the branch it opens and brings the camera back to the top.</summary>
    private void OnBtnNewTreeClick() => NewTree().Forget(World, "raising the tree");

    private async Task NewTree()
    {
        var tree = _entities.TreeEntityExcute;
        // Lets the tree rise only when every level so far has grown its branch. At level 3 with 2
        // grown, 2 >= 2 stops here; with 3 grown, 2 >= 3 is false and the tree goes on. A new
        // tree, 0 and 0, passes as well.
        if (tree.TreeLevel - 1 >= tree.TreeGrowLevel)
        {
            LogUtil.EditorLog("UIGame: the branch opened by the last tree upgrade has not grown yet.");
            return;
        }
        // Past the table's last row there is nothing to raise: the button stays hidden there.
        if (_config.TreeLevelEx.IsReachMaxLevel(tree.TreeLevel)) return;
        // Not awaited, so the growth starts while the upgrade may still be running. The camera
        // move waits for the growth, and the resume event waits for the camera.
        _tree.DoUpgradeTree().Forget(World, "tree upgrade");
        await _tree.DoGrowTree();
        await _game.DoScreenToTop();
        RequireCore().Events.Call(GameEventNames.EventGameStausChange, new EventGameStausChange(EGameStatus.ToResume, null), GameEventNames.Group);
    }

    private void OnBtnUpClick() => MovePage(up: true).Forget(World, "screen up");

    private void OnBtnDownClick() => MovePage(up: false).Forget(World, "screen down");

    private async Task MovePage(bool up)
    {
        // Both arrows are locked while the camera moves, so a second tap can't start another move
        // over the first.
        go_BtnUp.Interactable = go_BtnDowm.Interactable = false;
        try
        {
            await (up ? _game.DoScreenMoveUp() : _game.DoScreenMoveDown());
        }
        finally
        {
            // In the finally block so that a failed move can't leave the arrows locked. The
            // greying is worked out again afterwards from the screen reached.
            go_BtnUp.Interactable = go_BtnDowm.Interactable = true;
            RefreshPageBtnState();
        }
    }

    /// <summary>Both arrows hidden on a one-screen tree; the one pointing past the end greyed.</summary>
    private void RefreshPageBtnState()
    {
        // Screens count from 1 to max. With max 3, the up arrow is grey on screen 3, the down
        // arrow on screen 1, and neither on screen 2.
        var max = _game.ScreenIndexMax;
        var show = max >= 2;
        go_BtnUp.Node.SetActive(show);
        go_BtnDowm.Node.SetActive(show);
        if (!show) return;
        var cur = GameManager.ScreenIndexCur;
        GameEx.SetGray(go_BtnUp.Node.GetComponent<Button>()!, cur == max);
        GameEx.SetGray(go_BtnDowm.Node.GetComponent<Button>()!, cur == 1);
    }

    private void OnGameMoneyUpdateHandler(object? payload)
    {
        if (payload is not EventToUIGameMoneyUpdate e) return;
        go_TxtMoney.Value = e.TotalAmount;
        Pop(go_TxtMoney.Node, ref _moneyPop);
    }

    private void OnUpgradeTreeHandler(object? payload)
    {
        if (payload is not EventToUIUpgradeTree e) return;
        // A raise changes the level and with it the task list, so both are redrawn; a growth
        // leaves them as they are.
        if (e.IsUpgrade)
        {
            ShowLevel();
            InternalRefreshTasks();
            go_Bot.Node.SetActive(_entities.TreeEntityExcute.TreeLevel > 0);
        }
        else if (e.IsGrow && _entities.TreeEntityExcute.TreeGrowLevel == 1)
        {
            // Only the first branch needs this. Running it on later growths would switch the
            // button to ready again, even in the middle of a rain.
            CheckRainButton();
        }
        // Runs for raise and growth alike, as either may change how many screens the tree takes.
        RefreshPageBtnState();
    }

    private void OnOpenedRainHandler(object? payload)
    {
        if (payload is not EventToUIRainState e) return;
        if (e.IsStart) go_BtnRain.SwitchToRainning();
        else if (e.IsFinish) go_BtnRain.SwitchToReady();
        // Every branch plate gets its background from IsStart alone, so any event that is not a
        // start sets the plain one. Branches without a plate are skipped.
        foreach (var branch in _tree.GetBranchPosS()) branch.InfoUI?.ChangePropBg(e.IsStart);
    }

    private void OnScreenMoveHandler(object? payload) => RefreshPageBtnState();

    private void OnCollectDragHadler(object? payload)
    {
        // The payload is not read: each collecting drag calls FastDuration on the rain button and
        // redraws the drag progress.
        go_BtnRain.FastDuration(1);
        RefreshPPProg();
    }

    private void OnUIBackMainHadler(object? payload)
    {
        // Only Y is restored. The fade below runs for every panel, though only the upgrade panel
        // hid the rows and arrows; for the others the alpha is already 1.
        go_Bot.DOAnchorPosY(_initGoBotPos.Y, 0.3f);
        FadeForPlates(true);
    }

    /// <summary>
    /// Shows or hides the task area and the page arrows by their groups' alpha, so that the task
    /// list and the arrows keep showing and hiding themselves as before.
    /// </summary>
    private void FadeForPlates(bool shown)
    {
        // A fade still running the other way would fight the new one over the same alpha.
        foreach (var fade in _plateFades) fade.Kill();
        _plateFades = [Fade(go_GroupTask, shown), Fade(go_BtnUp.Node, shown), Fade(go_BtnDowm.Node, shown)];
    }

    private static Tween Fade(Node node, bool shown)
    {
        // The group is added on the first fade and reused afterwards.
        var group = node.GetComponent<CanvasGroup>() ?? node.AddComponent<CanvasGroup>();
        // Takes effect at once, ahead of the 0.2 second fade, so an arrow that is fading out no
        // longer takes taps.
        group.BlocksRaycasts = shown;
        return group.DOFade(shown ? 1 : 0, 0.2f);
    }

    /// <summary>The rain button waits for the first grown branch.</summary>
    private void CheckRainButton()
    {
        var grown = _entities.TreeEntityExcute.TreeGrowLevel > 0;
        go_BtnRain.Node.SetActive(grown);
        if (grown) go_BtnRain.SwitchToReady();
    }

    private void ShowLevel()
    {
        go_TxtLevel.Text = _entities.TreeEntityExcute.TreeLevel.ToString(CultureInfo.InvariantCulture);
        Pop(go_TxtLevel.Node, ref _levelPop);
    }

    /// <summary>A short bounce when a number changes.</summary>
    private static void Pop(Node node, ref Tween? tween)
    {
        // Stopped and reset to full size first; otherwise a bounce cut short at, say, 1.1 would
        // become the size the next one returns to.
        tween?.Kill();
        node.LocalScale = Vector3.One;
        // Two yoyo loops make one trip up to 1.18 and one back to 1, 0.2 seconds in all.
        tween = node.DOScale(1.18f, 0.1f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
    }
}
