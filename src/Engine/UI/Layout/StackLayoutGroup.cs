/*
 * Arranges children one after another along a main axis that the subclass picks through Vertical.
 * PreferredSize and Arrange both measure children through Size, so the total used for alignment
 * matches what is placed along the stack. Arrange first aligns the whole run, then walks a running
 * position from child to child, aligning each one separately across the stack.
 */
using System.Numerics;

namespace Coingrove.Engine.UI.Layout;

/// <summary>Children in a row or a column with spacing; optionally sized by the group.</summary>
public abstract class StackLayoutGroup : LayoutGroup
{
    public float Spacing { get; set => UIChange.Set(this, ref field, value); }

    /// <summary>Set the children's size along each axis (to their preferred size).</summary>
    public bool ControlChildWidth { get; set => UIChange.Set(this, ref field, value); }

    public bool ControlChildHeight { get; set => UIChange.Set(this, ref field, value); }

    /// <summary>With control of an axis across the stack, stretch children over the whole inner size.</summary>
    public bool ChildForceExpandWidth { get; set => UIChange.Set(this, ref field, value); }

    public bool ChildForceExpandHeight { get; set => UIChange.Set(this, ref field, value); }

    protected abstract bool Vertical { get; }

    public override Vector2 PreferredSize
    {
        get
        {
            var along = 0f;
            var across = 0f;
            var children = LayoutChildren();
            foreach (var c in children)
            {
                // A zero inner size switches stretching off, so the reported size comes from the
                // children and not from the group's present rectangle.
                var s = Size(c, Vector2.Zero);
                along += Vertical ? s.Y : s.X;
                across = Math.Max(across, Vertical ? s.X : s.Y);
            }
            along += Math.Max(0, children.Count - 1) * Spacing;
            return Vertical ? new Vector2(across + Padding.Horizontal, along + Padding.Vertical) : new Vector2(along + Padding.Horizontal, across + Padding.Vertical);
        }
    }

    public override void Arrange()
    {
        var rect = Rect.Size;
        var inner = new Vector2(rect.X - Padding.Horizontal, rect.Y - Padding.Vertical);
        var total = PreferredSize;
        var children = LayoutChildren();
        // The total already includes padding, so it is taken from the full rectangle. In a 300
        // high column with padding 10 above and below, two 50 high children and spacing 20, the
        // total is 140 and 160 is free; middle alignment starts at 10 + 80 = 90 and puts the
        // second child at 160. When children overflow, AlignOffset returns 0 and the run starts at
        // the padding.
        var free = Vertical ? rect.Y - total.Y : rect.X - total.X;
        var pos = (Vertical ? Padding.Top : Padding.Left) + AlignOffset(free, !Vertical);
        foreach (var c in children)
        {
            var s = Size(c, inner);
            if (Vertical)
            {
                Place(c, Padding.Left + AlignOffset(inner.X - s.X, true), pos, s);
                pos += s.Y + Spacing;
            }
            else
            {
                Place(c, pos, Padding.Top + AlignOffset(inner.Y - s.Y, false), s);
                pos += s.X + Spacing;
            }
        }
    }

    /// <summary>
    /// Gives the size for one child: an axis the group doesn't control keeps the child's current
    /// size.
    /// </summary>
    private Vector2 Size(RectTransform c, Vector2 inner)
    {
        var pref = PreferredOf(c);
        var cur = c.Size;
        var w = ControlChildWidth ? pref.X : cur.X;
        var h = ControlChildHeight ? pref.Y : cur.Y;
        // Stretching applies across the stack, where there is one inner size to fill.
        if (Vertical && ControlChildWidth && ChildForceExpandWidth && inner.X > 0) w = inner.X;
        if (!Vertical && ControlChildHeight && ChildForceExpandHeight && inner.Y > 0) h = inner.Y;
        return new Vector2(w, h);
    }
}
