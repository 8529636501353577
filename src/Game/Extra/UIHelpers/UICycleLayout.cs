using Coingrove.Engine;
using Coingrove.Engine.UI;

namespace Coingrove.Game.Extra.UIHelpers;

/// <summary>Places a UI node's children evenly on a circle in canvas units, each turned to face the centre with its bottom side.</summary>
public sealed class UICycleLayout : Behaviour
{
    public int Radius { get; set; } = 300;

    public int StartAngle { get; set; } = 90;

    public bool IsAutoRotateSelfToCenter { get; set; } = true;

    public void SetCycleLayout()
    {
        var n = Node.ChildCount;
        for (var i = 0; i < n; i++)
        {
            var (position, rotation) = CirclePlacement.Of(i, n, Radius, StartAngle);
            var child = Node.GetChild(i);
            if (child.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = position;
            else child.LocalPosition = new System.Numerics.Vector3(position, child.LocalPosition.Z);
            if (IsAutoRotateSelfToCenter) child.LocalRotation = rotation;
        }
    }
}
