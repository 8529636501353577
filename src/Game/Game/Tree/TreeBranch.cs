using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Animation;
using Coingrove.Engine.Inspection;
using Coingrove.Engine.Physics;
using Coingrove.Engine.Rendering;
using Coingrove.Game.Config;

namespace Coingrove.Game.Game.Tree;

/// <summary>
/// One branch of the tree (or the trunk, or a tree top): its touch collider, its production clock
/// driven through its widget's two bars, the props hanging on it, and the anchor points the UI
/// uses. Every anchor is measured from the collider's world position.
/// </summary>
public sealed class TreeBranch : Behaviour, IScreenBounds
{
    /// <summary>Tag of branch touch colliders, which the swipe detector looks for.</summary>
    public const string TagBranch = "TreeBranch";

    /// <summary>Name of the collider child in branch templates.</summary>
    public const string ColliderName = "Collider";

    /// <summary>Name of the child that hanging props are parented to.</summary>
    public const string PropContainerName = "PropContainer";

    /// <summary>The looping rest clip of branch animators; touches play "animation" over it.</summary>
    public const string IdleClip = "idle";

    /// <summary>The tree top's growth point, shown only while the tree can grow there.</summary>
    public const string GrowBudName = "GrowBud";

    private ClipAnimator[] _skeletonAnimations = [];
    private Node? _colldierGm;
    private Node? _propContainer;
    private Collider2DCheck_Mouse? _collider2DCheckMouse;
    private Action<TreeBranch>? _onMoneyCallback;
    private Action<TreeBranch>? _onPropCallBack;
    private Action? _moneyDone;
    private Action? _propDone;
    private Action<string>? _backToIdle;

    public EBranchType BranchType { get; set; } = EBranchType.ETreeBranch;

    /// <summary>Half-width and height of the area where props hang.</summary>
    public Vector2 PropRange { get; set; } = new(2f, 0.3f);

    /// <summary>The branch's size in world units (kept from the template; the game does not read it).</summary>
    public Vector2 Size { get; set; } = new(4f, 3f);

    public int Id { get; private set; } = -1;

    public TreeLevelConfigData? ConfigData { get; private set; }

    public TreeBranchUI? InfoUI { get; private set; }

    public int MaxPropCount { get; private set; }

    /// <summary>Props hanging on the branch, oldest first.</summary>
    public List<TreeBranchProp> ListProps { get; } = [];

    public bool IsJustCollect => BranchType == EBranchType.ETreeBranchJustCollect;

    public bool IsCanUpgrade => BranchType == EBranchType.ETreeBranch;

    public bool IsShowUpgradeUI => BranchType is EBranchType.ETreeBranch or EBranchType.ETreeTop;

    public bool IsGrowBtn => BranchType == EBranchType.ETreeTop;

    public int CurPropCount => ListProps.Count;

    public Vector3 PosCollider => (_colldierGm ?? Node).Position;

    /// <summary>Where the branch widget is anchored.</summary>
    public Vector3 PosUIProg => PosCollider - new Vector3(0, 0.5f, 0);

    public Vector3 PosPropCenter => PosCollider + new Vector3(0, 0.5f, 0);

    public Vector3 PosCollectFloating => PosCollider;

    public Vector3 PosUIUpgrade => PosCollider + new Vector3(1f, 0.3f, 0);

    public Vector3 PosUIGrow => PosCollider - new Vector3(0, 0.7f, 0);

    /// <summary>The touch collider, if the template has one.</summary>
    public Collider2D? TouchCollider => _colldierGm?.GetComponent<Collider2D>();

    protected override void Awake()
    {
        _skeletonAnimations = [.. Node.GetComponentsInChildren<ClipAnimator>(true)];
        _propContainer = Node.FindDeep(PropContainerName);
        if (_propContainer == null) Coingrove.Game.Extra.Utils.LogUtil.EditorLog($"{Node.Name} has no {PropContainerName}; its props hang under the scene root.");
        _colldierGm = Node.FindDeep(ColliderName);
        var colliderNode = _colldierGm ?? Node;
        _collider2DCheckMouse = colliderNode.GetComponent<Collider2DCheck_Mouse>() ?? colliderNode.AddComponent<Collider2DCheck_Mouse>();
        _moneyDone = () => _onMoneyCallback?.Invoke(this);
        _propDone = () => _onPropCallBack?.Invoke(this);
        _backToIdle = BackToIdle;
        foreach (var anim in _skeletonAnimations) anim.Completed += _backToIdle;
    }

    protected override void Start()
    {
        foreach (var anim in _skeletonAnimations)
        {
            anim.AnimationName = "";
            anim.Loop = false;
            StartIdle(anim);
        }
    }

