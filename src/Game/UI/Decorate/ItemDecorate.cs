/*
 * Shows one decoration row and answers whether it can be bought. UIDecorate binds the go_ fields,
 * then calls Inject, AddCallBack, SetData and SetPPAmount in that order; SetData needs the
 * services Inject stores, and SetPPAmount reads the offer SetData makes. That DecorateOffer holds
 * level, tree level and money as they were when SetData ran, while prop stock is asked for anew at
 * each check. After a change of level or money the row is out of date until SetData or RefreshData
 * runs again.
 */
using System.Globalization;
using Coingrove.Engine;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Config;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.Utils;
using Hearth;

namespace Coingrove.Game.UI.Decorate;

/// <summary>
/// One decoration in the panel: filled once when the panel opens from the decoration's first
/// row, which holds for every level (price, props, unlock rank, title, level count).
/// </summary>
public sealed class ItemDecorate : Behaviour
{
    private IEntityManager _entities = null!;
    private IConfigRead _config = null!;
    private IAtlas? _atlas;
    private HearthCore? _core;
    private UiBuilder _ui = null!;
    private DecorateOffer? _offer;

    internal Image go_ImgIcon = null!;
    internal Label go_TxtTitle = null!;
    internal Image go_FillLevel = null!;
    internal XScaleButton go_BtnUnlock = null!;
    internal Node go_Max = null!;
    internal Label go_TxtRequire = null!;
    internal RectTransform go_Props = null!;
    internal RectTransform go_Marks = null!;
    internal Node go_Cash = null!;
    internal Label go_TxtCash = null!;

    public DecorateConfigData ConfigData { get; private set; } = null!;

    public int Level { get; private set; }

    /// <summary>
    /// Without an offer, before the first SetData, the row counts as being at its maximum, locked
    /// and short of props.
    /// </summary>
    public bool IsReachedMaxLevel => _offer?.IsReachedMaxLevel ?? true;

    public bool IsPropEnough => _offer?.IsPropEnough ?? false;

    public bool IsUnlock => _offer?.IsUnlock ?? false;

    /// <summary>Enough money for the price; when not, the "Not Enough Money" tip shows.</summary>
    public bool IsMoneyEnough
    {
        // Reading this property has a side effect: every read that finds too little money, or no
        // offer yet, shows the tip. IsCanClick raises the same tip only after the unlock and level
        // checks have passed.
        get
        {
            if (_offer?.IsMoneyEnough == true) return true;
            TipNotEnoughMoney();
            return false;
        }
    }

    /// <summary>Unlocked, below its maximum, affordable and with every prop in stock, checked in that order.</summary>
    public bool IsCanClick => _offer?.CanBuy(TipNotEnoughMoney) == true;

    public void Inject(HearthCore core, UiBuilder ui)
    {
        _core = core;
        _ui = ui;
        _entities = core.Resolve<IEntityManager>();
        _config = core.Resolve<IConfigRead>();
        // The atlas is optional. Without it, or without a matching sprite, the pictures set by the
        // template stay.
        _atlas = core.Container.IsBound<IAtlas>() ? core.Resolve<IAtlas>() : null;
    }

    public void AddCallBack(Action<ItemDecorate> handler)
    {
        // Clearing first makes a repeated call replace the handler; otherwise one tap would run
        // both the old and the new one.
        go_BtnUnlock.OnClick.RemoveAllListeners();
        go_BtnUnlock.OnClick.AddListener(() => handler(this));
    }

    /// <summary>
    /// Needs an earlier SetData, because ConfigData is null until then.
    /// </summary>
    public void RefreshData() => SetData(ConfigData.id);

    public void SetData(int id)
    {
        ConfigData = _config.DecorateEx.GetDataByConfigId(id)
            ?? throw new InvalidOperationException($"The decoration table has no row {id}.");
        Level = _entities.DecorateEntityExcute.GetLevel(ConfigData.id);
        var props = _entities.PropEntityExcute;
        _offer = new DecorateOffer(ConfigData, Level, _entities.TreeEntityExcute.TreeLevel, _entities.GameEntityExcute.MoneyAmount, props.GetPropCount);

        // At the maximum level the badge takes the place of the button, cash bubble, caption and
        // props.
        var notMax = !_offer.IsReachedMaxLevel;
        go_BtnUnlock.Node.SetActive(notMax);
        go_Cash.SetActive(notMax);
        go_TxtRequire.Node.SetActive(notMax);
        go_Props.Node.SetActive(notMax);
        go_Max.SetActive(!notMax);

        var button = go_BtnUnlock.Node.GetComponent<Button>()!;
        GameEx.SetTitle_TM(button, GameEx.FormatNum(ConfigData.cost));
        if (_atlas?.GetUIIcon_Decorate(GameEx.ToSaveId(id)) is { } icon)
        {
            go_ImgIcon.Sprite = icon;
            go_ImgIcon.PreserveAspect = true;
        }

        if (_offer.IsUnlock)
        {
            GameEx.SetGray(button, false);
            go_TxtTitle.Text = GameEx.ToLan(ConfigData.title);
        }
        else
        {
            GameEx.SetGray(button, true);
            // The rank goes in after translation, so the lookup key is the same for every rank. If
            // the text comes back unchanged, rank 5 gives "UNLOCKS AT RANK 5".
            go_TxtTitle.Text = GameEx.ToLan("UNLOCKS AT RANK {0}").Replace("{0}", ConfigData.unlockrank.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
        // A greyed button takes no touches, so a locked item gives no tip; an unlocked one takes the tap and answers it.

        var count = Math.Max(1, ConfigData.levelcount);
        // The divisor is at least 1, since 0 / 0 would give NaN, which Clamp lets through. Level 1
        // of 3 fills a third, and a level above the count stays at a full bar.
        go_FillLevel.FillAmount = Math.Clamp((float)Level / count, 0, 1);
        go_Marks.Node.MakeItems(() => ItemDecorateTemplate.Mark(_ui), ConfigData.levelcount);
        for (var k = 0; k < ConfigData.levelcount; k++)
        {
            var mark = go_Marks.Node.GetChild(k);
            // Mark k stands for the purchase from level k to k + 1. At level 2 of 3, marks 0 and 1
            // show the tick and mark 2 the lock.
            mark.Find("lock")!.SetActive(k >= Level);
            mark.Find("done")!.SetActive(k < Level);
        }

        go_Props.Node.MakeItems(() => ItemDecorateTemplate.Prop(_ui), ConfigData.propids.Length);
        for (var k = 0; k < ConfigData.propids.Length; k++)
        {
            var entry = go_Props.Node.GetChild(k);
            // Entry k, its figures and its icon all follow the index of propids, so the three stay
            // in step.
            entry.Find("text")!.GetComponent<Label>()!.Text = _offer.PropText(k);
            if (_atlas?.GetUIIcon_Prop(ConfigData.propids[k]) is { } propIcon) entry.Find("icon")!.GetComponent<Image>()!.Sprite = propIcon;
        }
    }

    public void SetPPAmount(bool isfxReady, string showAmount)
    {
        // Overrides what SetData chose for the bubble, so after a RefreshData this has to be
        // called again to hide it when the cash service is not ready.
        go_Cash.SetActive(isfxReady && !IsReachedMaxLevel);
        go_TxtCash.Text = showAmount;
    }

    private void TipNotEnoughMoney() =>
        _core?.ShowTip(new EventTipMessage().SetNotEnoughMoney());
}
