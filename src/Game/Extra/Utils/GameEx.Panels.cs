using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Tweening;
using Coingrove.Engine.UI;

namespace Coingrove.Game.Extra.Utils;

public static partial class GameEx
{
    /// <summary>
    /// Slides a panel's content up from one own height below (showing) or down by its height
    /// (hiding), after a delay, easing out; completes when the slide ends.
    /// </summary>
    public static Task DoPanelContentMoveTween(RectTransform waitMoveRect, bool isShow, float delay, float duration)
    {
        var p = waitMoveRect.AnchoredPosition;
        var h = waitMoveRect.Size.Y;
        if (isShow) waitMoveRect.AnchoredPosition = new Vector2(p.X, p.Y - h);
        return waitMoveRect.DOAnchorPosY(isShow ? p.Y : p.Y - h, duration).SetDelay(delay).SetEase(Ease.OutQuad).AwaitCompletion();
    }

    /// <summary>Pops content in from half size with an overshoot (showing) or shrinks it away (hiding); the delay is not used.</summary>
    public static Task DoPanelContentScaleTween(Node conent, bool isShow, float delay, float duration)
    {
        if (!isShow) return conent.DOScale(0, duration).SetEase(Ease.Linear).AwaitCompletion();
        conent.LocalScale = new Vector3(0.5f, 0.5f, 1);
        return conent.DOScale(1, duration).SetEase(Ease.OutBack).AwaitCompletion();
    }
}
