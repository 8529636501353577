/*
 * Renders a finished economy simulation to a PNG with two panels stacked one above the other.
 * Write lays out the page and describes each panel by a Panel record, whose delegates pick elapsed
 * time or play time as the x value; DrawPanel then serves both without knowing which it draws.
 * Inside it, local functions map seconds, money and levels to pixels, and Line and LevelSteps draw
 * with the mapped points. The simulation must have run first: each panel needs at least one sample
 * and one level within its range.
 */
using System.Globalization;
using SkiaSharp;

namespace Coingrove.Tools.Economy;

/// <summary>
/// Draws money (log scale, left axis) and tree level (right axis): the whole run over elapsed
/// time with the play sessions shaded, and the first hours of play on their own.
/// </summary>
internal static class EconomyChart
{
    private const int Width = 1600;
    private const int Height = 1400;
    /// <summary>
    /// Margins in pixels beside the plots. They hold the axis figures and the upright titles, which
    /// Vertical places 95 to the left and 65 to the right of a plot.
    /// </summary>
    private const float Left = 120, Right = 90;
    private const double EarlyPlayHours = 3;

    /// <summary>
    /// The curve colours are shared by lines, axis titles and legend, so a change here keeps them
    /// matching.
    /// </summary>
    private static readonly SKColor _money = new(0x2E, 0x7D, 0x32);
    private static readonly SKColor _earned = new(0x90, 0xA4, 0xAE);
    private static readonly SKColor _level = new(0xEF, 0x6C, 0x00);
    private static readonly SKColor _session = new(0xBB, 0xDE, 0xFB);
    private static readonly SKColor _ink = new(0x33, 0x33, 0x33);

    /// <summary>One panel: which clock runs along x and how far.</summary>
    private sealed record Panel(SKRect Rect, string Title, Func<EconomySample, double> XOf, Func<EconomyLevel, double> LevelX, double XMax, bool ByDays);

