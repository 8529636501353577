using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Coingrove.Game.Extra.Buttons;

namespace Coingrove.Game.UI.Rdm;

/// <summary>Layout pieces the reward panels share: the prize with its rays, big dollar amounts, advert buttons.</summary>
public static class RdmWidgets
{
    /// <summary>Gold for dollar amounts on cream panels.</summary>
    public static readonly Color AmountInk = Color.FromBytes(0x2F, 0x93, 0x1B);

    /// <summary>The currency's badge on slowly turning rays.</summary>
    public static RectTransform Prize(UiBuilder ui, Node parent, string badge, float size)
    {
        var holder = UiBuilder.Rect(parent, "Prize", size, size);
        var rays = ui.Image(holder.Node, "Rays", RewardSprites.Rays).Fill(-size * 0.45f);
        rays.RaycastTarget = false;
        rays.Node.AddComponent<SlowSpin>();
        var icon = ui.Icon(holder.Node, "Badge", badge, size);
        icon.RaycastTarget = false;
        return holder;
    }

    /// <summary>A big green dollar amount with a white outline shadow.</summary>
    public static Label Amount(UiBuilder ui, Node parent, string name, float size)
    {
        var label = ui.Text(parent, name, "$0.00", TextStyle.Title, AmountInk);
        label.FontSize = size;
        label.ShadowColor = Color.White;
        label.ShadowOffset = new System.Numerics.Vector2(0, -5);
        label.Wrap = false;
        return label;
    }

    /// <summary>A pill button with a video icon before its title: pressing it plays an advert.</summary>
    public static XScaleButton AdButton(UiBuilder ui, Node parent, string name, string title, ButtonColour colour, float width, float height)
    {
        var button = PageFrame.Button(ui, parent, name, title, colour, width, height);
        var label = button.Node.Find("title")!.GetComponent<Label>()!;
        label.Fill(new Padding(height * 0.95f, 24, 12, 18));
        var icon = ui.Icon(button.Node, "icon", RewardSprites.Video, height * 0.5f).At(Anchor.Left, height * 0.32f, 4);
        icon.RaycastTarget = false;
        return button;
    }

    /// <summary>A button that is only its underlined-looking caption, for declining an offer.</summary>
    public static XScaleButton TextButton(UiBuilder ui, Node parent, string name, string title, float width, float height)
    {
        var image = ui.Flat(parent, name, new Color(1, 1, 1, 0)).Sized(width, height);
        PageFrame.Localised(ui.Text(image.Node, "title", title, TextStyle.Body, ui.Theme.SoftInk).Fill());
        image.Node.AddComponent<Button>().Transition = Transition.None;
        return image.Node.AddComponent<XScaleButton>();
    }

    /// <summary>A doubled-offer badge: a red burst reading "x2".</summary>
    public static Image DoubleBadge(UiBuilder ui, Node parent, string name)
    {
        var burst = ui.Icon(parent, name, RewardSprites.Burst, 150);
        burst.RaycastTarget = false;
        var text = ui.Text(burst.Node, "title", "x2", TextStyle.Heading, ui.Theme.LightInk).Fill();
        text.ShadowColor = ui.Theme.Shade;
        burst.Node.LocalRotation = -12;
        return burst;
    }
}
