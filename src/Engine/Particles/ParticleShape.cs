namespace Coingrove.Engine.Particles;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>Anywhere inside a circle of the shape radius, flying outwards (any way from the centre).</summary>
    Circle,

    /// <summary>Along the node's x across the radius, flying up within the cone angle of the node's up.</summary>
    Cone,
}
