using Coingrove.Engine;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Hearth.UI;

namespace Coingrove.Game.UI.Decorate;

/// <summary>The decoration panel: a tall body rising from the bottom with the scrolling list of decorations.</summary>
public static class UIDecorateTemplate
{
    public static readonly PageTemplate Page = PageTemplate.Of<UIDecorate>(Build);

    public const float BodyHeight = 1240;

    private static Node Build(UiBuilder ui)
    {
        var root = PageFrame.Root(nameof(UIDecorate));
        PageFrame.Shade(ui, root);
        var body = PageFrame.BottomPanel(ui, root, "Decorations", 600, BodyHeight);

        PageFrame.ScrollList(ui, body.Node, new Padding(30, 30, 40, 110), Padding.All(10), 14);
        return root;
    }
}
