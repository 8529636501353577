using System.Collections;

namespace Coingrove.Engine;

/// <summary>
/// A read-only view of a list that <c>foreach</c> walks without allocating (the list's own struct
/// enumerator), used for a node's children and components, which layout and drawing walk every
/// frame.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> _list;

    internal ListView(List<T> list) => _list = list;

    public int Count => _list.Count;

    public T this[int index] => _list[index];

    public List<T>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();
}
