namespace Vantu;

/// <summary>The editor's stand-in, never selected by the managers: it does what the base does.</summary>
public sealed class TjPc : TjBase;
