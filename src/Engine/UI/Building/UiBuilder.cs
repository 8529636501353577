using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI.Layout;

namespace Coingrove.Engine.UI.Building;

/// <summary>
/// Builds UI from the skin and the theme, one call per widget: plain nodes, images, panels and
/// texts here, composite widgets (buttons, switches, sliders, input fields, tabs, scroll lists) in
/// the other part of this class. A new widget is centred in its parent at its default size; place
/// it with <see cref="Placement"/> or let a <see cref="Column"/> or <see cref="Row"/> arrange it.
/// Without a skin (a bare test world) every image is a flat colour.
/// </summary>
public sealed partial class UiBuilder(SpriteAtlas? skin, UiTheme? theme = null)
{
    public UiTheme Theme { get; } = theme ?? UiTheme.Default;

    public SpriteAtlas? Skin { get; } = skin;

    /// <summary>A skin sprite by name; null without a skin; an unknown name is an error that names it.</summary>
    public Sprite? Sprite(string name)
    {
        if (Skin == null) return null;
        return Skin.GetSprite(name) ?? throw new InvalidOperationException($"The UI skin '{Skin.Name}' has no sprite '{name}'.");
    }

    /// <summary>An empty rectangle.</summary>
    public static RectTransform Rect(Node parent, string name, float width = 100, float height = 100)
    {
        var rt = new Node(name, parent).AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(width, height);
        return rt;
    }

    /// <summary>A page's root: fills the canvas, named after the page.</summary>
    public static RectTransform Root(string name)
    {
        var rt = new Node(name).AddComponent<RectTransform>();
        rt.Stretch();
        return rt;
    }

    public Image Image(Node parent, string name, string? sprite, ImageType type = ImageType.Simple)
    {
        var image = new Node(name, parent).AddComponent<Image>();
        image.Sprite = sprite == null ? null : Sprite(sprite);
        image.Type = image.Sprite == null ? ImageType.Simple : type;
        if (sprite != null && image.Sprite != null && type == ImageType.Simple) image.SetNativeSize();
        return image;
    }

    /// <summary>A sprite image that does not take the finger (icons, decoration).</summary>
    public Image Icon(Node parent, string name, string sprite, float size)
    {
        var image = Image(parent, name, sprite).Sized(size, size);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A flat colour (masks, separators).</summary>
    public Image Flat(Node parent, string name, Color color)
    {
        var image = Image(parent, name, null);
        image.Color = color;
        return image;
    }

    /// <summary>A cream panel with a soft shadow; it takes the finger, so taps do not fall through it.</summary>
    public Image Panel(Node parent, string name, float width, float height) => Sliced(parent, name, SkinSprites.Panel, width, height);

    /// <summary>A sunken inner panel (rows, frames).</summary>
    public Image Inset(Node parent, string name, float width, float height) => Sliced(parent, name, SkinSprites.PanelInner, width, height);

    /// <summary>A 9-sliced skin sprite at a size (flat panel colour without a skin).</summary>
    public Image Sliced(Node parent, string name, string sprite, float width, float height)
    {
        var image = Image(parent, name, sprite, ImageType.Sliced).Sized(width, height);
        if (image.Sprite == null) image.Color = Theme.FlatPanel;
        return image;
    }

    /// <summary>Text in a theme style; ink on panels by default.</summary>
    public Label Text(Node parent, string name, string text, TextStyle style = TextStyle.Body, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var label = new Node(name, parent).AddComponent<Label>();
        label.Text = text;
        label.FontSize = Theme.SizeOf(style);
        label.FontName = Theme.FontOf(style);
        label.Color = color ?? (style == TextStyle.Button ? Theme.LightInk : Theme.Ink);
        label.Alignment = align;
        label.RectTransform.SizeDelta = new Vector2(600, MathF.Ceiling(label.FontSize * 1.5f));
        if (label.Color == Theme.LightInk) label.ShadowColor = Theme.Shade;
        return label;
    }

    /// <summary>A column: children stacked top to bottom, as wide as the column, each keeping its height.</summary>
    public VerticalLayoutGroup Column(Node parent, string name, float spacing = 24, float padding = 0, TextAnchor align = TextAnchor.UpperCenter)
    {
        var group = Rect(parent, name).Node.AddComponent<VerticalLayoutGroup>();
        group.Spacing = spacing;
        group.Padding = Padding.All(padding);
        group.ChildAlignment = align;
        group.ControlChildWidth = group.ChildForceExpandWidth = true;
        return group;
    }

    /// <summary>A row: children left to right, each keeping its size, centred on the row's height.</summary>
    public HorizontalLayoutGroup Row(Node parent, string name, float height, float spacing = 24, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var group = Rect(parent, name, 600, height).Node.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = spacing;
        group.ChildAlignment = align;
        return group;
    }
}
