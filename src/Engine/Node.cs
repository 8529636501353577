using System.Numerics;

namespace Coingrove.Engine;

/// <summary>
/// A named object in the scene hierarchy: a transform (local position, z rotation in degrees,
/// scale, parent), an active flag, a tag, a layer, a unique instance id and components. A node
/// made with <c>new</c> is detached until it is added to a scene or parented under a node that is
/// in one; its components wake up then.
/// </summary>
public sealed partial class Node
{
    private static int s_nextInstanceId;

    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private Node? _parent;
    private bool _activeSelf = true;

    public Node(string name = "Node")
    {
        Name = name;
        InstanceId = Interlocked.Increment(ref s_nextInstanceId);
    }

    public Node(string name, Node parent) : this(name) => SetParent(parent, false);

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    /// <summary>Unique among all nodes of the process.</summary>
    public int InstanceId { get; }

    /// <summary>The world this node lives in; null while detached.</summary>
    public World? World { get; private set; }

    /// <summary>The scene this node (or its root) belongs to; null while detached.</summary>
    public Scene? Scene { get; internal set; }

    public Node? Parent => _parent;

    public Node Root => _parent?.Root ?? this;

    public ListView<Node> Children => new(_children);

    public int ChildCount => _children.Count;

    public ListView<Component> Components => new(_components);

    /// <summary>True once <see cref="Destroy"/> took effect (or is pending).</summary>
    public bool IsDestroyed { get; private set; }

    internal bool DestroyPending { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    // Kept up to date when a node is switched or moves (rare), so the many reads a frame cost nothing.
    public bool ActiveInHierarchy => _activeInHierarchy;

    private bool _activeInHierarchy = true;

    private void RefreshActiveInHierarchy()
    {
        var now = _activeSelf && (_parent?._activeInHierarchy ?? true);
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        foreach (var child in _children) child.RefreshActiveInHierarchy();
    }

    /// <summary>Marks the node (a root) to survive single-mode scene loads.</summary>
    public bool SurvivesSceneChange { get; private set; }

    public void MarkSurviveSceneChange()
    {
        if (_parent != null) throw new InvalidOperationException($"Only a root node can survive scene changes; '{Name}' has a parent.");
        SurvivesSceneChange = true;
        World?.Scenes.MoveToPersistent(this);
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        RefreshActiveInHierarchy();
        NotifySubtreeChanged(SubtreeChange.Structure);
        if (World != null && wasActive != ActiveInHierarchy) World.Lifecycle.HierarchyActiveChanged(this, !wasActive);
    }

    public int SiblingIndex => _parent?._children.IndexOf(this) ?? Scene?.IndexOfRoot(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        var siblings = _parent._children;
        var from = siblings.IndexOf(this);
        var to = Math.Clamp(index, 0, siblings.Count - 1);
        if (from == to) return;
        siblings.RemoveAt(from);
        siblings.Insert(to, this);
        _parent.NotifySubtreeChanged(SubtreeChange.Structure);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Node GetChild(int index) => _children[index];

    /// <summary>
    /// Moves the node under a new parent (null: a root of its scene). With
    /// <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.
    /// </summary>
    public void SetParent(Node? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent!.Name}'.");

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var wasActive = ActiveInHierarchy;
        var oldWorld = World;

        _parent?.NotifySubtreeChanged(SubtreeChange.Structure);
        if (_parent != null) _parent._children.Remove(this);
        else Scene?.RemoveRoot(this);
        _parent = parent;
        if (parent != null) parent._children.Add(this);
        RefreshActiveInHierarchy();
        NotifySubtreeChanged(SubtreeChange.Structure);

        var newScene = parent?.Scene ?? (parent == null ? Scene : null);
        var newWorld = parent != null ? parent.World : oldWorld;
        if (parent == null && newScene != null) newScene.AddRootInternal(this);
        SetSceneRecursive(newScene);
        MarkTransformDirty();

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }

        if (newWorld != oldWorld)
        {
            if (oldWorld != null) oldWorld.Lifecycle.Detached(this, wasActive);
            AttachWorldRecursive(newWorld);
            newWorld?.Lifecycle.Attached(this);
        }
        else if (newWorld != null && wasActive != ActiveInHierarchy)
        {
            newWorld.Lifecycle.HierarchyActiveChanged(this, ActiveInHierarchy);
        }
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    internal void AttachWorldRecursive(World? world)
    {
        World = world;
        foreach (var c in _children) c.AttachWorldRecursive(world);
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var c in _children) c.SetSceneRecursive(scene);
    }

    /// <summary>
    /// Finds a node by path relative to this one: "a/b" walks direct children by name; "//" searches
    /// all descendants for the next name ("a//b" is any descendant b of child a). Inactive nodes are included.
    /// </summary>
    public Node? Find(string path) => NodePath.Find(this, path);

    /// <summary>The first descendant (depth first, inactive included) with this name.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name) return child;
            var found = child.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Path from the root, for messages.</summary>
    public string FullPath => _parent == null ? Name : $"{_parent.FullPath}/{Name}";

    /// <summary>Destroys the node and its descendants at the end of the frame (at once when detached).</summary>
    public void Destroy()
    {
        if (IsDestroyed || DestroyPending) return;
        if (World == null)
        {
            DestroyImmediate();
            return;
        }
        DestroyPending = true;
        World.Lifecycle.QueueDestroy(this);
    }

    internal void DestroyComponent(Component component)
    {
        if (component.IsDestroyed) return;
        if (World == null)
        {
            component.IsDestroyed = true;
            _components.Remove(component);
            NotifySubtreeChanged(SubtreeChange.Structure);
            return;
        }
        World.Lifecycle.QueueDestroy(component);
    }

    internal void RemoveComponentInternal(Component component)
    {
        _components.Remove(component);
        NotifySubtreeChanged(SubtreeChange.Structure);
    }

    /// <summary>Tears the node down now: disable and destroy callbacks, then unlink.</summary>
    internal void DestroyImmediate()
    {
        if (IsDestroyed) return;
        World?.Lifecycle.Destroying(this);
        MarkDestroyedRecursive();
        _parent?.NotifySubtreeChanged(SubtreeChange.Structure);
        if (_parent != null) _parent._children.Remove(this);
        else Scene?.RemoveRoot(this);
        _parent = null;
        RefreshActiveInHierarchy();
    }

    private void MarkDestroyedRecursive()
    {
        IsDestroyed = true;
        DestroyPending = false;
        foreach (var c in _components) c.IsDestroyed = true;
        foreach (var child in _children) child.MarkDestroyedRecursive();
    }

    public override string ToString() => $"Node({FullPath})";
}
