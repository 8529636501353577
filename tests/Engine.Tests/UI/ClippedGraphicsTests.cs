using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;

namespace Coingrove.Engine.Tests.UI;

public class ClippedGraphicsTests
{
    private const int Width = 540, Height = 960;

    // Glyphs whose ink stands out of their cells on every side, as accents and descenders do.
    private sealed class InkyFont : Font
    {
        private readonly FontFace _face = new(100, 100, 80, new Texture("inky", 64, 64, new byte[64 * 64 * 4]),
            Enumerable.Range(32, 95).Select(c => new Glyph(c, new RectF(0, 0, 70, 140), -12, -25, 50)));

        public InkyFont() : base("inky") { }

        public override FontFace LayoutFace => _face;

        public override FontFace GetFace(float pixelSize) => _face;
    }

    /// <summary>
    /// A masked list scrolled a few pixels at a time, so that rows, their long shadowed labels and
    /// the labels' overhanging ink cross each edge of the mask: leaving out what lies outside the
    /// clip must leave every pixel as drawing everything does, and must leave something out.
    /// </summary>
    [Fact]
    public void Graphics_outside_a_mask_are_left_out_without_changing_a_pixel()
    {
        using var ui = new UiWorld(Width, Height);
        var mask = ui.Image("Viewport", new Vector2(540, 960), new Vector2(600, 400));
        mask.Color = new Color(0.2f, 0.2f, 0.2f, 1);
        mask.Node.AddComponent<RectMask2D>();
        var content = ui.Rect("Content", new Vector2(300, 200), new Vector2(600, 400), mask.Node);
        var font = new InkyFont();
        for (var i = 0; i < 14; i++)
        {
            var row = ui.Image($"Row{i}", new Vector2(300, -500 + i * 110), new Vector2(560, 100), content.Node);
            row.Color = new Color(0.1f * (i % 7), 0.5f, 1 - 0.07f * i, 0.8f);
            var label = ui.Rect("Label", new Vector2(300 - 20 * (i % 4), 50), new Vector2(200, 40), row.Node).Node.AddComponent<Label>();
            (label.Font, label.FontSize, label.Wrap) = (font, 36, false);
            label.Text = i % 3 == 0 ? "a label far longer than its box" : "short";
            label.Alignment = (TextAnchor)(i % 9);
            label.Color = new Color(1, 1, 0.8f, 1);
            label.ShadowColor = new Color(0, 0, 0, 0.5f);
            // Some shadows fall far below their text.
            label.ShadowOffset = i % 4 == 1 ? new Vector2(0, -160) : new Vector2(i % 2 == 0 ? 6 : -6, -8);
        }

        var skipped = 0;
        for (var y = -700f; y <= 1300; y += 13)
        {
            content.AnchoredPosition = new Vector2(300 + (y % 5) * 7, y);
            ui.Canvas.SkipsGraphicsOutsideClip = false;
            var all = Draw(ui);
            var everything = Raster(all);
            var drawnAll = all.VertexCount;
            ui.Canvas.SkipsGraphicsOutsideClip = true;
            var some = Draw(ui);
            Assert.True(everything.AsSpan().SequenceEqual(Raster(some)), $"scrolled to {y}: the pixels differ from drawing everything");
            skipped += drawnAll - some.VertexCount;
        }
        Assert.True(skipped > 0, "nothing was left out");
    }

    [Fact]
    public void A_graphic_under_a_rotated_node_is_judged_by_its_turned_corners()
    {
        using var ui = new UiWorld(Width, Height);
        var mask = ui.Image("Viewport", new Vector2(540, 960), new Vector2(400, 400));
        mask.Color = new Color(0.2f, 0.2f, 0.2f, 1);
        mask.Node.AddComponent<RectMask2D>();
        // A square left of the mask turned on its corner: only its right corner reaches in.
        ui.Image("Diamond", new Vector2(-60, 200), new Vector2(200, 200), mask.Node).Node.LocalRotation = 45;

        ui.Canvas.SkipsGraphicsOutsideClip = false;
        var everything = Raster(Draw(ui));
        ui.Canvas.SkipsGraphicsOutsideClip = true;
        Assert.True(everything.AsSpan().SequenceEqual(Raster(Draw(ui))));
    }

    private static DrawList Draw(UiWorld ui)
    {
        ui.Step();
        return new FrameRenderer().Build(ui.World);
    }

    /// <summary>Quads filled by pixel centres inside both triangles and the clip, by vertex colour, blended premultiplied.</summary>
    private static uint[] Raster(DrawList list)
    {
        var pixels = new uint[Width * Height];
        var v = list.Vertices;
        foreach (var batch in list.Batches)
            for (var q = batch.FirstVertex; q < batch.FirstVertex + batch.VertexCount; q += 4)
            {
                var quad = v.Slice(q, 4);
                var min = Vector2.Min(Vector2.Min(quad[0].Position, quad[1].Position), Vector2.Min(quad[2].Position, quad[3].Position));
                var max = Vector2.Max(Vector2.Max(quad[0].Position, quad[1].Position), Vector2.Max(quad[2].Position, quad[3].Position));
                int x0 = Math.Max(0, (int)MathF.Floor(min.X)), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X));
                int y0 = Math.Max(0, (int)MathF.Floor(min.Y)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y));
                for (var y = y0; y <= y1; y++)
                    for (var x = x0; x <= x1; x++)
                    {
                        var centre = new Vector2(x + 0.5f, y + 0.5f);
                        if (!batch.Clip.Contains(centre) || !Inside(quad, centre)) continue;
                        pixels[y * Width + x] = Over(quad[0].Color, pixels[y * Width + x]);
                    }
            }
        return pixels;
    }

    // Inside the convex quad: on the same side of all four edges.
    private static bool Inside(ReadOnlySpan<Vertex> quad, Vector2 p)
    {
        int positive = 0, negative = 0;
        for (var i = 0; i < 4; i++)
        {
            var a = quad[i].Position;
            var b = quad[(i + 1) % 4].Position;
            var cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            if (cross > 0) positive++;
            else if (cross < 0) negative++;
        }
        return positive == 0 || negative == 0;
    }

    private static uint Over(uint src, uint dst)
    {
        var keep = 255 - (src >> 24);
        uint result = 0;
        for (var shift = 0; shift < 32; shift += 8)
            result |= Math.Min(255u, (src >> shift & 0xFF) + ((dst >> shift & 0xFF) * keep + 127) / 255) << shift;
        return result;
    }
}
