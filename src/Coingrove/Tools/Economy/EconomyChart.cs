using SkiaSharp;

namespace Coingrove.Tools.Economy;

/// <summary>
/// Draws money (log scale, left axis) and tree level (right axis) over elapsed hours, with the
/// play sessions shaded so the offline jumps read at a glance.
/// </summary>
internal static class EconomyChart
{
    private const int Width = 1600;
    private const int Height = 900;
    private const float Left = 110, Right = 90, Top = 80, Bottom = 90;

    private static readonly SKColor _money = new(0x2E, 0x7D, 0x32);
    private static readonly SKColor _earned = new(0x90, 0xA4, 0xAE);
    private static readonly SKColor _level = new(0xEF, 0x6C, 0x00);
    private static readonly SKColor _session = new(0xE3, 0xF2, 0xFD);

    public static void Write(EconomySimulation sim, EconomyOptions options, string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        using var typeface = ChartFont.Load();
        using var text = new SKFont(typeface, 20);
        using var small = new SKFont(typeface, 16);
        using var title = new SKFont(typeface, 28);

        var samples = sim.Samples;
        var hours = Math.Max(options.Hours, 1e-3);
        var maxMoney = Math.Max(10, samples.Max(s => Math.Max(s.Earned, s.Money)));
        var decades = Math.Max(1, (int)Math.Ceiling(Math.Log10(maxMoney)));
        var maxLevel = Math.Max(1, sim.Levels[^1].Level);
        var levelTop = Math.Max(maxLevel, 5);
        var plot = new SKRect(Left, Top, Width - Right, Height - Bottom);

        float X(double seconds) => plot.Left + (float)(seconds / 3600 / hours) * plot.Width;
        float YMoney(double money) => plot.Bottom - (float)(Math.Log10(Math.Max(1, money)) / decades) * plot.Height;
        float YLevel(double level) => plot.Bottom - (float)(level / levelTop) * plot.Height;

        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        fill.Color = _session;
        for (var i = 0; i + 1 < samples.Count; i++)
        {
            // Consecutive samples within a session are at most a minute apart; longer gaps are offline.
            if (samples[i + 1].PlayTime > samples[i].PlayTime)
                canvas.DrawRect(new SKRect(X(samples[i].Elapsed), plot.Top, X(samples[i + 1].Elapsed), plot.Bottom), fill);
        }

        using var grid = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1, Color = new SKColor(0xDD, 0xDD, 0xDD) };
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(0x33, 0x33, 0x33) };
        var step = decades > 24 ? 6 : 3;
        for (var d = 0; d <= decades; d += step)
        {
            var y = YMoney(Math.Pow(10, d));
            canvas.DrawLine(plot.Left, y, plot.Right, y, grid);
            canvas.DrawText(EconomyReport.Money(Math.Pow(10, d)), plot.Left - 10, y + 7, SKTextAlign.Right, text, ink);
        }
        var hourStep = hours > 48 ? 24 : hours > 12 ? 6 : hours > 3 ? 1 : 0.25;
        for (var h = 0.0; h <= hours + 1e-9; h += hourStep)
        {
            var x = X(h * 3600);
            canvas.DrawLine(x, plot.Top, x, plot.Bottom, grid);
            var label = hourStep >= 24 ? $"day {h / 24:0}" : $"{h:0.##} h";
            canvas.DrawText(label, x, plot.Bottom + 28, SKTextAlign.Center, text, ink);
        }
        for (var l = 0; l <= levelTop; l += levelTop > 10 ? 5 : 1)
            canvas.DrawText(l.ToString(System.Globalization.CultureInfo.InvariantCulture), plot.Right + 12, YLevel(l) + 7, SKTextAlign.Left, text, ink);

        using var frame = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(0x55, 0x55, 0x55) };
        canvas.DrawRect(plot, frame);

        Line(canvas, samples.Select(s => new SKPoint(X(s.Elapsed), YMoney(s.Earned))), _earned, 2);
        Line(canvas, samples.Select(s => new SKPoint(X(s.Elapsed), YMoney(s.Money))), _money, 3);
        LevelSteps(canvas, sim, X, YLevel, plot.Right);

        canvas.DrawText("Coingrove economy: money and tree level over time", plot.Left, 45, SKTextAlign.Left, title, ink);
        canvas.DrawText($"{options.TapRate:0.##} taps/s while playing; shaded = playing, white = away (offline earnings paid on return)",
            plot.Left, 70, SKTextAlign.Left, small, ink);
        canvas.DrawText("elapsed time", plot.MidX, Height - 25, SKTextAlign.Center, text, ink);
        Vertical(canvas, "money (log scale)", 30, plot.MidY, text, _money);
        Vertical(canvas, "tree level", Width - 25, plot.MidY, text, _level);
        Legend(canvas, plot, small, ink);

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    private static void Line(SKCanvas canvas, IEnumerable<SKPoint> points, SKColor color, float width)
    {
        using var path = new SKPath();
        var first = true;
        foreach (var p in points)
        {
            if (first)
                path.MoveTo(p);
            else
                path.LineTo(p);
            first = false;
        }
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color };
        canvas.DrawPath(path, paint);
    }

    private static void LevelSteps(SKCanvas canvas, EconomySimulation sim, Func<double, float> x, Func<double, float> y, float right)
    {
        using var path = new SKPath();
        var levels = sim.Levels;
        path.MoveTo(x(levels[0].Elapsed), y(levels[0].Level));
        for (var i = 1; i < levels.Count; i++)
        {
            path.LineTo(x(levels[i].Elapsed), y(levels[i - 1].Level));
            path.LineTo(x(levels[i].Elapsed), y(levels[i].Level));
        }
        path.LineTo(Math.Min(right, x(sim.Elapsed)), y(levels[^1].Level));
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = _level };
        canvas.DrawPath(path, paint);
    }

    private static void Vertical(SKCanvas canvas, string label, float x, float y, SKFont font, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.Save();
        canvas.RotateDegrees(-90, x, y);
        canvas.DrawText(label, x, y, SKTextAlign.Center, font, paint);
        canvas.Restore();
    }

    private static void Legend(SKCanvas canvas, SKRect plot, SKFont font, SKPaint ink)
    {
        (string Label, SKColor Color)[] entries =
            [("money held", _money), ("money earned in total", _earned), ("tree level", _level)];
        var x = plot.Left + 20;
        var y = plot.Top + 30;
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = 4 };
        foreach (var (label, color) in entries)
        {
            paint.Color = color;
            canvas.DrawLine(x, y - 6, x + 36, y - 6, paint);
            canvas.DrawText(label, x + 46, y, SKTextAlign.Left, font, ink);
            y += 26;
        }
    }
}
