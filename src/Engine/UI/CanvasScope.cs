using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.UI;

/// <summary>
/// A canvas group or a clipping rectangle met while gathering a canvas, and the scope it sits in
/// (-1: the canvas itself). Its alpha, raycast blocking and clip are worked out again every frame,
/// as fades and sliding panels change them without changing what is drawn.
/// </summary>
internal record struct CanvasScope(int Parent, CanvasGroup? Group, RectTransform? Mask)
{
    public float Alpha;
    public bool BlocksRaycasts;
    public RectF? Clip;
}
