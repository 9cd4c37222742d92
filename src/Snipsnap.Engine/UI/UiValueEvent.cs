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
        Action<T>[] now = [.. _listeners];
        foreach (Action<T> a in now)
        {
            a(value);
        }
    }
}
