/*
 * Finds a typeface for chart labels by trying fixed font files in order, then the system's
 * "sans-serif" family, and last the library's default, with a warning on standard error. The
 * caller owns the result and disposes it.
 */
using SkiaSharp;

namespace Coingrove.Tools.Economy;

/// <summary>A typeface with glyphs for chart labels, from the system when the default has none.</summary>
internal static class ChartFont
{
    private static readonly string[] _candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/System/Library/Fonts/Helvetica.ttc",
        "C:\\Windows\\Fonts\\arial.ttf",
    ];

    public static SKTypeface Load()
    {
        foreach (var path in _candidates)
        {
            // A typeface can load and still hold no glyphs, which would leave labels blank, so the
            // count is tested too.
            if (File.Exists(path) && SKTypeface.FromFile(path) is { GlyphCount: > 0 } found)
                return found;
        }
        var typeface = SKTypeface.FromFamilyName("sans-serif");
        if (typeface != null && typeface.GlyphCount > 0)
            return typeface;
        typeface?.Dispose();
        Console.Error.WriteLine("economy: no font with glyphs found; the chart will have no labels");
        return SKTypeface.CreateDefault();
    }
}
