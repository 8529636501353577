using System.Numerics;
using Coingrove.Engine;

namespace Coingrove.Game.Tweens;

/// <summary>Animates a node's local scale (a pop, a pulse).</summary>
public sealed class TransformScaleTween : TransformTweenBase
{
    protected override Vector3 Read(Node target) => target.LocalScale;

    protected override void Write(Node target, Vector3 value) => target.LocalScale = value;
}
