using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Inspection;
using Coingrove.Engine.Physics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Tweening;
using Coingrove.Game.App;

namespace Coingrove.Game.Game.Tree;

/// <summary>
/// A prop that grows on a branch from a leaf, falls under 2D physics when knocked off, passes
/// through the tree as a trigger until it reaches the ground line, then lies there.
/// States: hanging (not simulated) → falling (simulated, trigger) → lying (simulated, solid).
/// </summary>
public sealed class TreeBranchProp : Behaviour, IScreenBounds
{
    /// <summary>Milliseconds a dropped prop lies on the ground before it is removed.</summary>
    public const int LifeTime = 8000;

    private readonly List<Collider2D> _list = [];
    private Sequence _se;

    public Rigidbody2D Rig { get; private set; } = null!;

    public SpriteRenderer SprMaskLeaf { get; private set; } = null!;

    public SpriteRenderer SprRender { get; private set; } = null!;

    public PolygonCollider2D Collider { get; private set; } = null!;

    /// <summary>The branch it grew on, which is also its prop kind.</summary>
    public int BranchId { get; set; }

    protected override void Awake()
    {
        Rig = Node.GetComponent<Rigidbody2D>() ?? throw Missing(nameof(Rigidbody2D));
        Collider = Node.GetComponent<PolygonCollider2D>() ?? throw Missing(nameof(PolygonCollider2D));
        SprRender = Node.FindDeep("Picture")?.GetComponent<SpriteRenderer>() ?? throw Missing("Picture");
        SprMaskLeaf = Node.FindDeep("Leaf")?.GetComponent<SpriteRenderer>() ?? throw Missing("Leaf");
    }

    public void SetBranchId(int id) => BranchId = id;

    public void SetScale(float scale) => Node.LocalScale = new Vector3(scale, scale, 1);

    /// <summary>Scale, world position, then the parent (keeping the world position).</summary>
    public void SetTransfrom(float scale, Node? parent, Vector3 pos)
    {
        SetScale(scale);
        Node.Position = pos;
        ChangeParent(parent);
    }

    /// <summary>Re-parents keeping the world position; null puts it at the scene root.</summary>
    public void ChangeParent(Node? parent) => Node.SetParent(parent, true);

    /// <summary>Shows a fresh prop with its picture: the picture pops out, then the leaf unfolds.</summary>
    public void DoShow(Sprite? spr)
    {
        _se.Kill();
        Node.LocalRotation = 0;
        SprRender.Node.LocalRotation = 0;
        Rig.Velocity = Vector2.Zero;
        Rig.AngularVelocity = 0;
        Rig.Simulated = false;
        SprRender.Sprite = spr;
        SprMaskLeaf.Node.SetActive(true);
        if (spr != null && spr.PhysicsShapes.Count > 0) Collider.SetPathFromSprite(0, spr);
        SprRender.Node.LocalPosition = new Vector3(0, 1, 0);
        SprRender.Node.LocalScale = Vector3.Zero;
        SprMaskLeaf.Color = SprMaskLeaf.Color.WithAlpha(0);
        SprMaskLeaf.Node.LocalScale = Vector3.Zero;
        _se = World.Tweens().Sequence()
            .Append(SprRender.Node.DOScale(1f, 0.3f).SetEase(Ease.OutBack))
            .Join(SprRender.Node.DOLocalMove(Vector3.Zero, 0.3f))
            .Append(SprMaskLeaf.DOFade(1f, 0.2f))
            .Join(SprMaskLeaf.Node.DOScale(1f, 0.2f).SetEase(Ease.OutBack));
    }

    /// <summary>Knocked off: it falls through the tree, lies on the ground, and completes after <see cref="LifeTime"/>.</summary>
    public async Task DoDropAnim()
    {
        _se.Kill(true);
        Collider.IsTrigger = true;
        Rig.Simulated = true;
        // A little kick sideways so props do not all drop plumb.
        Rig.Velocity = new Vector2((float)(Random.Shared.NextDouble() * 2 - 1) * 1.5f, 1.5f);
        SprMaskLeaf.Node.SetActive(false);
        await World.Scheduler.Delay(LifeTime);
    }

    protected override void FixedUpdate()
    {
        if (!Rig.Simulated || !Collider.IsTrigger) return;
        Rig.OverlapColliders(_list, true);
        foreach (var c in _list)
        {
            if (!c.CompareTag(GameConst.Tag_LineTrigger)) continue;
            Collider.IsTrigger = false;
            break;
        }
        _list.Clear();
    }

    /// <summary>The picture's rectangle on screen, so scenarios can find the prop by name.</summary>
    public bool TryGetScreenRect(out Vector2 min, out Vector2 max) => SprRender.TryGetScreenRect(out min, out max);

    private InvalidOperationException Missing(string what) => new($"The prop '{Node.Name}' has no {what}.");
}
