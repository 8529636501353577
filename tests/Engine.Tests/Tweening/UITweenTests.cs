/*
 * Runs the UI shortcuts for anchored position, fill amount and fade together on one node and
 * checks that each changes its own property only.
 */
using System.Numerics;
using Coingrove.Engine.Tweening;
using Coingrove.Engine.UI;

namespace Coingrove.Engine.Tests.Tweening;

public class UITweenTests
{
    [Fact]
    public void Widget_shortcuts_move_fill_and_fade()
    {
        using var w = new TweenWorld();
        var node = w.AddNode("Bar");
        var rect = node.AddComponent<RectTransform>();
        var image = node.AddComponent<Image>();
        var group = node.AddComponent<CanvasGroup>();
        image.FillAmount = 0f;
        image.Color = new Color(0, 1, 0, 1);

        rect.DOAnchorPos(new Vector2(100, -50), 0.5f);
        w.Tweens.Sequence().Append(image.DOFillAmount(1f, 0.25f).SetEase(Ease.Linear)).Append(image.DOFade(0.5f, 0.25f));
        group.DOFade(0f, 0.5f);
        w.Step(15);
        Assert.Equal(1f, image.FillAmount);
        // The Y tween starts at frame 15, while the first is still moving both axes until frame
        // 30. It runs on to frame 45, so its 0 must stand in the end, with X still reaching 100.
        rect.DOAnchorPosY(0, 0.5f);
        w.Step(45);

        Assert.Equal(new Vector2(100, 0), rect.AnchoredPosition);
        Assert.Equal(new Color(0, 1, 0, 0.5f), image.Color);
        Assert.Equal(0f, group.Alpha);
    }
}
