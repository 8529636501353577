using System.Numerics;
using Coingrove.Art.Recipes;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI.Building;
using Coingrove.Wiring;
using Hearth.Assets;

namespace Coingrove.Gallery.Motion;

/// <summary>
/// Builds the motion page's world pieces from the UI skin and the props atlas: sprites, cards,
/// and text with an optional drop shadow. Positions are world units (the view is 10.8 wide).
/// </summary>
internal sealed class MotionKit
{
    public static readonly Color Ink = UiTheme.Default.Ink;
    public static readonly Color SoftInk = UiTheme.Default.SoftInk;

    private readonly TextResources _text;

    public MotionKit(World world)
    {
        var assets = world.Services.Get<IAssetFileSystem>();
        Skin = assets.Load<SpriteAtlas>(ArtAtlasSource.PathOf(UiSkin.AtlasName)).Asset;
        Props = assets.Load<SpriteAtlas>(ArtAtlasSource.PathOf(MotionProps.AtlasName)).Asset;
        _text = TextResources.For(world);
        _text.RegisterSpriteSet(UiSkin.AtlasName, Skin);
    }

    public SpriteAtlas Skin { get; }

    public SpriteAtlas Props { get; }

    /// <summary>A sprite from the props atlas, else from the skin.</summary>
    public Sprite Sprite(string name) =>
        Props.GetSprite(name) ?? Skin.GetSprite(name) ?? throw new InvalidOperationException($"Neither the props atlas nor the UI skin has a sprite '{name}'.");

    public static Node Add(Node? parent, Scene scene, Node node)
    {
        if (parent != null) node.SetParent(parent, false);
        else scene.Add(node);
        return node;
    }

    /// <summary>A sprite at its own size times <paramref name="scale"/>.</summary>
    public SpriteRenderer Image(Scene scene, Node? parent, string name, string sprite, Vector2 at, float scale = 1f, int order = 0)
    {
        var node = Add(parent, scene, new Node(name) { LocalPosition = new Vector3(at, 0), LocalScale = new Vector3(scale, scale, 1) });
        var r = node.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite(sprite);
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// A 9-sliced sprite covering <paramref name="size"/>; <paramref name="scale"/> below 1 keeps
    /// thick borders in proportion on small pieces (the corners shrink with it).
    /// </summary>
    public SpriteRenderer Sliced(Scene scene, Node? parent, string name, string sprite, Vector2 at, Vector2 size, float scale = 1f, int order = 0)
    {
        var r = Image(scene, parent, name, sprite, at, scale, order);
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = size / scale;
        return r;
    }

    /// <summary>A cream panel like the widget gallery's.</summary>
    public SpriteRenderer CreamCard(Scene scene, string name, Vector2 centre, Vector2 size) => Sliced(scene, null, name, "panel", centre, size, 1f, -10);

    /// <summary>A frosted card that lets the sky through.</summary>
    public SpriteRenderer GlassCard(Scene scene, string name, Vector2 centre, Vector2 size) => Sliced(scene, null, name, "card_glass", centre, size, 0.6f, -10);

    public TextRenderer Text(Scene scene, Node? parent, string text, Vector2 at, float size, Color color,
        TextAnchor align = TextAnchor.MiddleLeft, bool bold = false, bool shadow = false, int order = 5)
    {
        var node = Add(parent, scene, new Node($"Label {text}") { LocalPosition = new Vector3(at, 0) });
        var label = Label(node, text, size, color, align, bold, order);
        if (shadow)
        {
            var under = new Node("shadow") { LocalPosition = new Vector3(size * 0.05f, -size * 0.08f, 0) };
            under.SetParent(node, false);
            Label(under, text, size, GalleryKit.Shade, align, bold, order - 1);
        }
        return label;
    }

    private TextRenderer Label(Node node, string text, float size, Color color, TextAnchor align, bool bold, int order)
    {
        var t = node.AddComponent<TextRenderer>();
        t.Text = text;
        t.FontSize = size;
        t.Alignment = align;
        t.Color = color;
        t.Font = _text.GetFont(bold ? UiTheme.Default.BoldFont : UiTheme.Default.SemiBoldFont);
        t.SortingOrder = order;
        return t;
    }

    /// <summary>A card's heading: white with a shadow on glass, ink on cream.</summary>
    public TextRenderer Heading(Scene scene, string text, Vector2 at, bool onGlass) =>
        Text(scene, null, text, at, 0.4f, onGlass ? Color.White : Ink, bold: true, shadow: onGlass);
}
