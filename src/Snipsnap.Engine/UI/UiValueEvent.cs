using System.Buffers;

namespace Snipsnap.Engine.UI;

/// <summary>A list of handlers taking a value (a scroll view's position).</summary>
/// <typeparam name="T">The value passed.</typeparam>
public sealed class UiValueEvent<T>
{
    private readonly List<Action<T>> _listeners = [];

    /// <summary>Number of handlers.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds a handler.</summary>
    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Removes one handler.</summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    /// <summary>Removes every handler.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every handler with the value.</summary>
    public void Invoke(T value)
    {
        // The handlers of this moment, in a borrowed array: a tap makes nothing new, and one handler may add or
        // remove another (or tap again) meanwhile.
        int n = _listeners.Count;
        Action<T>[] now = ArrayPool<Action<T>>.Shared.Rent(n);
        _listeners.CopyTo(now);
        try
        {
            for (int i = 0; i < n; i++)
            {
                Action<T> a = now[i];
                a(value);
            }
        }
        finally
        {
            Array.Clear(now, 0, n);
            ArrayPool<Action<T>>.Shared.Return(now);
        }
    }
}
