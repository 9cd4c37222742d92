namespace Snipsnap.Engine.Input;

/// <summary>One input change of a script, due at a time in seconds since the start.</summary>
public readonly record struct ScriptEvent(double Time, Action<InputState> Apply);
