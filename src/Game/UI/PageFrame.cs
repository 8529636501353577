using Coingrove.Engine;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.UIHelpers;
using Coingrove.Game.I18n;
using Hearth.UI;

namespace Coingrove.Game.UI;

/// <summary>
/// The pieces every dialog page is made of: its root, the dimmed backdrop, the cream window with
/// its title ribbon that pops in, a round close button, and icon badges for rows.
/// </summary>
public static class PageFrame
{
    /// <summary>A page's root, named after the page, in its layer.</summary>
    public static Node Root(string pageName, PageLayer layer = PageLayer.Middle)
    {
        var root = UiBuilder.Root(pageName).Node;
        root.AddComponent<PageSettings>().Layer = layer;
        return root;
    }

    /// <summary>
    /// Dims everything behind the page and takes the taps meant for it; when the page is opened
    /// with the modal mask, the mask (its colour, its close on tap) stands in for it.
    /// </summary>
    public static Image Backdrop(UiBuilder ui, Node root)
    {
        var dim = ui.Flat(root, "Backdrop", ui.Theme.Mask).Fill();
        if (ui.Skin != null) dim.Sprite = ui.Sprite(SkinSprites.MaskVignette);
        root.GetComponent<PageSettings>()!.Backdrop = dim.Node;
        return dim;
    }

    /// <summary>
    /// A centred window with a title ribbon across its top edge; it pops in when the page starts.
    /// Returns the window's body, where the page's content goes.
    /// </summary>
    public static Image Window(UiBuilder ui, Node root, string title, float width, float height)
    {
        var window = ui.Panel(root, "go_Panel", width, height).At(Anchor.Center, 0, -20);
        var ribbon = ui.Sliced(window.Node, "Header", SkinSprites.PageHeader, width * 0.72f, 136).At(Anchor.Top, 0, 62);
        ribbon.RaycastTarget = false;
        Localised(ui.Text(ribbon.Node, "TxtTitle", title, TextStyle.Title, ui.Theme.LightInk).Fill(new Padding(30, 30, 10, 26)));
        root.AddComponent<PanelScaleComp>().ScaleContainer = window.Node;
        return window;
    }

    /// <summary>The round close button at the window's top right corner.</summary>
    public static XScaleButton CloseButton(UiBuilder ui, Node window, string name = "go_BtnBack")
    {
        var button = ui.SpriteButton(window, name, SkinSprites.CloseButton, 112).At(Anchor.TopRight, 28, 28);
        button.Transition = Transition.None;
        return button.Node.AddComponent<XScaleButton>();
    }

    /// <summary>A white icon on a small glossy tile, at the left of a row.</summary>
    public static Image Badge(UiBuilder ui, Node row, string icon, ButtonColour colour, float size = 104)
    {
        var tile = ui.Sliced(row, "Badge", SkinSprites.Button(colour), size, size).At(Anchor.Left, 28, 4);
        tile.RaycastTarget = false;
        ui.Icon(tile.Node, "icon", icon, size * 0.6f).At(Anchor.Center, 0, 4);
        return tile;
    }

    /// <summary>A pill button with press feedback and a click sound.</summary>
    public static XScaleButton Button(UiBuilder ui, Node parent, string name, string title, ButtonColour colour, float width, float height)
    {
        var button = ui.Button(parent, name, title, colour, width, height);
        Localised(button.Node.Find("title")!.GetComponent<Label>()!);
        return button.Node.AddComponent<XScaleButton>();
    }

    /// <summary>
    /// Shows the label's text in the player's language: its English text is the key of the
    /// "common" dictionaries, and a text they lack stays as written.
    /// </summary>
    public static Label Localised(Label label)
    {
        label.Node.AddComponent<i18nTMComp>().I18NKey = label.Text;
        return label;
    }
}
