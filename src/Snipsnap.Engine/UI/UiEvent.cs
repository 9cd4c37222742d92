using System.Buffers;

namespace Snipsnap.Engine.UI;

/// <summary>A list of handlers called in the order they were added (a button's click).</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = [];

    /// <summary>Number of handlers.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds a handler.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Removes one handler.</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes every handler.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every handler; one added during the call waits for the next.</summary>
    public void Invoke()
    {
        // The handlers of this moment, in a borrowed array: a tap makes nothing new, and one handler may add or
        // remove another (or tap again) meanwhile.
        int n = _listeners.Count;
        Action[] now = ArrayPool<Action>.Shared.Rent(n);
        _listeners.CopyTo(now);
        try
        {
            for (int i = 0; i < n; i++)
            {
                Action a = now[i];
                a();
            }
        }
        finally
        {
            Array.Clear(now, 0, n);
            ArrayPool<Action>.Shared.Return(now);
        }
    }
}
