using Coingrove.Game.App.Events;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.Utils;
using Coingrove.Game.UI.Setting;
using Coingrove.Engine.UI;

namespace Coingrove.Game.UI.Main;

/// <summary>
/// The page over the tree for the whole game. For now it shows the money and the tree level and
/// opens the settings; the tasks, the bottom bar and the reward entries join it later.
/// </summary>
public sealed class UIGame : XExtraBehavior
{
    private IEntityManager _entities = null!;

    internal Label go_TxtMoney = null!;
    internal Label go_TxtLevel = null!;
    internal XScaleButton go_BtnSet = null!;

    protected override void Awake()
    {
        var core = RequireCore();
        _entities = core.Resolve<IEntityManager>();
        go_BtnSet.OnClick.AddListener(OnBtnSetClick);
        core.Events.Register(GameEventNames.EventToUIGameMoneyUpdate, OnGameMoneyUpdateHandler, GameEventNames.Group);
        core.Events.Register(GameEventNames.EventToUIUpgradeTree, OnUpgradeTreeHandler, GameEventNames.Group);
        base.Awake();
    }

    protected override void Start()
    {
        go_TxtMoney.Text = GameEx.FormatNum(_entities.GameEntityExcute.Entity.MoneyAmount);
        ShowLevel();
    }

    protected override void OnDestroy()
    {
        go_BtnSet.OnClick.RemoveListener(OnBtnSetClick);
        if (Core is not { } core) return;
        core.Events.Remove(OnGameMoneyUpdateHandler, GameEventNames.EventToUIGameMoneyUpdate, GameEventNames.Group);
        core.Events.Remove(OnUpgradeTreeHandler, GameEventNames.EventToUIUpgradeTree, GameEventNames.Group);
    }

    private void OnBtnSetClick() => RequireCore().Resolve<IUI>().OpenUI<UISetting>();

    private void OnGameMoneyUpdateHandler(object? payload)
    {
        if (payload is EventToUIGameMoneyUpdate e) go_TxtMoney.Text = GameEx.FormatNum(e.TotalAmount);
    }

    private void OnUpgradeTreeHandler(object? payload)
    {
        if (payload is EventToUIUpgradeTree { IsUpgrade: true }) ShowLevel();
    }

    private void ShowLevel() => go_TxtLevel.Text = _entities.TreeEntityExcute.TreeLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
