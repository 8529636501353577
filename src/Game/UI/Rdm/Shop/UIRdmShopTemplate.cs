/*
 * Lays out the redeem shop page that UIRdmShop drives. Build puts a ribbon, a tab row, two balance
 * bands and two lists into one panel; the PayPal and Amazon versions of band and list share the
 * same place. Both sides are left active here, and UIRdmShop.ShowTabButtons hides one of them when
 * the page opens.
 */
using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Hearth.UI;

namespace Coingrove.Game.UI.Rdm.Shop;

/// <summary>
/// The redeem shop's layout: a full-height panel with the PayPal and Amazon tabs (the inactive one
/// masked), each tab's balance band with its badge, and each tab's scrolling list of items.
/// </summary>
public static class UIRdmShopTemplate
{
    public static readonly PageTemplate Page = PageTemplate.Of<UIRdmShop>(Build);

    private static Node Build(UiBuilder ui)
    {
        var root = PageFrame.Root(nameof(UIRdmShop));
        PageFrame.Backdrop(ui, root);
        var body = ui.Panel(root, "go_Panel", 0, 0).Fill(new Padding(24, 24, 150, 60)).Node;
        PageFrame.Localised(PageFrame.Ribbon(ui, body, "Cash Out", 640, 136, 62, 26));
        PageFrame.CloseButton(ui, body, "go_BtnReturn");

        // The width of 870 is two tabs of 420 and the spacing of 30. The heights chain as well:
        // the tabs end at 110 + 130 = 240, the bands run from 270 to 480 and the lists start at
        // 510, so a change to one means moving those below it.
        var tabs = ui.Row(body, "Tabs", 130, spacing: 30).At(Anchor.Top, 0, -110).Sized(870, 130);
        Tab(ui, tabs.Node, "go_BtnPP", "PayPal", ButtonColour.Blue);
        Tab(ui, tabs.Node, "go_BtnAmz", "Amazon", ButtonColour.Orange);

        Balance(ui, body, "go_PPTopBg", RewardSprites.HeaderPayPal, "go_PPIcon", RewardSprites.PayPal, "go_PPText");
        Balance(ui, body, "go_AmzTopBg", RewardSprites.HeaderAmazon, "go_AmzIcon", RewardSprites.Amazon, "go_AMText");
        List(ui, body, "go_PPScrollBg", "go_ContentPP");
        List(ui, body, "go_AmzScrollBg", "go_ContentAM");

        // The rows' prototypes, as the lists instantiate them; never shown themselves.
        var prototypes = UiBuilder.Rect(root, "Prototypes").Node;
        // UIRdmShop.ShowList makes its rows with the same Build method, so a layout change there
        // reaches both these nodes and the visible rows.
        ItemShopTemplate.Build(ui, prototypes, "go_PPItemShop", RewardSprites.PayPal);
        ItemShopTemplate.Build(ui, prototypes, "go_AMItemShop", RewardSprites.Amazon);
        prototypes.SetActive(false);
        return root;
    }

    private static void Tab(UiBuilder ui, Node row, string name, string title, ButtonColour colour)
    {
        var button = PageFrame.Button(ui, row, name, title, colour, 420, 130);
        // ShowTabButtons looks this child up by the name mask. It covers the whole button but
        // takes no raycasts, leaving clicks to the button beneath so that the hidden tab can be
        // chosen.
        var mask = ui.Sliced(button.Node, "mask", SkinSprites.Button(ButtonColour.Grey), 0, 0).Fill();
        mask.Color = new Color(1, 1, 1, 0.75f);
        mask.RaycastTarget = false;
        // The title stays readable above the grey.
        button.Node.Find("title")!.SetAsLastSibling();
    }

    private static void Balance(UiBuilder ui, Node body, string name, string band, string iconName, string badge, string textName)
    {
        var top = ui.Sliced(body, name, band, 0, 210).At(Anchor.StretchTop, 0, -270).Sized(-60, 210).Node;
        ui.Icon(top, iconName, badge, 160).At(Anchor.Left, 40, 0).RaycastTarget = false;
        PageFrame.Localised(ui.Text(top, "TxtBalance", "Your balance", TextStyle.Body, ui.Theme.LightInk, TextAnchor.MiddleLeft).At(Anchor.TopLeft, 230, -26).Sized(500, 60));
        var amount = ui.Text(top, textName, "$0.00", TextStyle.Title, ui.Theme.LightInk, TextAnchor.MiddleLeft).At(Anchor.BottomLeft, 230, 24).Sized(600, 110);
        amount.FontSize = 96;
        amount.ShadowColor = ui.Theme.Shade;
    }

    private static void List(UiBuilder ui, Node body, string frameName, string contentName) =>
        PageFrame.ScrollList(ui, body, new Padding(30, 30, 510, 40), Padding.All(10), 16, frameName, contentName);
}
