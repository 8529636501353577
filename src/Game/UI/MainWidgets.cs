using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.UI.Main;

namespace Coingrove.Game.UI;

/// <summary>
/// Widgets of the main screen and its panels, built from the skin: round icon buttons with a
/// caption, progress bars with a filled image, small counters on dark glass and outlined texts.
/// </summary>
public static class MainWidgets
{
    /// <summary>A round glossy button with a white icon and a caption plate under it; it scales on press.</summary>
    public static XScaleButton RoundButton(UiBuilder ui, Node parent, string name, string face, string icon, string caption, float size = 190)
    {
        var image = ui.Image(parent, name, face).Sized(size, size * 188f / 180f);
        image.PreserveAspect = true;
        var button = image.Node.AddComponent<Button>();
        button.Transition = Transition.None;
        ui.Icon(image.Node, "icon", icon, size * 0.58f).At(Anchor.Center, 0, size * 0.04f);
        if (caption.Length > 0) Caption(ui, image.Node, caption, size);
        return image.Node.AddComponent<XScaleButton>();
    }

    /// <summary>A caption on a small dark plate under a round button, readable on the shelf and over the sky.</summary>
    public static Label Caption(UiBuilder ui, Node parent, string text, float width)
    {
        var plate = ui.Sliced(parent, "captionPlate", SkinSprites.TipBubble, width + 24, 56).At(Anchor.Bottom, 0, -30);
        plate.RaycastTarget = false;
        var label = ui.Text(plate.Node, "caption", text, TextStyle.Caption, ui.Theme.LightInk).Fill(new Padding(8, 8, 4, 8));
        label.FontSize = 30;
        label.FontName = ui.Theme.BoldFont;
        label.Wrap = false;
        return label;
    }

    /// <summary>A rounded bar: its dark track and a horizontal fill named <paramref name="fillName"/>.</summary>
    public static Image Bar(UiBuilder ui, Node parent, string name, string fillName, float width, float height = 44)
    {
        var track = ui.Sliced(parent, name, SkinSprites.BarBackground, width, height);
        track.RaycastTarget = false;
        // A long painted fill, cut from the left: its rounded start stays and its end moves.
        var fill = ui.Image(track.Node, fillName, MainSprites.BarFillWide).Fill(new Padding(4, 4, 4, 4));
        fill.RaycastTarget = false;
        if (fill.Sprite == null) fill.Color = ui.Theme.FlatButton;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0;
        return fill;
    }

    /// <summary>Light text with a soft dark shadow, readable over sky, leaves and panels alike.</summary>
    public static Label Bright(UiBuilder ui, Node parent, string name, string text, TextStyle style, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var label = ui.Text(parent, name, text, style, ui.Theme.LightInk, align);
        label.ShadowColor = new Color(0.15f, 0.08f, 0.02f, 0.75f);
        label.ShadowOffset = new System.Numerics.Vector2(0, -3);
        return label;
    }

    /// <summary>A small counter on dark glass with an icon at its left (balances).</summary>
    public static Image Counter(UiBuilder ui, Node parent, string name, string icon, string textName, float width = 280)
    {
        var glass = ui.Sliced(parent, name, SkinSprites.TipBubble, width, 84);
        ui.Icon(glass.Node, "icon", icon, 84).At(Anchor.Left, -24, 0);
        ui.Text(glass.Node, textName, "$0.00", TextStyle.Caption, ui.Theme.LightInk, TextAnchor.MiddleLeft).Fill(new Padding(70, 16, 6, 10));
        glass.Node.AddComponent<Button>().Transition = Transition.None;
        glass.Node.AddComponent<XScaleButton>();
        return glass;
    }

    /// <summary>The sprite by name, or a plain white image in a skinless world.</summary>
    public static Image Sprite(UiBuilder ui, Node parent, string name, string sprite, float width, float height)
    {
        var image = ui.Image(parent, name, sprite).Sized(width, height);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The skin's sprite of that name (null without a skin).</summary>
    public static Sprite? SkinSprite(UiBuilder ui, string name) => ui.Sprite(name);

    public static string[] AllSprites => [.. MainSprites.All];
}
