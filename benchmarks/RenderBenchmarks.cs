using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.Timing;
using Coingrove.Engine.UI;

namespace Coingrove.Benchmarks;

/// <summary>
/// Update plus draw submission of a busy frame (2,000 moving world sprites, 200 texts and 50
/// images on a canvas) against an empty frame (a camera and nothing else). Submission is the
/// draw list the window backend hands to raylib, batched by texture; the budget is twice the
/// empty frame plus 2 ms. A frame of a deeply nested canvas (24 rectangles inside each other,
/// the outer one resized every frame) shows that layout costs time linear in the depth.
/// </summary>
[MemoryDiagnoser]
public class RenderBenchmarks
{
    private World _empty = null!;
    private World _busy = null!;
    private World _deep = null!;
    private RectTransform _deepLeaf = null!;
    private readonly FrameRenderer _emptyRenderer = new();
    private readonly FrameRenderer _busyRenderer = new();
    private readonly FrameRenderer _deepRenderer = new();

    private const int NestingDepth = 24;

    [GlobalSetup]
    public void Setup()
    {
        _empty = MakeWorld(sprites: 0, texts: 0, images: 0);
        _busy = MakeWorld(sprites: 2000, texts: 200, images: 50);
        (_deep, _deepLeaf) = MakeDeepWorld(NestingDepth);
        for (var i = 0; i < 3; i++)
        {
            EmptyFrame();
            BusyFrame();
            DeepNestedFrame();
        }
    }

    [Benchmark(Baseline = true)]
    public int EmptyFrame()
    {
        _empty.Step(w => _emptyRenderer.Build(w));
        return _emptyRenderer.List.VertexCount;
    }

    [Benchmark]
    public int BusyFrame()
    {
        _busy.Step(w => _busyRenderer.Build(w));
        return _busyRenderer.List.VertexCount;
    }

    /// <summary>A frame of the nested canvas, plus reading the innermost rectangle as a script would.</summary>
    [Benchmark]
    public Vector2 DeepNestedFrame()
    {
        _deep.Step(w => _deepRenderer.Build(w));
        return _deepLeaf.AnchoredPosition + _deepLeaf.Size;
    }

    private static (World World, RectTransform Leaf) MakeDeepWorld(int depth)
    {
        var world = new World(new ManualClockSource());
        RectTransform leaf = null!;
        world.Scenes.Register(0, "deep", scene =>
        {
            scene.CreateNode("Camera").AddComponent<Camera>();
            var parent = scene.CreateNode("Canvas");
            parent.AddComponent<Canvas>();
            var outer = Rect(parent, "Outer", new Vector2(540, 960), new Vector2(800, 800));
            outer.AddComponent<Breathe>();
            parent = outer;
            for (var i = 0; i < depth; i++)
            {
                var node = new Node($"N{i}", parent);
                leaf = node.AddComponent<RectTransform>();
                leaf.Stretch();
                leaf.SizeDelta = new Vector2(-10, -10);
                node.AddComponent<Image>();
                parent = node;
            }
        });
        world.Scenes.LoadScene(0);
        return (world, leaf);
    }

    private static World MakeWorld(int sprites, int texts, int images)
    {
        var world = new World(new ManualClockSource());
        var atlas = MakeAtlas();
        TextResources.For(world).RegisterFont(new BenchFont(), makeDefault: true);
        world.Scenes.Register(0, "bench", scene =>
        {
            scene.CreateNode("Camera").AddComponent<Camera>();
            var names = atlas.SpriteNames.ToArray();
            for (var i = 0; i < sprites; i++)
            {
                var node = scene.CreateNode($"S{i}");
                node.LocalPosition = new Vector3(i % 50 * 0.2f - 5, i / 50 * 0.4f - 8, 0);
                node.AddComponent<SpriteRenderer>().Sprite = atlas.GetSprite(names[i % names.Length]);
                node.AddComponent<Spin>();
            }
            var canvas = scene.CreateNode("Canvas");
            canvas.AddComponent<Canvas>();
            for (var i = 0; i < images; i++)
            {
                var image = Rect(canvas, $"I{i}", new Vector2(60 + i % 10 * 100, 200 + i / 10 * 100), new Vector2(90, 90)).AddComponent<Image>();
                image.Sprite = atlas.GetSprite(names[i % names.Length]);
                image.Type = i % 3 == 0 ? ImageType.Sliced : i % 3 == 1 ? ImageType.Filled : ImageType.Simple;
                image.FillMethod = FillMethod.Radial360;
                image.FillAmount = 0.7f;
            }
            for (var i = 0; i < texts; i++)
            {
                var label = Rect(canvas, $"T{i}", new Vector2(270 + i % 2 * 540, 40 + i / 2 * 19), new Vector2(500, 40)).AddComponent<Label>();
                label.Text = $"Row {i}: <color=#FFCC00>{i * 125:N0}</color> coins";
                label.FontSize = 32;
            }
        });
        world.Scenes.LoadScene(0);
        return world;
    }

    private static Node Rect(Node parent, string name, Vector2 centre, Vector2 size)
    {
        var node = new Node(name, parent);
        var rt = node.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.SizeDelta = size;
        rt.AnchoredPosition = centre;
        return node;
    }

    private static SpriteAtlas MakeAtlas()
    {
        var page = new Texture("bench", 256, 256, new byte[256 * 256 * 4]);
        var sprites = Enumerable.Range(0, 16).Select(i => new Sprite($"s{i}", page, new RectF(i % 4 * 64, i / 4 * 64, 60, 60), border: new Vector4(20, 20, 20, 20)));
        return new SpriteAtlas("bench", sprites);
    }

    /// <summary>Keeps every sprite's transform changing, as a busy scene does.</summary>
    private sealed class Spin : Behaviour
    {
        protected override void Update() => Node.LocalRotation += 1f;
    }

    /// <summary>Resizes its rectangle every frame, so everything inside is placed again.</summary>
    private sealed class Breathe : Behaviour
    {
        protected override void Update()
        {
            var rt = Node.GetComponent<RectTransform>()!;
            rt.SizeDelta = new Vector2(800 + World.Time.FrameCount % 2, 800);
        }
    }

    /// <summary>A font with a glyph page, so texts submit real quads without a window.</summary>
    private sealed class BenchFont : Font
    {
        private readonly FontFace _face = new(64, 64, 50, new Texture("glyphs", 1024, 1024, null),
            Enumerable.Range(32, 95).Select(c => new Glyph(c, new RectF(c % 16 * 64, c / 16 * 64, 30, 44), 2, 10, 34)));

        public BenchFont() : base("bench") { }

        public override FontFace LayoutFace => _face;

        public override FontFace GetFace(float pixelSize) => _face;
    }
}
