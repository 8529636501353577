using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Hearth.UI;

namespace Coingrove.Game.UI.Rdm.Login;

/// <summary>The account form's layout: a tall window with the scrolling fields and the save button.</summary>
public static class UIRdmLoginTemplate
{
    public static readonly PageTemplate Page = PageTemplate.Of<UIRdmLogin>(Build);

    private static Node Build(UiBuilder ui)
    {
        var root = PageFrame.Root(nameof(UIRdmLogin));
        PageFrame.Backdrop(ui, root);
        // Clear of the banner along the bottom.
        var window = PageFrame.Window(ui, root, "Shipping Address", 960, 1680).At(Anchor.Center, 0, 50).Node;
        PageFrame.CloseButton(ui, window, "go_BtnClose");
        PageFrame.Localised(ui.Text(window, "TxtLine", "Where shall we send your iPhone 12 Pro?", TextStyle.Body, ui.Theme.SoftInk).At(Anchor.Top, 0, -100).Sized(820, 70));
        var frame = ui.Inset(window, "ListFrame", 0, 0).Fill(new Padding(40, 40, 180, 210)).Node;
        var view = UiBuilder.Rect(frame, "List").Fill(12);
        view.Node.AddComponent<RectMask2D>();
        var scroll = view.Node.AddComponent<ScrollRect>();
        var content = UiBuilder.Rect(view.Node, "go_Content").At(Anchor.StretchTop);
        var group = content.Node.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(20, 20, 10, 10);
        group.Spacing = 4;
        group.ControlChildWidth = group.ChildForceExpandWidth = true;
        content.Node.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.MovementType = MovementType.Elastic;
        PageFrame.Button(ui, window, "go_BtnSure", "Save", ButtonColour.Green, 520, 140).At(Anchor.Bottom, 0, 60);
        return root;
    }
}
