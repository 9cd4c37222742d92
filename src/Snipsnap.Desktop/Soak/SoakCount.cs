namespace Snipsnap.Desktop.Soak;

/// <summary>Plays of one kind or one template: how many ended, and how.</summary>
public sealed class SoakCount
{
    /// <summary>Plays that ended in a win or a loss.</summary>
    public int Played => Won + Lost;

    /// <summary>Plays won.</summary>
    public int Won { get; set; }

    /// <summary>Plays lost.</summary>
    public int Lost { get; set; }
}
