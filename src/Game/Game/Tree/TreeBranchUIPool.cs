using Coingrove.Engine;
using Coingrove.Engine.UI;
using Coingrove.Game.Extra.Pool;
using Coingrove.Game.UI;
using Hearth;

namespace Coingrove.Game.Game.Tree;

/// <summary>The branch widgets, rented under the low UI layer's root.</summary>
public sealed class TreeBranchUIPool : BasePool<TreeBranchUI>
{
    public const string PrefabPath = "Assets/Asset/Prefabs/UI/Widget/TreeBranchUI.prefab";
    public const string LowLayerPage = "UILowLayer";

    private Node? _parent;

    /// <summary>A fresh widget under the low layer; <paramref name="position"/> is not used, the branch places it.</summary>
    public TreeBranchUI Create(System.Numerics.Vector3 position)
    {
        _ = position;
        var parent = Parent();
        var widget = Rent();
        widget.OnRent(parent);
        return widget;
    }

    /// <summary>The low UI layer's root, found once; a canvas of its own under it while the layer draws none.</summary>
    private Node Parent()
    {
        if (_parent is { IsDestroyed: false }) return _parent;
        var root = HearthCore.Main?.Resolve<IUI>().GetUI(LowLayerPage)?.Root;
        if (root != null && Canvas.Of(root) != null) return _parent = root;
        var holder = new Node("BranchUIs");
        if (root != null) holder.SetParent(root, false);
        else (World?.Scenes.ActiveScene ?? throw new InvalidOperationException("The branch widgets need a scene.")).Add(holder);
        holder.AddComponent<Canvas>();
        return _parent = holder;
    }
}
