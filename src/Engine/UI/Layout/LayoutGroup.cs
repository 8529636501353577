using System.Numerics;
using Coingrove.Engine.Text;

namespace Coingrove.Engine.UI.Layout;

/// <summary>
/// Base of the layout groups: places the active children that take part (no
/// <see cref="LayoutElement.IgnoreLayout"/>) inside the padded rectangle, aligned by
/// <see cref="ChildAlignment"/>. Children are anchored to the group's top left.
/// </summary>
public abstract class LayoutGroup : Component
{
    public Padding Padding { get; set => UIChange.Set(this, ref field, value); }

    public TextAnchor ChildAlignment { get; set => UIChange.Set(this, ref field, value); } = TextAnchor.UpperLeft;

    /// <summary>The size the group needs for its children.</summary>
    public abstract Vector2 PreferredSize { get; }

    /// <summary>Places (and sizes) the children.</summary>
    public abstract void Arrange();

    protected RectTransform Rect => Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    private readonly List<RectTransform> _children = [];

    /// <summary>The children that take part, in order. The list is reused: it holds until the next call.</summary>
    protected List<RectTransform> LayoutChildren()
    {
        var list = _children;
        list.Clear();
        foreach (var child in Node.Children)
        {
            if (!child.ActiveSelf) continue;
            if (child.GetComponent<LayoutElement>() is { IgnoreLayout: true }) continue;
            var rt = child.GetComponent<RectTransform>();
            if (rt != null) list.Add(rt);
        }
        return list;
    }

    /// <summary>The size a child asks for: its layout element, else its graphic's preferred size, else its current size.</summary>
    protected static Vector2 PreferredOf(RectTransform child)
    {
        var size = child.Size;
        var group = child.Node.GetComponent<LayoutGroup>();
        var pref = group != null ? group.PreferredSize : child.Node.GetComponent<Graphic>()?.PreferredSize ?? new Vector2(-1, -1);
        if (child.Node.GetComponent<LayoutElement>() is { } le)
            pref = new Vector2(le.PreferredWidth >= 0 ? le.PreferredWidth : pref.X, le.PreferredHeight >= 0 ? le.PreferredHeight : pref.Y);
        return new Vector2(pref.X >= 0 ? pref.X : size.X, pref.Y >= 0 ? pref.Y : size.Y);
    }

    /// <summary>Puts a child's top-left corner at (<paramref name="x"/>, -<paramref name="y"/>) from the group's top left, at a size.</summary>
    protected static void Place(RectTransform child, float x, float y, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = size;
        var p = child.Pivot;
        child.AnchoredPosition = new Vector2(x + p.X * size.X, -(y + (1 - p.Y) * size.Y));
    }

    protected float AlignOffset(float free, bool horizontal)
    {
        var a = (int)ChildAlignment;
        var step = horizontal ? a % 3 : a / 3;
        return Math.Max(0, free) * step / 2f;
    }
}
