using System.Collections;

namespace Snipsnap.Engine.Scenes;

/// <summary>
/// A read-only view of an engine-owned list. <c>foreach</c> over it uses the list's struct enumerator, so walking
/// children or components every frame allocates nothing (an interface-typed list would box its enumerator).
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> _list;

    internal ListView(List<T> list) => _list = list;

    /// <inheritdoc/>
    public int Count => _list.Count;

    /// <inheritdoc/>
    public T this[int index] => _list[index];

    /// <summary>The list's own enumerator, a struct.</summary>
    public List<T>.Enumerator GetEnumerator() => _list.GetEnumerator();

    /// <summary>The index of an item, or -1.</summary>
    public int IndexOf(T item) => _list.IndexOf(item);

    /// <summary>True when the item is in the list.</summary>
    public bool Contains(T item) => _list.Contains(item);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();
}
