using System.Numerics;
using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.UI;

/// <summary>Walks a canvas's subtree in draw order, carrying group alpha, clip rectangles and effects down.</summary>
internal sealed class CanvasCollector(Canvas canvas)
{
    private List<CanvasEntry> _into = [];
    private Matrix3x2 _worldToCanvas;

    public void Collect(List<CanvasEntry> into)
    {
        _into = into;
        _worldToCanvas = canvas.WorldToCanvas;
        var (alpha, blocks) = InheritedGroups(canvas.Node.Parent);
        Walk(canvas.Node, alpha, blocks, null, DrawEffect.None, true);
    }

    // A canvas drawn on its own (a page in a sorting layer) still fades with the groups above it.
    private static (float Alpha, bool Blocks) InheritedGroups(Node? from)
    {
        var alpha = 1f;
        var blocks = true;
        for (var n = from; n != null; n = n.Parent)
        {
            if (n.GetComponent<CanvasGroup>() is not { Enabled: true } g) continue;
            alpha *= g.Alpha;
            blocks &= g.BlocksRaycasts;
            if (g.IgnoreParentGroups) break;
        }
        return (alpha, blocks);
    }

    private void Walk(Node node, float alpha, bool blocks, RectF? clip, DrawEffect inherited, bool isRoot)
    {
        if (!node.ActiveInHierarchy) return;
        if (!isRoot && node.GetComponent<Canvas>() is { OverrideSorting: true, Enabled: true }) return;

        var group = node.GetComponent<CanvasGroup>();
        if (group is { Enabled: true })
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        }

        var effect = inherited;
        var fx = node.GetComponent<UIEffect>();
        if (fx is { Enabled: true }) effect = fx.EffectMode == EffectMode.Grayscale ? DrawEffect.Greyscale : DrawEffect.None;
        var childEffect = fx is { Enabled: true, AffectChildren: true } ? effect : inherited;

        var toCanvas = node.LocalToWorldMatrix * _worldToCanvas;
        foreach (var c in node.Components)
            if (c is Graphic g && g.Enabled && !g.IsDestroyed)
                _into.Add(new CanvasEntry(g, toCanvas, alpha, clip, effect, blocks));

        var mask = node.GetComponent<RectMask2D>();
        if (mask is { Enabled: true } && node.GetComponent<RectTransform>() is { } rt)
        {
            var r = rt.Rect;
            var a = Vector2.Transform(r.Min, toCanvas);
            var b = Vector2.Transform(r.Max, toCanvas);
            var own = RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
            clip = clip is { } outer ? Intersect(outer, own) : own;
        }

        foreach (var child in node.Children) Walk(child, alpha, blocks, clip, childEffect, false);
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return RectF.FromMinMax(min, max);
    }
}
