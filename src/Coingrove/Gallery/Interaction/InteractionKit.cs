using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Layout;
using Coingrove.Game.I18n;

namespace Coingrove.Gallery.Interaction;

/// <summary>
/// Builds the interaction page's widgets from the UI skin. Widgets sit in rows and columns; a
/// position, where one is given, is an offset from the parent's centre.
/// </summary>
internal sealed class InteractionKit(SpriteAtlas skin)
{
    public static readonly Color Ink = Color.FromBytes(0x5A, 0x36, 0x1A);
    public static readonly Color SoftInk = Color.FromBytes(0x8A, 0x64, 0x40);
    private static readonly Color Shade = new(0, 0, 0, 0.35f);

    public Sprite Sprite(string name) => skin.GetSprite(name) ?? throw new InvalidOperationException($"The UI skin has no sprite '{name}'.");

    public static RectTransform Rect(string name, Node parent, Vector2 size, Vector2 at = default)
    {
        var rt = new Node(name, parent).AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = at;
        return rt;
    }

    public Image Image(string name, Node parent, Vector2 size, string? sprite, Vector2 at = default, ImageType type = ImageType.Simple)
    {
        var image = Rect(name, parent, size, at).Node.AddComponent<Image>();
        image.Sprite = sprite == null ? null : Sprite(sprite);
        image.Type = type;
        return image;
    }

    public static Label Label(string name, Node parent, Vector2 size, string text, float fontSize, Color color,
        Vector2 at = default, TextAnchor align = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = Rect(name, parent, size, at).Node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = align;
        label.FontName = bold ? "Fredoka-Bold" : "Fredoka-SemiBold";
        return label;
    }

    /// <summary>Makes a label show the current region's text of <paramref name="key"/>.</summary>
    public static Label Localised(Label label, string key, string group = I18NConst.DefaultGroupName)
    {
        var comp = label.Node.AddComponent<i18nTMComp>();
        comp.I18NKey = key;
        comp.I18NGroup = group;
        return label;
    }

    /// <summary>A pill with the engine button under it (the feedback comes from the button behaviour added to it).</summary>
    public Button Pill(string name, Node parent, Vector2 size, string colour, string title, string? key = null)
    {
        var button = PillFace(name, parent, size, colour, title, key).Node.AddComponent<Button>();
        button.Transition = Transition.None;
        return button;
    }

    /// <summary>A pill in a skin colour with a white title, localised when a key is given.</summary>
    public Image PillFace(string name, Node parent, Vector2 size, string colour, string title, string? key = null)
    {
        var image = Image(name, parent, size, $"btn_{colour}", type: ImageType.Sliced);
        var label = Label("title", image.Node, size - new Vector2(36, 30), title, size.Y * 0.34f, Color.White, new Vector2(0, 6), bold: true);
        label.ShadowColor = Shade;
        label.ShadowOffset = new Vector2(0, -3);
        if (key != null) Localised(label, key);
        return image;
    }

    /// <summary>A cream card in the page's column, with its title at the top.</summary>
    public Image Card(string name, Node column, float height, string title)
    {
        var card = Image(name, column, new Vector2(0, height), "panel", type: ImageType.Sliced);
        var heading = Label("Heading", card.Node, new Vector2(900, 60), title, 46, Ink, bold: true);
        heading.RectTransform.AnchorMin = heading.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        heading.RectTransform.AnchoredPosition = new Vector2(0, -52);
        return card;
    }

    /// <summary>A row that lines its children up, centred, at an offset from its parent's centre.</summary>
    public static HorizontalLayoutGroup Row(string name, Node parent, Vector2 size, Vector2 at, float spacing)
    {
        var row = Rect(name, parent, size, at).Node.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        return row;
    }

    /// <summary>A switch drawn as two children, one shown at a time: the on track with the knob right, the off track with it left.</summary>
    public Image SwitchFace(string name, Node parent)
    {
        var size = new Vector2(128, 68);
        var hit = Image(name, parent, size, null);
        hit.Color = Color.White.WithAlpha(0);
        foreach (var (state, track, knobX) in new[] { ("On", "toggle_on", 30f), ("Off", "toggle_off", -30f) })
        {
            var face = Image(state, hit.Node, size, track, type: ImageType.Sliced);
            face.RaycastTarget = false;
            Image("knob", face.Node, new Vector2(60, 60), "toggle_knob", new Vector2(knobX, 2)).RaycastTarget = false;
        }
        return hit;
    }
}
