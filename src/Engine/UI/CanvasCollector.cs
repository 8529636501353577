using System.Numerics;
using System.Runtime.InteropServices;
using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.UI;

/// <summary>
/// Gathers a canvas's graphics in draw order, with the canvas groups, clip rectangles and effects
/// they sit under. Gathering walks the subtree and runs only when it changed; the per-frame
/// <see cref="Refresh"/> then visits just the graphics and scopes found, for their matrices,
/// alphas and clips.
/// </summary>
internal sealed class CanvasCollector(Canvas canvas)
{
    private readonly List<CanvasScope> _scopes = [];
    private List<CanvasEntry> _into = [];

    public void Gather(List<CanvasEntry> into)
    {
        _into = into;
        into.Clear();
        _scopes.Clear();
        Walk(canvas.Node, -1, DrawEffect.None, true);
    }

    private void Walk(Node node, int scope, DrawEffect inherited, bool isRoot)
    {
        if (!node.ActiveInHierarchy) return;
        if (!isRoot && node.GetComponent<Canvas>() is { OverrideSorting: true, Enabled: true }) return;

        if (node.GetComponent<CanvasGroup>() is { Enabled: true } group)
        {
            _scopes.Add(new CanvasScope(scope, group, null));
            scope = _scopes.Count - 1;
        }

        var effect = inherited;
        var fx = node.GetComponent<UIEffect>();
        if (fx is { Enabled: true }) effect = fx.EffectMode == EffectMode.Grayscale ? DrawEffect.Greyscale : DrawEffect.None;
        var childEffect = fx is { Enabled: true, AffectChildren: true } ? effect : inherited;

        foreach (var c in node.Components)
            if (c is Graphic g && g.Enabled && !g.IsDestroyed)
                _into.Add(new CanvasEntry(g, scope, effect, default, 1f, null, true));

        // The mask clips what is below the node, not the node's own graphics.
        if (node.GetComponent<RectMask2D>() is { Enabled: true } && node.GetComponent<RectTransform>() is { } rt)
        {
            _scopes.Add(new CanvasScope(scope, null, rt));
            scope = _scopes.Count - 1;
        }

        foreach (var child in node.Children) Walk(child, scope, childEffect, false);
    }

    /// <summary>Brings matrices, group alphas, raycast blocking and clips up to date.</summary>
    public void Refresh(List<CanvasEntry> entries)
    {
        var worldToCanvas = canvas.WorldToCanvas;
        var (rootAlpha, rootBlocks) = InheritedGroups(canvas.Node.Parent);
        var scopes = CollectionsMarshal.AsSpan(_scopes);
        for (var i = 0; i < scopes.Length; i++)
        {
            ref var s = ref scopes[i];
            var (alpha, blocks, clip) = s.Parent < 0 ? (rootAlpha, rootBlocks, null) : (scopes[s.Parent].Alpha, scopes[s.Parent].BlocksRaycasts, scopes[s.Parent].Clip);
            if (s.Group is { } g)
            {
                alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
            }
            if (s.Mask is { } mask)
            {
                var r = mask.Rect;
                var toCanvas = mask.Node.LocalToWorldMatrix * worldToCanvas;
                var a = Vector2.Transform(r.Min, toCanvas);
                var b = Vector2.Transform(r.Max, toCanvas);
                var own = RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
                clip = clip is { } outer ? Intersect(outer, own) : own;
            }
            s.Alpha = alpha;
            s.BlocksRaycasts = blocks;
            s.Clip = clip;
        }

        var list = CollectionsMarshal.AsSpan(entries);
        for (var i = 0; i < list.Length; i++)
        {
            ref var e = ref list[i];
            var matrix = e.Graphic.Node.LocalToWorldMatrix * worldToCanvas;
            e = e.Scope < 0
                ? e with { LocalToCanvas = matrix, Alpha = rootAlpha, Clip = null, BlocksRaycasts = rootBlocks }
                : e with { LocalToCanvas = matrix, Alpha = scopes[e.Scope].Alpha, Clip = scopes[e.Scope].Clip, BlocksRaycasts = scopes[e.Scope].BlocksRaycasts };
        }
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

    private static RectF Intersect(RectF a, RectF b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return RectF.FromMinMax(min, max);
    }
}
