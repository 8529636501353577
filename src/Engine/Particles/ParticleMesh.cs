/*
 * Turns a span of particles into quads in the caller's mesh and returns the single texture they
 * all share. Vertices stay in the particles' own space, as no node transform is applied here.
 * Without a sprite, the texture is a white disc, built on first use and kept in a static field.
 */
using System.Numerics;
using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.Particles;

/// <summary>Builds one quad per particle, shared by the world and UI particle renderers.</summary>
internal static class ParticleMesh
{
    private static Texture? s_dot;

    /// <summary>A 32-pixel white disc with a soft edge (premultiplied), made once.</summary>
    internal static Texture Dot => s_dot ??= MakeDot(32);

    /// <summary>Fills <paramref name="mesh"/> and returns the texture to draw it with.</summary>
    internal static Texture Build(MeshBuilder mesh, ReadOnlySpan<Particle> particles, Sprite? sprite, Color tint)
    {
        mesh.Clear();
        var uvMin = sprite?.UvBottomLeft ?? new Vector2(0, 1);
        var uvMax = sprite?.UvTopRight ?? new Vector2(1, 0);
        // Size is the width and height follows the sprite: a 64 by 32 sprite gives 0.5, so size 10
        // draws 10 by 5.
        var aspect = sprite == null ? 1f : sprite.Size.Y / sprite.Size.X;
        foreach (ref readonly var p in particles)
        {
            if (p.Size <= 0 || p.Color.A <= 0) continue;
            var half = new Vector2(p.Size, p.Size * aspect) / 2;
            // Rotation comes first, so the quad turns about its own centre, not the space's
            // origin.
            var m = Matrix3x2.CreateRotation(p.Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(p.Position);
            var c = Vertex.Pack(p.Color * tint);
            mesh.AddQuad(
                new Vertex(Vector2.Transform(new Vector2(-half.X, -half.Y), m), uvMin, c),
                new Vertex(Vector2.Transform(new Vector2(half.X, -half.Y), m), new Vector2(uvMax.X, uvMin.Y), c),
                new Vertex(Vector2.Transform(half, m), uvMax, c),
                new Vertex(Vector2.Transform(new Vector2(-half.X, half.Y), m), new Vector2(uvMin.X, uvMax.Y), c));
        }
        return sprite?.Texture ?? Dot;
    }

    private static Texture MakeDot(int size)
    {
        var pixels = new byte[size * size * 4];
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) / r;
            // Opaque up to two thirds of the radius, then fading to 0 at the rim; the clamp keeps
            // corners, where d exceeds 1, at 0.
            var a = Math.Clamp((1f - d) * 3f, 0f, 1f);
            var i = (y * size + x) * 4;
            // Texture pages hold premultiplied colour.
            pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = (byte)(a * 255);
        }
        return new Texture("particle-dot", size, size, pixels);
    }
}
