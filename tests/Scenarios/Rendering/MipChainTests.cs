using Coingrove.Engine.Raylib;

namespace Coingrove.Scenarios.Tests.Rendering;

/// <summary>The mipmap levels the window makes itself for a mipmapped page.</summary>
public sealed class MipChainTests
{
    [Theory]
    [InlineData(1616, 144, 11, 808, 72)]
    [InlineData(2048, 2048, 12, 1024, 1024)]
    [InlineData(5, 3, 3, 2, 1)]
    [InlineData(1, 6, 3, 1, 3)]
    [InlineData(1, 1, 1, 1, 1)]
    public void Levels_halve_each_side_rounding_down_to_one_texel(int width, int height, int levels, int belowWidth, int belowHeight)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        Assert.Equal((belowWidth, belowHeight), MipChain.Below(width, height));
        var (w, h) = (width, height);
        for (var i = 1; i < levels; i++) (w, h) = MipChain.Below(w, h);
        Assert.Equal((1, 1), (w, h));
    }

    [Fact]
    public void Each_texel_is_the_rounded_mean_of_the_two_by_two_above_it()
    {
        // 3 × 3 premultiplied RGBA: the odd last column and row are left out, as OpenGL sizes levels.
        byte[] level =
        [
            10, 20, 30, 40,   11, 21, 31, 41,   99, 99, 99, 99,
            12, 22, 32, 42,   14, 24, 34, 46,   99, 99, 99, 99,
            99, 99, 99, 99,   99, 99, 99, 99,   99, 99, 99, 99,
        ];
        var below = new byte[4];
        MipChain.Halve(level, 3, 3, below);
        // (10+11+12+14)/4 = 11.75 -> 12; (40+41+42+46)/4 = 42.25 -> 42.
        Assert.Equal(new byte[] { 12, 22, 32, 42 }, below);

        // One texel wide and tall: the edge texel is counted for the side that is not there.
        var column = new byte[8];
        MipChain.Halve([0, 0, 0, 0, 255, 255, 255, 255, 7, 7, 7, 7, 9, 9, 9, 9], 1, 4, column);
        Assert.Equal(new byte[] { 128, 128, 128, 128, 8, 8, 8, 8 }, column);
    }
}
