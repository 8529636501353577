using Coingrove.Engine;
using Coingrove.Engine.UI.Building;
using Hearth.UI;

namespace Coingrove.Game.UI.Iphone;

/// <summary>
/// The prize event's layout: a tall window with the balances on top, then my prize, the sign-in,
/// and the lucky draw beside the puzzle tasks.
/// </summary>
public static class UIRdmIphoneTemplate
{
    public static readonly PageTemplate Page = PageTemplate.Of<UIRdmIphone>(Build);

    private const float Width = 1040;
    private const float Height = 1700;
    private const float Inner = 980;

    private static Node Build(UiBuilder ui)
    {
        var (root, window) = PageFrame.Dialog(ui, nameof(UIRdmIphone), "Phone Prize", Width, Height);
        // Pinned high, so the advert banner along the bottom of the screen covers none of it.
        window.At(Anchor.Top, 0, -76);
        PageFrame.CloseButton(ui, window.Node, "go_BtnReturn");

        var balances = ui.Row(window.Node, "Balances", 90, spacing: 40).At(Anchor.Top, 0, -96).Sized(Inner, 90);
        Balance(ui, balances.Node, "go_IphoneIcon", PrizeSprites.Fragment, "go_TxtIphone");
        Balance(ui, balances.Node, "go_PPIcon", PrizeSprites.Cash, "go_TxtPP");

        const float top = 196, prize = 330, signin = 290, gap = 16;
        var content = UiBuilder.Rect(window.Node, "Groups", Inner, Height - top - 24).At(Anchor.Top, 0, -top);
        IphonePrizeLayout.Build(ui, content.Node, Inner, prize).At(Anchor.Top, 0, 0);
        IphoneSigninLayout.Build(ui, content.Node, Inner, signin).At(Anchor.Top, 0, -(prize + gap));
        const float below = prize + gap + signin + gap, bottomHeight = Height - top - 24 - below;
        IphoneLuckyLayout.Build(ui, content.Node, 450, bottomHeight).At(Anchor.TopLeft, 0, -below);
        IphonePuzzleLayout.Build(ui, content.Node, Inner - 450 - gap, bottomHeight).At(Anchor.TopRight, 0, -below);
        return root;
    }

    private static void Balance(UiBuilder ui, Node row, string iconName, string sprite, string textName)
    {
        var pill = ui.Sliced(row, "Balance", SkinSprites.BarBackground, 320, 84);
        pill.RaycastTarget = false;
        IphoneLayout.Art(ui, pill.Node, iconName, sprite, 84, 84).At(Anchor.Left, -14, 0);
        ui.Text(pill.Node, textName, "$0.00", TextStyle.Heading, ui.Theme.LightInk).At(Anchor.Center, 26, 0).Sized(220, 70);
    }
}
