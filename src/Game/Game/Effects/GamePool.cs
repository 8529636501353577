using Coingrove.Engine;
using Hearth;
using Hearth.Assets;

namespace Coingrove.Game.Game.Effects;

/// <summary>
/// A pool of one kind of scene object built from one template: instances are made ahead (at most
/// <c>threshold</c> a frame), rented active and returned inactive under the pool's holder.
/// </summary>
public abstract class GamePool<T> where T : Component
{
    private readonly Queue<T> _idle = new();
    private IAssetFileSystem? _vfs;
    private string _path = "";
    private Node? _parent;

    /// <summary>Instances made so far, rented or idle.</summary>
    public int CreatedCount { get; private set; }

    public int IdleCount => _idle.Count;

    public async Task PreLoad(IAssetFileSystem vfs, string path, int preloadCount, int threshold)
    {
        _vfs = vfs;
        _path = path;
        if (!vfs.Templates.Contains(path)) throw new AssetNotFoundException(path, typeof(Node));
        var world = HearthCore.Main?.World
            ?? throw new InvalidOperationException($"The pool of {typeof(T).Name} needs a running world.");
        _parent = (world.Scenes.ActiveScene ?? world.Scenes.Persistent).CreateNode("[" + typeof(T).Name + "]");
        for (var made = 0; made < preloadCount; made++)
        {
            if (made > 0 && made % Math.Max(1, threshold) == 0) await world.Scheduler.NextFrame();
            var item = Create();
            item.Node.SetActive(false);
            _idle.Enqueue(item);
        }
    }

    /// <summary>An idle instance, or a new one, active.</summary>
    public T Rent()
    {
        while (_idle.TryDequeue(out var item))
        {
            if (item.IsDestroyed || item.Node.IsDestroyed) continue;
            item.Node.SetActive(true);
            return item;
        }
        return Create();
    }

    /// <summary>Puts an instance back under the holder, inactive.</summary>
    public void Return(T item)
    {
        if (item.IsDestroyed || item.Node.IsDestroyed) return;
        if (_parent is { IsDestroyed: false }) item.Node.SetParent(_parent, false);
        item.Node.SetActive(false);
        _idle.Enqueue(item);
    }

    /// <summary>Destroys the idle instances.</summary>
    public void Clear()
    {
        while (_idle.TryDequeue(out var item))
            if (!item.Node.IsDestroyed) item.Node.Destroy();
    }

    public void Dispose()
    {
        Clear();
        if (_parent is { IsDestroyed: false }) _parent.Destroy();
        _parent = null;
        _vfs = null;
    }

    private T Create()
    {
        var vfs = _vfs ?? throw new InvalidOperationException($"The pool of {typeof(T).Name} was not preloaded.");
        var node = vfs.Instantiate(_path, _parent);
        CreatedCount++;
        return node.GetComponent<T>() ?? throw new InvalidOperationException($"Template '{_path}' has no {typeof(T).Name}.");
    }
}
