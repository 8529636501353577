using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;

namespace Coingrove.Gallery;

/// <summary>Builds the gallery's widgets from the UI skin: positions are canvas points of the widget's centre.</summary>
internal sealed class GalleryKit(SpriteAtlas skin)
{
    public static readonly Color Ink = Color.FromBytes(0x5A, 0x36, 0x1A);
    public static readonly Color Shade = new(0, 0, 0, 0.35f);

    public SpriteAtlas Skin { get; } = skin;

    public Sprite Sprite(string name) => Skin.GetSprite(name) ?? throw new InvalidOperationException($"The UI skin has no sprite '{name}'.");

    public static RectTransform Rect(string name, Node parent, Vector2 centre, Vector2 size)
    {
        var node = new Node(name, parent);
        var rt = node.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = parent.GetComponent<Canvas>() != null ? Vector2.Zero : new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = centre;
        return rt;
    }

    public Image Image(string name, Node parent, Vector2 centre, Vector2 size, string? sprite, ImageType type = ImageType.Simple)
    {
        var image = Rect(name, parent, centre, size).Node.AddComponent<Image>();
        image.Sprite = sprite == null ? null : Sprite(sprite);
        image.Type = type;
        return image;
    }

    public static Label Label(string name, Node parent, Vector2 centre, Vector2 size, string text, float fontSize, Color color,
        TextAnchor align = TextAnchor.MiddleCenter, bool bold = false, bool shadow = false)
    {
        var label = Rect(name, parent, centre, size).Node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = align;
        label.FontName = bold ? "Fredoka-Bold" : "Fredoka-SemiBold";
        if (shadow) label.ShadowColor = Shade;
        return label;
    }

    /// <summary>A pill button in a colour with its pressed look and a white title.</summary>
    public Button Button(string name, Node parent, Vector2 centre, Vector2 size, string colour, string title)
    {
        var image = Image(name, parent, centre, size, $"btn_{colour}", ImageType.Sliced);
        var button = image.Node.AddComponent<Button>();
        button.Transition = Transition.SpriteSwap;
        button.PressedSprite = Sprite($"btn_{colour}_pressed");
        var label = Label("title", image.Node, new Vector2(0, 6), size - new Vector2(40, 30), title, size.Y * 0.36f, Color.White, bold: true, shadow: true);
        label.ShadowOffset = new Vector2(0, -3);
        return button;
    }

    /// <summary>A cream panel with a soft shadow.</summary>
    public Image Panel(string name, Node parent, Vector2 centre, Vector2 size) => Image(name, parent, centre, size, "panel", ImageType.Sliced);

    /// <summary>A switch: track on or off, the knob sliding with the state.</summary>
    public Toggle Toggle(string name, Node parent, Vector2 centre, bool on)
    {
        var size = new Vector2(128, 68);
        var track = Image(name, parent, centre, size, "toggle_off", ImageType.Sliced);
        var onTrack = Image("on", track.Node, Vector2.Zero, size, "toggle_on", ImageType.Sliced);
        onTrack.RaycastTarget = false;
        var knob = Image("knob", track.Node, Vector2.Zero, new Vector2(60, 60), "toggle_knob");
        knob.RaycastTarget = false;
        var toggle = track.Node.AddComponent<Toggle>();
        toggle.Graphic = onTrack;
        toggle.Transition = Transition.None;
        void Place(bool isOn) => knob.RectTransform.AnchoredPosition = new Vector2(isOn ? 30 : -30, 2);
        toggle.OnValueChanged.AddListener(Place);
        toggle.SetIsOnWithoutNotify(on);
        Place(on);
        return toggle;
    }
}
