using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Animation;
using Coingrove.Engine.Rendering;
using Coingrove.Game.App;
using Coingrove.Game.Game.Tree;
using Hearth.Assets;

namespace Coingrove.Game.Assets.Tree;

/// <summary>
/// The tree's templates by packaged path: the young sapling (growth 0), the small tree with its
/// first branch (growth 1) and the full tree whose trunk stretches as branches are added
/// (growth 2 on), the five branch slots, the tree top, the branch widget and the prop.
/// </summary>
public static class TreeTemplates
{
    /// <summary>Width of the full tree's trunk, in world units.</summary>
    public const float TrunkWidth = 1.4f;

    /// <summary>The sapling stands a little taller than its painting, so the first screen is about it.</summary>
    public const float SaplingScale = 1.3f;

    public static void Register(IAssetFileSystem assets)
    {
        var sprites = new TreeSprites(assets);
        var t = assets.Templates;
        t.Register(TreePath(0), () => Sapling(sprites));
        t.Register(TreePath(1), () => SmallTree(sprites));
        t.Register(TreePath(2), () => FullTree(sprites));
        for (var slot = 1; slot <= GameConst.EveryScreenBranchCount; slot++)
        {
            var s = slot;
            t.Register(BranchPath(TreeLayout.BranchTemplateName(s)), () => BranchTemplates.Branch(sprites, s));
        }
        t.Register(BranchPath(TreeManager.TreeTopTemplate), () => BranchTemplates.Top(sprites));
        t.Register(TreeBranchUIPool.PrefabPath, () => BranchWidgetTemplate.Build(sprites));
        t.Register(TreeBranchPropPool.PrefabPath, () => PropTemplate.Build(sprites));
    }

    private static string TreePath(int id) => TreeManager.TreePathOf(id);

    private static string BranchPath(string name) => TreeManager.BranchPathOf(name);

    /// <summary>Growth 0: a sapling; the whole plant is the trunk you tap.</summary>
    private static Node Sapling(TreeSprites sprites)
    {
        var root = new Node("Tree0");
        var spine = new Node(TreeBehaviour.SpineNode, root);
        var plant = BranchTemplates.Sprite(spine, TreeBehaviour.TrunkNode, sprites.Tree("sapling"), Vector3.Zero, BranchTemplates.TrunkOrder);
        plant.Node.LocalScale = new Vector3(SaplingScale, SaplingScale, 1);
        var branches = new Node(TreeBehaviour.BranchsNode, spine);
        Trunk(branches, new Vector2(0, 1.5f * SaplingScale), new Vector2(2.2f, 3f) * SaplingScale);
        var animator = spine.AddComponent<ClipAnimator>();
        animator.AddClip(TreeBranch.IdleClip, TreeClips.Breeze("", 2.2f, 3.2f));
        animator.AddClip("0", TreeClips.Touch("", 7f, 0.55f));
        return root;
    }

    /// <summary>Growth 1: a small tree with branch 1; touches shake the whole tree or the branch.</summary>
    private static Node SmallTree(TreeSprites sprites)
    {
        var root = new Node("Tree1");
        var spine = new Node(TreeBehaviour.SpineNode, root);
        // Full trunk width: branch 1's bough starts at the trunk's edge.
        TrunkSprite(spine, sprites, 9.6f);
        BranchTemplates.Sprite(spine, "Crown", sprites.Tree("crown"), new Vector3(0, 9.0f, 0), BranchTemplates.TopOrder);
        var branches = new Node(TreeBehaviour.BranchsNode, spine);
        Trunk(branches, new Vector2(0, 2.4f), new Vector2(1.3f, 4.8f));
        var branch1 = BranchTemplates.Branch(sprites, 1);
        branch1.GetComponent<TreeBranch>()!.SetId(1);
        branch1.Name = TreeBehaviour.BranchNamePrefix + "1";
        branch1.SetParent(branches, false);
        branch1.LocalPosition = new Vector3(GameConst.BranchRects[1].LocalPos, 0);
        var animator = spine.AddComponent<ClipAnimator>();
        animator.AddClip(TreeBranch.IdleClip, TreeClips.Breeze("", 1.2f, 3.6f));
        animator.AddClip("0", TreeClips.Touch("", 3f, 0.55f));
        animator.AddClip("1", TreeClips.Touch($"{TreeBehaviour.BranchsNode}/{branch1.Name}", 6f, 0.5f));
        return root;
    }

    /// <summary>Growth 2 on: the trunk and one tree top; branches are added by the tree manager.</summary>
    private static Node FullTree(TreeSprites sprites)
    {
        var root = new Node("Tree2");
        TrunkSprite(root, sprites, 3f);
        var branches = new Node(TreeBehaviour.BranchsNode, root);
        Trunk(branches, new Vector2(0, 2.6f), new Vector2(TrunkWidth, 5.2f));
        var top = BranchTemplates.Top(sprites);
        top.GetComponent<TreeBranch>()!.SetId(-1);
        top.Name = TreeBehaviour.TreeTopNameOf(0);
        top.SetParent(branches, false);
        top.LocalPosition = new Vector3(0, 7f, 0);
        return root;
    }

    private static SpriteRenderer TrunkSprite(Node parent, TreeSprites sprites, float height)
    {
        var trunk = BranchTemplates.Sprite(parent, TreeBehaviour.TrunkNode, sprites.Tree("trunk"), Vector3.Zero, BranchTemplates.TrunkOrder);
        trunk.DrawMode = SpriteDrawMode.Sliced;
        trunk.Size = new Vector2(TrunkWidth, height);
        return trunk;
    }

    /// <summary>The trunk as a branch: id 0, it only collects.</summary>
    private static void Trunk(Node branches, Vector2 centre, Vector2 size)
    {
        var node = new Node(TreeBehaviour.BranchNamePrefix + "0", branches);
        var trunk = node.AddComponent<TreeBranch>();
        trunk.BranchType = EBranchType.ETreeBranchJustCollect;
        trunk.SetId(0);
        BranchTemplates.TouchArea(node, centre, size);
        _ = new Node(TreeBranch.PropContainerName, node);
    }
}
