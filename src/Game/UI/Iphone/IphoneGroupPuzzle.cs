using Coingrove.Engine;
using Coingrove.Game.App;
using Coingrove.Game.Config;
using Coingrove.Game.Redeem;
using Coingrove.Game.Sdk;

namespace Coingrove.Game.UI.Iphone;

/// <summary>
/// The puzzle tasks: five kinds of play, each with levels. A task done is claimed by watching an
/// advert; it pays "TaskiP" + its type in fragments and moves on to its next level, and a type with
/// no level left disappears.
/// </summary>
public sealed class IphoneGroupPuzzle : AIphoneGroup
{
    public const string AdPlacement = "ad_iphone_task";
    public const int TaskTypeCount = 5;

    public Node ItemsParent = null!;

    /// <summary>Builds one task view under a parent (the view's template).</summary>
    public Func<Node, ItemIphoneTask> TaskTemplate = null!;

    private ItemIphoneTask? _curSelectItem;
    private readonly List<ItemIphoneTask> _views = [];

    public IReadOnlyList<ItemIphoneTask> Views => _views;

    public override void OnShow()
    {
        _curSelectItem = null;
        Ctx.Events.Register<ADEvent>(OnAdEvent);
        _views.Clear();
        for (var t = 1; t <= TaskTypeCount; t++)
        {
            var view = TaskTemplate(ItemsParent);
            view.TaskType = t;
            view.Node.Name = "ItemIphoneTask:" + t;
            _views.Add(view);
        }
        Ctx.Page.ApplyArt(ItemsParent);
        for (var t = 1; t <= TaskTypeCount; t++) RefreshItemData(t);
    }

    public override void OnHide()
    {
        Ctx.Events.Remove<ADEvent>(OnAdEvent);
        _curSelectItem = null;
    }

    public void RefreshItemData(int taskType)
    {
        var level = Ctx.Execute.GetTaskLevel((EIphoneTaskType)taskType);
        var view = _views[taskType - 1];
        if (!Ctx.Config.IphoneTasksEx.TryGetConfigData(taskType, level, out var row))
        {
            view.Node.SetActive(false);
            return;
        }
        var result = RdmApi.ShowCollectWithEvent(GameConst.CURRENCY_IPHONE12, GameConst.FxEvent_IphoneTask + taskType);
        if (result.canShow) row.gainfrag = result.value;
        view.Node.SetActive(true);
        view.SetData(row, GetProCur((EIphoneTaskType)taskType), OnGetClick);
    }

    /// <summary>The player's count for a task type, from the saved player state and the tree.</summary>
    public int GetProCur(EIphoneTaskType taskType)
    {
        var player = Ctx.Entities.GameEntityExcute;
        return taskType switch
        {
            EIphoneTaskType.ERainTimes => player.RainTimes,
            EIphoneTaskType.EBranchUpgrade => player.BranchUpgradeTimes,
            EIphoneTaskType.ECollectLv => player.CollectLevel,
            EIphoneTaskType.ETreeLevel => Ctx.Entities.TreeEntityExcute.TreeLevel,
            EIphoneTaskType.EAdTimes => player.WatchAdTimes,
            _ => 0,
        };
    }

    private void OnGetClick(ItemIphoneTask view)
    {
        // Chosen before the advert plays, as its reward may be granted at once.
        _curSelectItem = view;
        if (!Ctx.ShowAdvert(AdPlacement)) _curSelectItem = null;
    }

    private void OnAdEvent(ADEvent e)
    {
        if (e.Status != ADStatus.GIVEN || e.UnitID != AdPlacement || _curSelectItem is not { } view) return;
        var taskType = view.TaskType;
        Ctx.Fx.SendEvent(GameConst.CURRENCY_IPHONE12, GameConst.FxEvent_IphoneTask + taskType);
        Ctx.Execute.GainReward((EIphoneTaskType)taskType);
        view.ClearButton();
        _curSelectItem = null;
        RefreshItemData(taskType);
    }
}
