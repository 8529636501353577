using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;

namespace Coingrove.Game.UI.Iphone;

/// <summary>Pieces the prize event's group layouts share.</summary>
internal static class IphoneLayout
{
    /// <summary>An image of the event's own atlas; until the page loads it, a soft placeholder.</summary>
    public static Image Art(UiBuilder ui, Node parent, string name, string sprite, float width, float height, bool sliced = false)
    {
        var image = ui.Image(parent, name, null).Sized(width, height);
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.PreserveAspect = !sliced;
        image.RaycastTarget = false;
        image.Color = new Color(1, 1, 1, 0.25f);
        image.Node.AddComponent<PrizeArtImage>().SpriteName = sprite;
        return image;
    }

    /// <summary>A group's sunken box with its heading at the top left.</summary>
    public static Image Box(UiBuilder ui, Node parent, string name, string heading, float width, float height)
    {
        var box = ui.Inset(parent, name, width, height);
        PageFrame.Localised(ui.Text(box.Node, "TxtHeading", heading, TextStyle.Heading, align: TextAnchor.MiddleLeft).At(Anchor.TopLeft, 34, -14).Sized(width - 68, 70));
        return box;
    }

    /// <summary>A progress bar: the track and its horizontal fill, with the count written over it.</summary>
    public static (Image Track, Image Fill, Label Count) Bar(UiBuilder ui, Node parent, string fillName, string countName, float width, float height)
    {
        var track = ui.Sliced(parent, "Bar", SkinSprites.BarBackground, width, height);
        track.RaycastTarget = false;
        var fill = ui.Image(track.Node, fillName, SkinSprites.BarFill, ImageType.Filled).Fill(new Padding(4, 4, 4, 4));
        fill.Type = fill.Sprite == null ? ImageType.Simple : ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        if (fill.Sprite == null) fill.Color = ui.Theme.FlatButton;
        var count = ui.Text(track.Node, countName, "0/0", TextStyle.Caption, ui.Theme.LightInk).Fill();
        count.FontSize = MathF.Min(count.FontSize, height * 0.72f);
        return (track, fill, count);
    }

    /// <summary>The small advert badge a button carries when it plays a video.</summary>
    public static Image AdBadge(UiBuilder ui, Node button, string name = "ImgAdIcon") =>
        Art(ui, button, name, PrizeSprites.AdBadge, 64, 50).At(Anchor.TopRight, 14, 18);
}
