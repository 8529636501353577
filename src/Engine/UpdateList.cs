namespace Coingrove.Engine;

/// <summary>
/// Components that receive one kind of update, in registration order. Removal leaves a hole that
/// is compacted after the walk, so components may come and go while the list is being walked.
/// </summary>
internal sealed class UpdateList
{
    private readonly List<Component?> _items = [];
    private readonly Dictionary<Component, int> _index = [];
    private int _holes;
    private int _walking;

    public int Count => _items.Count - _holes;

    public void Add(Component component)
    {
        if (_index.ContainsKey(component)) return;
        _index[component] = _items.Count;
        _items.Add(component);
    }

    public void Remove(Component component)
    {
        if (!_index.Remove(component, out var i)) return;
        _items[i] = null;
        _holes++;
        if (_walking == 0) Compact();
    }

    /// <summary>Calls <paramref name="call"/> for every component present when the walk began.</summary>
    public void Walk(Action<Component> call, World world)
    {
        _walking++;
        try
        {
            var count = _items.Count;
            for (var i = 0; i < count; i++)
            {
                var c = _items[i];
                if (c == null || !c.IsActiveAndEnabled) continue;
                try { call(c); }
                catch (Exception e) { world.ReportException(e, $"{c.GetType().Name} on '{c.Node.FullPath}'"); }
            }
        }
        finally
        {
            _walking--;
        }
        if (_walking == 0 && _holes > 0) Compact();
    }

    private void Compact()
    {
        if (_holes == 0) return;
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var c = _items[read];
            if (c == null) continue;
            _items[write] = c;
            _index[c] = write;
            write++;
        }
        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }
}
