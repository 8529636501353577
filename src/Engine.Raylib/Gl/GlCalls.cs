using System.Runtime.InteropServices;
using Raylib_cs;

namespace Coingrove.Engine.Raylib.Gl;

/// <summary>
/// The few OpenGL calls raylib does not wrap (a texture's swizzle, filling a mipmap level),
/// reached through raylib's own pointers to them, filled by its GL loader when the window opened,
/// or else the system's OpenGL library, on the window's thread while it is open; null where
/// neither way has it, and the caller keeps to what raylib offers.
/// </summary>
internal static unsafe class GlCalls
{
    public const int Texture2D = 0x0DE1;
    public const int TextureSwizzleA = 0x8E45;
    public const int Red = 0x1903;
    public const int Rgba = 0x1908;
    public const int UnsignedByte = 0x1401;

    /// <summary>glTexParameteri(target, name, value), or null.</summary>
    public static delegate* unmanaged<int, int, int, void> TexParameteri => (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri");

    /// <summary>glTexSubImage2D(target, level, x, y, width, height, format, type, pixels), or null.</summary>
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D =>
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexSubImage2D");

    // Looked up at each use (a few times a page), never kept: closing a window may unload the GL
    // library, and the next window's may lie elsewhere.
    private static nint Find(string name)
    {
        if (NativeLibrary.TryLoad("raylib", typeof(Rlgl).Assembly, null, out var raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_" + name, out var slot) && *(nint*)slot != 0)
            return *(nint*)slot;
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libOpenGL.so.0"];
        foreach (var library in libraries)
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var entry)) return entry;
        return 0;
    }
}
