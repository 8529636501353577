using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Coingrove.Game.Extra.Buttons;
using Hearth.UI;

namespace Coingrove.Game.UI.Main;

/// <summary>The main page's top bar: the money with its coin, the tree level, the settings button.</summary>
public static class UIGameTemplate
{
    public static readonly PageTemplate Page = PageTemplate.Of<UIGame>(Build);

    private static Node Build(UiBuilder ui)
    {
        var root = PageFrame.Root(nameof(UIGame));
        var bar = UiBuilder.Rect(root, "go_Top", 0, 150).At(Anchor.StretchTop, 0, -56).Sized(-64, 150);

        // Counters sit on dark glass so white figures read over the sky and the tree alike.
        var money = ui.Sliced(bar.Node, "Money", SkinSprites.TipBubble, 440, 104).At(Anchor.Left, 56, 0);
        money.RaycastTarget = false;
        ui.Icon(money.Node, "IconCoin", SkinSprites.Coin, 128).At(Anchor.Left, -56, 2);
        ui.Text(money.Node, "go_TxtMoney", "0", TextStyle.Heading, ui.Theme.LightInk, TextAnchor.MiddleLeft).Fill(new Padding(92, 24, 8, 14));

        var level = ui.Sliced(bar.Node, "Level", SkinSprites.Button(ButtonColour.Green), 250, 104).At(Anchor.Center, 90, 0);
        level.RaycastTarget = false;
        ui.Text(level.Node, "TxtLevelTitle", "Level", TextStyle.Caption, ui.Theme.LightInk, TextAnchor.MiddleLeft).Fill(new Padding(30, 100, 10, 18));
        ui.Text(level.Node, "go_TxtLevel", "1", TextStyle.Heading, ui.Theme.LightInk, TextAnchor.MiddleRight).Fill(new Padding(120, 32, 8, 16));

        var settings = ui.Sliced(bar.Node, "go_BtnSet", SkinSprites.Button(ButtonColour.Orange), 124, 124).At(Anchor.Right, 0, 0);
        settings.Node.AddComponent<Engine.UI.Button>();
        ui.Icon(settings.Node, "icon", SkinSprites.IconGear, 76).At(Anchor.Center, 0, 5);
        settings.Node.AddComponent<XScaleButton>();
        return root;
    }
}
