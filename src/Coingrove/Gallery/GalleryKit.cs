using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;

namespace Coingrove.Gallery;

/// <summary>
/// The gallery's placement over the widget builder: the gallery shows every widget at a fixed
/// spot, so its widgets are put by the canvas point of their centre.
/// </summary>
internal sealed class GalleryKit(SpriteAtlas skin)
{
    private static readonly UiBuilder s_plain = new(null);

    public static Color Ink => UiTheme.Default.Ink;

    public static Color Shade => UiTheme.Default.Shade;

    public UiBuilder Ui { get; } = new(skin);

    public Sprite Sprite(string name) => Ui.Sprite(name)!;

    /// <summary>Centres a widget on a point: canvas coordinates on the canvas, offsets from the centre inside a widget.</summary>
    public static T Place<T>(T widget, Vector2 centre, Vector2 size) where T : Component
    {
        var rt = Placement.RectOf(widget);
        rt.AnchorMin = rt.AnchorMax = rt.Node.Parent?.GetComponent<Canvas>() != null ? Vector2.Zero : new Vector2(0.5f, 0.5f);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = centre;
        return widget;
    }

    public static RectTransform Rect(string name, Node parent, Vector2 centre, Vector2 size) => Place(UiBuilder.Rect(parent, name), centre, size);

    public Image Image(string name, Node parent, Vector2 centre, Vector2 size, string? sprite, ImageType type = ImageType.Simple) =>
        Place(Ui.Image(parent, name, sprite, type), centre, size);

    public static Label Label(string name, Node parent, Vector2 centre, Vector2 size, string text, float fontSize, Color color,
        TextAnchor align = TextAnchor.MiddleCenter, bool bold = false, bool shadow = false)
    {
        var label = Place(s_plain.Text(parent, name, text, TextStyle.Body, color, align), centre, size);
        label.FontSize = fontSize;
        label.FontName = bold ? UiTheme.Default.BoldFont : UiTheme.Default.SemiBoldFont;
        label.ShadowColor = shadow ? Shade : null;
        return label;
    }

    /// <summary>A pill button in a colour with its pressed look and a white title.</summary>
    public Button Button(string name, Node parent, Vector2 centre, Vector2 size, ButtonColour colour, string title) =>
        Place(Ui.Button(parent, name, title, colour, size.X, size.Y), centre, size);

    /// <summary>A cream panel with a soft shadow.</summary>
    public Image Panel(string name, Node parent, Vector2 centre, Vector2 size) => Place(Ui.Panel(parent, name, size.X, size.Y), centre, size);

    /// <summary>A switch: track on or off, the knob sliding with the state.</summary>
    public Toggle Toggle(string name, Node parent, Vector2 centre, bool on) => Place(Ui.Switch(parent, name, on), centre, UiBuilder.SwitchSize);
}
