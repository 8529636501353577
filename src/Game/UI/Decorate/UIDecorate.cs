/*
 * Runs the decoration panel from opening through a purchase to closing. Start builds one
 * ItemDecorate per table row and ties its button to OnItemBtnClick, which starts Buy. Buy checks
 * the item, has the game carry out the change, reports to the cash service and leaves through
 * CloseUI, as the back button does. The flags _buying and _closing are set once and not cleared,
 * so a panel instance serves one purchase and one closing. OnDestroy resumes the game and tells
 * the main screen.
 */
using Coingrove.Engine;
using Coingrove.Engine.Threading;
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Config;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.Utils;
using Coingrove.Game.Game;
using Coingrove.Game.Sdk;
using Hearth.Assets;
using Hearth.UI;

namespace Coingrove.Game.UI.Decorate;

/// <summary>
/// The decoration panel: one item per decoration with its price, props and level marks. Buying
/// whitens the screen for a moment, takes money and props, places the decoration on the board,
/// tells the cash service and closes the panel. The game pauses while it is open.
/// </summary>
public sealed class UIDecorate : XExtraBehavior
{
    public const string PageName = nameof(UIDecorate);

    private readonly List<ItemDecorate> _items = [];
    private IConfigRead _config = null!;
    private IGame _game = null!;
    private IAudio _audio = null!;
    private IFX? _fx;
    private bool _closing;
    private bool _buying;

    internal RectTransform go_Bot = null!;
    internal XScaleButton go_BtnBack = null!;
    internal RectTransform go_Content = null!;

    public IReadOnlyList<ItemDecorate> Items => _items;

    protected override void Awake()
    {
        var core = RequireCore();
        _config = core.Resolve<IConfigRead>();
        _game = core.Resolve<IGame>();
        _audio = core.Resolve<IAudio>();
        // The cash service is optional: without it no event is sent and the cash bubble stays
        // hidden.
        _fx = core.Container.IsBound<IFX>() ? core.Resolve<IFX>() : null;
        go_BtnBack.OnClick.AddListener(OnBtnBackClick);
        base.Awake();
    }

    protected override void Start()
    {
        // Not awaited, so the rows are built while the panel slides in.
        GameEx.DoPanelContentMoveTween(go_Bot, true, 0, 0.3f).Forget(World, "decoration panel in");
        _audio.PlayOpen();
        PauseGameWhileOpen(PageName);

        var core = RequireCore();
        var ui = core.Resolve<IUIKit>().Builder;
        foreach (var row in _config.DecorateEx.GetDataItems())
        {
            var node = ItemDecorateTemplate.Build(ui);
            var item = new ItemDecorate();
            // Binding comes first because AddCallBack and SetData already use the go_ fields.
            TemplateBinder.Bind(item, node, nameof(ItemDecorate));
            node.SetParent(go_Content.Node, false);
            node.AddComponent(item);
            item.Inject(core, ui);
            item.AddCallBack(OnItemBtnClick);
            item.SetData(row.id);
            // Has to follow SetData, which reads the level and switches the bubble on by itself.
            SetPPAmount(item, item.Level);
            node.Name = "ItemDecorate:" + GameEx.ToSaveId(row.id).ToString(System.Globalization.CultureInfo.InvariantCulture);
            _items.Add(item);
        }
    }

    protected override void OnDestroy()
    {
        go_BtnBack.OnClick.RemoveListener(OnBtnBackClick);
        // Without a core there is no event service left to notify.
        if (Core is not { } core) return;
        ResumeGame();
        core.Events.Call(GameEventNames.EventToUIBackMain, new EventToUIBackMain(), GameEventNames.Group);
        core.Events.Call(GameEventNames.EventGameStausChange, new EventGameStausChange(EGameStatus.ToResume, null), GameEventNames.Group);
    }

    public void OnItemBtnClick(ItemDecorate item) => Buy(item).Forget(World, "buying a decoration");

    private async Task Buy(ItemDecorate item)
    {
        // The flag is tested first, so a second tap during a purchase does not run the checks and
        // cannot raise the money tip. When the checks fail, IsCanClick has already shown any tip
        // that is due.
        if (_buying || !item.IsCanClick) return;
        _buying = true;
        var events = RequireCore().Events;
        events.Call(GameEventNames.EventMaskSwitch, new EventMaskSwitch(false, 0.5f) { Color = Color.White }, GameEventNames.Group);
        // Lasts as long as the 0.5 given to the mask event, so the board changes behind the white
        // screen.
        await World.Scheduler.Delay(500);
        // The cash event depends on the level bought from, so it is read before the change: 0
        // sends "GoodsPP1", 3 sends nothing.
        var levelBefore = item.Level;
        await _game.DoDecorateChange(item.ConfigData);
        CheckFx(levelBefore);
        // Not awaited, so the mask is switched back while the panel slides out.
        CloseUI().Forget(World, "closing the decoration panel");
        events.Call(GameEventNames.EventMaskSwitch, new EventMaskSwitch(true, 0.5f) { Color = Color.White }, GameEventNames.Group);
    }

    /// <summary>The first three purchases of a decoration may pay a little cash.</summary>
    public void CheckFx(int level)
    {
        if (DecorateOffer.CashEventFor(level) is { } name) _fx?.SendEvent(GameConst.CURRENCY_PP, name);
    }

    private void SetPPAmount(ItemDecorate item, int level)
    {
        var amount = DecorateOffer.CashAmountFor(level);
        var text = _fx == null ? "" : GameEx.ToLan("$") + _fx.CentToString(amount);
        item.SetPPAmount(_fx?.FxReady == true, text);
    }

    private void OnBtnBackClick()
    {
        _audio.PlayClose();
        CloseUI().Forget(World, "closing the decoration panel");
    }

    public async Task CloseUI()
    {
        // A second call returns at once, possibly before the panel is gone. The flag is set before
        // the await, so a back tap during the slide cannot close the page twice.
        if (_closing) return;
        _closing = true;
        await GameEx.DoPanelContentMoveTween(go_Bot, false, 0, 0.3f);
        Close();
    }
}
