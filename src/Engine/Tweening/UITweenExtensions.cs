/*
 * Starts tweens on UI widgets by passing the widget itself as the state object, together with a
 * static getter and setter that cast it back to its type. Nothing is captured, so the same
 * delegates serve every widget. Single-number properties travel in the X component of the Vector4,
 * with the other components left at zero, so getter, setter and end value must agree on that
 * layout.
 */
using System.Numerics;
using Coingrove.Engine.UI;

namespace Coingrove.Engine.Tweening;

/// <summary>Tween shortcuts on UI widgets: anchored positions, fill amounts, colours and alphas; the widget is the target.</summary>
public static class UITweenExtensions
{
    private static readonly Func<object, Vector4> s_getAnchored = static r => new Vector4(((RectTransform)r).AnchoredPosition, 0, 0);
    private static readonly Action<object, Vector4> s_setAnchored = static (r, v) => ((RectTransform)r).AnchoredPosition = new Vector2(v.X, v.Y);
    private static readonly Func<object, Vector4> s_getAnchoredX = static r => new Vector4(((RectTransform)r).AnchoredPosition.X, 0, 0, 0);
    /// <summary>
    /// Reads the current position again on each write and replaces only X, so a separate tween or
    /// layout code can change Y meanwhile.
    /// </summary>
    private static readonly Action<object, Vector4> s_setAnchoredX = static (r, v) => { var t = (RectTransform)r; t.AnchoredPosition = t.AnchoredPosition with { X = v.X }; };
    private static readonly Func<object, Vector4> s_getAnchoredY = static r => new Vector4(((RectTransform)r).AnchoredPosition.Y, 0, 0, 0);
    /// <summary>
    /// The Y coordinate arrives in v.X, not v.Y: DOAnchorPosY(rect, 40, 1) packs its end as (40, 0,
    /// 0, 0), and v.Y would give 0.
    /// </summary>
    private static readonly Action<object, Vector4> s_setAnchoredY = static (r, v) => { var t = (RectTransform)r; t.AnchoredPosition = t.AnchoredPosition with { Y = v.X }; };
    private static readonly Func<object, Vector4> s_getFill = static i => new Vector4(((Image)i).FillAmount, 0, 0, 0);
    private static readonly Action<object, Vector4> s_setFill = static (i, v) => ((Image)i).FillAmount = v.X;
    private static readonly Func<object, Vector4> s_getColor = static g => TweenAccessors.ToVector(((Graphic)g).Color);
    /// <summary>
    /// Writes all four channels, alpha included, so while this runs beside a DOFade on the same
    /// graphic, whichever draws last in a frame decides the alpha.
    /// </summary>
    private static readonly Action<object, Vector4> s_setColor = static (g, v) => ((Graphic)g).Color = TweenAccessors.ToColor(v);
    private static readonly Func<object, Vector4> s_getAlpha = static g => new Vector4(((Graphic)g).Color.A, 0, 0, 0);
    /// <summary>
    /// Takes the graphic's colour as it is at that moment and swaps in the new alpha, so red, green
    /// and blue set by other code during the fade are kept.
    /// </summary>
    private static readonly Action<object, Vector4> s_setAlpha = static (g, v) => { var gr = (Graphic)g; gr.Color = gr.Color.WithAlpha(v.X); };
    private static readonly Func<object, Vector4> s_getGroupAlpha = static c => new Vector4(((CanvasGroup)c).Alpha, 0, 0, 0);
    private static readonly Action<object, Vector4> s_setGroupAlpha = static (c, v) => ((CanvasGroup)c).Alpha = v.X;

    /// <summary>Moves the anchored position (reference pixels from the anchors).</summary>
    public static Tween DOAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        RendererTweenExtensions.Make(rect, s_getAnchored, s_setAnchored, new Vector4(end, 0, 0), duration);

    /// <summary>
    /// Leaves Y alone, so it can run beside DOAnchorPosY with a different ease or duration;
    /// DOAnchorPos writes both axes and would compete with either.
    /// </summary>
    public static Tween DOAnchorPosX(this RectTransform rect, float x, float duration) =>
        RendererTweenExtensions.Make(rect, s_getAnchoredX, s_setAnchoredX, new Vector4(x, 0, 0, 0), duration);

    public static Tween DOAnchorPosY(this RectTransform rect, float y, float duration) =>
        RendererTweenExtensions.Make(rect, s_getAnchoredY, s_setAnchoredY, new Vector4(y, 0, 0, 0), duration);

    /// <summary>Tweens a filled image's fill amount (0..1).</summary>
    public static Tween DOFillAmount(this Image image, float end, float duration) =>
        RendererTweenExtensions.Make(image, s_getFill, s_setFill, new Vector4(end, 0, 0, 0), duration);

    /// <summary>Tweens the colour of an image, a label or any other graphic.</summary>
    public static Tween DOColor(this Graphic graphic, Color end, float duration) =>
        RendererTweenExtensions.Make(graphic, s_getColor, s_setColor, TweenAccessors.ToVector(end), duration);

    /// <summary>Tweens only the alpha of a graphic's colour.</summary>
    public static Tween DOFade(this Graphic graphic, float alpha, float duration) =>
        RendererTweenExtensions.Make(graphic, s_getAlpha, s_setAlpha, new Vector4(alpha, 0, 0, 0), duration);

    /// <summary>
    /// Fades through the group's own Alpha and leaves the Color of individual graphics untouched,
    /// unlike the Graphic overload.
    /// </summary>
    public static Tween DOFade(this CanvasGroup group, float alpha, float duration) =>
        RendererTweenExtensions.Make(group, s_getGroupAlpha, s_setGroupAlpha, new Vector4(alpha, 0, 0, 0), duration);
}
