using System.Numerics;
using System.Runtime.InteropServices;

namespace Coingrove.Engine.Rendering;

/// <summary>
/// One vertex of the draw list: a position in window pixels (origin bottom left), texture
/// coordinates (0..1, v down from the top row) and a premultiplied colour packed as RGBA bytes.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector2 position, Vector2 uv, uint color)
{
    public Vector2 Position = position;
    public Vector2 Uv = uv;

    /// <summary>Premultiplied RGBA, R in the lowest byte.</summary>
    public uint Color = color;

    /// <summary>Packs a straight-alpha colour as premultiplied RGBA bytes.</summary>
    public static uint Pack(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        var r = (uint)(Math.Clamp(c.R, 0f, 1f) * a * 255f + 0.5f);
        var g = (uint)(Math.Clamp(c.G, 0f, 1f) * a * 255f + 0.5f);
        var b = (uint)(Math.Clamp(c.B, 0f, 1f) * a * 255f + 0.5f);
        return r | (g << 8) | (b << 16) | ((uint)(a * 255f + 0.5f) << 24);
    }
}
