using Coingrove.Engine;

namespace Coingrove.Game.Extra.UIHelpers;

/// <summary>Places a node's children evenly on a circle in world units, each turned to face the centre with its bottom side.</summary>
public sealed class CycleLayout : Behaviour
{
    public float Radius { get; set; } = 5;

    public int StartAngle { get; set; } = 90;

    public bool IsAutoRotateSelfToCenter { get; set; } = true;

    public void SetCycleLayout()
    {
        var n = Node.ChildCount;
        for (var i = 0; i < n; i++)
        {
            var (position, rotation) = CirclePlacement.Of(i, n, Radius, StartAngle);
            var child = Node.GetChild(i);
            child.LocalPosition = new System.Numerics.Vector3(position, child.LocalPosition.Z);
            if (IsAutoRotateSelfToCenter) child.LocalRotation = rotation;
        }
    }
}