    /// <summary>A top the tree has grown past: it stays as a crown, and its growth bud goes.</summary>
    public void SwitchTreeTopToDis()
    {
        BranchType = EBranchType.ETreeTopDis;
        Node.Find(GrowBudName)?.SetActive(false);
    }

    public void SetId(int id) => Id = id;

    public void BindUIComp(TreeBranchUI? ui) => InfoUI = ui;

    public void BindConfigData(TreeLevelConfigData? data) => ConfigData = data;

    /// <summary>Hands the collider's pointer notifications to the tree, each called with this branch.</summary>
    public void BindTouchCallBack(Action<TreeBranch>? enter, Action<TreeBranch>? exit, Action<TreeBranch>? drag) =>
        _collider2DCheckMouse?.SetCallBack(
            enter == null ? null : () => enter(this),
            exit == null ? null : () => exit(this),
            drag == null ? null : () => drag(this));

    public void BindProduceCallback(Action<TreeBranch>? onMoney, Action<TreeBranch>? onProp)
    {
        _onMoneyCallback = onMoney;
        _onPropCallBack = onProp;
        InfoUI?.BindCallBack(_moneyDone, _propDone);
    }

    /// <summary>The production clock: restarts whichever bar has finished.</summary>
    public void OnUpdate()
    {
        if (BranchType != EBranchType.ETreeBranch || InfoUI == null || ConfigData == null) return;
        if (CurPropCount < MaxPropCount && !InfoUI.IsPlayingProp)
            InfoUI.DoPropProgOnce(ConfigData.propinterval / (TreeManager.GameProduceSpeed * TreeManager.GameRainMulti));
        if (!InfoUI.IsPlayingMoney)
            InfoUI.DoMoneyProgOnce(ConfigData.rewardinterval / TreeManager.GameProduceSpeed);
    }

    public void StopProduce()
    {
        InfoUI?.KillMoneyTween();
        InfoUI?.KillPropTween();
    }

    /// <summary>Restarts the one-shot touch clip on every animator of the branch.</summary>
    public void PlayEnterAnim(string animName)
    {
        foreach (var anim in _skeletonAnimations)
        {
            if (!anim.HasClip(animName)) continue;
            anim.Loop = false;
            anim.AnimationName = "";
            anim.AnimationName = animName;
        }
    }

    public void SetMaxPropCount(int max)
    {
        MaxPropCount = max;
        InfoUI?.SetNum(CurPropCount, MaxPropCount);
    }

    public void JoinPropToBranch(TreeBranchProp prop)
    {
        ListProps.Add(prop);
        prop.BranchId = Id;
        var x = (float)(Random.Shared.NextDouble() * 2 - 1) * PropRange.X;
        var y = (float)Random.Shared.NextDouble() * PropRange.Y;
        prop.SetTransfrom(1f, _propContainer, PosPropCenter + new Vector3(x, y, 0));
        InfoUI?.SetNum(CurPropCount, MaxPropCount);
    }

    public bool TryRemovePropFromBranch(out TreeBranchProp? prop)
    {
        if (ListProps.Count == 0)
        {
            prop = null;
            return false;
        }
        prop = ListProps[0];
        ListProps.RemoveAt(0);
        InfoUI?.SetNum(CurPropCount, MaxPropCount);
        return true;
    }

    public void UpdatePos(Vector2 uiglobalPos) => InfoUI?.UpdateUIGlobalPos(uiglobalPos);

    public void ClearPropList() => ListProps.Clear();

    /// <summary>The collider's rectangle on screen, so scenarios can tap and swipe the branch by name.</summary>
    public bool TryGetScreenRect(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        if (_colldierGm?.GetComponent<BoxCollider2D>() is not { } box || Node.World is not { } world) return false;
        Camera? cam = null;
        foreach (var c in world.Cameras)
            if (c.IsActiveAndEnabled && (c.CullingMask & (1 << Node.Layer)) != 0 && (cam == null || c.Depth > cam.Depth)) cam = c;
        if (cam == null) return false;
        var m = _colldierGm.LocalToWorldMatrix * cam.WorldToWindowMatrix;
        var h = box.Size / 2;
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var corner = box.Offset + new Vector2(i % 2 == 0 ? -h.X : h.X, i < 2 ? -h.Y : h.Y);
            var p = Vector2.Transform(corner, m);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return true;
    }

    private void BackToIdle(string finished)
    {
        if (finished == IdleClip) return;
        foreach (var anim in _skeletonAnimations)
            if (!anim.IsPlaying) StartIdle(anim);
    }

    private static void StartIdle(ClipAnimator anim)
    {
        if (!anim.HasClip(IdleClip)) return;
        anim.Loop = true;
        anim.AnimationName = IdleClip;
    }
}
