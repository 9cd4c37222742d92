namespace dre;

/// <summary>One name of the event bus with its combined listeners.</summary>
public sealed class EventArg
{
    /// <summary>The event name.</summary>
    public string ArgName = string.Empty;

    /// <summary>The listeners registered under the name.</summary>
    public Event_CallBack? CallBack;

    /// <summary>Kinds of events; declared for listeners to tell apart, nothing reads it.</summary>
    public enum EventType
    {
        /// <summary>No kind.</summary>
        None = 0,

        /// <summary>A video event.</summary>
        Video = 1,

        /// <summary>A readiness event.</summary>
        Ready = 2,
    }
}
