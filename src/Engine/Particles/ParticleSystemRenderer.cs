using System.Numerics;
using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.Particles;

/// <summary>
/// Draws the <see cref="ParticleSystem"/> on the same node in the world: each particle as its
/// sprite (or a soft round dot) <see cref="Particle.Size"/> world units wide, turned by its
/// rotation and tinted by its colour times <see cref="Color"/>.
/// </summary>
public sealed class ParticleSystemRenderer : Renderer
{
    private ParticleSystem? _system;

    /// <summary>The picture of one particle; null draws a soft white dot.</summary>
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The dot drawn when there is no sprite.</summary>
    public static Texture DefaultDot => ParticleMesh.Dot;

    protected internal override void Render(DrawContext ctx)
    {
        _system ??= Node.GetComponent<ParticleSystem>();
        if (_system == null || _system.ParticleCount == 0 || Color.A <= 0) return;
        var toWorld = _system.SimulationSpace == ParticleSpace.Local ? Node.LocalToWorldMatrix : Matrix3x2.Identity;
        var texture = ParticleMesh.Build(ctx.Scratch, _system.Particles, Sprite, Color);
        ctx.Submit(texture, ctx.Scratch, toWorld);
    }
}
