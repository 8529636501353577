using System.Numerics;
using Coingrove.Engine.UI.Layout;

namespace Coingrove.Engine.UI.Building;

/// <summary>
/// Short, chainable placement of widgets: <c>ui.Button(...).At(Anchor.Bottom, 0, 60).Sized(420, 130)</c>.
/// Offsets are reference pixels from the anchor, y up; sizes are the widget's own width and height
/// (for a stretched axis, the difference from the parent's size, as the engine's size delta).
/// </summary>
public static class Placement
{
    /// <summary>Anchors the widget (and its pivot) by a preset, at an offset from that anchor.</summary>
    public static T At<T>(this T widget, Anchor anchor, float x = 0, float y = 0) where T : Component
    {
        var rt = RectOf(widget);
        var (min, max, pivot) = Resolve(anchor);
        var size = rt.SizeDelta;
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        rt.Pivot = pivot;
        // A stretched axis starts flush with the parent; a pinned axis keeps the size it had.
        rt.SizeDelta = new Vector2(min.X == max.X ? size.X : 0, min.Y == max.Y ? size.Y : 0);
        rt.AnchoredPosition = new Vector2(x, y);
        return widget;
    }

    /// <summary>Width and height (on a stretched axis: the amount added to the parent's size).</summary>
    public static T Sized<T>(this T widget, float width, float height) where T : Component
    {
        RectOf(widget).SizeDelta = new Vector2(width, height);
        return widget;
    }

    public static T Sized<T>(this T widget, Vector2 size) where T : Component => widget.Sized(size.X, size.Y);

    /// <summary>Fills the parent less a margin on every side.</summary>
    public static T Fill<T>(this T widget, float inset = 0) where T : Component => widget.Fill(new Padding(inset, inset, inset, inset));

    /// <summary>Fills the parent less the given margins.</summary>
    public static T Fill<T>(this T widget, Padding inset) where T : Component
    {
        var rt = RectOf(widget);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(-inset.Horizontal, -inset.Vertical);
        rt.AnchoredPosition = new Vector2((inset.Left - inset.Right) / 2, (inset.Bottom - inset.Top) / 2);
        return widget;
    }

    /// <summary>The size a layout group gives this widget (negative: leave that axis to the widget).</summary>
    public static T Prefer<T>(this T widget, float width = -1, float height = -1) where T : Component
    {
        var element = widget.Node.GetComponent<LayoutElement>() ?? widget.Node.AddComponent<LayoutElement>();
        element.PreferredWidth = width;
        element.PreferredHeight = height;
        if (width >= 0 || height >= 0)
        {
            var rt = RectOf(widget);
            rt.SizeDelta = new Vector2(width >= 0 ? width : rt.SizeDelta.X, height >= 0 ? height : rt.SizeDelta.Y);
        }
        return widget;
    }

    /// <summary>Layout groups leave this widget where it was put.</summary>
    public static T OutOfLayout<T>(this T widget) where T : Component
    {
        var element = widget.Node.GetComponent<LayoutElement>() ?? widget.Node.AddComponent<LayoutElement>();
        element.IgnoreLayout = true;
        return widget;
    }

    public static RectTransform RectOf(Component widget) =>
        widget as RectTransform ?? widget.Node.GetComponent<RectTransform>() ?? widget.Node.AddComponent<RectTransform>();

    internal static (Vector2 Min, Vector2 Max, Vector2 Pivot) Resolve(Anchor anchor)
    {
        if (anchor <= Anchor.BottomRight)
        {
            var i = (int)anchor;
            var p = new Vector2(i % 3 / 2f, 1 - i / 3 / 2f);
            return (p, p, p);
        }
        return anchor switch
        {
            Anchor.Stretch => (Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f)),
            Anchor.StretchTop => (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1)),
            Anchor.StretchMiddle => (new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f)),
            Anchor.StretchBottom => (Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0)),
            Anchor.StretchLeft => (Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f)),
            Anchor.StretchCenter => (new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f)),
            Anchor.StretchRight => (new Vector2(1, 0), Vector2.One, new Vector2(1, 0.5f)),
            _ => throw new ArgumentOutOfRangeException(nameof(anchor), anchor, "Not an anchor preset."),
        };
    }
}