    /// <summary>
    /// Objects declared with using are disposed in reverse order, so the fonts go before the
    /// typeface they were made from. An existing file at the path is overwritten.
    /// </summary>
    public static void Write(EconomySimulation sim, EconomyOptions options, string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        using var typeface = ChartFont.Load();
        using var fonts = new Fonts(typeface);
        using var ink = new SKPaint { IsAntialias = true, Color = _ink };

        canvas.DrawText("Coingrove economy: money and tree level over time", Left, 48, SKTextAlign.Left, fonts.Title, ink);
        canvas.DrawText($"Simulated player: {options.TapRate:0.##} taps/s while playing, {options.Sessions.Sum(s => s.Minutes):0} min of play a day " +
            $"in {options.Sessions.Count} sessions, rain x{Math.Pow(2, options.RainAds + 1):0}, offline earnings x{(options.OfflineDouble ? 8 : 4)}.",
            Left, 78, SKTextAlign.Left, fonts.Small, ink);

        // The floor of 0.001 hours keeps XMax above zero, since X divides by it. Runs longer than
        // 48 hours are marked in days; one of exactly 48 still gets hours.
        var week = new Panel(new SKRect(Left, 150, Width - Right, 720),
            "Whole run by elapsed time (shaded: playing; white: away, offline earnings paid on return)",
            s => s.Elapsed, l => l.Elapsed, Math.Max(options.Hours, 1e-3) * 3600, options.Hours > 48);
        // The axis ends at the play time reached, held between one minute and three hours: 2,400 s
        // of play gives 2,400, five hours gives 10,800, and none gives 60.
        var early = new Panel(new SKRect(Left, 870, Width - Right, Height - 110),
            $"The first {EarlyPlayHours:0} hours of play (play time only)",
            s => s.PlayTime, l => l.PlayTime, Math.Min(EarlyPlayHours * 3600, Math.Max(sim.PlayTime, 60)), false);

        DrawPanel(canvas, sim, week, fonts, ink, shadeSessions: true);
        DrawPanel(canvas, sim, early, fonts, ink, shadeSessions: false);
        // Drawn after the panels so that its backing covers the curves and grid beneath it.
        Legend(canvas, week.Rect, fonts.Small, ink);

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    private static void DrawPanel(SKCanvas canvas, EconomySimulation sim, Panel panel, Fonts fonts, SKPaint ink, bool shadeSessions)
    {
        var plot = panel.Rect;
        // One second of slack keeps a sample that lands just past the end, so the curve can run up
        // to the edge; the clip below cuts off the excess.
        var samples = sim.Samples.Where(s => panel.XOf(s) <= panel.XMax + 1).ToList();
        var levels = sim.Levels.Where(l => panel.LevelX(l) <= panel.XMax).ToList();
        var maxMoney = Math.Max(10, samples.Max(s => Math.Max(s.Earned, s.Money)));
        // Rounds the money axis up to a whole factor of a thousand, at least 1,000. A peak of 25
        // million has a logarithm of about 7.4, which gives 9 decades and a top of 10^9.
        var decades = Math.Max(3, (int)Math.Ceiling(Math.Log10(maxMoney) / 3) * 3);
        // Taken from the last level of the whole run, not of this panel, so both panels share one
        // level scale; level 23 gives a top of 25. It relies on the last entry being the highest.
        var levelTop = Math.Max(5, (int)Math.Ceiling(sim.Levels[^1].Level / 5.0) * 5);

        float X(double v) => plot.Left + (float)(v / panel.XMax) * plot.Width;
        // Amounts below 1 are raised to 1, whose logarithm is 0, so they lie on the bottom edge;
        // the logarithm of zero would be minus infinity.
        float YMoney(double money) => plot.Bottom - (float)(Math.Log10(Math.Max(1, money)) / decades) * plot.Height;
        float YLevel(double level) => plot.Bottom - (float)(level / levelTop) * plot.Height;

        canvas.DrawText(panel.Title, plot.Left, plot.Top - 16, SKTextAlign.Left, fonts.Text, ink);
        if (shadeSessions)
        {
            using var fill = new SKPaint { Style = SKPaintStyle.Fill, Color = _session };
            for (var i = 0; i + 1 < samples.Count; i++)
            {
                // Play time grows only while playing, so a rise between two samples marks that
                // stretch as play. The extra pixel closes seams between neighbouring rectangles.
                if (samples[i + 1].PlayTime > samples[i].PlayTime)
                    canvas.DrawRect(new SKRect(X(panel.XOf(samples[i])), plot.Top, X(panel.XOf(samples[i + 1])) + 1, plot.Bottom), fill);
            }
        }

        using var grid = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1, Color = new SKColor(0xD0, 0xD0, 0xD0) };
        // Decades is a multiple of 3, so the last grid line falls on the plot's top edge.
        for (var d = 0; d <= decades; d += 3)
        {
            var y = YMoney(Math.Pow(10, d));
            canvas.DrawLine(plot.Left, y, plot.Right, y, grid);
            canvas.DrawText(EconomyReport.Money(Math.Pow(10, d)), plot.Left - 10, y + 7, SKTextAlign.Right, fonts.Text, ink);
        }
        var hours = panel.XMax / 3600;
        // Tick spacing in hours: 24 by days, otherwise 6 above 12 hours, 0.5 above 2, and 0.25
        // below that. A three-hour panel gets 7 ticks, from 0 to 3.
        var step = panel.ByDays ? 24 : hours > 12 ? 6 : hours > 2 ? 0.5 : 0.25;
        // The small tolerance keeps the last tick when the division leaves hours slightly under a
        // whole step.
        for (var h = 0.0; h <= hours + 1e-9; h += step)
        {
            var x = X(h * 3600);
            canvas.DrawLine(x, plot.Top, x, plot.Bottom, grid);
            var label = panel.ByDays ? $"day {h / 24:0}" : h < 1 ? $"{h * 60:0} min" : $"{h:0.#} h";
            canvas.DrawText(label, x, plot.Bottom + 28, SKTextAlign.Center, fonts.Text, ink);
        }
        for (var l = 0; l <= levelTop; l += 5)
            canvas.DrawText(l.ToString(CultureInfo.InvariantCulture), plot.Right + 12, YLevel(l) + 7, SKTextAlign.Left, fonts.Text, ink);

        using var frame = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(0x55, 0x55, 0x55) };
        canvas.DrawRect(plot, frame);

