using Coingrove.Engine;

namespace Coingrove.Gallery.Motion;

/// <summary>Drifts a cloud to the right across the sky and brings it round again on the left.</summary>
internal sealed class CloudDrift : Behaviour
{
    private const float Edge = 7.5f;

    /// <summary>World units per second.</summary>
    public float Speed { get; set; } = 0.15f;

    protected override void Update()
    {
        var p = Node.LocalPosition;
        p.X += Speed * World.Time.DeltaTime;
        if (p.X > Edge) p.X -= 2 * Edge;
        Node.LocalPosition = p;
    }
}
