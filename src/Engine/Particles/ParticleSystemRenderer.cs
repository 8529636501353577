using System.Numerics;
using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.Particles;

/// <summary>
/// Draws the <see cref="ParticleSystem"/> on the same node: each particle as its sprite (or a soft
/// round dot) <see cref="Particle.Size"/> world units wide, turned by its rotation and tinted by
/// its colour times <see cref="Color"/>.
/// </summary>
public sealed class ParticleSystemRenderer : Renderer
{
    private static Texture? s_dot;
    private ParticleSystem? _system;

    /// <summary>The picture of one particle; null draws a soft white dot.</summary>
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>A 32-pixel white disc with a soft edge, made once.</summary>
    public static Texture DefaultDot => s_dot ??= MakeDot(32);

    protected internal override void Render(DrawContext ctx)
    {
        _system ??= Node.GetComponent<ParticleSystem>();
        if (_system == null || _system.ParticleCount == 0 || Color.A <= 0) return;
        var particles = _system.Particles;
        var toWorld = _system.SimulationSpace == ParticleSpace.Local ? Node.LocalToWorldMatrix : Matrix3x2.Identity;
        var texture = Sprite?.Texture ?? DefaultDot;
        var uvMin = Sprite?.UvBottomLeft ?? new Vector2(0, 1);
        var uvMax = Sprite?.UvTopRight ?? new Vector2(1, 0);
        var aspect = Sprite == null ? 1f : Sprite.Size.Y / Sprite.Size.X;
        var mesh = ctx.Scratch;
        mesh.Clear();
        foreach (ref readonly var p in particles)
        {
            if (p.Size <= 0 || p.Color.A <= 0) continue;
            var half = new Vector2(p.Size, p.Size * aspect) / 2;
            var rot = Matrix3x2.CreateRotation(p.Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(p.Position);
            var c = Vertex.Pack(p.Color * Color);
            mesh.AddQuad(
                new Vertex(Vector2.Transform(new Vector2(-half.X, -half.Y), rot), uvMin, c),
                new Vertex(Vector2.Transform(new Vector2(half.X, -half.Y), rot), new Vector2(uvMax.X, uvMin.Y), c),
                new Vertex(Vector2.Transform(half, rot), uvMax, c),
                new Vertex(Vector2.Transform(new Vector2(-half.X, half.Y), rot), new Vector2(uvMin.X, uvMax.Y), c));
        }
        ctx.Submit(texture, mesh, toWorld);
    }

    private static Texture MakeDot(int size)
    {
        var pixels = new byte[size * size * 4];
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) / r;
            var a = Math.Clamp((1f - d) * 3f, 0f, 1f);
            var i = (y * size + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = (byte)(a * 255);
        }
        return new Texture("particle-dot", size, size, pixels);
    }
}
