using System.Buffers;

namespace Snipsnap.Engine.Scenes;

/// <summary>
/// A copy of a list to walk while the list may change under the walk (components added, children moved), in an
/// array borrowed from the shared pool: showing or hiding an object, which the pool does on every spawn, copies
/// nothing new. Dispose gives the array back, cleared.
/// </summary>
internal readonly struct Snapshot<T> : IDisposable
    where T : class
{
    private readonly T[] _items;

    public Snapshot(ListView<T> from)
    {
        Count = from.Count;
        _items = ArrayPool<T>.Shared.Rent(Math.Max(1, Count));
        for (int i = 0; i < Count; i++)
        {
            _items[i] = from[i];
        }
    }

    public int Count { get; }

    public ReadOnlySpan<T> Items => _items.AsSpan(0, Count);

    public void Dispose() => ArrayPool<T>.Shared.Return(_items, clearArray: true);
}
