using System.Globalization;
using Coingrove.Engine;
using Coingrove.Engine.Threading;
using Coingrove.Engine.Tweening;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Config;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.Pool;
using Coingrove.Game.Extra.Utils;
using Coingrove.Game.Game;
using Coingrove.Game.Game.Tree;
using Coingrove.Game.Sdk;
using Coingrove.Game.Extra.UIHelpers;
using Hearth.Assets;
using Hearth.UI;

namespace Coingrove.Game.UI.Upgrade;

/// <summary>
/// The upgrade panel: tap earning upgraded in steps of ×1, ×5, ×10 or ×25 toward five stars, and
/// one upgrade plate over each grown branch. Costs brighten and grey with every money change.
/// The game pauses while it is open.
/// </summary>
public sealed class UIUpgrade : XExtraBehavior
{
    public const int StarsCount = 5;

    /// <summary>The bottom bar's panels pause the game under their own name.</summary>
    public const string PageName = nameof(UIUpgrade);

    private readonly List<ButtonTreeBranchUpgrade> _listBranchUpgrades = [];
    private IEntityManager _entities = null!;
    private IConfigRead _config = null!;
    private ITree _tree = null!;
    private ITreeTask _tasks = null!;
    private ICameraM _camera = null!;
    private IAudio _audio = null!;
    private IFX? _fx;
    private IPool _pools = null!;
    private Sequence? _seProg;
    private float _initH;
    private bool _closing;

    internal RectTransform go_Bot = null!;
    internal XScaleButton go_BtnBack = null!;
    internal XScaleButton go_BtnFactor = null!;
    internal ToggleGroup go_ToggleGroup = null!;
    internal Image go_Fill = null!;
    internal XLongPressButton go_BtnUpgrade = null!;
    internal Label go_TxtLevel = null!;
    internal BigNumberText go_TxtEarning = null!;
    internal Node go_Group = null!;
    internal RectTransform go_Stars = null!;

    public IReadOnlyList<ButtonTreeBranchUpgrade> BranchButtons => _listBranchUpgrades;

    private int UpgradeFactor => GameConst.UpgradeArrMuti[_entities.GameEntityExcute.UpgradeFactorIndex];

    private UiBuilder Builder => RequireCore().Resolve<IUIKit>().Builder;

    protected override void Awake()
    {
        var core = RequireCore();
        _entities = core.Resolve<IEntityManager>();
        _config = core.Resolve<IConfigRead>();
        _tree = core.Resolve<ITree>();
        _tasks = core.Resolve<ITreeTask>();
        _camera = core.Resolve<ICameraM>();
        _audio = core.Resolve<IAudio>();
        _fx = core.Container.IsBound<IFX>() ? core.Resolve<IFX>() : null;
        _pools = core.Resolve<IPool>();
        _initH = go_Bot.SizeDelta.Y;
        go_BtnBack.OnClick.AddListener(OnBtnBackClick);
        go_BtnUpgrade.OnClick.AddListener(OnBtnUpgradeClick);
        go_BtnUpgrade.LongPressHandler = _ => UpgradeOnce();
        go_BtnFactor.OnClick.AddListener(OnBtnFactorClick);
        base.Awake();
    }

    protected override void OnEnable()
    {
        GameEx.DoPanelContentMoveTween(go_Bot, true, 0, 0.3f).Forget(World, "upgrade panel in");
        _audio.PlayOpen();
        _listBranchUpgrades.Clear();
        RequireCore().Events.Register(GameEventNames.EventToUIGameMoneyUpdate, OnMoneyHandler, GameEventNames.Group);

        var locked = _entities.TreeEntityExcute.IsLockCollectUpgrade;
        go_Bot.SizeDelta = new System.Numerics.Vector2(go_Bot.SizeDelta.X, locked ? _initH - 200 : _initH);
        go_Group.SetActive(!locked);
        PauseGameWhileOpen(PageName);

        go_Fill.FillAmount = _entities.GameEntityExcute.CollectProgValue / 25f;
        go_Stars.Node.MakeItems(() => UIUpgradeTemplate.Star(Builder), StarsCount);
        RefreshStarts(_entities.GameEntityExcute.CollectGrade);
        PlaceBranchButtons().Forget(World, "placing the branch plates");
        RefershUpgradeCost(UpgradeFactor);
        RefreshBtnFactorUI();
    }

    protected override void OnDisable()
    {
        ResumeGame();
        Core?.Events.Remove(OnMoneyHandler, GameEventNames.EventToUIGameMoneyUpdate, GameEventNames.Group);
    }

