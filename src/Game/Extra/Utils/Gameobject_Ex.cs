using Coingrove.Engine;

namespace Coingrove.Game.Extra.Utils;

/// <summary>Helpers on scene objects.</summary>
public static class Gameobject_Ex
{
    /// <summary>
    /// Makes <paramref name="parent"/> show exactly its first <paramref name="needCount"/> children,
    /// creating copies of the item template when it has too few and hiding the rest.
    /// </summary>
    /// <param name="parent">The container.</param>
    /// <param name="template">Builds one fresh copy of the item.</param>
    /// <param name="needCount">How many items to show.</param>
    public static void MakeItems(this Node parent, Func<Node> template, int needCount)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(template);
        for (var n = parent.ChildCount; n < needCount; n++)
        {
            var item = template();
            item.SetParent(parent, false);
            item.SetActive(true);
        }
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var show = i < needCount;
            if (child.ActiveSelf != show)
                child.SetActive(show);
        }
    }
}
