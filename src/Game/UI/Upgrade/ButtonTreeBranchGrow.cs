/*
 * Drives a button that pays for growing the tree's next branch. After Init places it, SwitchLock
 * shows the rank still needed, or SwitchToWaitUnLock shows the price and connects the click. While
 * enabled it listens for money changes and repaints the price, and a click runs Grow, which pays,
 * closes the upgrade page, grows the tree and then signals the game to resume. Cost and balance
 * are read live from the entities and config, never cached in fields.
 */
using System.Globalization;
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Threading;
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Config;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.Providers;
using Coingrove.Game.Extra.Utils;
using Coingrove.Game.Game;
using Hearth;

namespace Coingrove.Game.UI.Upgrade;

/// <summary>
/// A grow button for the branch opened by the last tree upgrade: locked (showing the rank that
/// opens it) or waiting to be paid for. The game reaches growth through the HUD's new-tree
/// button, so nothing places this one; it stays ready for a screen that wants it.
/// </summary>
public sealed class ButtonTreeBranchGrow : Behaviour
{
    private IEntityManager _entities = null!;
    private IConfigRead _config = null!;
    /// <summary>
    /// May be null: the event registration is then skipped, and Grow throws when clicked.
    /// </summary>
    private HearthCore? _core;

    public Node LockState { get; set; } = null!;
    public Node UnlockState { get; set; } = null!;
    public Label go_TxtRank { get; set; } = null!;
    public Button BtnUnlock { get; set; } = null!;
    public Button BtnLock { get; set; } = null!;
    public Image _ImageUnClick { get; set; } = null!;

    public int Id { get; private set; }

    /// <summary>
    /// Worked out from the current tree level on every read, so the value can change once the tree
    /// grows.
    /// </summary>
    public double UnlcockCost => _config.TreeLevelEx.TreeBranchUnlockCost(_entities.TreeEntityExcute.TreeLevel);

    public void Init(Node parent, int growId, Vector2 uiGlobalPos)
    {
        _ImageUnClick.RaycastTarget = false;
        Id = growId;
        Node.SetParent(parent, false);
        Node.GetComponent<RectTransform>()!.AnchoredPosition = uiGlobalPos;
    }

    public void SwitchLock()
    {
        GameEx.SetGray(BtnLock, true);
        go_TxtRank.Text = Convert.ToString(_entities.TreeEntityExcute.WaitUnlockRank, CultureInfo.InvariantCulture) ?? "";
        LockState.SetActive(true);
        UnlockState.SetActive(false);
    }

    public void SwitchToWaitUnLock()
    {
        RefreshCost();
        var click = BtnUnlock.Node.GetComponent<XScaleButton>()!;
        // Clearing first keeps one listener however often this state is entered; a second one
        // would make a single tap start Grow twice.
        click.OnClick.RemoveAllListeners();
        click.OnClick.AddListener(OnBtnUnlockClick);
        LockState.SetActive(false);
        UnlockState.SetActive(true);
    }

    public void RefreshCost()
    {
        GameEx.SetTitle_TM(BtnUnlock, "Grow " + GameEx.FormatNum(UnlcockCost));
        // Grey only when the money is below the cost. With 500 in hand and a cost of 500 the
        // button stays bright, matching the check in Grow.
        GameEx.SetGray(BtnUnlock, _entities.GameEntityExcute.MoneyAmount < UnlcockCost);
    }

    /// <summary>
    /// The click handler cannot await, so the task is handed to Forget with a label for the work.
    /// </summary>
    public void OnBtnUnlockClick() => Grow().Forget(World, "growing a branch");

    protected override void Awake()
    {
        _core = HearthCore.Main;
        _entities = CoreServices.Find<IEntityManager>(World)!;
        _config = CoreServices.Find<IConfigRead>(World)!;
    }

    /// <summary>
    /// Paired with OnDisable, so a disabled button gets no money events. A change missed meanwhile
    /// is picked up by the next RefreshCost.
    /// </summary>
    protected override void OnEnable() => _core?.Events.Register(GameEventNames.EventToUIGameMoneyUpdate, OnMoney, GameEventNames.Group);

    protected override void OnDisable() => _core?.Events.Remove(OnMoney, GameEventNames.EventToUIGameMoneyUpdate, GameEventNames.Group);

    private void OnMoney(object? payload) => RefreshCost();

    private async Task Grow()
    {
        var core = _core ?? throw new InvalidOperationException("The grow button needs the game's core.");
        // Read once, so the amount checked is exactly the amount taken even if the tree level
        // changes later.
        var cost = UnlcockCost;
        var player = _entities.GameEntityExcute;
        if (cost > player.MoneyAmount)
        {
            core.ShowTip(new EventTipMessage().SetNotEnoughMoney());
            return;
        }
        // Paid before the first await, so a second tap during the growth is checked against the
        // reduced balance.
        player.AddMoneyAmount(-cost);
        core.Resolve<UI.IUI>().CloseUI(nameof(UIUpgrade));
        // Growth finishes before the screen moves, and the resume event follows only when both
        // awaits have completed.
        await core.Resolve<ITree>().DoGrowTree();
        await core.Resolve<IGame>().DoScreenToTop();
        core.Events.Call(GameEventNames.EventGameStausChange, new EventGameStausChange(EGameStatus.ToResume, null), GameEventNames.Group);
    }
}