    protected override void OnDestroy()
    {
        _seProg?.Kill(true);
        go_BtnBack.OnClick.RemoveListener(OnBtnBackClick);
        go_BtnUpgrade.OnClick.RemoveListener(OnBtnUpgradeClick);
        go_BtnFactor.OnClick.RemoveListener(OnBtnFactorClick);
        if (Core is not { } core) return;
        core.Events.Call(GameEventNames.EventToUIBackMain, new EventToUIBackMain(), GameEventNames.Group);
        core.Events.Call(GameEventNames.EventGameStausChange, new EventGameStausChange(EGameStatus.ToResume, null), GameEventNames.Group);
    }

    /// <summary>Plates built in one frame at most; the rest follow in the next frames, while the body slides in.</summary>
    public const int PlatesPerFrame = 2;

    /// <summary>Plates kept from an earlier opening (or readied after start) placed in one frame at most.</summary>
    public const int KeptPlatesPerFrame = 40;

    /// <summary>One plate over every grown, upgradable branch, where the camera shows it now.</summary>
    private async Task PlaceBranchButtons()
    {
        if (!_pools.TryGetPool<BranchPlatePool, ButtonTreeBranchUpgrade>(out var pool) || pool == null)
        {
            await _pools.PreLoad<BranchPlatePool, ButtonTreeBranchUpgrade>(BranchPlatePool.PrefabPath, 0, PlatesPerFrame);
            if (IsDestroyed || _closing) return;
            _pools.TryGetPool<BranchPlatePool, ButtonTreeBranchUpgrade>(out pool);
        }
        // Not in the frame the page is built in: the next one places every kept plate at once,
        // so the still picture of the tree under them changes once, not frame after frame.
        await World.Scheduler.NextFrame();
        if (IsDestroyed || _closing) return;
        var parent = Node.Find("Branches") ?? Node;
        var tree = _entities.TreeEntityExcute;
        // What one frame places: two new plates (each half of it) or forty kept ones (a fortieth each).
        const int budget = KeptPlatesPerFrame;
        var spent = 0;
        foreach (var branch in _tree.GetBranchPosS())
        {
            if (!HasPlate(branch, tree)) continue;
            var cost = pool!.IdleCount == 0 ? budget / PlatesPerFrame : 1;
            if (spent > 0 && spent + cost > budget)
            {
                await World.Scheduler.NextFrame();
                if (IsDestroyed || _closing) return;
                spent = 0;
            }
            spent += cost;
            var button = pool!.Rent();
            button.Inject(_entities, _config, _tree, _fx);
            button.Node.Name = nameof(ButtonTreeBranchUpgrade) + ":" + branch.Id.ToString(CultureInfo.InvariantCulture);
            button.Place(parent, branch, _camera.CovertToUIGlobalPosForCenter(branch.PosUIUpgrade));
            _listBranchUpgrades.Add(button);
        }
    }

    /// <summary>A branch gets a plate when it shows upgrade UI, is no grow point and is grown.</summary>
    internal static bool HasPlate(TreeBranch branch, TreeEntityExcute tree) =>
        branch.IsShowUpgradeUI && !branch.IsGrowBtn && tree.IsCanUpgrade(branch.Id);

    /// <summary>How many plates an opening places now.</summary>
    public static int PlateCount(ITree tree, TreeEntityExcute records)
    {
        ArgumentNullException.ThrowIfNull(tree);
        var count = 0;
        foreach (var branch in tree.GetBranchPosS())
            if (HasPlate(branch, records)) count++;
        return count;
    }

    /// <summary>The plates go back to their pool for the next opening.</summary>
    private void ReturnBranchButtons()
    {
        foreach (var button in _listBranchUpgrades)
        {
            // Only a plate on the panel answers to its branch's name.
            button.Node.Name = nameof(ButtonTreeBranchUpgrade);
            _pools.Return<BranchPlatePool, ButtonTreeBranchUpgrade>(button);
        }
        _listBranchUpgrades.Clear();
    }

    public void OnBtnBackClick() => CloseUI().Forget(World, "closing the upgrade panel");

    public void OnBtnUpgradeClick() => UpgradeOnce();

    /// <summary>Refreshes the tap-earning cost for a single level.</summary>
    public void OnBtnUpgradeUp() => RefershUpgradeCost(1);

