/*
 * Lays out one grow-reward row as named nodes and returns its root, leaving the state texts empty.
 * UIRdmBranchReward calls Build once per grow level, then binds the nodes to an ItemBranchPPReward
 * whose fields carry the same names, such as go_Icon. A node renamed here needs its field renamed
 * too.
 */
using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;

namespace Coingrove.Game.UI.Rdm.Branch;

/// <summary>One grow reward: the branch's icon, its title, the state line and the claim button.</summary>
public static class ItemBranchPPRewardTemplate
{
    public const float Height = 200;

    public static Node Build(UiBuilder ui, Node parent, string name)
    {
        var row = ui.Inset(parent, name, 860, Height).Prefer(860, Height).Node;
        var icon = ui.Icon(row, "go_Icon", RewardSprites.Grow, 150).At(Anchor.Left, 30, 0);
        icon.RaycastTarget = false;
        icon.Node.AddComponent<UIEffect>().AffectChildren = true;
        // ItemBranchPPReward.ShowLock finds this node by the name "Lock" and does nothing when it
        // is missing, so a rename would stop the padlock from toggling without any error.
        var padlock = ui.Icon(row, "Lock", RewardSprites.Lock, 56).At(Anchor.Left, 120, -40);
        padlock.RaycastTarget = false;
        padlock.Color = ui.Theme.Ink;
        ui.Text(row, "go_TxtTitle", "BRANCH 01", TextStyle.Heading, ui.Theme.Ink, TextAnchor.MiddleLeft).At(Anchor.TopLeft, 200, -28).Sized(380, 70);
        ui.Text(row, "go_TxtTipSuc", "", TextStyle.Caption, RdmWidgets.AmountInk, TextAnchor.MiddleLeft).At(Anchor.BottomLeft, 200, 34).Sized(380, 60);
        // Shares its position with go_TxtTipSuc: each Switch method of the row activates one of
        // the two and hides the other.
        ui.Text(row, "go_TxtTip", "", TextStyle.Caption, ui.Theme.SoftInk, TextAnchor.MiddleLeft).At(Anchor.BottomLeft, 200, 34).Sized(420, 60);
        var button = PageFrame.Button(ui, row, "go_BtnPP", "Claim", ButtonColour.Green, 230, 120).At(Anchor.Right, -30, 0);
        ui.Icon(button.Node, "Badge", RewardSprites.PayPal, 64).At(Anchor.Left, 14, 4).RaycastTarget = false;
        button.Node.Find("title")!.GetComponent<Label>()!.Fill(new Padding(70, 16, 12, 18));
        button.Node.AddComponent<UIEffect>().AffectChildren = true;
        return row;
    }
}
