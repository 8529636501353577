/*
 * Probes the painted window icon at a few pixels, then damages its cached copy on disk to see it
 * replaced. Probe points scale with the size, so one set of checks serves both sizes. Painting has
 * to give identical bytes each time, since the cache test compares files with a fresh painting
 * byte for byte.
 */
using Coingrove.Art.Recipes;
using SkiaSharp;

namespace Coingrove.Art.Tests;

/// <summary>The window icon: a round coin on a clear ground, the same picture at every size.</summary>
public sealed class WindowIconTests
{
    [Theory]
    [InlineData(32)]
    [InlineData(128)]
    public void The_icon_is_a_round_coin_with_a_clear_ground_and_the_same_every_time(int size)
    {
        var png = WindowIcon.Png(size);
        using var bitmap = SKBitmap.Decode(png);
        // To look at it: COINGROVE_ICON_OUT=/some/folder dotnet test --filter WindowIcon
        if (Environment.GetEnvironmentVariable("COINGROVE_ICON_OUT") is { } folder) File.WriteAllBytes(Path.Combine(folder, $"icon-{size}.png"), png);

        Assert.Equal((size, size), (bitmap.Width, bitmap.Height));
        // Clear corners around an opaque centre: a picture that filled its square would fail here.
        Assert.Equal(0, bitmap.GetPixel(0, 0).Alpha);
        Assert.Equal(0, bitmap.GetPixel(size - 1, 0).Alpha);
        Assert.Equal(255, bitmap.GetPixel(size / 2, size / 2).Alpha);
        // Gold at the rim, green in the crown of the tree.
        var rim = bitmap.GetPixel(size / 2, size * 112 / 128);
        // Rows are given as parts of 128 and scaled: the rim is read at row 112 of 128, or row 28
        // of 32.
        Assert.True(rim.Red > 150 && rim.Red > rim.Blue + 80, $"rim {rim}");
        // Integer division cuts off the fraction: 32 * 42 / 128 is row 10.
        var crown = bitmap.GetPixel(size / 2, size * 42 / 128);
        Assert.True(crown.Green > crown.Red && crown.Green > crown.Blue, $"crown {crown}");
        Assert.Equal(png, WindowIcon.Png(size));
    }

    [Fact]
    public void The_cached_icon_is_kept_in_the_art_cache_and_painted_again_when_damaged_or_the_folder_is_missing()
    {
        var dir = Directory.CreateTempSubdirectory("coingrove-icon-");
        try
        {
            var painted = WindowIcon.Png();
            var missing = Path.Combine(dir.FullName, "absent");
            // Without the folder the icon is still painted, and the folder isn't created as a side
            // effect.
            Assert.Equal(painted, WindowIcon.Cached(missing));
            Assert.False(Directory.Exists(missing));

            Assert.Equal(painted, WindowIcon.Cached(dir.FullName));
            var kept = Directory.GetFiles(dir.FullName, "window-icon-*.png").Single();
            Assert.Equal(painted, File.ReadAllBytes(kept));
            Assert.Equal(painted, WindowIcon.Cached(dir.FullName));

            // Four bytes can't hold a picture, so the kept file has to be checked before it is
            // returned. It is then rewritten without a warning.
            File.WriteAllBytes(kept, [0x89, 0x50, 0x4E, 0x47]);
            var warnings = new List<string>();
            Assert.Equal(painted, WindowIcon.Cached(dir.FullName, warnings.Add));
            Assert.Equal(painted, File.ReadAllBytes(kept));
            Assert.Empty(warnings);
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
