using System.Numerics;
using Coingrove.Game.App;

namespace Coingrove.Game.Assets.Tree;

/// <summary>
/// How one branch slot is drawn inside its rectangle: which side of the trunk it grows to, where
/// its base meets the trunk (branch-local), how wide its picture is, and its leafy touch area.
/// </summary>
public readonly record struct BranchShape(int Slot, int Side, float BaseX, float Width, float Height)
{
    /// <summary>Half the trunk's width: branches start at its edge.</summary>
    public const float TrunkHalfWidth = 0.65f;

    private static readonly float[] s_widths = [0, 3.2f, 3.0f, 3.6f, 3.2f, 3.0f];

    /// <summary>The centre of the leaves (branch-local), where touches land and the widget hangs.</summary>
    public Vector2 LeafCentre => new(BaseX + Side * Width * 0.55f, Height * 0.55f);

    public Vector2 LeafSize => new(Width * 0.8f, Height * 0.6f);

    public static BranchShape Of(int slot)
    {
        var rect = GameConst.BranchRects[slot];
        var side = rect.LocalPos.X >= 0 ? 1 : -1;
        var baseX = side * TrunkHalfWidth - rect.LocalPos.X;
        return new BranchShape(slot, side, baseX, s_widths[slot], rect.SizeH);
    }
}
