using System.Numerics;
using Coingrove.Engine.UI.Layout;

namespace Coingrove.Engine.UI;

/// <summary>
/// Lays a canvas out before it is hit or drawn: size fitters from the leaves up (so a list's
/// content knows its rows), then layout groups from the root down, then every rectangle synced
/// with its node.
/// </summary>
public static class LayoutPass
{
    public static void Run(Node root)
    {
        Fit(root);
        Arrange(root);
    }

    private static void Fit(Node node)
    {
        if (!node.ActiveInHierarchy) return;
        foreach (var child in node.Children) Fit(child);
        var fitter = node.GetComponent<ContentSizeFitter>();
        if (fitter is not { Enabled: true }) return;
        var rt = node.GetComponent<RectTransform>();
        if (rt == null) return;
        var pref = node.GetComponent<LayoutGroup>() is { Enabled: true } g ? g.PreferredSize : node.GetComponent<Graphic>()?.PreferredSize ?? rt.Size;
        var size = rt.Size;
        if (fitter.HorizontalFit == FitMode.PreferredSize && pref.X >= 0) size.X = pref.X;
        if (fitter.VerticalFit == FitMode.PreferredSize && pref.Y >= 0) size.Y = pref.Y;
        if (size != rt.Size) rt.SetSize(size);
    }

    private static void Arrange(Node node)
    {
        if (!node.ActiveInHierarchy) return;
        node.GetComponent<RectTransform>()?.Sync();
        if (node.GetComponent<LayoutGroup>() is { Enabled: true } g) g.Arrange();
        foreach (var child in node.Children) Arrange(child);
    }

    /// <summary>Lays out the canvas holding <paramref name="rect"/> now (after adding rows, before reading positions).</summary>
    public static void ForceRebuild(RectTransform rect)
    {
        var canvas = Canvas.Of(rect.Node);
        Run(canvas?.Node ?? rect.Node);
    }

    internal static Vector2 Unused => Vector2.Zero;
}
