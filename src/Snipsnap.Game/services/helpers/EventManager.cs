using Snipsnap.Game.Core;
namespace dre;

/// <summary>A name-keyed list of listeners; dispatch is synchronous.</summary>
public sealed class EventManager
{
    /// <summary>The entries, at most one per name.</summary>
    public readonly List<EventArg> callbackList = [];

    /// <summary>The one bus of the running session.</summary>
    public static EventManager GetInstance => Snipsnap.Game.Core.GameSession.Current.Events;

    /// <summary>Adds a listener after those already under the name; the same listener twice runs twice.</summary>
    public void AddEventListener(string eventName, Event_CallBack listener)
    {
        EventArg? e = Find(eventName);
        if (e == null)
        {
            callbackList.Add(new EventArg { ArgName = eventName, CallBack = listener });
            return;
        }

        e.CallBack = (Event_CallBack?)Delegate.Combine(e.CallBack, listener);
    }

    /// <summary>Removes the last registration of a listener; the name goes when none is left.</summary>
    public void RemoveEventListener(string eventName, Event_CallBack listener)
    {
        EventArg? e = Find(eventName);
        if (e == null)
        {
            return;
        }

        e.CallBack = (Event_CallBack?)Delegate.Remove(e.CallBack, listener);
        if (e.CallBack == null)
        {
            callbackList.Remove(e);
        }
    }

    /// <summary>Calls the listeners of the name with the sender.</summary>
    public void DispatchEvent(string eventName, object? sender) => Find(eventName)?.CallBack?.Invoke(sender);

    private EventArg? Find(string name) => callbackList.Find(e => string.Equals(e.ArgName, name, StringComparison.Ordinal));
}
