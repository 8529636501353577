/*
 * Builds the widget's node tree in code: a centred root, then pictures and texts placed by offsets
 * from their parent's centre, and last the TreeBranchUI component with its normal and rain
 * sprites. Image and Label both go through Place, which gives a node its rectangle before the
 * visible component is added. Most child nodes take their names from TreeBranchUI members through
 * nameof, so renaming a member renames its node too. Without a widget atlas the sprites are null
 * and the same tree is still built.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Game.Game.Tree;

namespace Coingrove.Game.Assets.Tree;

/// <summary>
/// The branch widget: a cream card with the prop icon in a ring on the left, the money bar with
/// the branch's store on it, the prop bar with the prop count, and a rain badge on the corner.
/// Nothing on it catches the pointer, so touches pass through to the branch behind.
/// </summary>
public static class BranchWidgetTemplate
{
    public static readonly Vector2 Size = new(270, 104);

    public static Node Build(TreeSprites sprites)
    {
        var root = new Node("TreeBranchUI");
        var rect = root.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = Size;

        var bg = Image(root, nameof(TreeBranchUI.ImgImgProgBg), new Vector2(12, 0), new Vector2(240, 92), sprites.Widget("bui_panel"), ImageType.Sliced);
        // The ring reaches x = -98 - 48 = -146, past the root's left edge at -135, so the picture
        // is wider than Size.
        Image(root, "IconRing", new Vector2(-98, 0), new Vector2(96, 96), sprites.Widget("bui_icon_ring"), ImageType.Simple);
        var icon = Image(root, nameof(TreeBranchUI.ImgIcon), new Vector2(-98, 2), new Vector2(70, 70), null, ImageType.Simple);
        icon.PreserveAspect = true;

        // The track is 6 units larger than its bar both ways (176 x 38 around 170 x 32), leaving a
        // 3-unit rim; the prop bar keeps the same rim.
        Image(root, "MoneyTrack", new Vector2(34, 17), new Vector2(176, 38), sprites.Widget("bui_track"), ImageType.Sliced);
        var money = Image(root, nameof(TreeBranchUI.ImgProgMoney), new Vector2(34, 17), new Vector2(170, 32), sprites.Widget("bui_bar_money"), ImageType.Filled);
        Label(root, nameof(TreeBranchUI.TxtAmount), new Vector2(34, 19), new Vector2(166, 34), "0", 26, Color.White, shadow: true);

        Image(root, "PropTrack", new Vector2(34, -22), new Vector2(176, 28), sprites.Widget("bui_track"), ImageType.Sliced);
        var prop = Image(root, nameof(TreeBranchUI.ImgProgProp), new Vector2(34, -22), new Vector2(170, 22), sprites.Widget("bui_bar_prop"), ImageType.Filled);
        // Image starts filled bars at 0, so the full prop bar must be set after that call.
        prop.FillAmount = 1;
        Label(root, nameof(TreeBranchUI.TxtNum), new Vector2(34, -21), new Vector2(166, 24), "0/1", 19, Color.White, shadow: true);

        var badge = Image(root, nameof(TreeBranchUI.ImgRainMuti), new Vector2(112, 44), new Vector2(70, 42), sprites.Widget("bui_badge"), ImageType.Sliced);
        // Parented to the badge rather than the root, so switching the badge off hides this text
        // with it.
        Label(badge.Node, nameof(TreeBranchUI.TxtRainMuti), new Vector2(0, 2), new Vector2(66, 38), "x2", 24, Color.White, shadow: true);
        badge.Node.SetActive(false);

        var widget = root.AddComponent<TreeBranchUI>();
        // The normal sprites are read back from the images built above, so they match what the
        // widget first shows.
        widget.SptImgProgBgOrg = bg.Sprite;
        widget.SptImgProgBgChg = sprites.Widget("bui_panel_rain");
        widget.SptProgMoneyOrg = money.Sprite;
        widget.SptProgMoneyChg = sprites.Widget("bui_bar_money_rain");
        return root;
    }

    private static Image Image(Node parent, string name, Vector2 centre, Vector2 size, Sprite? sprite, ImageType type)
    {
        var image = Place(new Node(name, parent), centre, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = type;
        image.RaycastTarget = false;
        // Only filled images get a fill setup: they grow from left to right and start empty.
        if (type == ImageType.Filled)
        {
            image.FillMethod = FillMethod.Horizontal;
            image.FillOrigin = FillOrigin.Left;
            image.FillAmount = 0;
        }
        return image;
    }

    private static Label Label(Node parent, string name, Vector2 centre, Vector2 size, string text, float fontSize, Color color, bool shadow)
    {
        var label = Place(new Node(name, parent), centre, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
        label.FontName = "Fredoka-Bold";
        label.Wrap = false;
        if (shadow)
        {
            label.ShadowColor = new Color(0.24f, 0.14f, 0.05f, 0.55f);
            label.ShadowOffset = new Vector2(0, -2);
        }
        return label;
    }

    /// <summary>
    /// Pins both anchors to the parent's centre, so size is absolute and centre is an offset from
    /// the parent's middle.
    /// </summary>
    private static Node Place(Node node, Vector2 centre, Vector2 size)
    {
        var rt = node.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = centre;
        return node;
    }
}
