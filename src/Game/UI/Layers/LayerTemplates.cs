using Coingrove.Engine;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Hearth.UI;

namespace Coingrove.Game.UI.Layers;

/// <summary>The three layer pages: full-screen and empty but for the high layer's mask and tip.</summary>
public static class LayerTemplates
{
    public static readonly PageTemplate Low = PageTemplate.Of<UILowLayer>(_ => Layer(nameof(UILowLayer), PageLayer.Low));

    public static readonly PageTemplate Middle = PageTemplate.Of<UIMiddleLayer>(_ => Layer(nameof(UIMiddleLayer), PageLayer.Middle));

    public static readonly PageTemplate High = PageTemplate.Of<UIHighLayer>(BuildHigh);

    private static Node Layer(string name, PageLayer layer)
    {
        var root = UiBuilder.Root(name).Node;
        root.AddComponent<PageSettings>().Layer = layer;
        return root;
    }

    private static Node BuildHigh(UiBuilder ui)
    {
        var root = Layer(nameof(UIHighLayer), PageLayer.High);
        // The mask swallows every touch while it shows: the tree is being rebuilt under it.
        ui.Flat(root, "go_Mask", Color.Black).Fill().Node.SetActive(false);
        var bubble = ui.Sliced(root, "go_Image", SkinSprites.TipBubble, 860, 150).At(Anchor.Center, 0, 260);
        bubble.RaycastTarget = false;
        ui.Text(bubble.Node, "go_TxtTip", "", TextStyle.Heading, ui.Theme.LightInk).Fill(new Padding(40, 40, 16, 24));
        bubble.Node.SetActive(false);
        return root;
    }
}
