using System.Runtime.InteropServices;
using Raylib_cs;

namespace Coingrove.Engine.Raylib.Fonts;

/// <summary>
/// Makes a one-channel glyph page read as premultiplied white: alpha, like the colour channels,
/// takes the coverage from red (the texture's swizzle), so a page needs one byte a pixel instead
/// of two. raylib reads a one-channel texture as opaque grey and has no call for the swizzle, so
/// it is set through raylib's own pointer to the GL call, or else the system's OpenGL library.
/// Found neither way (looked up once the window is open), <see cref="Available"/> is false and
/// glyph pages stay two-channel.
/// </summary>
internal static unsafe class CoverageSwizzle
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleA = 0x8E45;
    private const int Red = 0x1903;

    private static delegate* unmanaged<int, int, int, void> s_texParameteri;
    private static bool s_lookedUp;

    // Looked up on the first use, on the window's thread once its GL context is there.
    private static delegate* unmanaged<int, int, int, void> TexParameteri
    {
        get
        {
            if (!s_lookedUp)
            {
                s_texParameteri = Find();
                s_lookedUp = true;
            }
            return s_texParameteri;
        }
    }

    public static bool Available => TexParameteri != null;

    /// <summary>Sets alpha to read red on <paramref name="texture"/> (raylib already reads red into the colour channels).</summary>
    public static void Apply(uint texture)
    {
        if (!Available) throw new InvalidOperationException("The OpenGL library's glTexParameteri was not found.");
        Rlgl.EnableTexture(texture);
        TexParameteri(Texture2D, SwizzleA, Red);
        Rlgl.DisableTexture();
    }

    private static delegate* unmanaged<int, int, int, void> Find()
    {
        // raylib's own pointer to the function, filled by its GL loader when the window opened,
        // where its library exports it: no other library to load.
        if (NativeLibrary.TryLoad("raylib", typeof(Rlgl).Assembly, null, out var raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_glTexParameteri", out var slot) && *(nint*)slot != 0)
            return (delegate* unmanaged<int, int, int, void>)*(nint*)slot;
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libOpenGL.so.0"];
        foreach (var name in libraries)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glTexParameteri", out var entry))
                return (delegate* unmanaged<int, int, int, void>)entry;
        return null;
    }
}
