using System.Runtime.InteropServices;
using Coingrove.Engine.Raylib.Gl;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Coingrove.Engine.Raylib;

/// <summary>
/// Copies an offscreen framebuffer to the window with the driver's framebuffer blit (no shader,
/// no blending, pixel for pixel), and makes textures stored in the window's own byte order
/// (blue, green, red, alpha), between which a software rasteriser copies memory instead of
/// drawing. Raylib-cs declares the blit without its arguments, so it is called here through the
/// native raylib library; the texture's byte order and drawing upside down (the driver's clip
/// origin) need GL calls raylib does not wrap (<see cref="GlCalls"/>). Whatever is missing leaves <see cref="CanBlit"/>, <see cref="CanStoreInWindowOrder"/>
/// or <see cref="CanDrawTopRowFirst"/> false.
/// </summary>
internal static unsafe class FramebufferCopy
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;
    private const int LowerLeft = 0x8CA1;
    private const int UpperLeft = 0x8CA2;
    private const int NegativeOneToOne = 0x935E;
    private const int Extensions = 0x1F03;
    private const int NumExtensions = 0x821D;

    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, void> s_blit = FindBlit();
    private static bool? s_clipOrigin;

    // Raylib's own blit, reached past the binding that declares it without arguments.
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, int, void> FindBlit() =>
        NativeLibrary.TryLoad(Rl.NativeLibName, typeof(Rl).Assembly, null, out var raylib) && NativeLibrary.TryGetExport(raylib, "rlBlitFramebuffer", out var blit)
            ? (delegate* unmanaged<int, int, int, int, int, int, int, int, int, void>)blit
            : null;

    /// <summary>Whether <see cref="DrawTopRowFirst"/> can turn the drawing upside down (asked of the window's context).</summary>
    public static bool CanDrawTopRowFirst => s_clipOrigin ??= GlCalls.ClipControl != null && HasExtension("GL_ARB_clip_control");

    private static bool HasExtension(string name)
    {
        var getIntegerv = GlCalls.GetIntegerv;
        var getStringi = GlCalls.GetStringi;
        if (getIntegerv == null || getStringi == null) return false;
        int count = 0;
        getIntegerv(NumExtensions, &count);
        for (var i = 0u; i < count; i++)
            if (Marshal.PtrToStringAnsi((nint)getStringi(Extensions, i)) == name) return true;
        return false;
    }

    /// <summary>
    /// Draws to the bound framebuffer upside down in its rows (on) or the usual way (off), with the
    /// driver's own clip origin, so edges that fall on pixel centres settle as they do in the
    /// window. The scissor is not turned: it counts rows of the framebuffer.
    /// </summary>
    public static void DrawTopRowFirst(bool on)
    {
        Rlgl.DrawRenderBatchActive();
        GlCalls.ClipControl(on ? UpperLeft : LowerLeft, NegativeOneToOne);
    }

    /// <summary>Whether <see cref="Blit"/> is there to call.</summary>
    public static bool CanBlit => s_blit != null;

    /// <summary>Whether <see cref="StoreInWindowOrder"/> can change a texture's byte order (once a window is open).</summary>
    public static bool CanStoreInWindowOrder => GlCalls.TexImage2D != null;

    /// <summary>
    /// Gives texture <paramref name="id"/> fresh storage of <paramref name="width"/> by
    /// <paramref name="height"/> pixels, laid out as the window's are, its contents undefined.
    /// </summary>
    public static void StoreInWindowOrder(uint id, int width, int height)
    {
        Rlgl.EnableTexture(id);
        GlCalls.TexImage2D(GlCalls.Texture2D, 0, GlCalls.Rgba, width, height, 0, GlCalls.Bgra, GlCalls.UnsignedByte, null);
        Rlgl.DisableTexture();
    }

    /// <summary>
    /// Copies the bottom-left <paramref name="width"/> by <paramref name="height"/> pixels of
    /// framebuffer <paramref name="source"/> to the same place in the window, turned upside down:
    /// the source holds its top row first. (The driver stores the window top row first too, so
    /// to a software rasteriser this is a copy without a flip.)
    /// </summary>
    /// <returns>False when the driver reported an error (where it can be asked).</returns>
    public static bool Blit(uint source, int width, int height, bool topRowFirst)
    {
        Rlgl.DrawRenderBatchActive();
        var getError = GlCalls.GetError;
        for (var stale = 0; getError != null && stale < 8 && getError() != 0; stale++) { }
        Rlgl.BindFramebuffer(ReadFramebuffer, source);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        if (topRowFirst) s_blit(0, height, width, 0, 0, 0, width, height, ColorBufferBit);
        else s_blit(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
        return getError == null || getError() == 0;
    }
}
