/*
 * Builds the prize group: phone and glow on the left, texts, fragment bar and claim button to
 * their right. Build hands only the bar's fill, its count and the button to IphoneGroupPrize; the
 * rest is fixed decoration.
 */
using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;

namespace Coingrove.Game.UI.Iphone;

/// <summary>My prize: the phone, the fragments gathered against its price, and the claim button.</summary>
internal static class IphonePrizeLayout
{
    public static Image Build(UiBuilder ui, Node parent, float width, float height)
    {
        var box = ui.Inset(parent, nameof(IphoneGroupPrize), width, height);
        var group = box.Node.AddComponent<IphoneGroupPrize>();
        var glow = IphoneLayout.Art(ui, box.Node, "Glow", PrizeSprites.Light, 340, 340).At(Anchor.Left, 10, 0);
        // Holds until the atlas sprite arrives, when PrizeArtImage.ApplyAll replaces it with
        // opaque white.
        glow.Color = new Color(1, 1, 1, 0.6f);
        IphoneLayout.Art(ui, box.Node, "ImgPhone", PrizeSprites.Phone, 214, 300).At(Anchor.Left, 64, 0);

        PageFrame.Localised(ui.Text(box.Node, "TxtTitle", "Win a new phone!", TextStyle.Heading, align: TextAnchor.MiddleLeft).At(Anchor.TopLeft, 330, -22).Sized(600, 70));
        PageFrame.Localised(ui.Text(box.Node, "TxtHint", "Collect fragments, then claim your phone.", TextStyle.Caption, ui.Theme.SoftInk, TextAnchor.MiddleLeft)
            .At(Anchor.TopLeft, 330, -88).Sized(620, 50));
        var barRow = UiBuilder.Rect(box.Node, "Progress", 600, 64).At(Anchor.TopLeft, 330, -150);
        IphoneLayout.Art(ui, barRow.Node, "ImgFrag", PrizeSprites.Fragment, 78, 78).At(Anchor.Left, -10, 0);
        // The 520 bar sits at the right of the 600 row, which leaves 80 on the left for the
        // fragment icon. Its fill starts at 0 and its count at "0/0" until the group sets them.
        var (track, fill, count) = IphoneLayout.Bar(ui, barRow.Node, "ImgFill", "TxtProg", 520, 56);
        track.At(Anchor.Right, 0, 0);
        group.ImgFill = fill;
        group.TxtProg = count;
        group.BtnGet = PageFrame.Button(ui, box.Node, "BtnGet", "Claim", ButtonColour.Green, 320, 104).At(Anchor.BottomRight, -40, 26);
        return box;
    }
}
