using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Physics;
using Coingrove.Game.Game.Tree;

namespace Coingrove.Game.Assets.Tree;

/// <summary>
/// The prop: a body that only simulates while falling, a polygon collider that takes the outline
/// of the picture it shows, the picture, and the leaf it hangs from above it.
/// </summary>
public static class PropTemplate
{
    public const int PropOrder = 6;

    public static Node Build(TreeSprites sprites)
    {
        var root = new Node("TreeBranchProp");
        var body = root.AddComponent<Rigidbody2D>();
        body.Simulated = false;
        body.GravityScale = 1f;
        // Damped so that a coin that lands on its edge rolls a little and settles, not off the board.
        body.AngularDamping = 3f;
        body.LinearDamping = 0.2f;
        var collider = root.AddComponent<PolygonCollider2D>();
        collider.SetPath(0, [new Vector2(-0.25f, -0.25f), new Vector2(0.25f, -0.25f), new Vector2(0.25f, 0.25f), new Vector2(-0.25f, 0.25f)]);
        collider.Friction = 0.6f;
        collider.Bounciness = 0.35f;
        BranchTemplates.Sprite(root, "Leaf", sprites.Tree("prop_leaf"), new Vector3(0, 0.34f, 0), PropOrder + 1);
        BranchTemplates.Sprite(root, "Picture", null, Vector3.Zero, PropOrder);
        root.AddComponent<TreeBranchProp>();
        return root;
    }
}
