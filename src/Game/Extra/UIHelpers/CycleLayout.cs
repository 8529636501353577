using Coingrove.Engine;

namespace Coingrove.Game.Extra.UIHelpers;

/// <summary>Places a node's children evenly on a circle in world units, each turned to face the centre with its bottom side.</summary>
public sealed class CycleLayout : Behaviour
{
    public float Radius { get; set; } = 5;

    public int StartAngle { get; set; } = 90;

    public bool IsAutoRotateSelfToCenter { get; set; } = true;

    public void SetCycleLayout() => CirclePlacement.Arrange(Node, Radius, StartAngle, IsAutoRotateSelfToCenter);
}
