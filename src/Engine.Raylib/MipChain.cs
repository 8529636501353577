using System.Numerics;

namespace Coingrove.Engine.Raylib;

/// <summary>
/// Mipmap levels made on the processor from premultiplied RGBA, as OpenGL sizes them (each side
/// halved, rounded down, down to 1 × 1): every texel the rounded mean of the 2 × 2 above it, the
/// edge repeated where a side is one texel. Made while a page streams in, so the driver gets a
/// texture with all its levels at once and no level but the next is ever held whole.
/// </summary>
internal static class MipChain
{
    public static int LevelCount(int width, int height) => BitOperations.Log2((uint)Math.Max(width, height)) + 1;

    /// <summary>The size of the level below a <paramref name="width"/> × <paramref name="height"/> one.</summary>
    public static (int Width, int Height) Below(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    /// <summary>One row of the level below from two rows of a level <paramref name="width"/> texels wide.</summary>
    public static void HalveRows(ReadOnlySpan<byte> upper, ReadOnlySpan<byte> lower, int width, Span<byte> into)
    {
        var half = Math.Max(1, width / 2);
        for (var x = 0; x < half; x++)
        {
            int a = 8 * x, b = 4 * Math.Min(2 * x + 1, width - 1), o = 4 * x;
            for (var c = 0; c < 4; c++)
                into[o + c] = (byte)((upper[a + c] + upper[b + c] + lower[a + c] + lower[b + c] + 2) >> 2);
        }
    }

    /// <summary>The whole level below a <paramref name="width"/> × <paramref name="height"/> level.</summary>
    public static void Halve(ReadOnlySpan<byte> level, int width, int height, Span<byte> into)
    {
        var (w, h) = Below(width, height);
        var row = width * 4;
        for (var y = 0; y < h; y++)
            HalveRows(level.Slice(2 * y * row, row), level.Slice(Math.Min(2 * y + 1, height - 1) * row, row), width, into.Slice(y * w * 4, w * 4));
    }
}
