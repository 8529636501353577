using System.Globalization;
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.Config;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.Providers;
using Coingrove.Game.Extra.Utils;
using Coingrove.Game.Game;
using Coingrove.Game.Game.Tree;
using Coingrove.Game.Sdk;
using Coingrove.Game.Extra.UIHelpers;

namespace Coingrove.Game.UI.Upgrade;

/// <summary>
/// A branch's upgrade plate over the tree: its level, its pay per cycle and the cost of the next
/// upgrade by the chosen multiplier, bright when affordable. A tap upgrades once; holding keeps
/// upgrading while the money lasts.
/// </summary>
public sealed class ButtonTreeBranchUpgrade : Behaviour
{
    private IEntityManager _entities = null!;
    private IConfigRead _config = null!;
    private ITree _tree = null!;
    private IFX? _fx;

    internal Label go_TxtLevel = null!;
    internal BigNumberText go_MoneyAdd = null!;
    internal XLongPressButton go_BtnUpgrade = null!;
    internal Label TxtBranchTip = null!;
    internal Image _ImageUnClick = null!;

    private Button _button = null!;
    private Label? _costTitle;
    // What the cost button shows now: money changes many times a second while the branches pay,
    // and only a change of cost or of affordability needs the button touched.
    private double _shownCost = double.NaN;
    private BigFloatFormat _shownFormat;
    private bool? _shownGray;

    /// <summary>The width the main screen's right-hand buttons (spin, rewards, prize, page arrows) take.</summary>
    public const float RightColumnWidth = 170;

    public TreeBranch BranchInfo { get; private set; } = null!;

    public int Id { get; private set; }

    private int UpgradeFactor => GameConst.UpgradeArrMuti[_entities.GameEntityExcute.UpgradeFactorIndex];

    private int Level => _entities.TreeEntityExcute.GetCurTreeBranchLevel(Id);

    /// <summary>The cost of the next upgrade by the multiplier from the branch's level.</summary>
    public double CurCost => _config.TreeLevelEx.TreeBranchUpgradeTotalCost(Id, Level, UpgradeFactor);

    public double UnlcockCost => _config.TreeLevelEx.TreeBranchUnlockCost(_entities.TreeEntityExcute.TreeLevel);

    public void Inject(IEntityManager entities, IConfigRead config, ITree tree, IFX? fx)
    {
        _entities = entities;
        _config = config;
        _tree = tree;
        _fx = fx;
        // A plate from the pool has its parts already.
        if (_costTitle != null) return;
        // These two keep the names the plate's template gives them, outside the go_ binding.
        TxtBranchTip = Node.FindDeep(nameof(TxtBranchTip))?.GetComponent<Label>()
            ?? throw new InvalidOperationException("The branch plate has no TxtBranchTip text.");
        _ImageUnClick = Node.FindDeep(nameof(_ImageUnClick))?.GetComponent<Image>()
            ?? throw new InvalidOperationException("The branch plate has no _ImageUnClick blocker.");
        _button = go_BtnUpgrade.Node.GetComponent<Button>()
            ?? throw new InvalidOperationException("The branch plate's upgrade button has no Button.");
        _costTitle = _button.Node.Find("title")?.GetComponent<Label>();
    }

    public void Init(Node parent, TreeBranch branchInfo, Vector2 uiGlobalPos)
    {
        _ImageUnClick.RaycastTarget = false;
        // A plate kept from an earlier opening may have gone back mid-press.
        go_BtnUpgrade.Node.LocalScale = Vector3.One;
        BranchInfo = branchInfo;
        Id = branchInfo.Id;
        Node.SetParent(parent, false);
        var rect = Node.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        // Plates of branches near the screen's edge stay whole on the screen, and on the right
        // clear of the main screen's column of round buttons.
        var half = Screen.ReferenceWidth / 2f - rect.SizeDelta.X / 2 - 8;
        rect.AnchoredPosition = new Vector2(Math.Clamp(uiGlobalPos.X, -half, half - RightColumnWidth), uiGlobalPos.Y);
    }

    /// <summary>Puts the plate over <paramref name="branch"/>, showing its level, pay per cycle and next cost.</summary>
    public void Place(Node parent, TreeBranch branch, Vector2 uiGlobalPos)
    {
        ArgumentNullException.ThrowIfNull(branch);
        Init(parent, branch, uiGlobalPos);
        SwitchToUpgrade();
        var level = Level;
        SetLevel(level);
        SetMoney(_config.TreeLevelEx.TreeBranchRewardPerTimes(Id, level) * Game.Tree.TreeManager.GameRainMulti, branch.ConfigData?.rewardinterval ?? 1);
    }

    public void SwitchToUpgrade()
    {
        RefreshCost();
        TxtBranchTip.Text = "BRANCH " + Id.ToString("00", CultureInfo.InvariantCulture);
        go_BtnUpgrade.OnClick.RemoveAllListeners();
        // Holding repeats the upgrade, one step per repeat, until the money runs out.
        go_BtnUpgrade.LongPressHandler = OnLongPress;
        go_BtnUpgrade.OnClick.AddListener(OnBranchUpgrade);
    }

    public void RefreshCost()
    {
        var cost = CurCost;
        var format = NumberNotation.Current;
        if (cost != _shownCost || format != _shownFormat)
        {
            _shownCost = cost;
            _shownFormat = format;
            if (_costTitle != null) _costTitle.Text = GameEx.FormatNum(cost, format);
            else GameEx.SetTitle_TM(_button, GameEx.FormatNum(cost, format));
        }
        var gray = cost > _entities.GameEntityExcute.MoneyAmount;
        if (_shownGray == gray) return;
        _shownGray = gray;
        GameEx.SetGray(_button, gray);
    }

    public void SetLevel(int level)
    {
        go_TxtLevel.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", "Lv", level);
        RefreshCost();
    }

    public void SetMoney(double amount, float time) =>
        go_MoneyAdd.Compose(() => string.Format(CultureInfo.InvariantCulture, "+{0}/{1}s", GameEx.FormatNum(amount), time));

    /// <summary>Blocks or allows taps on the plate (blocked while the panel closes).</summary>
    public void SetBlocked(bool blocked) => _ImageUnClick.RaycastTarget = blocked;

    public void DoUpgradeOnce()
    {
        var cost = CurCost;
        var player = _entities.GameEntityExcute;
        if (cost > player.MoneyAmount) return;
        var level = _tree.DoBranchUpgrade(Id, UpgradeFactor);
        player.AddMoneyAmount(-cost);
        SetLevel(level);
        var pay = _config.TreeLevelEx.TreeBranchRewardPerTimes(Id, level) * Game.Tree.TreeManager.GameRainMulti;
        SetMoney(pay, BranchInfo.ConfigData?.rewardinterval ?? 1);
        if (Upgrade.CollectUpgradeStep.IsRewardLevel(level)) _fx?.SendEvent(GameConst.CURRENCY_AM, GameConst.FxEvent_AM_LevelAM);
    }

    public void OnBranchUpgrade() => DoUpgradeOnce();

    public void OnLongPress(int times) => DoUpgradeOnce();

    protected override void Awake()
    {
        if (_entities != null) return;
        _entities = CoreServices.Find<IEntityManager>(World)!;
        _config = CoreServices.Find<IConfigRead>(World)!;
        _tree = CoreServices.Find<ITree>(World)!;
        _fx = CoreServices.Find<IFX>(World);
    }
}
