/*
 * Builds the window that UIRdmBranchReward runs in: title, close button and an empty scroll list,
 * which that page's Start fills with rows.
 */
using Coingrove.Engine;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Hearth.UI;

namespace Coingrove.Game.UI.Rdm.Branch;

/// <summary>The grow-reward list's layout: a tall window with one scrolling row per tree grow level.</summary>
public static class UIRdmBranchRewardTemplate
{
    public static readonly PageTemplate Page = PageTemplate.Of<UIRdmBranchReward>(Build);

    private static Node Build(UiBuilder ui)
    {
        var (root, window) = PageFrame.Dialog(ui, nameof(UIRdmBranchReward), "Grow Rewards", 960, 1560);
        PageFrame.CloseButton(ui, window.Node, "go_BtnClose");
        PageFrame.ScrollList(ui, window.Node, new Padding(40, 40, 120, 50), Padding.All(10), 14);

        var prototypes = UiBuilder.Rect(root, "Prototypes").Node;
        // This row only gives the page's go_ItemBranchPPReward field a node; its parent is
        // switched off so that it never shows among the real rows.
        ItemBranchPPRewardTemplate.Build(ui, prototypes, "go_ItemBranchPPReward");
        prototypes.SetActive(false);
        return root;
    }
}
