namespace Snipsnap.Engine.Input;

/// <summary>
/// One line of a script: when it starts, when its last input is due, and its input changes in time order. The
/// changes are produced only as the run reaches them, so a drag of a day costs no more memory than one of a second.
/// </summary>
public sealed record ScriptCommand(double Start, double End, IEnumerable<ScriptEvent> Events);
