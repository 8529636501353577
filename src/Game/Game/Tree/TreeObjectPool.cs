using Coingrove.Engine;
using Hearth.Assets;

namespace Coingrove.Game.Game.Tree;

/// <summary>
/// Recycles the tree's widgets and props built from one template: a returned object is switched
/// off and parked under a hidden holder, and the next rent takes it back instead of building anew.
/// </summary>
public sealed class TreeObjectPool<T>(IAssetFileSystem assets, string templatePath) where T : Component
{
    private readonly Stack<T> _free = new();
    private readonly List<T> _all = [];
    private Node? _holder;

    public string TemplatePath { get; } = templatePath;

    /// <summary>Objects built so far (rented or parked).</summary>
    public int CreatedCount => _all.Count;

    /// <summary>Objects waiting to be rented.</summary>
    public int FreeCount => _free.Count;

    /// <summary>A parked object or a new one, active, under <paramref name="parent"/>.</summary>
    public T Rent(Node parent)
    {
        while (_free.Count > 0)
        {
            var item = _free.Pop();
            if (item.IsDestroyed || item.Node.IsDestroyed) continue;
            item.Node.SetParent(parent, false);
            item.Node.SetActive(true);
            return item;
        }
        var node = assets.Instantiate(TemplatePath, parent);
        var created = node.GetComponent<T>()
            ?? throw new InvalidOperationException($"Template '{TemplatePath}' has no {typeof(T).Name}.");
        _all.Add(created);
        return created;
    }

    public void Return(T item)
    {
        if (item.IsDestroyed || item.Node.IsDestroyed) return;
        item.Node.SetActive(false);
        if (_holder is { IsDestroyed: false } holder && holder.Scene != null) item.Node.SetParent(holder, false);
        else if (item.Node.Scene is { } scene) item.Node.SetParent(_holder = scene.Add(new Node($"[Pool {typeof(T).Name}]")), false);
        _free.Push(item);
    }

    /// <summary>Destroys every object the pool built.</summary>
    public void Clear()
    {
        foreach (var item in _all)
            if (!item.Node.IsDestroyed) item.Node.Destroy();
        _all.Clear();
        _free.Clear();
        if (_holder is { IsDestroyed: false }) _holder.Destroy();
        _holder = null;
    }
}
