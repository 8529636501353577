using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Coingrove.Game.I18n;

namespace Coingrove.Gallery.Interaction;

/// <summary>
/// The interaction page's widgets, made by the widget builder and placed as the other gallery
/// pages place theirs (<see cref="GalleryKit"/>): in rows and columns, or, where a position is
/// given, at an offset from the parent's centre.
/// </summary>
internal sealed class InteractionKit(SpriteAtlas skin)
{
    private readonly GalleryKit _gallery = new(skin);

    public static Color Ink => UiTheme.Default.Ink;

    /// <summary>Captions on the cards, a shade deeper than the theme's soft ink.</summary>
    public static readonly Color SoftInk = Color.FromBytes(0x8A, 0x64, 0x40);

    public static RectTransform Rect(string name, Node parent, Vector2 size, Vector2 at = default) => GalleryKit.Rect(name, parent, at, size);

    public Image Image(string name, Node parent, Vector2 size, string? sprite, Vector2 at = default, ImageType type = ImageType.Simple) =>
        _gallery.Image(name, parent, at, size, sprite, type);

    public static Label Label(string name, Node parent, Vector2 size, string text, float fontSize, Color color,
        Vector2 at = default, TextAnchor align = TextAnchor.MiddleCenter, bool bold = false) =>
        GalleryKit.Label(name, parent, at, size, text, fontSize, color, align, bold);

    /// <summary>Makes a label show the current region's text of <paramref name="key"/>.</summary>
    public static Label Localised(Label label, string key, string group = I18NConst.DefaultGroupName)
    {
        var comp = label.Node.AddComponent<i18nTMComp>();
        comp.I18NKey = key;
        comp.I18NGroup = group;
        return label;
    }

    /// <summary>A pill with the engine button under it (the feedback comes from the button behaviour added to it).</summary>
    public Button Pill(string name, Node parent, Vector2 size, ButtonColour colour, string title, string? key = null)
    {
        var button = PillFace(name, parent, size, colour, title, key).Node.AddComponent<Button>();
        button.Transition = Transition.None;
        return button;
    }

    /// <summary>A pill in a skin colour with a white title, localised when a key is given.</summary>
    public Image PillFace(string name, Node parent, Vector2 size, ButtonColour colour, string title, string? key = null)
    {
        var image = Image(name, parent, size, SkinSprites.Button(colour), type: ImageType.Sliced);
        var label = Label("title", image.Node, size - new Vector2(36, 30), title, size.Y * 0.34f, Color.White, new Vector2(0, 6), bold: true);
        label.ShadowColor = GalleryKit.Shade;
        label.ShadowOffset = new Vector2(0, -3);
        if (key != null) Localised(label, key);
        return image;
    }

    /// <summary>A cream card in the page's column, with its title at the top.</summary>
    public Image Card(string name, Node column, float height, string title)
    {
        var card = Image(name, column, new Vector2(0, height), SkinSprites.Panel, type: ImageType.Sliced);
        var heading = Label("Heading", card.Node, new Vector2(900, 60), title, 46, Ink, new Vector2(0, -52), bold: true);
        heading.RectTransform.AnchorMin = heading.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        return card;
    }

    /// <summary>A row that lines its children up, centred, at an offset from its parent's centre.</summary>
    public HorizontalLayoutGroup Row(string name, Node parent, Vector2 size, Vector2 at, float spacing) =>
        GalleryKit.Place(_gallery.Ui.Row(parent, name, size.Y, spacing), at, size);

    /// <summary>A switch drawn as two children, one shown at a time: the on track with the knob right, the off track with it left.</summary>
    public Image SwitchFace(string name, Node parent)
    {
        var size = UiBuilder.SwitchSize;
        var hit = Image(name, parent, size, null);
        hit.Color = Color.White.WithAlpha(0);
        foreach (var (state, track, knobX) in new[] { ("On", SkinSprites.ToggleOn, 30f), ("Off", SkinSprites.ToggleOff, -30f) })
        {
            var face = Image(state, hit.Node, size, track, type: ImageType.Sliced);
            face.RaycastTarget = false;
            Image("knob", face.Node, new Vector2(60, 60), SkinSprites.ToggleKnob, new Vector2(knobX, 2)).RaycastTarget = false;
        }
        return hit;
    }
}
