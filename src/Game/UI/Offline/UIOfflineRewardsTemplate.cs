/*
 * Builds the node tree of the UIOfflineRewards page: a standard dialog frame, with all content
 * hung on its window and the root returned. The go_ names match the page's fields, and the page
 * overwrites the time, explanation and amounts when it opens, so the texts given to those here are
 * placeholders. Both collect buttons are always built; the page's ShowOffer leaves one active.
 */
using Coingrove.Engine;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Hearth.UI;

namespace Coingrove.Game.UI.Offline;

/// <summary>
/// The offline panel's layout: a moonlit clock, the time counted and how the reward was worked
/// out, the plain and the doubled amounts, and one of the two collect buttons.
/// </summary>
public static class UIOfflineRewardsTemplate
{
    public static readonly PageTemplate Page = PageTemplate.Of<UIOfflineRewards>(Build);

    private static Node Build(UiBuilder ui)
    {
        var (root, window) = PageFrame.Dialog(ui, nameof(UIOfflineRewards), "Welcome back!", 900, 1180);
        // The name replaces CloseButton's default, go_BtnBack, to match the page's field.
        PageFrame.CloseButton(ui, window.Node, "go_BtnClose");

        ui.Image(window.Node, "ImgMoon", RewardSprites.Moon).At(Anchor.Top, 0, -110).Sized(300, 300).RaycastTarget = false;
        PageFrame.Localised(ui.Text(window.Node, "TxtAway", "Your tree kept growing while you were away", TextStyle.Body, ui.Theme.SoftInk).At(Anchor.StretchTop, 0, -420).Sized(-100, 60));
        ui.Text(window.Node, "go_TxtTime", "00:00:00", TextStyle.Title).At(Anchor.StretchTop, 0, -486).Sized(-100, 90);
        var explain = ui.Text(window.Node, "go_TxtExplain", "", TextStyle.Caption, ui.Theme.SoftInk).At(Anchor.StretchTop, 0, -580).Sized(-120, 80);
        // The capped explanation names two durations and the factor, so it may need a second line.
        explain.Wrap = true;

        var amounts = ui.Inset(window.Node, "Amounts", 780, 230).At(Anchor.Top, 0, -680);
        Amount(ui, amounts.Node, "Normal", "go_TxtAmountNormal", "Collect", Anchor.Left, 30);
        ui.Text(amounts.Node, "TxtOr", "or", TextStyle.Caption, ui.Theme.SoftInk).At(Anchor.Center, 0, 0).Sized(80, 60);
        // Measured from the right edge, so x is negative. The boxes cover 30 to 360 and 420 to 750
        // of the 780, with "or" centred between them.
        Amount(ui, amounts.Node, "Double", "go_TxtAmountGlobal", "With a video", Anchor.Right, -30);
        // Finds the box by the name given just above, so it must follow that call.
        ui.Text(amounts.Node.Find("Double")!, "TxtTimes", "×2", TextStyle.Heading, ui.Theme.LightInk).At(Anchor.TopRight, 6, 16).Sized(110, 70).ShadowColor = ui.Theme.Shade;

        PageFrame.Button(ui, window.Node, "go_BtnGoto", "Collect", ButtonColour.Green, 460, 140).At(Anchor.Bottom, 0, 70);
        // Shares its place with the plain button, as only one shows at a time.
        var twice = PageFrame.Button(ui, window.Node, "go_BtnDouble", "Collect ×2", ButtonColour.Orange, 520, 140).At(Anchor.Bottom, 0, 70);
        ui.Icon(twice.Node, "IconAd", RewardSprites.AdBadge, 84).At(Anchor.Left, 26, 4).RaycastTarget = false;
        // Uneven side padding moves the title's centre 40 to the right, away from the video badge.
        twice.Node.Find("title")!.GetComponent<Coingrove.Engine.UI.RectTransform>()!.Fill(new Padding(100, 20, 12, 18));
        return root;
    }

    /// <summary>
    /// The name also picks the look: exactly "Double" gets the tile and light caption, any other a
    /// bare box.
    /// </summary>
    private static void Amount(UiBuilder ui, Node parent, string name, string textName, string caption, Anchor side, float x)
    {
        // The doubled amount sits on a bright tile so its text reads in both of its colours.
        var box = name == "Double"
            ? ui.Sliced(parent, name, SkinSprites.Button(ButtonColour.Orange), 330, 200).At(side, x, 0).GetComponent<Coingrove.Engine.UI.RectTransform>()!
            : UiBuilder.Rect(parent, name, 330, 200).At(side, x, 0);
        ui.Icon(box.Node, "IconCoin", SkinSprites.Coin, 86).At(Anchor.Top, 0, -12);
        ui.Text(box.Node, textName, "0", TextStyle.Heading).At(Anchor.StretchTop, 0, -104).Sized(0, 60);
        PageFrame.Localised(ui.Text(box.Node, "TxtCaption", caption, TextStyle.Caption, name == "Double" ? ui.Theme.LightInk : ui.Theme.SoftInk).At(Anchor.StretchBottom, 0, 4).Sized(0, 44));
    }
}
