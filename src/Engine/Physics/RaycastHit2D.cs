using System.Numerics;

namespace Coingrove.Engine.Physics;

/// <summary>What a ray or point test found; <see cref="Collider"/> is null when nothing was hit.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public static readonly RaycastHit2D None = default;

    public bool Hit => Collider != null;

    public Node? Node => Collider?.Node;

    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;
}
