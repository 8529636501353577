using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Hearth.UI;

namespace Coingrove.Game.UI.Pending;

/// <summary>
/// Stand-in pages for the pages the game opens before they are built, so opening one shows a
/// small dialog instead of failing: each a window with a title, a line and an OK button. A real
/// page takes its name off this list when it lands.
/// </summary>
public static class PendingPages
{
    public static IReadOnlyList<PageTemplate> All { get; } =
    [
        StandIn("UIOfflineRewards", "Welcome back!", "Your tree kept growing while you were away."),
        StandIn("UISpin", "Lucky Spin", "The wheel is being built: coupons come from it soon."),
    ];

    private static PageTemplate StandIn(string pageName, string title, string line) =>
        new(pageName, ui => Build(ui, pageName, title, line), () => new PendingPage());

    private static Node Build(UiBuilder ui, string pageName, string title, string line)
    {
        var root = PageFrame.Root(pageName);
        PageFrame.Backdrop(ui, root);
        var window = PageFrame.Window(ui, root, title, 860, 560);
        PageFrame.Localised(ui.Text(window.Node, "TxtLine", line, TextStyle.Body).At(Anchor.StretchTop, 0, -150).Sized(-120, 160));
        PageFrame.Button(ui, window.Node, "go_BtnOk", "OK", ButtonColour.Green, 320, 130).At(Anchor.Bottom, 0, 60);
        return root;
    }
}
