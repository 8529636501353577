using Coingrove.Engine;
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
        var (root, dialog) = PageFrame.Dialog(ui, nameof(UIRdmLogin), "Shipping Address", 960, 1680);
        // Clear of the banner along the bottom.
        var window = dialog.At(Anchor.Center, 0, 50).Node;
        PageFrame.CloseButton(ui, window, "go_BtnClose");
        PageFrame.Localised(ui.Text(window, "TxtLine", "Where shall we send your iPhone 12 Pro?", TextStyle.Body, ui.Theme.SoftInk).At(Anchor.Top, 0, -100).Sized(820, 70));
        PageFrame.ScrollList(ui, window, new Padding(40, 40, 180, 210), new Padding(20, 20, 10, 10), 4);
        PageFrame.Button(ui, window, "go_BtnSure", "Save", ButtonColour.Green, 520, 140).At(Anchor.Bottom, 0, 60);
        return root;
    }
}
