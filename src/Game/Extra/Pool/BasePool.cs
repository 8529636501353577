using Coingrove.Engine;
using Coingrove.Engine.Pooling;
using Hearth;
using Hearth.Assets;

namespace Coingrove.Game.Extra.Pool;

/// <summary>
/// A pool of one kind of scene object built from one packaged template. Every instance lives
/// under one holder node, "[" + the element's class name + "]", in the scene that was current at
/// preload; a returned instance goes back under it, inactive. Disposing the pool destroys the
/// holder and every idle instance with it.
/// </summary>
public abstract class BasePool<T> : ObjectPool<T> where T : Component
{
    private IAssetFileSystem? _vfs;
    private Node? _parent;
    private string _path = "";
    private int _preloadCount;
    private int _threshold;
    private string? _missingTemplate;

    /// <summary>The holder of this pool's instances; null before preload and after disposal.</summary>
    public Node? Holder => _parent;

    public string TemplatePath => _path;

    public int PreloadCount => _preloadCount;

    public int Threshold => _threshold;

    /// <summary>
    /// Finds the template at <paramref name="path"/>, makes the holder and then
    /// <paramref name="preloadCount"/> instances, at most <paramref name="threshold"/> a frame.
    /// An unknown template fails the task; the pool then stays without one.
    /// </summary>
    public async Task PreLoad(IAssetFileSystem vfs, string path, int preloadCount, int threshold)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        _vfs = vfs;
        _path = path;
        _preloadCount = preloadCount;
        _threshold = threshold;
        World ??= HearthCore.Main?.World
            ?? throw new InvalidOperationException($"The pool of {typeof(T).Name} needs a world to preload in.");
        if (!vfs.Templates.Contains(path))
        {
            _missingTemplate = path;
            throw new AssetNotFoundException(path, typeof(Node));
        }
        _missingTemplate = null;
        HolderNode();
        await PreloadAsync(preloadCount, threshold);
    }

    protected override T CreateInstance()
    {
        var vfs = _vfs ?? throw new InvalidOperationException($"The pool of {typeof(T).Name} was never preloaded, so it has no template.");
        if (_missingTemplate != null)
            throw new InvalidOperationException($"The pool of {typeof(T).Name} has no template: '{_missingTemplate}' did not load.");
        var node = vfs.Instantiate(_path, HolderNode());
        if (node.GetComponent<T>() is { } item) return item;
        node.Destroy();
        throw new InvalidOperationException($"Template '{_path}' has no {typeof(T).Name} on its root, so the pool of {typeof(T).Name} cannot use it.");
    }

    protected override void OnBeforeReturn(T instance)
    {
        instance.Node.SetParent(HolderNode(), false);
        base.OnBeforeReturn(instance);
    }

    /// <summary>The holder, made again in the current scene if its scene took it away.</summary>
    private Node HolderNode()
    {
        if (_parent is { IsDestroyed: false }) return _parent;
        var world = World ?? throw new InvalidOperationException($"The pool of {typeof(T).Name} has no world.");
        var scene = world.Scenes.ActiveScene ?? world.Scenes.Persistent;
        return _parent = scene.CreateNode("[" + typeof(T).Name + "]");
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (!disposing) return;
        _vfs = null;
        if (_parent is { IsDestroyed: false }) _parent.Destroy();
        _parent = null;
    }
}
