using System.Numerics;
using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.Tests.Rendering;

/// <summary>
/// The retained layer against a small software rasteriser: every frame of a scene is drawn the
/// way the backend would (the kept picture, painted when asked, then what comes after it) and
/// must give exactly the pixels of drawing the whole list. The scenes change the way play does:
/// clouds drifting behind a trunk, a number that grows a digit, a kept quad recoloured.
/// </summary>
public class RetainedLayerTests
{
    private const int Width = 64, Height = 48;
    private static readonly Texture s_plain = new("plain", 8, 8, new byte[256]);
    private static readonly Texture s_other = new("other", 8, 8, new byte[256]);
    private static readonly Color s_skyBlue = new(0.3f, 0.6f, 0.9f, 1f);

    /// <summary>A quad of the scene: where, how big, its colour (premultiplied RGBA bytes, R lowest), and its texture.</summary>
    private readonly record struct Q(float X, float Y, float W, float H, uint Colour, Texture? Texture = null, ClipRect? Clip = null);

    private static DrawList Frame(IEnumerable<Q> quads, Color? clear = null)
    {
        var list = new DrawList();
        list.PushClip(new ClipRect(0, 0, Width, Height));
        list.ClearClip(clear ?? s_skyBlue, new RectF(0, 0, Width, Height));
        foreach (var q in quads)
        {
            if (q.Clip is { } clip) list.PushClip(clip);
            list.AddQuad(q.Texture ?? s_plain, new(q.X, q.Y), new(q.X + q.W, q.Y), new(q.X + q.W, q.Y + q.H), new(q.X, q.Y + q.H), Vector2.Zero, Vector2.One, q.Colour);
            if (q.Clip != null) list.PopClip();
        }
        list.PopClip();
        list.Finish();
        return list;
    }

    private const uint Green = 0xFF30A040, Brown = 0xFF204080, HalfWhite = 0x80808080, Red = 0xFF0000FF;

    // The still scenery: a ground over the whole window, a hill, a trunk; a cloud drifts behind the trunk.
    private static List<Q> Scenery(int frame) =>
    [
        new(0, 0, Width, Height, Green),
        new(0, 0, Width, 20, 0xFF208030),
        new(2 + frame % 30 * 2, 30, 6, 6, HalfWhite),
        new(40, 0, 8, Height, Brown),
        new(54, 10, 6, 6, 0xC0C0C0C0),
    ];

    /// <summary>Scenes as a frame number to quads; the test draws 30 frames of each.</summary>
    public static TheoryData<string> Scenes => ["still", "drifting cloud", "recoloured", "a digit more", "texture swapped", "clip moved", "clear changed", "everything moves", "beside a moving button", "stepping clouds", "stepping clouds and a counter"];

    // Two clouds that step a whole pixel now and then, one behind the trunk and one under a
    // label, while a button bobs at the bottom; both clouds step together now and then. A
    // see-through haze lets the sky show, so a mend must clear before it draws.
    private static List<Q> SteppingClouds(int frame) =>
    [
        new(0, 0, Width, Height, 0x80104018),
        new(30 + frame / 6, 28.5f, 12, 6.25f, HalfWhite),
        new(2 + frame / 10, 12.25f, 9.5f, 5, 0xC0C0C0C0),
        new(40, 0, 8, Height, Brown),
        new(4, 14, 10, 2, 0xFFFFFFFF),
        new(20, 1 + frame % 3, 6, 4, Red),
    ];

    // A button that bobs, and drawn after it a bar with a label that ends two pixels short of it
    // (they share a row of the layer's cells, not a pixel) and a badge over the button's corner.
    private static List<Q> BesideAButton(int frame) =>
    [
        new(0, 0, Width, Height, Green),
        new(10 + frame % 4, 14, 20, 8, Red),
        new(0, 0, Width, 12, Brown),
        new(2, 2, 20, 6, 0xFFFFFFFF),
        new(26, 18, 8, 8, HalfWhite),
    ];

