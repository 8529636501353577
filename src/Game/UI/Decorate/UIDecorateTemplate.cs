using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Hearth.UI;

namespace Coingrove.Game.UI.Decorate;

/// <summary>The decoration panel: a tall body rising from the bottom with the scrolling list of decorations.</summary>
public static class UIDecorateTemplate
{
    public static readonly PageTemplate Page = PageTemplate.Of<UIDecorate>(Build);

    public const float BodyHeight = 1240;

    private static Node Build(UiBuilder ui)
    {
        var root = PageFrame.Root(nameof(UIDecorate));
        ui.Flat(root, "Shade", new Engine.Color(0, 0, 0, 0.35f)).Fill();
        var body = ui.Panel(root, "go_Bot", 0, BodyHeight).At(Anchor.StretchBottom, 0, 130).Sized(-30, BodyHeight);
        var ribbon = ui.Sliced(body.Node, "Header", SkinSprites.PageHeader, 600, 124).At(Anchor.Top, 0, 56);
        ribbon.RaycastTarget = false;
        ui.Text(ribbon.Node, "TxtTitle", "Decorations", TextStyle.Title, ui.Theme.LightInk).Fill(new Padding(30, 30, 10, 24));
        PageFrame.CloseButton(ui, body.Node);

        var frame = ui.Inset(body.Node, "ListFrame", 0, 0).Fill(new Padding(30, 30, 40, 110));
        var view = UiBuilder.Rect(frame.Node, "List").Fill(12);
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
        return root;
    }
}
