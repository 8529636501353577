/*
 * Estimates how much of the window each texture paints and how much of the picture stays the same
 * from frame to frame. Run boots the game, steps it 600 times, builds a draw list and adds up its
 * quads by texture. It then hands the host and that list to StablePrefix, which steps the same
 * game five frames further and compares each frame with the one before. Both rely on vertices
 * coming in groups of four, one group per quad, with the corners in order around it. Areas are in
 * pixels until they are divided by the window's area, so 1.00 means one full window.
 */
using System.Globalization;
using System.Numerics;
using Coingrove.Engine.Logging;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Timing;
using Coingrove.Hosting;

namespace Coingrove.Benchmarks;

/// <summary>
/// Where a software rasteriser spends a frame: boots the game headless on a data folder, builds
/// one frame's draw list at the window size and prints, per texture, the quads and the pixels
/// they cover (as window areas) and how much of that is fully transparent texels, sampled
/// from the pages: <c>dotnet run -c Release --project benchmarks -- overdraw DIR [WIDTHxHEIGHT [GALLERY]]</c>
/// (GALLERY a page of <c>--gallery</c> instead of the game).
/// </summary>
internal static class Overdraw
{
    public const string Command = "overdraw";

    public static void Run(string[] args)
    {
        if (args.Length < 2) throw new ArgumentException($"{Command} needs a data folder (try grow-tree first).");
        // The size is split at a lower-case x, so "1080x1920" gives 1080 and 1920; a missing or
        // non-numeric part throws before the game boots.
        var size = args.Length > 2 ? args[2].Split('x') : ["540", "960"];
        int width = int.Parse(size[0], CultureInfo.InvariantCulture), height = int.Parse(size[1], CultureInfo.InvariantCulture);
        using var host = new GameHost(new HeadlessBackend(), new FixedStepClockSource(), args[1], LogLevel.Warning, new GameHost.Size(width, height), consoleLog: false);
        host.Boot(args.Length > 3 ? Gallery.GalleryEntry.Scene(args[3]) : null);
        for (var i = 0; i < 600; i++) host.Step();
        var list = new FrameRenderer().Build(host.World);
        var rows = new Dictionary<string, (int Quads, double Area, double Clear)>();
        var vertices = list.Vertices;
        foreach (var batch in list.Batches)
        {
            for (var v = batch.FirstVertex; v < batch.FirstVertex + batch.VertexCount; v += 4)
            {
                var quad = vertices.Slice(v, 4);
                // The quad's true area is scaled by the share of its bounding box inside the
                // window: a 200 by 100 quad half outside counts 20,000 * 0.5 = 10,000 pixels. For
                // rotated quads this is an approximation.
                var area = Area(quad) * OnScreen(quad, width, height);
                var clear = area * TransparentShare(batch.Texture, quad);
                var key = batch.Texture.ToString();
                // Rows are keyed by the texture's text, so textures that print alike share one.
                // The tuple is a value, so the new sums have to be stored back.
                rows[key] = rows.TryGetValue(key, out var r) ? (r.Quads + 1, r.Area + area, r.Clear + clear) : (1, area, clear);
            }
        }
        double window = width * height, total = 0, totalClear = 0;
        Console.WriteLine($"{"texture",-40} {"quads",6} {"windows",8} {"clear",8}");
        foreach (var (name, r) in rows.OrderByDescending(r => r.Value.Area))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-40} {r.Quads,6} {r.Area / window,8:0.00} {r.Clear / window,8:0.00}"));
            total += r.Area;
            totalClear += r.Clear;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{list.Batches.Count} batches, {vertices.Length / 4} quads covering {total / window:0.00} windows, {totalClear / window:0.00} of them fully transparent"));
        // Comes last because it steps the host onwards, past the frame measured above.
        StablePrefix(host, list, window);
    }

    // How much of the frame, from its start, the next frames draw exactly the same.
    private static void StablePrefix(GameHost host, DrawList list, double window)
    {
        // The comparison needs the vertices of an earlier frame after a later one is built, hence
        // the array copy here and at the end of each round.
        var before = list.Vertices.ToArray();
        var renderer = new FrameRenderer();
        var layer = new RetainedLayer();
        // Shows the layer the frame already measured, so that the first plan in the loop has a
        // frame before it; this result isn't printed.
        layer.Plan(list, (int)host.World.Screen.WindowWidth, (int)host.World.Screen.WindowHeight, Coingrove.Engine.Color.Black);
        for (var f = 1; f <= 5; f++)
        {
            host.Step();
            var next = renderer.Build(host.World);
            var step = layer.Plan(next, (int)host.World.Screen.WindowWidth, (int)host.World.Screen.WindowHeight, Coingrove.Engine.Color.Black);
            double afterArea = 0;
            var w = (int)host.World.Screen.WindowWidth;
            var h = (int)host.World.Screen.WindowHeight;
            var heavy = new List<string>();
            foreach (var b in layer.After)
                for (var v = b.FirstVertex; v < b.FirstVertex + b.VertexCount; v += 4)
                {
                    var a = Area(next.Vertices.Slice(v, 4)) * OnScreen(next.Vertices.Slice(v, 4), w, h);
                    afterArea += a;
                    // Names quads that cover over 1% of the window, which is more than 5,184
                    // pixels at 540 by 960, as quad index, texture and windows covered.
                    if (a > 0.01 * window) heavy.Add(string.Create(CultureInfo.InvariantCulture, $"{v / 4}:{b.Texture.Name}:{a / window:0.00}"));
                }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"retained layer: {step}, {layer.PictureQuads} quads kept, ends at quad {layer.End}; drawn over it {afterArea / window:0.00} windows, the larger quads {string.Join(" ", heavy)}"));
            var same = 0;
            var now = next.Vertices;
            while (same < Math.Min(before.Length, now.Length) && Equal(before[same], now[same])) same++;
            // Rounds down to whole quads: if 42 vertices match, the change is in the third corner
            // of quad 10, and 40 vertices, or 10 quads, count as unchanged.
            same -= same % 4;
            double area = 0;
            for (var v = 0; v < same; v += 4) area += Area(now.Slice(v, 4));
            // Finds the first batch that ends beyond the unchanged vertices, which is the one
            // holding the first changed quad.
            var texture = next.Batches.FirstOrDefault(b => b.FirstVertex + b.VertexCount > same).Texture;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"frame +{f}: the first {same / 4} of {now.Length / 4} quads unchanged, covering {area / window:0.00} windows; the first change is on {texture}"));
            // Only the last of the five frames lists its quads, up to eight past the layer's end:
            // with an end of 100, quads 0 to 107.
            if (f == 5)
            {
                var firstBatch = 0;
                foreach (var b in next.Batches)
                {
                    for (var v = b.FirstVertex; v < b.FirstVertex + b.VertexCount && v < 4 * (layer.End + 8); v += 4)
                    {
                        var q = now.Slice(v, 4);
                        // Two opposite corners stand for the quad. One beyond the end of the
                        // previous frame counts as changed, and that test comes first to keep the
                        // index in range.
                        var changed = v + 3 >= before.Length || !Equal(before[v], q[0]) || !Equal(before[v + 2], q[2]);
                        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                            $"  quad {v / 4} in batch {firstBatch} {b.Texture.Name}: {Area(q) / window:0.00} windows at ({q[0].Position.X:0},{q[0].Position.Y:0})-({q[2].Position.X:0},{q[2].Position.Y:0}) uv ({q[0].Uv.X:0.000},{q[0].Uv.Y:0.000}) colour {q[0].Color:x8}{(changed ? " CHANGED" : "")}"));
                    }
                    firstBatch++;
                }
            }
            before = now.ToArray();
        }
    }

    /// <summary>
    /// Compares exactly, with no tolerance, so the smallest movement or colour step ends the
    /// unchanged run.
    /// </summary>
    private static bool Equal(in Vertex a, in Vertex b) => a.Position == b.Position && a.Uv == b.Uv && a.Color == b.Color;

    // The share of a quad's bounding box inside the window: what is outside is never rasterised.
    private static double OnScreen(ReadOnlySpan<Vertex> q, int width, int height)
    {
        Vector2 min = Vector2.Min(Vector2.Min(q[0].Position, q[1].Position), Vector2.Min(q[2].Position, q[3].Position));
        Vector2 max = Vector2.Max(Vector2.Max(q[0].Position, q[1].Position), Vector2.Max(q[2].Position, q[3].Position));
        var box = (max.X - min.X) * (max.Y - min.Y);
        // An empty box returns 0 here, which avoids dividing by zero below.
        if (box <= 0) return 0;
        // Each side is held at zero on its own; otherwise a quad outside on both axes would
        // multiply two negatives into a positive area.
        var inside = Math.Max(0, Math.Min(max.X, width) - Math.Max(min.X, 0)) * Math.Max(0, Math.Min(max.Y, height) - Math.Max(min.Y, 0));
        return inside / box;
    }

    /// <summary>
    /// Uses the shoelace formula. Corners (0,0), (10,0), (10,20), (0,20) sum to 400, giving 200;
    /// the absolute value makes the winding direction irrelevant.
    /// </summary>
    private static double Area(ReadOnlySpan<Vertex> q)
    {
        double a = 0;
        for (var i = 0; i < 4; i++)
        {
            var p = q[i].Position;
            var n = q[(i + 1) % 4].Position;
            a += p.X * n.Y - n.X * p.Y;
        }
        return Math.Abs(a) / 2;
    }

    // Samples a grid of texels under the quad's texture rectangle.
    private static double TransparentShare(Texture texture, ReadOnlySpan<Vertex> q)
    {
        // Without pixels to read, the texture counts as having no transparent share.
        if (texture.Pixels is not { } px) return 0;
        Vector2 min = Vector2.Min(Vector2.Min(q[0].Uv, q[1].Uv), Vector2.Min(q[2].Uv, q[3].Uv));
        Vector2 max = Vector2.Max(Vector2.Max(q[0].Uv, q[1].Uv), Vector2.Max(q[2].Uv, q[3].Uv));
        const int n = 16;
        var clear = 0;
        for (var j = 0; j < n; j++)
        for (var i = 0; i < n; i++)
        {
            // Samples the centre of each cell in a 16 by 16 grid, so the result is an estimate in
            // steps of 1/256.
            var u = min.X + (max.X - min.X) * (i + 0.5f) / n;
            var v = min.Y + (max.Y - min.Y) * (j + 0.5f) / n;
            // A coordinate of 1 would give an index one past the last texel, so it is clamped: at
            // width 256, 256 becomes 255.
            var x = Math.Clamp((int)(u * texture.Width), 0, texture.Width - 1);
            var y = Math.Clamp((int)(v * texture.Height), 0, texture.Height - 1);
            // Pixels take four bytes with alpha last. Texel (2, 1) at width 256 reads byte 258 * 4
            // + 3 = 1035; only an alpha of exactly 0 counts as clear.
            if (px[(y * texture.Width + x) * 4 + 3] == 0) clear++;
        }
        return clear / (double)(n * n);
    }
}
