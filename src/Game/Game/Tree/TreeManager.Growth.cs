/*
 * Grows the tree, raises its level and levels single branches, changing the tree record first and
 * the live scene afterwards. DoGrowTree builds through CreateTree, InitBranches and
 * CreateNewBranch, while DoUpgradeTree touches only records, tasks and UI events.
 * UpdateCollectEarning and UpdateMulti refresh the two factors that TouchPay multiplies.
 */
using Coingrove.Engine.Threading;
using Coingrove.Engine.Tweening;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Config;

namespace Coingrove.Game.Game.Tree;

/// <summary>The three growth operations: grow a branch, raise the tree level, level a branch; and the two factors.</summary>
public sealed partial class TreeManager
{
    public async Task DoGrowTree()
    {
        _core.Events.Call(GameEventNames.EventMaskSwitch, new EventMaskSwitch(false, 0.1f), GameEventNames.Group);
        var g = Tree.TreeGrowLevelUp();
        _audio.SimplePlaySound(g > GameConst.BgLouShowLevel ? "game_unlock_branch" : "game_tree_grow", 0, "ogg");
        Tree.SwitchBranchToUpgrade(g);
        Tree.CreateNewBranch(g + 1, -2);
        _treeTask.AddTaskValue(ETaskType.ETreeGrade, 1);
        await World.Scheduler.Delay(100);
        // Up to growth 2 each level has its own template, so the whole tree is rebuilt. From
        // growth 3 on TreeId stays at 2, and only branch g is added to the live tree.
        if (g > 2)
        {
            await CreateNewBranch(g);
        }
        else
        {
            await CreateTree();
            await InitBranches();
        }
        _core.Events.Call(GameEventNames.EventToUIUpgradeTree, new EventToUIUpgradeTree().SwitchToGrowState(), GameEventNames.Group);
        _core.Events.Call(GameEventNames.EventMaskSwitch, new EventMaskSwitch(true, 0.5f), GameEventNames.Group);
        if (_cameraM.TryGrowTreeAfter(out var se))
        {
            // Widgets are placed from camera coordinates, so they must be placed again at each
            // step of the camera's move.
            se.OnUpdate(OnCameraMove);
            await se.AwaitCompletion();
        }
        _fx.SendEvent(GameConst.CURRENCY_PP, GameConst.FxEvent_PP_BranchePP);
    }

    public async Task DoUpgradeTree()
    {
        // Tested before TreeLevelUpgrade, because IsTutorial holds only while the tree level is 0.
        if (IsTutorial)
            _core.Events.Call(GameEventNames.EventToUITutorial, new EventToUITutorial { IsStartTutorial = false }, GameEventNames.Group);
        _core.Events.Call(GameEventNames.EventMaskSwitch, new EventMaskSwitch(false, 0.1f), GameEventNames.Group);
        _audio.SimplePlaySound("game_tree_upgrade", 0, "ogg");
        var level = Tree.TreeLevelUpgrade();
        Tree.SwitchBranchToCanUnlock(level);
        _treeTask.UpGradeAfterTasks(level);
        await World.Scheduler.Delay(100);
        _core.Events.Call(GameEventNames.EventToUIUpgradeTree, new EventToUIUpgradeTree().SwitchToUpgradeState(), GameEventNames.Group);
        _core.Events.Call(GameEventNames.EventMaskSwitch, new EventMaskSwitch(true, 0.5f), GameEventNames.Group);
    }

    /// <summary>Raises branch <paramref name="id"/> by <paramref name="uplevelFactor"/> levels; the caller pays.</summary>
    public int DoBranchUpgrade(int id, int uplevelFactor)
    {
        if (uplevelFactor < 0) World.Log.Error($"DoBranchUpgrade:{uplevelFactor}<0");
        _entityManager.GameEntityExcute.AddBranchUpgradeTimes(uplevelFactor);
        var level = Tree.AddBranchLevel(id, uplevelFactor);
        // Without a live tree only the record rises; InitBranchData sets the prop limit when the
        // branch is built.
        if (_treeBehaviour != null && _treeBehaviour.TryGetBranch(id, out var branch))
            branch!.SetMaxPropCount(_config.TreePropEx.BranchMaxProp(level));
        _treeTask.AddTaskValueBranchLevel(id, uplevelFactor);
        return level;
    }

    public void UpdateCollectEarning()
    {
        var game = _entityManager.GameEntityExcute;
        CollectEarning = FormulaUtil.GetCollectEarning(game.CollectGrade, game.CollectLevel);
    }

    /// <summary>Starts (+factor) or ends (−factor) a rain multiplier; the multiplier never drops below 1.</summary>
    public void UpdateMulti(float mutiFactor)
    {
        // Exactly 1 stands for no rain, so the first factor replaces it and later ones add. From
        // 1, +3 gives 3 and +2 gives 5; then -3 leaves 2, and -2 gives 0, which the clamp lifts to
        // 1.
        if (GameRainMulti != 1f) GameRainMulti += mutiFactor;
        else GameRainMulti = mutiFactor;
        GameRainMulti = Math.Max(1f, GameRainMulti);
    }
}
