using System.Numerics;
using Coingrove.Game.App;

namespace Coingrove.Game.Assets.Tree;

/// <summary>
/// How one branch slot is laid out inside its rectangle: which side of the trunk it grows to, where
/// its bough leaves the trunk (branch-local), and where its crown of leaves sits. The crowns of the
/// five slots are spread so that no two widgets or prop rows cover each other. The tree art paints
/// its boughs from the same numbers.
/// </summary>
public readonly record struct BranchShape(int Slot, int Side, float BaseX, float LeafDistance, float LeafY, Vector2 LeafSize, float Height)
{
    /// <summary>Half the trunk's width: boughs start at its edge.</summary>
    public const float TrunkHalfWidth = 0.65f;

    /// <summary>By slot: the crown's distance from the trunk's centre line, its height above the slot's bottom, its size.</summary>
    public static readonly IReadOnlyList<(float Distance, float Y, float W, float H)> Crowns =
        [(0, 0, 0, 0), (2.05f, 2.1f, 2.3f, 1.7f), (2.55f, 1.3f, 2.4f, 1.7f), (3.35f, 1.2f, 2.4f, 1.8f), (2.35f, 3.0f, 2.4f, 1.8f), (2.6f, 1.95f, 2.3f, 1.7f)];

    /// <summary>The crown's centre (branch-local): touches land there and the widget hangs just below it.</summary>
    public Vector2 LeafCentre => new(BaseX + Side * (LeafDistance - TrunkHalfWidth), LeafY);

    /// <summary>Width of the bough's picture, from the trunk's edge to past the crown.</summary>
    public float Width => LeafDistance - TrunkHalfWidth + LeafSize.X / 2 + 0.1f;

    public static BranchShape Of(int slot)
    {
        var rect = GameConst.BranchRects[slot];
        var side = rect.LocalPos.X >= 0 ? 1 : -1;
        var baseX = side * TrunkHalfWidth - rect.LocalPos.X;
        var (distance, y, w, h) = Crowns[slot];
        return new BranchShape(slot, side, baseX, distance, y, new Vector2(w, h), rect.SizeH);
    }
}
