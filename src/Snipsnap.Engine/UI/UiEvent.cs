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
        Action[] now = [.. _listeners];
        foreach (Action a in now)
        {
            a();
        }
    }
}
