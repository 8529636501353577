/*
 * Builds both redeem panels from one layout, with PayPal and Amazon calling the same Build with
 * their own page name, title and badge. Build places the price row, the form, the cost line and
 * the submit button in the window, and Field adds each labelled input to the form. The nodes
 * ARdmReward works with are named like its go_ fields, so a rename has to be made on both sides.
 */
using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Hearth.UI;

namespace Coingrove.Game.UI.Rdm.Redeem;

/// <summary>
/// The redeem submission panels' layout: the item's price, the e-mail account typed twice with a
/// line for what is wrong, the coupon it costs, the submit button, and a mask over it all while
/// the request is on its way.
/// </summary>
public static class UIRdmRewardTemplates
{
    public static readonly PageTemplate PayPal = PageTemplate.Of<UIRdmRewardPP>(ui => Build(ui, nameof(UIRdmRewardPP), "Redeem PayPal", RewardSprites.PayPal));

    public static readonly PageTemplate Amazon = PageTemplate.Of<UIRdmRewardAmz>(ui => Build(ui, nameof(UIRdmRewardAmz), "Redeem Amazon", RewardSprites.Amazon));

    private static Node Build(UiBuilder ui, string pageName, string title, string badge)
    {
        var (root, dialog) = PageFrame.Dialog(ui, pageName, title, 920, 1240);
        var window = dialog.Node;
        PageFrame.CloseButton(ui, window, "go_BtnClose");
        var head = ui.Row(window, "Item", 200, spacing: 24).At(Anchor.Top, 0, -120).Sized(640, 200);
        ui.Icon(head.Node, "Badge", badge, 170).RaycastTarget = false;
        RdmWidgets.Amount(ui, head.Node, "go_TxtTip", 120).Sized(420, 160);

        // The height has to hold five children and four gaps: 60 + 104 + 60 + 104 + 80 + 4 × 14 =
        // 464, which fits within 470.
        var form = ui.Column(window, "Form", spacing: 14, align: TextAnchor.UpperCenter).At(Anchor.Top, 0, -360).Sized(780, 470);
        Field(ui, form.Node, "E-mail account", "go_InputAccount");
        Field(ui, form.Node, "Enter it again", "go_InputEmail");
        var error = ui.Text(form.Node, "go_TxtFieldError", "", TextStyle.Caption, Color.FromBytes(0xD2, 0x3A, 0x2A), TextAnchor.MiddleLeft).Sized(760, 80);
        error.Prefer(760, 80);

        var cost = ui.Row(window, "Cost", 90, spacing: 16).At(Anchor.Bottom, 0, 220);
        ui.Icon(cost.Node, "Coupon", RewardSprites.Coupon, 90).RaycastTarget = false;
        PageFrame.Localised(ui.Text(cost.Node, "TxtCost", "Uses 1 coupon", TextStyle.Body, ui.Theme.SoftInk, TextAnchor.MiddleLeft).Sized(420, 80));
        PageFrame.Button(ui, window, "go_BtnSure", "Redeem", ButtonColour.Green, 560, 140).At(Anchor.Bottom, 0, 60);

        // Parented to the root instead of the window, so that Fill stretches it over the whole
        // page. It starts inactive; ARdmReward switches it on as a request goes out and off again
        // if the request fails.
        var mask = ui.Flat(root, "go_Mask", ui.Theme.Mask).Fill();
        PageFrame.Localised(ui.Text(mask.Node, "TxtWait", "Submitting…", TextStyle.Heading, ui.Theme.LightInk).At(Anchor.Center).Sized(800, 120));
        mask.Node.SetActive(false);
        return root;
    }

    private static void Field(UiBuilder ui, Node form, string label, string name)
    {
        // The prefix keeps the label's node name apart from the input's, as in
        // "Labelgo_InputEmail" beside "go_InputEmail".
        PageFrame.Localised(ui.Text(form, "Label" + name, label, TextStyle.Body, ui.Theme.Ink, TextAnchor.MiddleLeft).Prefer(760, 60));
        var input = ui.Input(form, name, "user@example.com", 760, 104);
        input.ContentType = ContentType.EmailAddress;
        input.CharacterLimit = 254;
        input.Prefer(760, 104);
    }
}
