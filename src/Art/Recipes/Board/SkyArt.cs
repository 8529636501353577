using Coingrove.Art.Atlas;
using Coingrove.Art.Painting;
using SkiaSharp;

namespace Coingrove.Art.Recipes.Board;

/// <summary>
/// The sky behind the tree: a tall gradient from a warm horizon to a deep blue, a soft sun glow,
/// two distant hill ranges and two kinds of cloud. Painted small and stretched in the world.
/// </summary>
public static class SkyArt
{
    private static readonly SKColor s_skyTop = new(0x3A, 0x8E, 0xE6);
    private static readonly SKColor s_skyMid = new(0x8F, 0xD3, 0xF7);
    private static readonly SKColor s_horizon = new(0xFF, 0xF1, 0xCF);

    public static IEnumerable<SpriteRecipe> Sprites() =>
    [
        new("sky", 64, 1024, Sky) { PivotY = 0, Revision = 2 },
        new("sun_glow", 256, 256, SunGlow),
        new("hills_far", 600, 200, FarHills) { PivotY = 0 },
        new("hills_near", 600, 220, NearHills) { PivotY = 0 },
        new("cloud_big", 256, 120, (c, r) => Cloud(c, r, 1f)),
        new("cloud_small", 180, 90, (c, r) => Cloud(c, r, 0.7f)),
    ];

    private static void Sky(SKCanvas c, SKRect r)
    {
        using var p = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, r.Bottom),
                [s_skyTop, s_skyMid, new SKColor(0xC8, 0xEC, 0xFB), s_horizon], [0f, 0.62f, 0.86f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(r, p);
    }

    private static void SunGlow(SKCanvas c, SKRect r)
    {
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), r.Width / 2,
                [new SKColor(0xFF, 0xFB, 0xE0, 0xF0), new SKColor(0xFF, 0xF0, 0xB0, 0x70), new SKColor(0xFF, 0xF0, 0xB0, 0)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(r.MidX, r.MidY, r.Width / 2, glow);
        using var disc = Shapes.Fill(new SKColor(0xFF, 0xFD, 0xF0));
        c.DrawCircle(r.MidX, r.MidY, r.Width * 0.16f, disc);
    }

    private static void FarHills(SKCanvas c, SKRect r)
    {
        Ridge(c, r, [(0, 110), (90, 62), (190, 96), (300, 40), (420, 88), (520, 54), (600, 80)], new SKColor(0xA8, 0xD8, 0xE8), new SKColor(0xC4, 0xE6, 0xEE));
        Ridge(c, r, [(0, 140), (120, 104), (250, 132), (360, 92), (480, 126), (600, 108)], new SKColor(0x8C, 0xCF, 0xC0), new SKColor(0xAD, 0xDE, 0xCF));
    }

    private static void NearHills(SKCanvas c, SKRect r)
    {
        Ridge(c, r, [(0, 96), (110, 58), (230, 100), (340, 70), (460, 44), (600, 92)], new SKColor(0x7C, 0xCB, 0x5A), new SKColor(0x5A, 0xB0, 0x3E));
        // Round trees dotted along the ridge.
        foreach (var (x, y, s) in new[] { (70f, 86f, 1f), (96f, 80f, 0.8f), (300f, 90f, 0.9f), (430f, 66f, 1.1f), (462f, 60f, 0.75f), (560f, 92f, 0.9f) })
            RoundTree(c, x, y, 11 * s);
        Ridge(c, r, [(0, 160), (150, 130), (300, 150), (450, 124), (600, 146)], new SKColor(0x62, 0xBE, 0x40), new SKColor(0x4A, 0xA2, 0x30));
    }

    private static void Ridge(SKCanvas c, SKRect r, (float X, float Y)[] points, SKColor top, SKColor bottom)
    {
        using var path = new SKPath();
        path.MoveTo(0, r.Bottom);
        path.LineTo(points[0].X, points[0].Y);
        for (var i = 1; i < points.Length; i++)
        {
            var (px, py) = points[i - 1];
            var (x, y) = points[i];
            path.CubicTo((px + x) / 2, py, (px + x) / 2, y, x, y);
        }
        path.LineTo(r.Right, r.Bottom);
        path.Close();
        using var fill = Shapes.Vertical(r, top, bottom);
        c.DrawPath(path, fill);
        using var rim = Shapes.Stroke(new SKColor(255, 255, 255, 70), 3);
        c.Save();
        c.ClipPath(path);
        c.Translate(0, 2);
        c.DrawPath(path, rim);
        c.Restore();
    }

    private static void RoundTree(SKCanvas c, float x, float y, float radius)
    {
        using (var trunk = Shapes.Fill(new SKColor(0x8A, 0x5A, 0x2E))) c.DrawRect(x - radius * 0.15f, y - radius * 0.2f, radius * 0.3f, radius * 1.1f, trunk);
        using (var crown = Shapes.Vertical(new SKRect(x - radius, y - radius * 2, x + radius, y), Palette.Green.Light, Palette.Green.Dark))
            c.DrawCircle(x, y - radius, radius, crown);
        using var shine = Shapes.Fill(new SKColor(255, 255, 255, 60));
        c.DrawCircle(x - radius * 0.35f, y - radius * 1.35f, radius * 0.35f, shine);
    }

    private static void Cloud(SKCanvas c, SKRect r, float k)
    {
        using (var shade = Shapes.Fill(new SKColor(0xD3, 0xEB, 0xF8))) Puffs(c, r, 6 * k, shade);
        using var face = Shapes.Fill(SKColors.White);
        Puffs(c, r, 0, face);
    }

    private static void Puffs(SKCanvas c, SKRect r, float dy, SKPaint paint)
    {
        float w = r.Width, h = r.Height;
        c.DrawRoundRect(new SKRect(w * 0.08f, h * 0.5f + dy, w * 0.92f, h * 0.9f + dy), h * 0.2f, h * 0.2f, paint);
        c.DrawCircle(w * 0.3f, h * 0.52f + dy, h * 0.3f, paint);
        c.DrawCircle(w * 0.54f, h * 0.42f + dy, h * 0.36f, paint);
        c.DrawCircle(w * 0.76f, h * 0.6f + dy, h * 0.24f, paint);
    }
}
