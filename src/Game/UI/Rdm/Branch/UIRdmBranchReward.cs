/*
 * Fills a scrolling list with one row per tree grow level and handles the claim on a row. Awake
 * resolves the services, then Start builds the rows and picks each state from the grow level and
 * the rewards already gained. States are set only there, so an open list does not follow later
 * changes. A claim records the level, sends the cash event and closes the page.
 */
using Coingrove.Engine;
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.Config;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Sdk;
using Hearth.Assets;
using Hearth.UI;

namespace Coingrove.Game.UI.Rdm.Branch;

/// <summary>
/// The grow rewards: one row per tree grow level, claimable once the tree has grown that far and
/// only once; a claim sends the "BranchePP" cash event and closes the list.
/// </summary>
public sealed class UIRdmBranchReward : XExtraBehavior
{
    private IUI _ui = null!;
    private IAssetFileSystem _vfs = null!;
    private IAtlas? _atlas;
    private IConfigRead _configRead = null!;
    private IFX _fx = null!;
    private IEntityManager _entity = null!;
    private IAudio _audio = null!;
    private readonly List<ItemBranchPPReward> _rows = [];

    internal Node go_ItemBranchPPReward = null!;
    internal XScaleButton go_BtnClose = null!;
    internal RectTransform go_Content = null!;

    public IReadOnlyList<ItemBranchPPReward> Rows => _rows;

    protected override void Awake()
    {
        var core = RequireCore();
        _ui = core.Resolve<IUI>();
        _vfs = core.Assets;
        // The atlas is optional: without it GrowIcon returns null and SetData leaves the
        // template's own sprite in place.
        _atlas = core.Container.IsBound<IAtlas>() ? core.Resolve<IAtlas>() : null;
        _configRead = core.Resolve<IConfigRead>();
        _fx = core.Resolve<IFX>();
        _entity = core.Resolve<IEntityManager>();
        _audio = core.Resolve<IAudio>();
        go_BtnClose.OnClick.AddListener(OnClose);
        base.Awake();
    }

    protected override void Start()
    {
        _audio.PlayOpen();
        PauseGameWhileOpen(nameof(UIRdmBranchReward));
        var builder = RequireCore().Resolve<IUIKit>().Builder;
        var gaming = _entity.RdmGamingEntityExcute;
        var growLevel = _entity.TreeEntityExcute.TreeGrowLevel;
        var n = _configRead.TreeLevelEx.MaxLevel;
        for (var id = 1; id <= n; id++)
        {
            var node = ItemBranchPPRewardTemplate.Build(builder, go_Content.Node, "ItemBranchPPReward:" + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var row = new ItemBranchPPReward();
            // Order matters: SetData writes to the bound labels, and SwitchLock prints the Id that
            // SetData stores.
            TemplateBinder.Bind(row, node, nameof(ItemBranchPPReward));
            node.AddComponent(row);
            row.SetData(id, GrowIcon(id));
            // Received is tested first, so a gained level never shows as claimable. With MaxLevel
            // 5, grow level 3 and level 1 gained, row 1 is received, rows 2 and 3 are claimable,
            // and rows 4 and 5 are locked.
            if (gaming.IsGainGrowPP(id)) row.SwitchReceivced();
            else if (growLevel < id) row.SwitchLock();
            else row.SwitchUnlockState(OnItemClick);
            _rows.Add(row);
        }
    }

    protected override void OnDestroy()
    {
        go_BtnClose.OnClick.RemoveListener(OnClose);
    }

    /// <summary>
    /// Relies on Start to pass this callback only to rows that are neither received nor locked; it
    /// does not test the level again.
    /// </summary>
    public void OnItemClick(ItemBranchPPReward item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _entity.RdmGamingEntityExcute.GainGrowRewardPP(item.Id);
        _fx.SendEvent(GameConst.CURRENCY_PP, GameConst.FxEvent_PP_BranchePP);
        Close();
    }

    private void OnClose()
    {
        _audio.PlayClose();
        Close();
    }

    private Engine.Rendering.Sprite? GrowIcon(int id) => _atlas?.GetUIIcon_BranchPP(id);
}
