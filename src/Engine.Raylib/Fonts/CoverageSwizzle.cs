using Coingrove.Engine.Raylib.Gl;
using Raylib_cs;

namespace Coingrove.Engine.Raylib.Fonts;

/// <summary>
/// Makes a one-channel glyph page read as premultiplied white: alpha, like the colour channels,
/// takes the coverage from red (the texture's swizzle), so a page needs one byte a pixel instead
/// of two. raylib reads a one-channel texture as opaque grey and has no call for the swizzle;
/// without <see cref="GlCalls.TexParameteri"/>, <see cref="Available"/> is false and glyph pages
/// stay two-channel.
/// </summary>
internal static unsafe class CoverageSwizzle
{
    public static bool Available => GlCalls.TexParameteri != null;

    /// <summary>Sets alpha to read red on <paramref name="texture"/> (raylib already reads red into the colour channels).</summary>
    public static void Apply(uint texture)
    {
        var texParameteri = GlCalls.TexParameteri;
        if (texParameteri == null) throw new InvalidOperationException("The OpenGL call glTexParameteri was not found.");
        Rlgl.EnableTexture(texture);
        texParameteri(GlCalls.Texture2D, GlCalls.TextureSwizzleA, GlCalls.Red);
        Rlgl.DisableTexture();
    }
}
