namespace dre;

/// <summary>A listener of the event bus; several combine and run in the order they were added.</summary>
public delegate void Event_CallBack(object? _data);
