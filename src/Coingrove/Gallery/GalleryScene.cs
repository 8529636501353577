/*
 * Builds the widget page in one pass: it loads the skin atlas, registers it for text, puts moving
 * sprites in the world, then lays the canvas widgets over them. Build hands each section the same
 * kit, and gives the interactive ones a callback that writes the status label. Nothing in this
 * class runs per frame; movement comes from behaviours attached to the nodes.
 */
using System.Numerics;
using Coingrove.Art.Recipes;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Wiring;
using Hearth.Assets;

namespace Coingrove.Gallery;

/// <summary>
/// The widget gallery (<c>coingrove --gallery</c>): every widget and effect of the toolkit on one
/// screen over world sprites under a swaying camera. It is our visual test; the gallery tour
/// scenario taps, types and scrolls through it and takes screenshots.
/// </summary>
public static class GalleryScene
{
    public const string CanvasName = "GalleryCanvas";

    public static void Build(Scene scene)
    {
        var root = scene.CreateNode("GalleryWorld");
        var world = root.World!;
        var skin = LoadSkin(world);
        // Registered before any label is made, because the header's rich text draws its coin and
        // star through sprite tags that name a sprite set.
        TextResources.For(world).RegisterSpriteSet(UiSkin.AtlasName, skin);
        BuildWorld(root, skin);

        var canvasNode = scene.CreateNode(CanvasName);
        // Goes on before any widget is placed: GalleryKit.Place looks for it on the parent to
        // choose between canvas coordinates and offsets from the centre.
        canvasNode.AddComponent<Canvas>();
        var kit = new GalleryKit(skin);
        var status = GalleryKit.Label("Status", canvasNode, new Vector2(540, 60), new Vector2(1000, 60), "Tap, type and scroll", 34, Color.White, shadow: true);
        void Say(string text) => status.Text = text;

        BuildHeader(kit, canvasNode);
        GallerySections.Fills(kit, canvasNode);
        GallerySections.Buttons(kit, canvasNode, Say);
        GallerySections.Controls(kit, canvasNode, Say);
        GallerySections.List(kit, canvasNode, Say);
        GallerySections.Fading(kit, canvasNode);
    }

    private static SpriteAtlas LoadSkin(World world)
    {
        var assets = world.Services.Get<IAssetFileSystem>();
        return assets.Load<SpriteAtlas>(ArtAtlasSource.PathOf(UiSkin.AtlasName)).Asset;
    }

    private static void BuildWorld(Node root, SpriteAtlas skin)
    {
        var camera = new Node("GalleryCamera", root).AddComponent<Camera>();
        camera.BackgroundColor = Color.FromBytes(0x6C, 0xC4, 0xF0);
        camera.Node.AddComponent<CameraSway>();
        string[] names = ["coin", "star", "glow", "coin", "circle", "star"];
        // Six columns by six rows, x from -6 to 6 and y from -9 to 8. There are also six names, so
        // each column repeats one sprite: i = 8 is column 2, row 1, a glow at (-1.2, -5.6).
        for (var i = 0; i < 36; i++)
        {
            var node = new Node($"Sprite{i}", root) { LocalPosition = new Vector3(-6 + (i % 6) * 2.4f, -9 + (i / 6) * 3.4f, 0) };
            var r = node.AddComponent<SpriteRenderer>();
            r.Sprite = skin.GetSprite(names[i % names.Length]);
            r.Color = names[i % names.Length] == "circle" ? new Color(1, 1, 1, 0.35f) : Color.White;
            r.SortingOrder = i % 3;
            // Bob takes its home from the node's position in Start, so the position is set above,
            // at creation; the phase step keeps neighbours out of unison.
            node.AddComponent<Bob>().Phase = i * 0.7f;
        }
        var text = new Node("WorldText", root) { LocalPosition = new Vector3(3.6f, -7.7f, 0) }.AddComponent<TextRenderer>();
        text.Text = "World text";
        text.FontSize = 0.5f;
        text.Color = Color.White;
    }

    private static void BuildHeader(GalleryKit kit, Node canvas)
    {
        var header = kit.Panel("Header", canvas, new Vector2(540, 1790), new Vector2(1040, 230));
        GalleryKit.Label("Title", header.Node, new Vector2(0, 42), new Vector2(960, 90), "Widget Gallery", 72, GalleryKit.Ink, bold: true);
        var rich = GalleryKit.Label("RichText", header.Node, new Vector2(0, -38), new Vector2(960, 70),
            "Earn <color=#E8A010>$12.50</color> <sprite=\"UISkin\" name=\"coin\"> and <color=#2F931B>3 stars</color> <sprite=\"UISkin\" name=\"star\">", 44, GalleryKit.Ink);
        rich.Overflow = TextOverflow.Ellipsis;
    }
}
