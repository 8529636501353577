using System.Numerics;

namespace Coingrove.Game.Game.Effects;

/// <summary>The burst of dollars from a branch that pays.</summary>
public sealed class BranchDollarEffect : BaseParticalEffect
{
    public void SetPos(Vector3 position) => Node.Position = position;
}
