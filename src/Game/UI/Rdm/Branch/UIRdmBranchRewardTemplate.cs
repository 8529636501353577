using Coingrove.Engine;
using Coingrove.Engine.UI;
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
        var root = PageFrame.Root(nameof(UIRdmBranchReward));
        PageFrame.Backdrop(ui, root);
        var window = PageFrame.Window(ui, root, "Grow Rewards", 960, 1560).Node;
        PageFrame.CloseButton(ui, window, "go_BtnClose");
        var frame = ui.Inset(window, "ListFrame", 0, 0).Fill(new Padding(40, 40, 120, 50)).Node;
        var view = UiBuilder.Rect(frame, "List").Fill(12);
        view.Node.AddComponent<RectMask2D>();
        var scroll = view.Node.AddComponent<ScrollRect>();
        var content = UiBuilder.Rect(view.Node, "go_Content").At(Anchor.StretchTop);
        var group = content.Node.AddComponent<VerticalLayoutGroup>();
        group.Padding = Padding.All(10);
        group.Spacing = 14;
        group.ControlChildWidth = group.ChildForceExpandWidth = true;
        content.Node.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.MovementType = MovementType.Elastic;

        var prototypes = UiBuilder.Rect(root, "Prototypes").Node;
        ItemBranchPPRewardTemplate.Build(ui, prototypes, "go_ItemBranchPPReward");
        prototypes.SetActive(false);
        return root;
    }
}
