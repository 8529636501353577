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
/// The pieces the pages are made of: its root, the dimmed backdrop, the cream window with its
/// title ribbon that pops in (or a panel along the bottom of the screen), a round close button,
/// scrolling lists, and icon badges for rows.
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
        Localised(Ribbon(ui, window.Node, title, width * 0.72f, 136, 62, 26));
        root.AddComponent<PanelScaleComp>().ScaleContainer = window.Node;
        return window;
    }

    /// <summary>
    /// A dialog page's frame in one call: its root, the backdrop and the window with its title.
    /// Returns the root (what the template returns) and the window's body.
    /// </summary>
    public static (Node Root, Image Window) Dialog(UiBuilder ui, string pageName, string title, float width, float height, PageLayer layer = PageLayer.Middle)
    {
        var root = Root(pageName, layer);
        Backdrop(ui, root);
        return (root, Window(ui, root, title, width, height));
    }

    /// <summary>
    /// The title ribbon across a panel's top edge, standing <paramref name="top"/> above it (below
    /// it when negative); <paramref name="titleLift"/> raises the title off the ribbon's lower rim.
    /// Returns the title, for the caller to localise where the page's title follows the player's language.
    /// </summary>
    public static Label Ribbon(UiBuilder ui, Node panel, string title, float width, float height, float top, float titleLift)
    {
        var ribbon = ui.Sliced(panel, "Header", SkinSprites.PageHeader, width, height).At(Anchor.Top, 0, top);
        ribbon.RaycastTarget = false;
        return ui.Text(ribbon.Node, "TxtTitle", title, TextStyle.Title, ui.Theme.LightInk).Fill(new Padding(30, 30, 10, titleLift));
    }

    /// <summary>
    /// A see-through shade over the game behind a bottom panel, which takes the taps meant for
    /// what is behind it; clear where the tree must stay bright.
    /// </summary>
    public static Image Shade(UiBuilder ui, Node root, float alpha = 0.35f) =>
        ui.Flat(root, "Shade", new Color(0, 0, 0, alpha)).Fill();

    /// <summary>
    /// A panel ("go_Bot") along the bottom of the screen, above the main page's buttons, with its
    /// title ribbon and close button. Returns the panel, where the page's content goes.
    /// </summary>
    public static Image BottomPanel(UiBuilder ui, Node root, string title, float ribbonWidth, float height)
    {
        var body = ui.Panel(root, "go_Bot", 0, height).At(Anchor.StretchBottom, 0, 130).Sized(-30, height);
        Localised(Ribbon(ui, body.Node, title, ribbonWidth, 124, 56, 24));
        CloseButton(ui, body.Node);
        return body;
    }

    /// <summary>
    /// A sunken frame that fills its parent but for <paramref name="framePadding"/>, holding a
    /// clipped vertical list that scrolls with an elastic end. Returns the list's content, where
    /// the rows go: the content grows with them, laid out top down at the full width.
    /// </summary>
    public static RectTransform ScrollList(UiBuilder ui, Node parent, Padding framePadding, Padding rowPadding, float spacing,
        string frameName = "ListFrame", string contentName = "go_Content")
    {
        var frame = ui.Inset(parent, frameName, 0, 0).Fill(framePadding);
        var view = UiBuilder.Rect(frame.Node, "List").Fill(12);
        view.Node.AddComponent<RectMask2D>();
        var scroll = view.Node.AddComponent<ScrollRect>();
        var content = UiBuilder.Rect(view.Node, contentName).At(Anchor.StretchTop);
        var group = content.Node.AddComponent<VerticalLayoutGroup>();
        group.Padding = rowPadding;
        group.Spacing = spacing;
        group.ControlChildWidth = group.ChildForceExpandWidth = true;
        content.Node.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.MovementType = MovementType.Elastic;
        return content;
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
