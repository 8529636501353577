using System.Numerics;

namespace Coingrove.Game.App;

/// <summary>Where a branch template sits within one tree screen.</summary>
public readonly struct BranchRect(float sizeH, Vector2 localPos)
{
    /// <summary>Height of the branch.</summary>
    public float SizeH { get; } = sizeH;

    /// <summary>Position inside the screen.</summary>
    public Vector2 LocalPos { get; } = localPos;

    public float TopPosY => LocalPos.Y + SizeH;
}
