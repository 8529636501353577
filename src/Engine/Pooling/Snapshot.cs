using System.Buffers;

namespace Coingrove.Engine.Pooling;

/// <summary>
/// A copy of a list taken before walking it, for walks whose callbacks may change the list (a
/// waking component adds children, a handler removes itself). The copy lives in a pooled array,
/// so taking one every frame allocates nothing; dispose it to give the array back.
/// </summary>
public readonly struct Snapshot<T> : IDisposable
{
    private readonly T[] _items;
    private readonly int _count;

    private Snapshot(T[] items, int count)
    {
        _items = items;
        _count = count;
    }

    public static Snapshot<T> Of<TList>(TList list) where TList : IReadOnlyList<T>
    {
        var count = list.Count;
        if (count == 0) return new Snapshot<T>([], 0);
        var items = ArrayPool<T>.Shared.Rent(count);
        for (var i = 0; i < count; i++) items[i] = list[i];
        return new Snapshot<T>(items, count);
    }

    public ReadOnlySpan<T> Items => _items.AsSpan(0, _count);

    public ReadOnlySpan<T>.Enumerator GetEnumerator() => Items.GetEnumerator();

    public void Dispose()
    {
        // Cleared, so the pool keeps no component or node alive.
        if (_count > 0) ArrayPool<T>.Shared.Return(_items, clearArray: true);
    }
}
