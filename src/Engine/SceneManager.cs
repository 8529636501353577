namespace Coingrove.Engine;

/// <summary>
/// Scenes by build index. A scene is registered as a builder that fills a fresh scene with its
/// nodes; loading is single mode: every loaded scene is unloaded, except the nodes marked to
/// survive scene changes, which live in a scene of their own.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> _builders = [];
    private readonly List<Scene> _loaded = [];

    internal SceneManager(World world)
    {
        _world = world;
        Persistent = new Scene(world, -1, "DontDestroyOnLoad") { IsLoaded = true };
    }

    /// <summary>Holds the nodes that survive scene changes.</summary>
    public Scene Persistent { get; }

    /// <summary>The scene most recently loaded; new roots go here by default.</summary>
    public Scene? ActiveScene { get; private set; }

    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>Raised after a scene has been built and made active.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Register(int buildIndex, string name, Action<Scene> build) => _builders[buildIndex] = (name, build);

    /// <summary>Unloads the current scenes and builds the scene with this index, at once.</summary>
    public Scene LoadScene(int buildIndex)
    {
        if (!_builders.TryGetValue(buildIndex, out var entry))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"No scene is registered with build index {buildIndex}.");
        UnloadAll();
        var scene = new Scene(_world, buildIndex, entry.Name);
        _loaded.Add(scene);
        ActiveScene = scene;
        entry.Build(scene);
        scene.IsLoaded = true;
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>
    /// Loads a scene in single mode over one frame, reporting progress from 0 to 1; the task
    /// completes on the main loop once the scene is built.
    /// </summary>
    public async Task<Scene> LoadSceneAsync(int buildIndex, IProgress<float>? progress = null)
    {
        if (!_builders.ContainsKey(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"No scene is registered with build index {buildIndex}.");
        progress?.Report(0f);
        await _world.Scheduler.NextFrame();
        progress?.Report(0.9f);
        var scene = LoadScene(buildIndex);
        progress?.Report(1f);
        return scene;
    }

    private void UnloadAll()
    {
        foreach (var scene in _loaded.ToArray())
        {
            foreach (var root in scene.Roots.ToArray())
            {
                if (root.SurvivesSceneChange) MoveToPersistent(root);
                else root.DestroyImmediate();
            }
            scene.IsLoaded = false;
        }
        _loaded.Clear();
        ActiveScene = null;
    }

    internal void MoveToPersistent(Node node)
    {
        if (node.Scene == Persistent) return;
        node.Scene?.RemoveRoot(node);
        Persistent.AddRootInternal(node);
        node.SetSceneRecursive(Persistent);
    }

    /// <summary>Every root of every loaded scene, persistent ones first.</summary>
    public IEnumerable<Node> AllRoots()
    {
        foreach (var r in Persistent.Roots) yield return r;
        foreach (var s in _loaded)
            foreach (var r in s.Roots) yield return r;
    }

    /// <summary>Finds a node by path across every loaded scene (see <see cref="NodePath"/>).</summary>
    public Node? Find(string path) => NodePath.FindFromRoots(AllRoots().ToArray(), path);

    /// <summary>Tears everything down, persistent nodes included (used when the host quits).</summary>
    public void UnloadEverything()
    {
        UnloadAll();
        foreach (var root in Persistent.Roots.ToArray()) root.DestroyImmediate();
    }
}