    private static (List<Q> Quads, Color? Clear) Scene(string name, int f)
    {
        var quads = name switch
        {
            "beside a moving button" => BesideAButton(f),
            "stepping clouds" => SteppingClouds(f),
            // A digit more for a while, over the trunk, while the clouds go on stepping.
            "stepping clouds and a counter" => [.. SteppingClouds(f), .. Enumerable.Range(0, f is >= 8 and < 16 ? 3 : 2).Select(i => new Q(41 + i * 2, 40, 2, 4, 0xFFFFFFFF))],
            _ => Scenery(name == "still" ? 0 : f),
        };
        switch (name)
        {
            case "recoloured":
                if (f >= 12) quads[1] = quads[1] with { Colour = Red };
                break;
            case "a digit more":
                // Glyphs of a counter over the hill: one more from frame 10, one fewer from frame 20.
                var digits = f < 10 ? 2 : f < 20 ? 3 : 1;
                quads.InsertRange(2, Enumerable.Range(0, digits).Select(i => new Q(2 + i * 5, 22, 4, 6, 0xFFFFFFFF)));
                break;
            case "texture swapped":
                if (f >= 8) quads[4] = quads[4] with { Texture = s_other };
                break;
            case "clip moved":
                quads[1] = quads[1] with { Clip = new ClipRect(0, 0, f < 15 ? 30 : 50, Height) };
                break;
            case "clear changed":
                return (quads, f < 15 ? s_skyBlue : new Color(0.9f, 0.2f, 0.2f, 1f));
            case "everything moves":
                return ([.. quads.Select(q => q with { Y = q.Y + f % 3 })], null);
        }
        return (quads, null);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_frame_drawn_over_the_kept_picture_has_the_pixels_of_drawing_it_all(string scene)
    {
        var layer = new RetainedLayer { MinWindows = 1 };
        uint[]? picture = null;
        var steps = new List<RetainedLayerStep>();
        for (var f = 0; f < 30; f++)
        {
            var (quads, clear) = Scene(scene, f);
            var list = Frame(quads, clear);
            var step = layer.Plan(list, Width, Height, Color.Black);
            steps.Add(step);
            uint[] shown;
            if (step == RetainedLayerStep.Off) shown = Raster.Draw(list, list.Batches);
            else
            {
                if (step == RetainedLayerStep.Repaint) picture = Raster.Draw(list, layer.Picture);
                Assert.NotNull(picture);
                if (step == RetainedLayerStep.Mend) Raster.Mend(list, layer, picture!);
                shown = Raster.Draw(list, layer.After, (uint[])picture!.Clone());
            }
            Assert.True(Raster.Draw(list, list.Batches).AsSpan().SequenceEqual(shown), $"{scene}: frame {f} ({step}) differs from drawing the whole list");
        }
        // Play that stands still, or only drifts, reuses its picture most frames.
        if (scene == "everything moves") Assert.DoesNotContain(RetainedLayerStep.Reuse, steps);
        else Assert.True(steps.Count(s => s == RetainedLayerStep.Reuse) >= 20, $"{scene}: {string.Join(" ", steps)}");
        // Clouds that step a pixel are mended into the picture, not painted afresh or left out of it.
        if (scene.StartsWith("stepping clouds", StringComparison.Ordinal))
        {
            Assert.True(steps.Count(s => s == RetainedLayerStep.Repaint) <= 2, $"{scene}: {string.Join(" ", steps)}");
            Assert.Contains(RetainedLayerStep.Mend, steps);
            Assert.True(layer.PictureQuads >= 5, $"{scene}: the picture holds {layer.PictureQuads} quads");
        }
    }

    [Fact]
    public void A_change_to_a_kept_quad_is_not_taken_from_the_old_picture()
    {
        var layer = new RetainedLayer { MinWindows = 1 };
        for (var f = 0; f < 3; f++) layer.Plan(Frame(Scenery(0)), Width, Height, Color.Black);
        Assert.Equal(RetainedLayerStep.Reuse, layer.Plan(Frame(Scenery(0)), Width, Height, Color.Black));
        Assert.Equal(5, layer.PictureQuads);

        var recoloured = Scenery(0);
        recoloured[3] = recoloured[3] with { Colour = Red };
        Assert.NotEqual(RetainedLayerStep.Reuse, layer.Plan(Frame(recoloured), Width, Height, Color.Black));
        Assert.Equal(RetainedLayerStep.Reuse, layer.Plan(Frame(recoloured), Width, Height, Color.Black));

        Assert.NotEqual(RetainedLayerStep.Reuse, layer.Plan(Frame(recoloured), Width + 1, Height, Color.Black));
        Assert.NotEqual(RetainedLayerStep.Reuse, layer.Plan(Frame(recoloured), Width + 1, Height, Color.White));
    }

    [Fact]
    public void A_still_quad_near_a_moving_one_stays_in_the_picture_and_one_over_it_does_not()
    {
        var layer = new RetainedLayer { MinWindows = 1 };
        for (var f = 0; f < 3; f++) layer.Plan(Frame(BesideAButton(f)), Width, Height, Color.Black);
        Assert.Equal(RetainedLayerStep.Reuse, layer.Plan(Frame(BesideAButton(3)), Width, Height, Color.Black));
        // The ground, the bar and its label; the button moves and the badge over it follows it.
        Assert.Equal(3, layer.PictureQuads);
    }

    [Fact]
    public void Quads_that_came_to_rest_after_the_picture_was_painted_join_it_at_the_next_look()
    {
        // A line of twenty glyphs slides in over the first ten frames, then stands still.
        static List<Q> Sliding(int frame) =>
        [
            new(0, 0, Width, Height, Green),
            new(40, 0, 8, Height, Brown),
            .. Enumerable.Range(0, 20).Select(i => new Q(2 + i * 3 + Math.Max(0, 10 - frame), 30, 2, 4, 0xFFFFFFFF)),
        ];
        var layer = new RetainedLayer { MinWindows = 1 };
        uint[]? picture = null;
        var held = new List<int>();
        for (var f = 0; f < RetainedLayer.RecheckEvery + 20; f++)
        {
            var list = Frame(Sliding(f));
            var step = layer.Plan(list, Width, Height, Color.Black);
            if (step == RetainedLayerStep.Repaint) picture = Raster.Draw(list, layer.Picture);
            var shown = step == RetainedLayerStep.Off ? Raster.Draw(list, list.Batches) : Raster.Draw(list, layer.After, (uint[])picture!.Clone());
            Assert.True(Raster.Draw(list, list.Batches).AsSpan().SequenceEqual(shown), $"frame {f} ({step}) differs from drawing the whole list");
            held.Add(layer.PictureQuads);
        }
        Assert.Equal(2, held[12]);
        Assert.Equal(22, held[^1]);
    }

    [Fact]
    public void A_layer_that_covers_too_little_of_the_window_is_not_kept()
    {
        var layer = new RetainedLayer();
        List<Q> small = [new(0, 0, 10, 10, Green), new(20, 20, 10, 10, Brown)];
        var steps = Enumerable.Range(0, 5).Select(_ => layer.Plan(Frame(small), Width, Height, Color.Black)).ToList();
        Assert.All(steps, s => Assert.Equal(RetainedLayerStep.Off, s));
    }

    /// <summary>Axis-aligned quads filled by pixel centres, blended premultiplied in bytes as the window does.</summary>
    private static class Raster
    {
        public static uint[] Draw(DrawList list, IReadOnlyList<DrawBatch> runs, uint[]? onto = null)
        {
            var pixels = onto ?? Clear(list);
            var v = list.Vertices;
            foreach (var run in runs)
                for (var q = run.FirstVertex; q < run.FirstVertex + run.VertexCount; q += 4)
                {
                    var colour = v[q].Color;
                    if (run.Texture == s_other) colour = colour & 0xFF00FF00 | (colour & 0xFF) << 16 | (colour >> 16 & 0xFF);
                    var min = Vector2.Min(v[q].Position, v[q + 2].Position);
                    var max = Vector2.Max(v[q].Position, v[q + 2].Position);
                    for (var y = 0; y < Height; y++)
                        for (var x = 0; x < Width; x++)
                        {
                            var centre = new Vector2(x + 0.5f, y + 0.5f);
                            if (centre.X < min.X || centre.Y < min.Y || centre.X >= max.X || centre.Y >= max.Y || !run.Clip.Contains(centre)) continue;
                            pixels[y * Width + x] = Over(colour, pixels[y * Width + x]);
                        }
                }
            return pixels;
        }

        /// <summary>Clears the layer's mend areas of <paramref name="picture"/> and draws its mend runs into them.</summary>
        public static void Mend(DrawList list, RetainedLayer layer, uint[] picture)
        {
            var clear = Clear(list);
            foreach (var area in layer.MendAreas)
            {
                Assert.True(area.X == MathF.Floor(area.X) && area.YMax == MathF.Floor(area.YMax), $"{area} is not in whole pixels");
                for (var y = (int)area.Y; y < (int)area.YMax; y++)
                    for (var x = (int)area.X; x < (int)area.XMax; x++) picture[y * Width + x] = clear[y * Width + x];
            }
            // Straight onto the picture, as the backend draws them: their clips keep them inside the areas.
            Draw(list, layer.Mend, picture);
        }

        private static uint[] Clear(DrawList list)
        {
            var pixels = new uint[Width * Height];
            Array.Fill(pixels, Vertex.Pack(list.InitialClear?.Color ?? Color.Black));
            return pixels;
        }

        private static uint Over(uint src, uint dst)
        {
            var keep = 255 - (src >> 24);
            uint result = 0;
            for (var shift = 0; shift < 32; shift += 8)
            {
                var c = (src >> shift & 0xFF) + ((dst >> shift & 0xFF) * keep + 127) / 255;
                result |= Math.Min(255u, c) << shift;
            }
            return result;
        }
    }
}