    /// <summary>Raises the tap earning by the multiplier, crossing stars on the way.</summary>
    public void UpgradeOnce()
    {
        var player = _entities.GameEntityExcute;
        var f = UpgradeFactor;
        var step = CollectUpgradeStep.From(f, player.CollectProgValue);
        var cost = FormulaUtil.GetCollectUpgradeTotalCost(player.CollectLevel, f);
        if (cost > player.MoneyAmount) return;

        player.AddMoneyAmount(-cost);
        player.SetCollectProgValue(step.Progress);
        player.AddCollectLevel(f);
        _tasks.AddTaskValue(ETaskType.ECollectLevel, f);
        if (step.GradesGained > 0) player.SetCollectProgGrade(player.CollectGrade + step.GradesGained);

        _tree.UpdateCollectEarning();
        RefershUpgradeCost(f);
        RefershBranchesCost();
        RefreshStarts(player.CollectGrade);

        _seProg?.Kill(true);
        var target = step.Progress / 25f;
        var se = World.Tweens().Sequence();
        if (step.GradesGained > 0)
        {
            _audio.SimplePlaySound("ui_upgrade_rank", 0, "ogg");
            se.Append(go_Fill.DOFillAmount(1, 0.15f)).AppendCallback(() => go_Fill.FillAmount = 0);
            if (step.Progress > 0) se.Append(go_Fill.DOFillAmount(target, 0.15f));
        }
        else
        {
            se.Append(go_Fill.DOFillAmount(target, 0.15f));
        }
        _seProg = se;
        if (CollectUpgradeStep.IsRewardLevel(player.CollectLevel)) _fx?.SendEvent(GameConst.CURRENCY_AM, GameConst.FxEvent_AM_LevelAM);
    }

    // Money changes many times a second while the branches pay: the texts are written again only
    // when what they show has changed, so an open panel makes no garbage between upgrades.
    private int _shownLevel = -1;
    private double _shownCost = double.NaN;
    private double _shownEarning = double.NaN;
    private BigFloatFormat _shownFormat;
    private bool? _shownGray;

    public void RefershUpgradeCost(int upLevel)
    {
        var player = _entities.GameEntityExcute;
        var level = player.CollectProgValue + player.CollectGrade * 25;
        if (level != _shownLevel)
        {
            _shownLevel = level;
            go_TxtLevel.Text = string.Format(CultureInfo.InvariantCulture, "Lv {0}", level);
        }
        var cost = FormulaUtil.GetCollectUpgradeTotalCost(player.CollectLevel, upLevel);
        var format = NumberNotation.Current;
        var button = go_BtnUpgrade.Node.GetComponent<Button>()!;
        if (cost != _shownCost || format != _shownFormat)
        {
            _shownCost = cost;
            GameEx.SetTitle_TM(button, GameEx.FormatNum(cost, format));
        }
        var gray = cost > player.MoneyAmount;
        if (gray != _shownGray)
        {
            _shownGray = gray;
            GameEx.SetGray(button, gray);
        }
        var earning = _tree.CollectEarning;
        if (earning != _shownEarning || format != _shownFormat)
        {
            _shownEarning = earning;
            ShowEarning(earning);
        }
        _shownFormat = format;
    }

    // Apart, so the text's closure is made only when the earning changes, not on every refresh.
    private void ShowEarning(double earning) => go_TxtEarning.Compose(() => "+" + GameEx.FormatNum(earning) + " / tap");

    public void RefershBranchesCost()
    {
        foreach (var button in _listBranchUpgrades) button.RefreshCost();
    }

    public void RefreshStarts(int collectGrade)
    {
        var shown = CollectUpgradeStep.StarsShown(collectGrade, StarsCount);
        for (var i = 0; i < go_Stars.Node.ChildCount; i++)
            go_Stars.Node.GetChild(i).Find("on")?.SetActive(i < shown);
    }

    /// <summary>×1 → ×5 → ×10 → ×25 → ×1, kept in the player's record.</summary>
    public void OnBtnFactorClick()
    {
        var index = _entities.GameEntityExcute.UpgradeFactorIndex + 1;
        _entities.GameEntityExcute.SetUpgradeFactorIndex(index >= GameConst.UpgradeArrMuti.Length ? 0 : index);
        RefreshBtnFactorUI();
        OnUpgradeFactorChangeAfter();
    }

    public void OnUpgradeFactorChangeAfter()
    {
        RefershUpgradeCost(UpgradeFactor);
        RefershBranchesCost();
    }

    public void RefreshBtnFactorUI()
    {
        GameEx.SetTitle_TM(go_BtnFactor.Node.GetComponent<Button>()!, GameEx.ToLan(string.Format(CultureInfo.InvariantCulture, "X{0}", UpgradeFactor)));
        var index = _entities.GameEntityExcute.UpgradeFactorIndex;
        var toggles = go_ToggleGroup.Toggles;
        // The group switches the others off.
        if (index >= 0 && index < toggles.Count) toggles[index].IsOn = true;
    }

    private void OnMoneyHandler(object? payload) => OnUpgradeFactorChangeAfter();

    /// <summary>Blocks taps on every branch plate (while the panel closes).</summary>
    public void ImageRaycastTarget(bool blocked)
    {
        foreach (var button in _listBranchUpgrades) button.SetBlocked(blocked);
    }

    public async Task CloseUI()
    {
        if (_closing) return;
        _closing = true;
        _audio.PlayClose();
        ImageRaycastTarget(true);
        await GameEx.DoPanelContentMoveTween(go_Bot, false, 0, 0.3f);
        ReturnBranchButtons();
        Close();
    }
}
