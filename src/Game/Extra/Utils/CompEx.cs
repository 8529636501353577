using System.Numerics;
using System.Text;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI;

namespace Coingrove.Game.Extra.Utils;

/// <summary>Extensions on UI pieces: enabling and greying whole subtrees, alphas, sprite-glyph texts, scrolling a list to an item.</summary>
public static class CompEx
{
    public static void SetEnable(this Button btn, bool isEnable) => GameEx.SetGray(btn, !isEnable);

    /// <summary>Greys the object out when disabled (if it has an effect) and lets every graphic of its subtree take touches exactly when enabled.</summary>
    public static void SetEnable(this Node gm, bool enable)
    {
        if (gm.GetComponent<UIEffect>() is { } effect) effect.EffectMode = enable ? EffectMode.None : EffectMode.Grayscale;
        gm.SwitchRaycast(enable);
    }

    /// <summary>Every graphic of the subtree (the object's own included) takes touches or not.</summary>
    public static void SwitchRaycast(this Node gm, bool enable)
    {
        foreach (var graphic in gm.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.RaycastTarget = enable;
    }

    public static void SetAlpha(this Image img, float alpha) => img.Color = img.Color.WithAlpha(alpha);

    public static void SetAlpha(this SpriteRenderer spr, float alpha) => spr.Color = spr.Color.WithAlpha(alpha);

    /// <summary>Shows a text as one sprite glyph per character, from the sprite set <paramref name="riceFontName"/>.</summary>
    public static void SetRiceText(this Label text, string riceInfo, string riceFontName)
    {
        var rich = new StringBuilder();
        foreach (var c in riceInfo) rich.Append("<sprite=\"").Append(riceFontName).Append("\" name=\"").Append(c).Append("\">");
        text.Text = rich.ToString();
    }

    /// <summary>Scrolls a vertical list so the item is in view, once the list's layout is up to date.</summary>
    public static async Task ScrollToItemVer(this ScrollRect scrollRect, RectTransform item, float factor = 0)
    {
        var scheduler = scrollRect.World.Scheduler;
        await scheduler.EndOfFrame();
        await scheduler.EndOfFrame();
        if (scrollRect.Content is not { } content || scrollRect.IsDestroyed) return;
        var target = ScrollTarget(Math.Abs(item.AnchoredPosition.Y), content.Size.Y, Viewport(scrollRect).Size.Y, item.Size.Y, Viewport(scrollRect).Pivot.Y);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, target);
    }

    /// <summary>Scrolls a vertical list back to its first item.</summary>
    public static Task ScrollToTop(this ScrollRect scrollRect, float factor = 0) =>
        scrollRect.Content is { } content && content.Node.ChildCount > 0 && content.Node.GetChild(0).GetComponent<RectTransform>() is { } first
            ? scrollRect.ScrollToItemVer(first, factor)
            : Task.CompletedTask;

    /// <summary>
    /// Where the content goes for an item at depth <paramref name="y"/> of height <paramref name="h"/> in
    /// content of height <paramref name="contentHeight"/> seen through a view of <paramref name="viewHeight"/>:
    /// the top for items near it, the bottom for items near that, else the item under the view's pivot line.
    /// </summary>
    public static float ScrollTarget(float y, float contentHeight, float viewHeight, float h, float viewPivotY)
    {
        if (y < 2 * h) return 0;
        if (y > contentHeight - viewHeight + h) return contentHeight - viewHeight;
        return y - viewHeight * (1 - viewPivotY);
    }

    private static RectTransform Viewport(ScrollRect scrollRect) => scrollRect.Node.GetComponent<RectTransform>()!;
}
