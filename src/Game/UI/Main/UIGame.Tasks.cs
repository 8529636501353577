using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Threading;
using Coingrove.Engine.Tweening;
using Coingrove.Engine.UI;
using Coingrove.Game.App.Events;
using Coingrove.Game.Extra.Utils;
using Hearth.Assets;

namespace Coingrove.Game.UI.Main;

public sealed partial class UIGame
{
    private Node? _separators;

    /// <summary>Rebuilds the task rows, the separators and the fill of the level bar, and the new-tree button.</summary>
    private void InternalRefreshTasks()
    {
        foreach (var item in _dicTasks.Values) item.Node.Destroy();
        _dicTasks.Clear();

        var level = _entities.TreeEntityExcute.TreeLevel;
        var levels = _config.TreeLevelEx;
        // The table's last row has no tasks and nothing above it to raise to.
        if (levels.IsReachMaxLevel(level))
        {
            go_GroupTask.SetActive(false);
            ShowNewTree(false);
            return;
        }
        go_GroupTask.SetActive(true);

        var progress = _entities.TreeTaskEntityExcute;
        foreach (var task in _tasks.GetShowingTasks())
        {
            var node = TreeTaskItemTemplate.Build(Builder);
            var item = new TreeTaskItem();
            TemplateBinder.Bind(item, node, nameof(TreeTaskItem));
            node.SetParent(go_ContainerTask.Node, false);
            node.AddComponent(item);
            item.SetData(task, progress.GetTaskValue(task.id));
            _dicTasks[task.id] = item;
        }

        var n = levels.GetDataByLevel(level).taskids.Length;
        _separators ??= go_TaskCompleteProg.Node.Find("Separators");
        _separators?.MakeItems(() => UIGameTemplate.Separator(Builder), TaskProgress.SeparatorCount(n));
        var width = go_TaskCompleteProg.Size.X;
        for (var i = 0; i < TaskProgress.SeparatorCount(n) && _separators != null; i++)
            _separators.GetChild(i).GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(TaskProgress.SeparatorX(i, n, width), 0);
        go_Fill.FillAmount = TaskProgress.Fill(_tasks.CompleteTaskCount, n);

        ShowNewTree(_dicTasks.Count == 0);
    }

    private void ShowNewTree(bool show)
    {
        go_BtnUpgradeNewTree.Node.SetActive(show);
        go_ImgHandRankTree.Node.SetActive(show);
        _newTreeHandTween?.Kill();
        go_ImgHandRankTree.Node.LocalScale = Vector3.One;
        if (!show) return;
        // The hand taps at the button: a small press, over and over.
        _newTreeHandTween = go_ImgHandRankTree.Node.DOScale(0.85f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private void OnTaskChangeHandler(object? payload)
    {
        if (payload is not EventToUITaskValueChange e || !_dicTasks.TryGetValue(e.TaskId, out var item)) return;
        if (e.TaskComplete) CompleteTask(item).Forget(World, "completing a task");
        else item.SetProgValue(e.TaskValue);
    }

    private async Task CompleteTask(TreeTaskItem item)
    {
        await item.Node.DOScale(0, 0.3f).AwaitCompletion();
        if (IsDestroyed) return;
        InternalRefreshTasks();
    }

    /// <summary>The tutorial: a hand sweeping across the trunk with its tip, until the first collect.</summary>
    private void OnTutorailHandler(object? payload)
    {
        if (payload is not EventToUITutorial e) return;
        _tweenTutorialHand?.Kill();
        _tipPulse?.Kill();
        if (!e.IsStartTutorial)
        {
            go_Tutorial.SetActive(false);
            return;
        }
        go_TxtTutorTip.AnchoredPosition = new Vector2(0, e.HandUIGlobalPos.Y);
        // The tip sits at the tree's foot; the hand sweeps down across the trunk above it, from
        // the upper left to the right, and stops above the tip so it never hides the words.
        var start = e.HandUIGlobalPos + new Vector2(-100, 500);
        go_ImgHand.AnchoredPosition = start;
        go_ImgHand.Node.LocalScale = Vector3.One;
        _tweenTutorialHand = World.Tweens().Sequence()
            .Append(go_ImgHand.DOAnchorPos(e.HandUIGlobalPos + new Vector2(300, 200), 2.5f))
            .Join(go_ImgHand.Node.DOScale(0.7f, 2.5f))
            .SetLoops(-1, LoopType.Restart);
        go_Tutorial.SetActive(true);
        go_TxtTutorTip.Node.LocalScale = Vector3.One;
        _tipPulse = go_TxtTutorTip.Node.DOScale(1.06f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
