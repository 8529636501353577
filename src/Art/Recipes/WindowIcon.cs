using Coingrove.Art.Painting;
using SkiaSharp;

namespace Coingrove.Art.Recipes;

/// <summary>
/// The window's icon: a gold coin with a little money tree growing on its face, drawn at any
/// size and handed over as PNG bytes (the desktop backend turns them into the window icon).
/// </summary>
public static class WindowIcon
{
    /// <summary>Raised whenever the drawing below changes, so a cached icon is painted again.</summary>
    public const int Revision = 1;

    /// <summary>
    /// The icon from the art cache in <paramref name="cacheFolder"/>, painted and kept there when it
    /// is missing or does not match its check: a returning player's start never wakes the painter.
    /// Without the folder (a first start) the icon is painted and not kept.
    /// </summary>
    public static byte[] Cached(string cacheFolder, Action<string>? warn = null, int size = 128)
    {
        var file = Path.Combine(cacheFolder, $"window-icon-r{Revision}-{size}.png");
        var check = file + ".check";
        try
        {
            if (File.Exists(file) && File.Exists(check))
            {
                var kept = File.ReadAllBytes(file);
                if (CacheHash.Matches(kept, File.ReadAllText(check).Trim())) return kept;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable: painted again below.
        }
        var png = Png(size);
        // Kept only in a real folder: one missing or a link in its place is for the game to sort out first.
        if (!Directory.Exists(cacheFolder) || new DirectoryInfo(cacheFolder).LinkTarget != null) return png;
        try
        {
            var files = new CacheFiles("an art cache", warn);
            files.WriteAtomic(file, png);
            // The check goes last: the icon counts only once it is whole on disk.
            files.WriteAtomic(check, System.Text.Encoding.ASCII.GetBytes(CacheHash.Of(png)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn?.Invoke($"The window icon could not be kept in the art cache ({e.Message}); it is painted at each start.");
        }
        return png;
    }

    public static byte[] Png(int size = 128)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(size / 128f);
            Paint(canvas);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    // Drawn on a 128 × 128 canvas.
    private static void Paint(SKCanvas c)
    {
        var gold = Palette.Gold;
        var coin = new SKRect(6, 6, 122, 122);
        using (var shadow = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
            c.DrawOval(new SKRect(coin.Left + 2, coin.Top + 5, coin.Right - 2, coin.Bottom + 1), shadow);
        using (var rim = Shapes.Fill(gold.Lip)) c.DrawOval(coin, rim);
        var edge = new SKRect(coin.Left + 3, coin.Top + 2, coin.Right - 3, coin.Bottom - 6);
        using (var face = Shapes.Vertical(edge, gold.Light, gold.Dark)) c.DrawOval(edge, face);
        var inner = new SKRect(edge.Left + 11, edge.Top + 11, edge.Right - 11, edge.Bottom - 11);
        using (var well = Shapes.Vertical(inner, gold.Base, gold.Light)) c.DrawOval(inner, well);
        using (var ring = Shapes.Stroke(gold.Dark, 3)) c.DrawOval(inner, ring);

        // The tree: a trunk that forks into two branches under a round crown of three leaf clusters.
        using (var trunk = Shapes.Stroke(Palette.Wood, 9))
        {
            c.DrawLine(64, 96, 64, 62, trunk);
            c.DrawLine(64, 74, 50, 62, trunk);
            c.DrawLine(64, 70, 78, 60, trunk);
        }
        using (var ground = Shapes.Fill(Palette.Green.Dark)) c.DrawOval(new SKRect(44, 92, 84, 102), ground);
        var tone = Palette.Green;
        foreach (var (x, y, r) in new[] { (46f, 56f, 15f), (82f, 54f, 15f), (64f, 42f, 20f) })
        {
            using (var dark = Shapes.Fill(tone.Dark)) c.DrawCircle(x, y + 2, r, dark);
            var leaf = new SKRect(x - r, y - r, x + r, y + r);
            using (var body = Shapes.Vertical(leaf, tone.Light, tone.Base)) c.DrawCircle(x, y, r - 1, body);
        }
        using (var shine = Shapes.Fill(new SKColor(255, 255, 255, 120))) c.DrawOval(new SKRect(55, 28, 69, 36), shine);
        // A glint on the coin's rim.
        using var glint = Shapes.Stroke(new SKColor(255, 255, 255, 150), 4);
        using var arc = new SKPath();
        arc.AddArc(new SKRect(edge.Left + 5, edge.Top + 5, edge.Right - 5, edge.Bottom - 5), 200, 50);
        c.DrawPath(arc, glint);
    }
}
