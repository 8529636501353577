using System.Numerics;
using Coingrove.Engine;

namespace Coingrove.Game.Tweens;

/// <summary>Animates a node's local position (a slide, a bob).</summary>
public sealed class TransformMoveTween : TransformTweenBase
{
    protected override Vector3 Read(Node target) => target.LocalPosition;

    protected override void Write(Node target, Vector3 value) => target.LocalPosition = value;
}
