namespace Coingrove.Engine.UI;

/// <summary>
/// Groups a subtree: its <see cref="Alpha"/> multiplies every graphic below; when not
/// <see cref="Interactable"/> the selectables below ignore the finger; when it does not
/// <see cref="BlocksRaycasts"/> the graphics below are not hit at all. Nested groups combine
/// unless <see cref="IgnoreParentGroups"/>.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether every group from <paramref name="node"/> up lets selectables work.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var g = n.GetComponent<CanvasGroup>();
            if (g == null || !g.Enabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) return true;
        }
        return true;
    }
}