        // The clip holds the curves inside the plot and must be lifted before the axis titles,
        // which lie outside it.
        canvas.Save();
        canvas.ClipRect(plot);
        // Total earnings go first and thinner, so the line of money held stays visible where the
        // two coincide.
        Line(canvas, samples.Select(s => new SKPoint(X(panel.XOf(s)), YMoney(s.Earned))), _earned, 2);
        Line(canvas, samples.Select(s => new SKPoint(X(panel.XOf(s)), YMoney(s.Money))), _money, 3);
        LevelSteps(canvas, levels, l => X(panel.LevelX(l)), YLevel, plot.Right);
        canvas.Restore();

        canvas.DrawText(panel.ByDays ? "elapsed time" : "play time", plot.MidX, plot.Bottom + 60, SKTextAlign.Center, fonts.Text, ink);
        Vertical(canvas, "money (log scale)", plot.Left - 95, plot.MidY, fonts.Text, _money);
        Vertical(canvas, "tree level", plot.Right + 65, plot.MidY, fonts.Text, _level);
    }

    private static void Line(SKCanvas canvas, IEnumerable<SKPoint> points, SKColor color, float width)
    {
        using var path = new SKPath();
        var first = true;
        foreach (var p in points)
        {
            // The first point only moves the pen; starting with LineTo would draw a stray line
            // from the canvas origin.
            if (first)
                path.MoveTo(p);
            else
                path.LineTo(p);
            first = false;
        }
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Draws a staircase, since a level holds until the next is reached. With level 3 at 600 s and
    /// level 4 at 900 s, the line stays at 3 until 900 s and then rises straight up. The last level
    /// is carried on to the right edge. An empty list throws at the first access.
    /// </summary>
    private static void LevelSteps(SKCanvas canvas, List<EconomyLevel> levels, Func<EconomyLevel, float> x, Func<double, float> y, float right)
    {
        using var path = new SKPath();
        path.MoveTo(x(levels[0]), y(levels[0].Level));
        for (var i = 1; i < levels.Count; i++)
        {
            path.LineTo(x(levels[i]), y(levels[i - 1].Level));
            path.LineTo(x(levels[i]), y(levels[i].Level));
        }
        path.LineTo(right, y(levels[^1].Level));
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = _level };
        canvas.DrawPath(path, paint);
    }

    private static void Vertical(SKCanvas canvas, string label, float x, float y, SKFont font, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.Save();
        // Turns the canvas a quarter anticlockwise about the anchor point, so the text reads
        // upwards and is centred on y; Restore undoes the turn for later drawing.
        canvas.RotateDegrees(-90, x, y);
        canvas.DrawText(label, x, y, SKTextAlign.Center, font, paint);
        canvas.Restore();
    }

    private static void Legend(SKCanvas canvas, SKRect plot, SKFont font, SKPaint ink)
    {
        (string Label, SKColor Color)[] entries =
            [("money held", _money), ("money earned in total", _earned), ("tree level (right axis)", _level)];
        var x = plot.Left + 20;
        var y = plot.Top + 30;
        using var back = new SKPaint { Color = new SKColor(255, 255, 255, 220) };
        // The height follows the number of entries, 88 pixels for three, but the width is fixed,
        // so a longer label needs a wider box.
        canvas.DrawRect(new SKRect(x - 10, y - 24, x + 290, y + entries.Length * 26 - 14), back);
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = 4 };
        foreach (var (label, color) in entries)
        {
            paint.Color = color;
            canvas.DrawLine(x, y - 6, x + 36, y - 6, paint);
            canvas.DrawText(label, x + 46, y, SKTextAlign.Left, font, ink);
            y += 26;
        }
    }

    /// <summary>
    /// Disposes only the fonts it creates; the typeface stays with Write, which must keep it alive
    /// while they are in use.
    /// </summary>
    private sealed class Fonts(SKTypeface typeface) : IDisposable
    {
        public SKFont Title { get; } = new(typeface, 30);
        public SKFont Text { get; } = new(typeface, 20);
        public SKFont Small { get; } = new(typeface, 17);

        public void Dispose()
        {
            Title.Dispose();
            Text.Dispose();
            Small.Dispose();
        }
    }
}
