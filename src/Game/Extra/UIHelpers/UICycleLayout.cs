using Coingrove.Engine;

namespace Coingrove.Game.Extra.UIHelpers;

/// <summary>Places a UI node's children evenly on a circle in canvas units, each turned to face the centre with its bottom side.</summary>
public sealed class UICycleLayout : Behaviour
{
    public int Radius { get; set; } = 300;

    public int StartAngle { get; set; } = 90;

    public bool IsAutoRotateSelfToCenter { get; set; } = true;

    public void SetCycleLayout() => CirclePlacement.Arrange(Node, Radius, StartAngle, IsAutoRotateSelfToCenter);
}
