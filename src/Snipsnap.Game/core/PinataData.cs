namespace Snipsnap.Game.Core;

/// <summary>One chest level: the name of its template under "Piniata/".</summary>
public sealed class PinataData
{
    /// <summary>Template name, also the label of its level-select button.</summary>
    public string Level = string.Empty;
}
