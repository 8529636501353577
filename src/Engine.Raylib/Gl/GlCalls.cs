using System.Runtime.InteropServices;
using Raylib_cs;

namespace Coingrove.Engine.Raylib.Gl;

/// <summary>
/// The few OpenGL calls raylib does not wrap (a texture's swizzle and storage, filling a mipmap
/// level, the clip origin, errors and extensions), on the window's thread while it is open; null
/// where neither way below has one, and the caller keeps to what raylib offers.
/// A call is reached through raylib's own pointer to it, filled by its GL loader when a window
/// opens: what is kept is where that pointer lives (inside raylib, loaded for good), and the
/// pointer itself is read at each use, since closing a window may unload its GL library and the
/// next window's may lie elsewhere. A call raylib's loader leaves out comes from the system's
/// OpenGL library, which stays loaded once opened here. Nothing here allocates after the first
/// look-up of each call, so the frame can use it.
/// </summary>
internal static unsafe class GlCalls
{
    public const int Texture2D = 0x0DE1;
    public const int TextureSwizzleA = 0x8E45;
    public const int Red = 0x1903;
    public const int Rgba = 0x1908;
    public const int Bgra = 0x80E1;
    public const int UnsignedByte = 0x1401;

    private static readonly Entry s_texParameteri = new("glTexParameteri");
    private static readonly Entry s_texSubImage2D = new("glTexSubImage2D");
    private static readonly Entry s_texImage2D = new("glTexImage2D");
    private static readonly Entry s_getError = new("glGetError");
    private static readonly Entry s_getIntegerv = new("glGetIntegerv");
    private static readonly Entry s_getStringi = new("glGetStringi");
    private static readonly Entry s_clipControl = new("glClipControl");

    /// <summary>glTexParameteri(target, name, value), or null.</summary>
    public static delegate* unmanaged<int, int, int, void> TexParameteri => (delegate* unmanaged<int, int, int, void>)s_texParameteri.Address;

    /// <summary>glTexSubImage2D(target, level, x, y, width, height, format, type, pixels), or null.</summary>
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D =>
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)s_texSubImage2D.Address;

    /// <summary>glTexImage2D(target, level, internal format, width, height, border, format, type, pixels), or null.</summary>
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D =>
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)s_texImage2D.Address;

    /// <summary>glGetError(), or null.</summary>
    public static delegate* unmanaged<int> GetError => (delegate* unmanaged<int>)s_getError.Address;

    /// <summary>glGetIntegerv(name, values), or null.</summary>
    public static delegate* unmanaged<int, int*, void> GetIntegerv => (delegate* unmanaged<int, int*, void>)s_getIntegerv.Address;

    /// <summary>glGetStringi(name, index), or null.</summary>
    public static delegate* unmanaged<int, uint, byte*> GetStringi => (delegate* unmanaged<int, uint, byte*>)s_getStringi.Address;

    /// <summary>glClipControl(origin, depth), or null.</summary>
    public static delegate* unmanaged<int, int, void> ClipControl => (delegate* unmanaged<int, int, void>)s_clipControl.Address;

    /// <summary>One GL call: where raylib keeps its pointer, else the system library's entry.</summary>
    private sealed class Entry(string name)
    {
        private bool _found;
        private nint* _raylibSlot;
        private nint _system;

        public nint Address
        {
            get
            {
                if (!_found) Find();
                if (_raylibSlot != null && *_raylibSlot != 0) return *_raylibSlot;
                return _system;
            }
        }

        private void Find()
        {
            _found = true;
            if (NativeLibrary.TryLoad(Raylib_cs.Raylib.NativeLibName, typeof(Rlgl).Assembly, null, out var raylib)
                && NativeLibrary.TryGetExport(raylib, "glad_" + name, out var slot))
                _raylibSlot = (nint*)slot;
            string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
                : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
                : ["libGL.so.1", "libOpenGL.so.0"];
            foreach (var library in libraries)
                if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var entry))
                {
                    _system = entry;
                    return;
                }
        }
    }
}
