/*
 * Serves assets by path and type, keeping one counted entry per pair until its last handle is
 * released. Load finds the entry or fills it from the sources, then returns a handle whose
 * callback leads back to Release. Nodes bypass that cache and are built by Templates. The async
 * methods finish their work before returning and put exceptions into the task.
 */
using Coingrove.Engine;

namespace Hearth.Assets;

/// <summary>
/// The asset file system: asks its sources in order (templates first) and shares loaded assets
/// between handles, counting references. Templates are not shared: every load builds a new tree.
/// </summary>
public sealed class AssetFileSystem : IAssetFileSystem
{
    private sealed class Loaded(object asset)
    {
        public object Asset { get; } = asset;
        public int References { get; set; }
    }

    private readonly List<IAssetSource> _sources = [];
    /// <summary>
    /// With the type in the key, one path loaded as two types holds two entries, counted apart.
    /// </summary>
    private readonly Dictionary<(string Path, Type Type), Loaded> _loaded = [];

    public AssetFileSystem() => _sources.Add(Templates);

    public TemplateRegistry Templates { get; } = new();

    public int LoadedCount => _loaded.Count;

    public void AddSource(IAssetSource source) => _sources.Add(source);

    public AssetHandle<T> Load<T>(string path) where T : class
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        // With a null callback, releasing this handle neither destroys the node nor touches a
        // count.
        if (typeof(T) == typeof(Node)) return new AssetHandle<T>(path, (T)(object)Templates.Build(path), null);
        var key = (path, typeof(T));
        if (!_loaded.TryGetValue(key, out var entry))
        {
            // A throw here precedes the store, so a failed load leaves no entry and the next call
            // asks the sources again.
            entry = new Loaded(LoadFromSources(path, typeof(T)));
            _loaded[key] = entry;
        }
        entry.References++;
        return new AssetHandle<T>(path, (T)entry.Asset, () => Release(key));
    }

    public Task<AssetHandle<T>> LoadAsync<T>(string path) where T : class
    {
        try
        {
            return Task.FromResult(Load<T>(path));
        }
        catch (Exception e)
        {
            return Task.FromException<AssetHandle<T>>(e);
        }
    }

    public Node Instantiate(string templatePath, Node? parent = null)
    {
        var node = Templates.Build(templatePath);
        if (parent != null) node.SetParent(parent, false);
        return node;
    }

    public Task<Node> InstantiateAsync(string templatePath, Node? parent = null)
    {
        try
        {
            return Task.FromResult(Instantiate(templatePath, parent));
        }
        catch (Exception e)
        {
            return Task.FromException<Node>(e);
        }
    }

    private object LoadFromSources(string path, Type type)
    {
        // A source that reports success with a null asset is passed over.
        foreach (var source in _sources)
            if (source.TryLoad(path, type, out var asset) && asset != null) return asset;
        throw new AssetNotFoundException(path, type);
    }

    private void Release((string Path, Type Type) key)
    {
        if (!_loaded.TryGetValue(key, out var entry)) return;
        // After two loads the count is 2: the first release leaves 1 and stops, the second reaches
        // 0 and drops the asset.
        if (--entry.References > 0) return;
        _loaded.Remove(key);
        (entry.Asset as IDisposable)?.Dispose();
    }
}
