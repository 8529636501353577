using System.Numerics;
using Coingrove.Art.Atlas;
using Coingrove.Engine;
using Coingrove.Engine.Raylib;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Scenarios.Tests.Fixtures;
using Coingrove.Wiring;
using SkiaSharp;

namespace Coingrove.Scenarios.Tests.Rendering;

/// <summary>
/// Pages in the window are uploaded when something on them is first drawn: a sprite whose page
/// comes in long after the first frames (another page group of the same atlas, read from the art
/// cache) draws its own pixels, the right way up, and a glyph page made then (one byte a pixel)
/// draws white glyphs over what is behind them and nothing between them. The greyscale effect's
/// shader is made only when something is first greyed out, and then greys that very frame.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class LateArtPageWindowTests : IDisposable
{
    private readonly DirectoryInfo _cache = Directory.CreateTempSubdirectory("coingrove-late-page-");

    public void Dispose() => _cache.Delete(true);

    private static readonly SKColor[] s_quarters = [SKColors.Red, new(0x20, 0xC0, 0x40), new(0xF0, 0xD0, 0x20), SKColors.White];

    // Four flat quarters (top left, top right, bottom left, bottom right), so a page read upside
    // down, from another page or not at all cannot pass.
    private static void Quarters(SKCanvas c, SKRect r)
    {
        for (var i = 0; i < 4; i++)
        {
            using var paint = new SKPaint { Color = s_quarters[i] };
            c.DrawRect(SKRect.Create(i % 2 * r.Width / 2, i / 2 * r.Height / 2, r.Width / 2, r.Height / 2), paint);
        }
    }

    [WindowTheory]
    [InlineData(false, 2f, 1.5f)]
    // Mipmapped and drawn at a fifth of its size, so it is read from the levels below the page.
    [InlineData(true, 8f, 0.3f)]
    public void A_sprite_on_a_page_first_drawn_late_draws_its_own_pixels(bool mipmaps, float viewHalfHeight, float scale)
    {
        var recipe = new AtlasRecipe("LatePages", [
            new SpriteRecipe("early", 64, 64, (c, r) => c.Clear(SKColors.Blue)),
            new SpriteRecipe("late", 160, 160, Quarters) { PageGroup = "later" },
        ]) { Mipmaps = mipmaps };
        var cache = new AtlasCache(_cache.FullName);
        cache.Get(recipe);
        var atlas = ArtAtlasSource.ToEngine(cache.Get(recipe), mipmaps, paintAgain: () => AtlasBaker.Bake(recipe));
        Assert.False(cache.LastWasBaked);
        Assert.NotSame(atlas.GetSprite("early")!.Texture, atlas.GetSprite("late")!.Texture);

        Node? root = null;
        using var game = new HeadlessGame(backend: new RaylibBackend()).Boot(scene =>
        {
            root = scene.CreateNode("LatePageWorld");
            var camera = new Node("Camera", root) { LocalPosition = new Vector3(0, 0, -10) }.AddComponent<Camera>();
            camera.BackgroundColor = Color.FromBytes(0x40, 0x40, 0x40);
            camera.OrthographicSize = viewHalfHeight;
            new Node("Early", root) { LocalPosition = new Vector3(-viewHalfHeight / 2, viewHalfHeight / 2, 0) }.AddComponent<SpriteRenderer>().Sprite = atlas.GetSprite("early");
        });
        game.Frames(30);

        Assert.NotNull(root);
        var late = new Node("Late", root) { LocalScale = new Vector3(scale, scale, 1) }.AddComponent<SpriteRenderer>();
        late.Sprite = atlas.GetSprite("late");
        game.Frames(2);

        var shot = Path.Combine(_cache.FullName, "late.png");
        Assert.True(game.Host.Backend.SaveScreenshot(shot));
        using var image = SKBitmap.Decode(shot);
        // The sprite is centred; the middle of each quarter lies a quarter of its drawn size off the centre.
        var quarter = (int)MathF.Round(1.6f * scale / (2 * viewHalfHeight) * image.Height / 4);
        (int X, int Y)[] points = [(-quarter, -quarter), (quarter, -quarter), (-quarter, quarter), (quarter, quarter)];
        for (var i = 0; i < 4; i++)
        {
            var got = image.GetPixel(image.Width / 2 + points[i].X, image.Height / 2 + points[i].Y);
            var want = s_quarters[i];
            Assert.True(Math.Abs(got.Red - want.Red) <= 2 && Math.Abs(got.Green - want.Green) <= 2 && Math.Abs(got.Blue - want.Blue) <= 2,
                $"quarter {i} of the late sprite shows {got}, painted {want}");
        }
    }

    [WindowFact]
    public void A_glyph_page_made_late_draws_white_glyphs_and_leaves_the_background_between_them()
    {
        Node? root = null;
        using var game = new HeadlessGame(backend: new RaylibBackend()).Boot(scene =>
        {
            root = scene.CreateNode("LateGlyphWorld");
            new Node("Camera", root) { LocalPosition = new Vector3(0, 0, -10) }.AddComponent<Camera>().BackgroundColor = Color.FromBytes(0x40, 0x40, 0x40);
        });
        game.Frames(30);

        Assert.NotNull(root);
        // A size nothing has drawn at yet, so its face and page are made now.
        var text = new Node("Label", root).AddComponent<TextRenderer>();
        text.Text = "Hill 1";
        text.FontSize = 2.3f;
        text.Color = Color.White;
        game.Frames(4);

        var shot = Path.Combine(_cache.FullName, "glyphs.png");
        Assert.True(game.Host.Backend.SaveScreenshot(shot));
        using var image = SKBitmap.Decode(shot);
        int white = 0, darker = 0;
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                var p = image.GetPixel(x, y);
                if (Math.Min(p.Red, Math.Min(p.Green, p.Blue)) >= 0xF8) white++;
                // White over grey only lightens: anything darker is a glyph box drawn opaque.
                if (Math.Min(p.Red, Math.Min(p.Green, p.Blue)) < 0x40 - 1) darker++;
            }
        Assert.True(white > 500, $"only {white} white pixels: the glyphs did not draw");
        Assert.Equal(0, darker);
    }

    [WindowFact]
    public void A_picture_greyed_out_long_after_start_draws_in_grey_and_the_shader_waits_until_then()
    {
        var recipe = new AtlasRecipe("LateGrey", [new SpriteRecipe("quarters", 160, 160, Quarters)]);
        var atlas = ArtAtlasSource.ToEngine(AtlasBaker.Bake(recipe), mipmaps: false, paintAgain: null);
        var backend = new RaylibBackend();
        Image? picture = null;
        using var game = new HeadlessGame(backend: backend).Boot(scene =>
        {
            new Node("Camera", scene.CreateNode("LateGreyWorld")) { LocalPosition = new Vector3(0, 0, -10) }.AddComponent<Camera>();
            var canvas = scene.CreateNode("Canvas").AddComponent<Canvas>();
            var rect = new Node("Picture", canvas.Node).AddComponent<RectTransform>();
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.AnchoredPosition = new Vector2(270, 480);
            rect.SizeDelta = new Vector2(320, 320);
            picture = rect.Node.AddComponent<Image>();
            picture.Sprite = atlas.GetSprite("quarters");
        });
        game.Frames(30);
        Assert.False(backend.GreyscaleCompiled, "the greyscale shader was made although nothing is greyed out");

        picture!.Node.AddComponent<UIEffect>().EffectMode = EffectMode.Grayscale;
        game.Frames(1);
        Assert.True(backend.GreyscaleCompiled);

        var shot = Path.Combine(_cache.FullName, "grey.png");
        Assert.True(game.Host.Backend.SaveScreenshot(shot));
        using var image = SKBitmap.Decode(shot);
        // Quarter centres in canvas units (y up), top left first as painted.
        (float X, float Y)[] centres = [(190, 560), (350, 560), (190, 400), (350, 400)];
        for (var i = 0; i < 4; i++)
        {
            var window = game.World.Screen.CanvasToWindow(new Vector2(centres[i].X, centres[i].Y));
            var got = image.GetPixel((int)window.X, image.Height - 1 - (int)window.Y);
            var want = s_quarters[i];
            var grey = 0.299f * want.Red + 0.587f * want.Green + 0.114f * want.Blue;
            Assert.True(Math.Max(got.Red, Math.Max(got.Green, got.Blue)) - Math.Min(got.Red, Math.Min(got.Green, got.Blue)) <= 2 && Math.Abs(got.Green - grey) <= 3,
                $"quarter {i} of the greyed picture shows {got}, want grey {grey:0} from {want}");
        }
    }
}
