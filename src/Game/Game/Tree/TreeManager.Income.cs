using System.Numerics;
using Coingrove.Engine.Threading;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Config;

namespace Coingrove.Game.Game.Tree;

/// <summary>
/// The money side of the tree: production cycles pay and hang props, touches and swipes collect a
/// tap amount (capped on branches by what one cycle pays) and knock the oldest prop off, and the
/// first-play hint comes back while the trunk is left alone.
/// </summary>
public sealed partial class TreeManager
{
    private readonly EventToUITutorial _hideTutorial = new() { IsStartTutorial = false };
    private readonly EventToUICollectDrag _collectDrag = new();

    /// <summary>Every frame, whatever the game status: the swipe detector while playing, production, the hint timer.</summary>
    public void OnUpdate()
    {
        if (AppManager.GameRunning) _branchInput.OnUpdate();
        _remain -= World.Time.DeltaTime;
        _treeBehaviour?.OnUpdate();
        if (IsTutorial && _tutorialRemain >= 0)
        {
            _tutorialRemain += World.Time.DeltaTime;
            if (_tutorialRemain > GameConst.TutorialDuration) ShowTutorialUI();
        }
    }

    public void ShowTutorialUI()
    {
        _tutorialRemain = -1;
        var hand = _treeBehaviour != null ? _cameraM.CovertToUIGlobalPosForCenter(_treeBehaviour.ForHandPos) : Vector2.Zero;
        _core.Events.Call(GameEventNames.EventToUITutorial, new EventToUITutorial { HandUIGlobalPos = hand, IsStartTutorial = true }, GameEventNames.Group);
    }

    /// <summary>What one production cycle of a branch pays, before rain.</summary>
    public double BranchPay(int id, int level) => _config.TreeLevelEx.TreeBranchRewardPerTimes(id, level);

    /// <summary>What a touch on the branch pays: the tap amount under rain, capped on branches (not the trunk) by a cycle's pay.</summary>
    public double TouchPay(TreeBranch branch)
    {
        var amount = CollectEarning * GameRainMulti;
        if (branch.Id <= 0) return amount;
        var cap = BranchPay(branch.Id, Tree.InternalGetEntity(branch.Id).Level) * GameRainMulti;
        return Math.Min(amount, cap);
    }

    public void OnMoneyProduce(TreeBranch branch)
    {
        var amount = BranchPay(branch.Id, Tree.InternalGetEntity(branch.Id).Level) * GameRainMulti;
        var store = Tree.AddBranchMoney(branch.Id, amount);
        branch.InfoUI?.SetMoneyAmount(store);
        _entityManager.GameEntityExcute.AddMoneyAmount(amount);
        _effects.CreateCollectFloating(branch.PosCollectFloating, amount, _cameraM.CurUIScale, true);
    }

    public void OnPropProduce(TreeBranch branch)
    {
        CreatePropToBranch(branch);
        Tree.AddBranchPropNum(branch.Id, 1);
    }

    /// <summary>Hangs a new prop on the branch; the record is counted by the caller.</summary>
    public void CreatePropToBranch(TreeBranch branch)
    {
        var prop = PropPool.Rent();
        prop.Node.Name = "Prop:" + branch.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        prop.DoShow(_atlas.GetIcon_BranchProp(branch.Id));
        branch.JoinPropToBranch(prop);
    }

    public void OnMouseEnter(TreeBranch branch)
    {
        if (!AppManager.GameRunning) return;
        var point = _cameraM.CameraTree.ScreenToWorldPoint(World.Input.PointerPosition);
        point.Z = 0;
        if (_remain > 0) return;
        _remain = INTERVAL;
        DoTouchCollectMoney(branch, point);
    }

    public void OnMouseExit(TreeBranch branch)
    {
    }

    public void OnMouseDrag(TreeBranch branch, Vector3 touchPos)
    {
        if (AppManager.GameRunning) DoTouchCollectMoney(branch, touchPos);
    }

    private void DoTouchCollectMoney(TreeBranch branch, Vector3 touchPos)
    {
        switch (branch.BranchType)
        {
            case EBranchType.ETreeBranch:
            {
                var amount = TouchPay(branch);
                OnTouchProp(branch).Forget(World, "prop drop");
                Collect(branch, amount, touchPos);
                break;
            }
            case EBranchType.ETreeBranchJustCollect:
            {
                var amount = TouchPay(branch);
                if (!_entityManager.GameEntityExcute.IsPassTutorial)
                {
                    _tutorialRemain = 0;
                    _core.Events.Call(GameEventNames.EventToUITutorial, _hideTutorial, GameEventNames.Group);
                }
                Collect(branch, amount, touchPos);
                break;
            }
        }
        _treeBehaviour?.PlayEnterAnim(branch, TreeId < 2);
    }

    private void Collect(TreeBranch branch, double amount, Vector3 touchPos)
    {
        _treeTask.AddTaskValue(ETaskType.EMoneyAmount, amount);
        var store = Tree.AddBranchMoney(branch.Id, -amount);
        branch.InfoUI?.SetMoneyAmount(store);
        _entityManager.GameEntityExcute.AddMoneyAmount(amount);
        _effects.CreateCollectFloating(branch.PosCollider, amount, _cameraM.CurUIScale, false);
        _effects.CreateDollarEffect(touchPos);
        CollectMoneySuc();
    }

    /// <summary>Knocks the oldest prop off: counted at once, it falls, lies on the ground, then goes back to the pool.</summary>
    private async Task OnTouchProp(TreeBranch branch)
    {
        if (!branch.TryRemovePropFromBranch(out var prop)) return;
        Tree.AddBranchPropNum(branch.Id, -1);
        _entityManager.PropEntityExcute.AddPropCount(branch.Id, 1);
        prop!.ChangeParent(null);
        await prop.DoDropAnim();
        _audio.SimplePlaySound("game_prop_des", 0, "ogg");
        _effects.CreatePropFloating(prop.Node.Position, _atlas.GetUIIcon_Prop(prop.BranchId), 1, _cameraM.CurUIScale);
        PropPool.Return(prop);
    }

    private void CollectMoneySuc()
    {
        if (_fx.FxReady && _entityManager.RdmGamingEntityExcute.CheckAndAddBranchTimes(1))
            _fx.SendEvent(GameConst.CURRENCY_PP, GameConst.FxEvent_PP_ClickPP);
        _fx.SendEvent(GameConst.CURRENCY_PP, GameConst.FxEvent_PP_FixPP);
        _core.Events.Call(GameEventNames.EventToUICollectDrag, _collectDrag, GameEventNames.Group);
    }
}
