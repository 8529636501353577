using System.Globalization;
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Animation;
using Coingrove.Engine.Rendering;
using Coingrove.Game.Extra.Utils;

namespace Coingrove.Game.Game.Tree;

/// <summary>
/// The live tree: its branches by id (tree tops under negative keys), the branch templates it
/// loaded, the trunk that stretches as the tree grows, and the touch animations.
/// </summary>
public sealed class TreeBehaviour : Behaviour
{
    /// <summary>Name pattern of tree-top objects.</summary>
    public const string TreeTopName = "treeTop:{0}";

    /// <summary>Name prefix of branch objects (the trunk is "TreeBranch:0").</summary>
    public const string BranchNamePrefix = "TreeBranch:";

    private readonly Dictionary<int, TreeBranch> _dicTreeBranches = [];
    private readonly Dictionary<int, IDisposable> _dicAssets = [];
    // Bound from the template's nodes of the same names ("go_TreeSpine" may be absent).
    private ClipAnimator? _treeSpine;
    private SpriteRenderer? _trunk;
    private Node _treeBranchs = null!;

    public const string SpineNode = "go_TreeSpine";
    public const string TrunkNode = "go_Trunk";
    public const string BranchsNode = "go_TreeBranchs";

    /// <summary>Kept from the template; the game does not read it.</summary>
    public float TreeWidth { get; set; } = 2f;

    public int NewBranchCount { get; private set; }

    public TreeBranch this[int branchId] => _dicTreeBranches[branchId];

    /// <summary>Every branch, in map order.</summary>
    public TreeBranch[] Branchs => [.. _dicTreeBranches.Values];

    /// <summary>The branches without copying, in map order.</summary>
    public Dictionary<int, TreeBranch>.ValueCollection BranchValues => _dicTreeBranches.Values;

    /// <summary>Where the tutorial hand points: the current tree top, or the tree itself.</summary>
    public Vector3 ForHandPos => TryGetCurTreeTop(out var top) ? top!.Node.Position : Node.Position;

    public int TreeTopCount
    {
        get
        {
            var n = 0;
            foreach (var b in _dicTreeBranches.Values)
                if (b.BranchType is EBranchType.ETreeTop or EBranchType.ETreeTopDis) n++;
            return n;
        }
    }

    /// <summary>The trunk's height, for layout checks.</summary>
    public float TrunkHeight => _trunk?.Size.Y ?? 0f;

    public SpriteRenderer? Trunk => _trunk;

    public Node BranchContainer => _treeBranchs;

    protected override void Awake()
    {
        _dicTreeBranches.Clear();
        _dicAssets.Clear();
        _treeSpine = Node.FindDeep(SpineNode)?.GetComponent<ClipAnimator>();
        _trunk = Node.FindDeep(TrunkNode)?.GetComponent<SpriteRenderer>();
        _treeBranchs = Node.FindDeep(BranchsNode)
            ?? throw new InvalidOperationException($"The tree '{Node.Name}' has no node '{BranchsNode}'.");
        foreach (var branch in Node.GetComponentsInChildren<TreeBranch>(true))
        {
            if (!_dicTreeBranches.TryAdd(branch.Id, branch))
                throw new InvalidOperationException($"The tree '{Node.Name}' holds two branches with id {branch.Id}.");
        }
    }

    /// <summary>"treeTop:{n}" for the n-th top (0 for the first).</summary>
    public static string TreeTopNameOf(int n) => "treeTop:" + n.ToString(CultureInfo.InvariantCulture);

    public TreeBranch GetBranch(int branchId) => _dicTreeBranches[branchId];

    public bool TryGetBranch(int branchId, out TreeBranch? branch) => _dicTreeBranches.TryGetValue(branchId, out branch);

    public Dictionary<int, TreeBranch>.ValueCollection.Enumerator GetEnumerator() => _dicTreeBranches.Values.GetEnumerator();

    public bool TryGetCurTreeTop(out TreeBranch? top)
    {
        foreach (var b in _dicTreeBranches.Values)
        {
            if (b.BranchType != EBranchType.ETreeTop) continue;
            top = b;
            return true;
        }
        top = null;
        return false;
    }

    /// <summary>Adds a branch built from <paramref name="template"/> at <paramref name="pos"/> under the branch container.</summary>
    public TreeBranch CreateNewBranchGm(Node template, IDisposable? asset, int branchid, Vector3 pos)
    {
        var branch = template.GetComponent<TreeBranch>()
            ?? throw new InvalidOperationException($"The branch template '{template.Name}' has no {nameof(TreeBranch)}.");
        branch.SetId(branchid);
        template.SetParent(_treeBranchs, false);
        template.LocalPosition = pos;
        template.Name = BranchNamePrefix + branchid.ToString(CultureInfo.InvariantCulture);
        Replace(branchid, branch, asset);
        LogUtil.EditorLog($"tree: branch {branchid} added at {pos}");
        NewBranchCount += 1;
        return branch;
    }

    /// <summary>Adds a tree top; the current top becomes display-only. Its height is set by <see cref="DoGrowup"/>.</summary>
    public TreeBranch AddNewBranchTreeTop(Node template, IDisposable? asset)
    {
        if (TryGetCurTreeTop(out var current)) current!.SwitchTreeTopToDis();
        var n = TreeTopCount;
        var top = template.GetComponent<TreeBranch>()
            ?? throw new InvalidOperationException($"The tree-top template '{template.Name}' has no {nameof(TreeBranch)}.");
        template.SetParent(_treeBranchs, false);
        template.Name = TreeTopNameOf(n);
        top.SetId(-(n + 1));
        Replace(-(n + 1), top, asset);
        LogUtil.EditorLog($"tree: top {n} added");
        return top;
    }

    public void SetTrunkHeight(float sizeY)
    {
        if (_trunk == null) return;
        _trunk.Size = new Vector2(_trunk.Size.X, sizeY);
    }

    /// <summary>Moves the top to <paramref name="targetY"/> and stretches the trunk to reach 3 units above it.</summary>
    public Task DoGrowup(float targetY, TreeBranch treeTop)
    {
        var p = treeTop.Node.LocalPosition;
        treeTop.Node.LocalPosition = new Vector3(p.X, targetY, p.Z);
        if (_trunk != null) SetTrunkHeight(targetY - _trunk.Node.LocalPosition.Y + 3);
        return Task.CompletedTask;
    }

    /// <summary>The touch animation: the whole tree's clip named by the branch id, or the branch's own.</summary>
    public void PlayEnterAnim(TreeBranch branch, bool wholeAnim)
    {
        if (wholeAnim && _treeSpine != null)
        {
            _treeSpine.Loop = false;
            _treeSpine.AnimationName = "";
            _treeSpine.AnimationName = branch.Id.ToString(CultureInfo.InvariantCulture);
            return;
        }
        branch.PlayEnterAnim("animation");
    }

    public void OnUpdate()
    {
        foreach (var b in _dicTreeBranches.Values) b.OnUpdate();
    }

    protected override void OnDestroy()
    {
        LogUtil.EditorLog($"tree: {Node.Name} destroyed");
        foreach (var asset in _dicAssets.Values) asset.Dispose();
        _dicAssets.Clear();
    }

    private void Replace(int key, TreeBranch branch, IDisposable? asset)
    {
        _dicTreeBranches[key] = branch;
        if (_dicAssets.Remove(key, out var old)) old.Dispose();
        if (asset != null) _dicAssets[key] = asset;
    }
}
