namespace Coingrove.Engine;

/// <summary>A loaded scene: a build index, a name and its root nodes.</summary>
public sealed class Scene
{
    private readonly List<Node> _roots = [];
    private readonly World _world;

    internal Scene(World world, int buildIndex, string name)
    {
        _world = world;
        BuildIndex = buildIndex;
        Name = name;
    }

    public int BuildIndex { get; }

    /// <summary>The world this scene belongs to.</summary>
    public World World => _world;

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<Node> Roots => _roots;

    /// <summary>Adds a detached node (and its subtree) as a root of this scene; its components wake up.</summary>
    public Node Add(Node node)
    {
        if (node.Parent != null) node.SetParent(null, true);
        // A node marked to survive scene changes always lives in the persistent scene.
        var target = node.SurvivesSceneChange ? _world.Scenes.Persistent : this;
        if (node.Scene == target) return node;
        if (node.Scene != null) node.Scene.RemoveRoot(node);
        target.AddRootInternal(node);
        node.SetSceneRecursive(target);
        var hadWorld = node.World != null;
        node.AttachWorldRecursive(_world);
        if (!hadWorld) _world.Lifecycle.Attached(node);
        return node;
    }

    /// <summary>Creates an empty node at the root of the scene.</summary>
    public Node CreateNode(string name) => Add(new Node(name));

    internal void AddRootInternal(Node node)
    {
        if (!_roots.Contains(node)) _roots.Add(node);
    }

    internal void RemoveRoot(Node node) => _roots.Remove(node);

    internal int IndexOfRoot(Node node) => _roots.IndexOf(node);

    /// <summary>Finds a node by path from this scene's roots (see <see cref="NodePath"/>).</summary>
    public Node? Find(string path) => NodePath.FindFromRoots(_roots, path);

    public override string ToString() => $"Scene({BuildIndex}:{Name})";
}
