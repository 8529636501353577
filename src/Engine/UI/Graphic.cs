using System.Numerics;
using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.UI;

/// <summary>
/// Base of everything a canvas draws (images, labels). Draws in hierarchy order: later siblings
/// and children cover earlier ones, and the top-most <see cref="RaycastTarget"/> under the finger
/// receives it. <see cref="Color"/> is the element's own colour; selectables tint on top of it
/// without touching it.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the finger can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Transition tint multiplied onto <see cref="Color"/> (buttons' pressed and disabled looks).</summary>
    public Color Tint { get; set; } = Color.White;

    public RectTransform RectTransform => _rect ??= Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    /// <summary>Colour and alpha as drawn: own colour, tint and the canvas groups' alpha.</summary>
    protected static Color Final(Color own, Color tint, float alpha) => new(own.R * tint.R, own.G * tint.G, own.B * tint.B, own.A * tint.A * alpha);

    /// <summary>Emits this graphic; <paramref name="ctx"/> maps canvas space to the window.</summary>
    protected internal abstract void Draw(DrawContext ctx, in Matrix3x2 localToCanvas, float alpha);

    /// <summary>
    /// A local rectangle (node space) that holds everything <see cref="Draw"/> would put on the
    /// window now, or null when the graphic cannot tell. A canvas skips a graphic whose bounds
    /// lie wholly outside its clip, such as the rows of a long list scrolled out of view.
    /// </summary>
    protected internal virtual RectF? DrawBounds => null;

    /// <summary>True if a local point (node space) hits this graphic.</summary>
    public virtual bool HitTest(Vector2 localPoint) => RectTransform.Rect.Contains(localPoint);

    /// <summary>Size the content would like (for layout groups and size fitters); negative means none.</summary>
    public virtual Vector2 PreferredSize => new(-1, -1);

    /// <summary>
    /// Call when <see cref="PreferredSize"/> may have changed: when a layout reads it (a size
    /// fitter on this node, a layout group on the parent), the canvas lays out again.
    /// </summary>
    protected void PreferredSizeChanged()
    {
        if (Node is not { } node) return;
        if (node.GetComponent<Layout.ContentSizeFitter>() != null || node.Parent?.GetComponent<Layout.LayoutGroup>() != null)
            node.NotifySubtreeChanged(SubtreeChange.Layout);
    }
}
