using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Animation;
using Coingrove.Engine.Physics;
using Coingrove.Engine.Rendering;
using Coingrove.Game.Game.Tree;

namespace Coingrove.Game.Assets.Tree;

/// <summary>
/// The five branch templates ("TreeBranch1" … "TreeBranch5") and the tree top ("TreeBranchTop"):
/// a picture that grows from the trunk's edge, a leafy touch collider, a prop container and the
/// clips "idle" (a breeze) and "animation" (the touch).
/// </summary>
public static class BranchTemplates
{
    public const int TrunkOrder = 0;
    public const int BranchOrder = 2;
    public const int TopOrder = 3;

    /// <summary>How far a bough's picture reaches into the trunk, world units.</summary>
    public const float BoughOverlap = 0.2f;

    public static Node Branch(TreeSprites sprites, int slot)
    {
        var shape = BranchShape.Of(slot);
        var root = new Node(TreeLayout.BranchTemplateName(slot));
        var branch = root.AddComponent<TreeBranch>();
        branch.BranchType = EBranchType.ETreeBranch;
        branch.Size = new Vector2(shape.Width, shape.Height);
        branch.PropRange = new Vector2(shape.LeafSize.X * 0.3f, 0.3f);

        // The bough starts a little inside the trunk, whose bark is narrower than its rectangle.
        var art = new Node("Art", root) { LocalPosition = new Vector3(shape.BaseX - shape.Side * BoughOverlap, 0, 0) };
        var picture = art.AddComponent<SpriteRenderer>();
        picture.Sprite = sprites.Tree($"branch_{slot}");
        picture.SortingOrder = BranchOrder;

        TouchArea(root, shape.LeafCentre, shape.LeafSize);
        _ = new Node(TreeBranch.PropContainerName, root);

        var animator = root.AddComponent<ClipAnimator>();
        animator.AddClip(TreeBranch.IdleClip, TreeClips.Breeze("Art", 1.4f, 3.6f + slot * 0.35f));
        animator.AddClip("animation", TreeClips.Touch("Art", 4.5f * shape.Side));
        return root;
    }

    public static Node Top(TreeSprites sprites)
    {
        var root = new Node("TreeBranchTop");
        var top = root.AddComponent<TreeBranch>();
        top.BranchType = EBranchType.ETreeTop;
        // The crown hides the trunk's tip 3 units above the top; the bud glows on its face, low
        // enough to stay clear of the screen's top bar.
        Sprite(root, "Crown", sprites.Tree("crown"), new Vector3(0, 2f, 0), TopOrder);
        var bud = Sprite(root, TreeBranch.GrowBudName, sprites.Tree("tree_top"), new Vector3(0, 1.3f, 0), TopOrder + 1);
        bud.Node.LocalScale = Vector3.One;
        TouchArea(root, new Vector2(0, 1.8f), new Vector2(2.6f, 2.4f));
        var animator = root.AddComponent<ClipAnimator>();
        animator.AddClip(TreeBranch.IdleClip, TreeClips.Pulse(TreeBranch.GrowBudName));
        animator.AddClip("animation", ProceduralClips.ScalePop(1.12f, 0.35f, "Crown"));
        return root;
    }

    /// <summary>The collider child touches hit, tagged for the swipe detector.</summary>
    public static BoxCollider2D TouchArea(Node branch, Vector2 centre, Vector2 size)
    {
        var node = new Node(TreeBranch.ColliderName, branch) { LocalPosition = new Vector3(centre, 0), Tag = TreeBranch.TagBranch };
        var box = node.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    public static SpriteRenderer Sprite(Node parent, string name, Sprite? sprite, Vector3 at, int order)
    {
        var node = new Node(name, parent) { LocalPosition = at };
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }
}
